namespace CookieCafe.Game.Presentation;

/// <summary>
/// The map's level button. The map is dragged with the same finger that taps a level, so a press only
/// plays the animation; the click comes on release, and only when the finger did not travel (a tap).
/// </summary>
public sealed class AnimatedButtonMap : AnimatedButton, IPointerUpHandler
{
    const float TapSlopPixels = 24f;
    Vector2 downAt;
    bool pressed;

    public override void OnPointerDown(PointerEvent e)
    {
        if (!interactable) return;
        pressed = true;
        downAt = e.screenPosition;
        PlayPress();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!pressed) return;
        pressed = false;
        if (Vector2.Distance(e.screenPosition, downAt) <= TapSlopPixels) Click();
    }
}
