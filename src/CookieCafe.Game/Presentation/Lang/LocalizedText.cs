namespace CookieCafe.Game.Presentation;

/// <summary>A text that says what its composer says in the current language, and says it again after a switch.</summary>
public sealed class LocalizedText : Behaviour
{
    Text? text;
    Func<string>? compose;
    bool listening;

    public void Set(Text target, Func<string> composer)
    {
        text = target;
        compose = composer;
        Refresh();
    }

    public void Refresh()
    {
        if (text != null && compose != null) text.text = compose();
    }

    protected override void OnEnable()
    {
        if (listening) return;
        Lang.Changed += Refresh;
        listening = true;
        // The language may have changed while this text was hidden.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        Lang.Changed -= Refresh;
        listening = false;
    }

    protected override void OnDestroy() => OnDisable();
}
