using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Board;

/// The frame around the playable cells as a distance field, evaluated in the
/// frame of a top border (cell centre at the origin, y up, world units).
/// Every piece samples the same field clipped to the area it owns, so pieces
/// placed side by side agree pixel for pixel where they overlap.
public sealed class BorderField
{
    public const float Cell = 0.96f;
    public const float Half = 0.48f;
    public const float Width = 0.20f;    // frame width outside the playable cells
    public const float Inset = 0.012f;   // overlap onto the tiles so no seam shows
    public const float Fillet = 0.10f;   // rounding of concave outer corners
    const float Overlap = 0.016f;        // two texels of shared strip at straight joins

    readonly bool[,] playable = new bool[5, 5]; // [dx+2, dy+2]
    readonly BorderEnd left, right;

    public BorderField(BorderEnd left, BorderEnd right)
    {
        this.left = left;
        this.right = right;
        Set(0, 0, true);
        Set(-1, 0, left != BorderEnd.Corner);
        Set(-1, 1, left == BorderEnd.Bevel);
        Set(1, 0, right != BorderEnd.Corner);
        Set(1, 1, right == BorderEnd.Bevel);
        // the row below the cell does not reach the strip; treat it as playable
        for (var dx = -1; dx <= 1; dx++) Set(dx, -1, true);
    }

    void Set(int dx, int dy, bool v) => playable[dx + 2, dy + 2] = v;

    bool Playable(int dx, int dy) => dx is >= -2 and <= 2 && dy is >= -2 and <= 2 && playable[dx + 2, dy + 2];

    /// True where this piece owns the frame (its own strip plus the shared overlaps).
    public bool Owns(float x, float y)
    {
        if (y < Half - Inset) return false;
        var minX = left switch { BorderEnd.Straight => -Half - Overlap, BorderEnd.Bevel => -Half, _ => -10f };
        var maxX = right switch { BorderEnd.Straight => Half + Overlap, BorderEnd.Bevel => Half, _ => 10f };
        if (y < Half && (x < -Half || x > Half)) return false; // inner overlap only over this cell's tile
        return x >= minX && x <= maxX;
    }

    /// d: distance outward from the playable cells (negative inside);
    /// t: distance inward from the frame's outer edge (negative outside).
    public (float d, float t) Sample(float x, float y)
    {
        var inside = false;
        var toPlayable = float.MaxValue;
        var toEmpty = float.MaxValue;
        for (var dx = -2; dx <= 2; dx++)
            for (var dy = -2; dy <= 2; dy++)
            {
                var dist = BoxDistance(x - dx * Cell, y - dy * Cell);
                if (Playable(dx, dy))
                {
                    toPlayable = MathF.Min(toPlayable, dist);
                    if (dist <= 0) inside = true;
                }
                else toEmpty = MathF.Min(toEmpty, dist);
            }
        var d = inside ? -MathF.Max(0, toEmpty) : toPlayable;
        var t = Width - d;
        // concave corners: an empty cell with playable cells on two perpendicular sides
        for (var dx = -2; dx <= 2; dx++)
            for (var dy = -2; dy <= 2; dy++)
            {
                if (Playable(dx, dy)) continue;
                for (var sx = -1; sx <= 1; sx += 2)
                    for (var sy = -1; sy <= 1; sy += 2)
                    {
                        if (!Playable(dx + sx, dy) || !Playable(dx, dy + sy)) continue;
                        var qx = dx * Cell + sx * Half;
                        var qy = dy * Cell + sy * Half;
                        var u = (qx - x) * sx;
                        var v = (qy - y) * sy;
                        if (u < 0 || v < 0 || u > Half || v > Half) continue;
                        var ax = Width + Fillet - u;
                        var ay = Width + Fillet - v;
                        var outside = MathF.Sqrt(MathF.Pow(MathF.Max(ax, 0), 2) + MathF.Pow(MathF.Max(ay, 0), 2));
                        var tf = outside + MathF.Min(MathF.Max(ax, ay), 0) - Fillet;
                        t = MathF.Max(t, tf);
                    }
            }
        return (d, t);
    }

    static float BoxDistance(float x, float y)
    {
        var qx = MathF.Abs(x) - Half;
        var qy = MathF.Abs(y) - Half;
        var outside = MathF.Sqrt(MathF.Pow(MathF.Max(qx, 0), 2) + MathF.Pow(MathF.Max(qy, 0), 2));
        return outside + MathF.Min(MathF.Max(qx, qy), 0);
    }

    /// Premultiplied colour of the frame at a point (transparent outside the frame).
    public static SKColorF Shade(float d, float t)
    {
        if (d < -Inset || t < 0) return new SKColorF(0, 0, 0, 0);
        var dd = MathF.Max(d, 0);
        var s = Math.Clamp(dd / MathF.Max(dd + t, 1e-4f), 0, 1);
        SKColor c;
        if (t < 0.028f) c = Col.Mix(Col.Hex("#4A2412"), Col.Hex("#6E3A1C"), t / 0.028f);
        else if (d < 0.014f) c = Col.Mix(Col.Hex("#7A4422"), Col.Hex("#B8733A"), Math.Clamp((d + Inset) / (0.014f + Inset), 0, 1));
        else
        {
            // rounded biscuit rim: highlight a third of the way out, deeper toward the edge
            var hi = MathF.Exp(-MathF.Pow((s - 0.38f) / 0.2f, 2));
            var baseC = Col.Mix(Col.Hex("#D9954E"), Col.Hex("#A8602C"), Math.Clamp((s - 0.3f) / 0.6f, 0, 1));
            c = Col.Mix(baseC, Col.Hex("#FFE0A8"), hi * 0.75f);
        }
        return new SKColorF(c.Red / 255f, c.Green / 255f, c.Blue / 255f, 1);
    }
}
