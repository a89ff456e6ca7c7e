namespace CookieCafe.Game.Presentation;

/// <summary>
/// The pressable button of every popup: a press squashes it and the click follows 0.1 s later,
/// so the player sees the press before the popup reacts. A button that is not interactable ignores presses.
/// </summary>
public class AnimatedButton : Behaviour, IPointerDownHandler, IKeyPressable
{
    public bool interactable = true;
    public readonly UIEvent m_OnClick = new();

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!interactable || !gameObject.activeInHierarchy) return;
        PlayPress();
        StartRoutine(ClickSoon(), "ClickSoon");
    }

    IEnumerator<Wait> ClickSoon()
    {
        yield return Wait.Seconds(0.1f);
        m_OnClick.Invoke();
    }

    protected void PlayPress()
    {
        Tween.Stop(gameObject, "Pressed");
        transform.localScale = Vector3.One;
        Tween.PunchScale(gameObject, new Vector3(-0.12f, -0.12f, 0), 0.25f).Named("Pressed");
    }

    public bool CanPress => interactable && isActiveAndEnabled && gameObject.activeInHierarchy && GroupInteractable();

    /// <summary>Enter on the focused button: the same press and click a finger gives.</summary>
    public virtual void PressByKey() => OnPointerDown(default);

    bool GroupInteractable()
    {
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }

    /// <summary>Runs the click at once (keyboard shortcuts, tools, tests).</summary>
    public void Click()
    {
        if (interactable) m_OnClick.Invoke();
    }
}
