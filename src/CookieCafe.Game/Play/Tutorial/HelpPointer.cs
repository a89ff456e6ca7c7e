namespace CookieCafe.Game.Play.Tutorial;

/// <summary>Hands presses and releases on a part of a step overlay (its mask or a button) to the overlay.</summary>
public sealed class HelpPointer : Behaviour, IPointerDownHandler, IPointerUpHandler, IKeyPressable
{
    public HelpPopup popup = null!;
    public HelpPointerRole role;

    public void OnPointerDown(PointerEvent e)
    {
        switch (role)
        {
            case HelpPointerRole.Mask: popup.MaskDown(); break;
            case HelpPointerRole.Next: Press(); popup.NextButtonDown(); break;
            case HelpPointerRole.Skip: Press(); popup.SkipButtonDown(); break;
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        switch (role)
        {
            case HelpPointerRole.Mask: popup.MaskUp(); break;
            case HelpPointerRole.Next: popup.NextButtonUp(); break;
            case HelpPointerRole.Skip: popup.SkipButtonUp(); break;
        }
    }

    /// <summary>The step's buttons take Enter; the mask is no button.</summary>
    public bool CanPress => role != HelpPointerRole.Mask && isActiveAndEnabled && gameObject.activeInHierarchy;

    public void PressByKey()
    {
        OnPointerDown(default);
        OnPointerUp(default);
    }

    void Press()
    {
        Tween.Stop(gameObject, "Pressed");
        transform.localScale = Vector3.One;
        Tween.PunchScale(gameObject, new Vector3(-0.12f, -0.12f, 0), 0.25f).Named("Pressed");
    }
}
