namespace CookieCafe.Engine;

/// <summary>An on/off switch; its <see cref="graphic"/> shows while it is on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    public readonly UIEvent<bool> onValueChanged = new();
    public bool interactable = true;
    public Graphic? graphic;
    bool on;

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            Refresh();
            onValueChanged.Invoke(on);
        }
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        if (graphic != null) graphic.enabled = on;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (interactable) isOn = !isOn;
    }
}
