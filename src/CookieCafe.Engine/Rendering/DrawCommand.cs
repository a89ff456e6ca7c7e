using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// One thing for the host to draw, in world coordinates: a quad given by its four corners
/// (bottom-left, bottom-right, top-right, top-left), with a sprite frame, a solid colour or text.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public int Frame;
    public Vector2 P0, P1, P2, P3;
    public Color Color;
    public bool Sliced;
    /// <summary>World units per sprite pixel of the 9-slice borders.</summary>
    public float SliceScale;
    public bool Additive;
    public bool Masked;
    public bool FlipX, FlipY;
    public FillMethod Fill;
    public float FillAmount;
    public int FillOrigin;
    public bool FillClockwise;
    public bool Clipped;
    public Vector2 ClipMin, ClipMax;
    // text
    public string? Text;
    public float FontSize;
    public string? Font;
    public TextAnchor Align;
    public Color OutlineColor;
    public float OutlineWidth;
    public bool Wrap, BestFit;
}
