namespace CookieCafe.Engine;

/// <summary>Interface text, wrapped inside its rectangle by the host; an outline makes it readable on pictures.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Letter height in canvas units.</summary>
    public float fontSize = 32;
    /// <summary>"main" or "title".</summary>
    public string font = "main";
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public Color outlineColor = Color.clear;
    public float outlineWidth;
    public bool wrap = true;
    /// <summary>Shrinks the letters until the text fits its rectangle.</summary>
    public bool bestFit;

    public Text() => raycastTarget = false;
}
