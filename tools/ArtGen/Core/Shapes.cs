/*
 * Builds closed Skia paths in pixel coordinates, with y growing downwards; the caller owns and
 * disposes each result. Polygon and Star just place corner points around a centre, the first
 * straight up at rotation 0, and leave the joining and rounding to RoundedPoly. Heart and Drop
 * scale fixed curve proportions by their size, while Flower samples a wavy circle. Transformed
 * works on a copy, so the source path keeps its shape.
 */
using SkiaSharp;

namespace CookieCafe.ArtGen.Core;

/// Path builders for the silhouettes used across the art.
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(SKRect r)
    {
        var p = new SKPath();
        p.AddOval(r);
        return p;
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    /// Regular polygon with rounded corners (radius in pixels).
    public static SKPath Polygon(float cx, float cy, float r, int sides, float rotationDeg, float round)
    {
        var pts = new SKPoint[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (rotationDeg + 360f * i / sides - 90) * MathF.PI / 180;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return RoundedPoly(pts, round);
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float round, float rotationDeg = 0)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < points * 2; i++)
        {
            // Even corners lie on the outer radius and odd ones on the inner. Five points give ten
            // corners, 36 degrees apart.
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDeg + 180f * i / points - 90) * MathF.PI / 180;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return RoundedPoly(pts, round);
    }

    /// Closed polygon whose corners are replaced by arcs of the given radius.
    public static SKPath RoundedPoly(SKPoint[] pts, float round)
    {
        var p = new SKPath();
        var n = pts.Length;
        for (var i = 0; i < n; i++)
        {
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var d1 = Norm(prev - cur);
            var d2 = Norm(next - cur);
            var l1 = Len(prev - cur) / 2;
            var l2 = Len(next - cur) / 2;
            // Cutting at most half of the shorter edge keeps neighbouring corners from
            // overlapping: with 10 px edges and round 8, each cut stops at 5 px.
            var cut = MathF.Min(round, MathF.Min(l1, l2));
            var a = cur + Scale(d1, cut);
            var b = cur + Scale(d2, cut);
            if (i == 0) p.MoveTo(a); else p.LineTo(a);
            // The corner itself is the control point of a quadratic curve, so round is the
            // distance cut off along each edge rather than a true circle's radius.
            p.QuadTo(cur, b);
        }
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        // size = full width; the lobes sit above the centre, the tip below.
        var s = size / 2;
        var p = new SKPath();
        // For size 100 the tip lies 46 px below the centre and the notch between the lobes 26 px
        // above it.
        p.MoveTo(cx, cy + s * 0.92f);
        p.CubicTo(cx - s * 0.55f, cy + s * 0.55f, cx - s * 1.02f, cy + s * 0.15f, cx - s * 1.0f, cy - s * 0.3f);
        p.CubicTo(cx - s * 0.98f, cy - s * 0.82f, cx - s * 0.35f, cy - s * 1.0f, cx, cy - s * 0.52f);
        p.CubicTo(cx + s * 0.35f, cy - s * 1.0f, cx + s * 0.98f, cy - s * 0.82f, cx + s * 1.0f, cy - s * 0.3f);
        p.CubicTo(cx + s * 1.02f, cy + s * 0.15f, cx + s * 0.55f, cy + s * 0.55f, cx, cy + s * 0.92f);
        p.Close();
        return p;
    }

    public static SKPath Drop(float cx, float cy, float size)
    {
        // Teardrop with its point up; size = full height.
        var h = size / 2;
        var r = size * 0.36f;
        // Places the round part so that its lowest point is exactly cy + h. For size 100, r is 36
        // and its centre lies 14 px below cy.
        var by = cy + h - r;
        var p = new SKPath();
        p.MoveTo(cx, cy - h);
        p.CubicTo(cx + r * 0.35f, cy - h + size * 0.22f, cx + r * 1.05f, by - r * 0.75f, cx + r, by);
        // Sweeps from the right side through the bottom to the left, starting where the first
        // curve ended.
        p.ArcTo(new SKRect(cx - r, by - r, cx + r, by + r), 0, 180, false);
        p.CubicTo(cx - r * 1.05f, by - r * 0.75f, cx - r * 0.35f, cy - h + size * 0.22f, cx, cy - h);
        p.Close();
        return p;
    }

    public static SKPath Flower(float cx, float cy, float r, int petals, float depth)
    {
        var p = new SKPath();
        const int steps = 240;
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI * 2 * i / steps - MathF.PI / 2;
            // The absolute cosine peaks once per petal, moving the radius between r * (1 - depth)
            // and r: 70 to 100 for r 100 and depth 0.3. The power below 1 makes the petals fuller
            // and the notches narrower. A whole number of petals makes the ends meet.
            var rr = r * (1 - depth + depth * MathF.Pow(MathF.Abs(MathF.Cos(petals * a / 2)), 0.8f));
            var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    public static SKPath Transformed(SKPath src, SKMatrix m)
    {
        var p = new SKPath(src);
        p.Transform(m);
        return p;
    }

    /// <summary>
    /// A near-zero vector is returned unchanged, which avoids dividing by zero when two
    /// neighbouring corners coincide.
    /// </summary>
    static SKPoint Norm(SKPoint v) { var l = Len(v); return l < 1e-6f ? v : new SKPoint(v.X / l, v.Y / l); }
    static float Len(SKPoint v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);
    static SKPoint Scale(SKPoint v, float s) => new(v.X * s, v.Y * s);
}
