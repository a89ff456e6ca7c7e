namespace CookieCafe.Game.Presentation;

/// <summary>
/// The map's level button. The map is dragged with the same finger that taps a level, so a press only
/// plays the animation; the click comes on release, and only when the finger did not travel (a tap).
/// </summary>
public sealed class AnimatedButtonMap : AnimatedButton, IPointerUpHandler
{
    const float TapSlopPixels = 24f;
    /// <summary>Locked levels still answer a tap (with a click) but do not press in.</summary>
    public bool pressEffect = true;
    Vector2 downAt;
    bool pressed;

    public override void OnPointerDown(PointerEvent e)
    {
        if (!interactable) return;
        pressed = true;
        downAt = e.screenPosition;
        if (pressEffect) PlayPress();
    }

    /// <summary>A key has no finger that may travel: it presses and clicks at once.</summary>
    public override void PressByKey()
    {
        if (!interactable) return;
        if (pressEffect) PlayPress();
        Click();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!pressed) return;
        pressed = false;
        if (Vector2.Distance(e.screenPosition, downAt) <= TapSlopPixels) Click();
    }
}
