/*
 * Keeps a box as centre and size with Y upward, and joins boxes through their derived edges.
 */
namespace CookieCafe.Game.Play.Tutorial;

/// <summary>A rectangle of a step overlay, in interface units around its centre.</summary>
public readonly record struct HelpBox(float X, float Y, float W, float H)
{
    public float Left => X - W / 2;
    public float Right => X + W / 2;
    public float Bottom => Y - H / 2;
    public float Top => Y + H / 2;
    public Vector2 Centre => new(X, Y);

    /// <summary>
    /// Edges must come in order: left 30 with right 10 gives width -20.
    /// </summary>
    public static HelpBox FromEdges(float left, float bottom, float right, float top) =>
        new((left + right) / 2, (bottom + top) / 2, right - left, top - bottom);

    public HelpBox Union(HelpBox o) =>
        FromEdges(MathF.Min(Left, o.Left), MathF.Min(Bottom, o.Bottom), MathF.Max(Right, o.Right), MathF.Max(Top, o.Top));

    /// <summary>
    /// Both sides move out: width 180 grown by 10 becomes 200.
    /// </summary>
    public HelpBox Grow(float by) => new(X, Y, W + 2 * by, H + 2 * by);
}
