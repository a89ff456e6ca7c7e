namespace CookieCafe.Desktop;

/// <summary>A block of whole pixels, end exclusive.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelRect None = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    /// <summary>
    /// The pixels a shape within these bounds can fill: those whose centre lies inside, with a hair of
    /// margin, so shapes that only share an edge do not count as overlapping.
    /// </summary>
    public static PixelRect Covered(float minX, float minY, float maxX, float maxY)
    {
        const float e = 1e-3f;
        return new((int)MathF.Ceiling(minX - 0.5f - e), (int)MathF.Ceiling(minY - 0.5f - e),
            (int)MathF.Ceiling(maxX - 0.5f + e), (int)MathF.Ceiling(maxY - 0.5f + e));
    }

    public bool Overlaps(PixelRect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

    public PixelRect Union(PixelRect o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
}
