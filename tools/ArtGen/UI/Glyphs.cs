/*
 * Builds icon outlines as SKPath shapes to be filled, without drawing anything. Line-like marks
 * are laid out as bare centre lines and go through Stroked, which turns them into outlines; solid
 * parts come from Shapes or are added to a path directly. Icons made of several parts are joined
 * or cut with path operations, so the result fills as one shape even with a translucent paint. The
 * sizes are fractions of r, so an icon scales as a whole. The caller owns the returned path and
 * disposes it, while the helper paths are disposed here.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.UI;

/// Icon glyph paths centred on (x, y) with radius r.
public static class Glyphs
{
    /// <summary>
    /// The centre line lives on a temporary path that is disposed on return, so build must only add
    /// to it and not keep it. Round caps lengthen a line by half its width at each end; callers
    /// pass Butt where an end must stop exactly.
    /// </summary>
    static SKPath Stroked(Action<SKPath> build, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = new SKPath();
        build(p);
        return UiKit.StrokeToPath(p, width, cap);
    }

    /// <summary>
    /// The second MoveTo starts a new contour, so the two diagonals cross without being joined. The
    /// round caps add 0.21r to the 0.7r ends, which puts the extreme at 0.91r.
    /// </summary>
    public static SKPath Close(float x, float y, float r) => Stroked(p => { p.MoveTo(x - r * 0.7f, y - r * 0.7f); p.LineTo(x + r * 0.7f, y + r * 0.7f); p.MoveTo(x + r * 0.7f, y - r * 0.7f); p.LineTo(x - r * 0.7f, y + r * 0.7f); }, r * 0.42f);

    /// <summary>
    /// A single contour, so the two strokes share a proper join at the low corner. The right end
    /// reaches 0.8r + 0.21r = 1.01r, just over the nominal radius.
    /// </summary>
    public static SKPath Tick(float x, float y, float r) => Stroked(p => { p.MoveTo(x - r * 0.75f, y); p.LineTo(x - r * 0.2f, y + r * 0.55f); p.LineTo(x + r * 0.8f, y - r * 0.6f); }, r * 0.42f);

    public static SKPath Plus(float x, float y, float r) => Stroked(p => { p.MoveTo(x - r * 0.75f, y); p.LineTo(x + r * 0.75f, y); p.MoveTo(x, y - r * 0.75f); p.LineTo(x, y + r * 0.75f); }, r * 0.42f);

    public static SKPath Pause(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x - r * 0.6f, y - r * 0.75f, x - r * 0.15f, y + r * 0.75f), r * 0.12f, r * 0.12f);
        p.AddRoundRect(new SKRect(x + r * 0.15f, y - r * 0.75f, x + r * 0.6f, y + r * 0.75f), r * 0.12f, r * 0.12f);
        return p;
    }

    /// <summary>
    /// The triangle is shifted right of a plain centring: its corners average (-0.5 - 0.5 + 0.85) /
    /// 3 = -0.05r, so its weight sits almost on x.
    /// </summary>
    public static SKPath Play(float x, float y, float r) => Shapes.RoundedPoly([new SKPoint(x - r * 0.5f, y - r * 0.8f), new SKPoint(x + r * 0.85f, y), new SKPoint(x - r * 0.5f, y + r * 0.8f)], r * 0.15f);

    public static SKPath Gear(float x, float y, float r)
    {
        var gear = Shapes.Star(x, y, r * 0.95f, r * 0.72f, 8, r * 0.12f);
        using var teeth = new SKPath();
        for (var k = 0; k < 8; k++)
        {
            var a = MathF.PI * 2 * k / 8;
            using var tooth = Shapes.RoundRect(new SKRect(-r * 0.18f, -r * 0.98f, r * 0.18f, -r * 0.5f), r * 0.06f);
            // The tooth is built round the origin pointing up, so it has to be rotated before it
            // is moved to (x, y); the other way round it would swing about the origin. For k = 2
            // the turn is 90 degrees and the tooth points right.
            tooth.Transform(SKMatrix.CreateRotation(a).PostConcat(SKMatrix.CreateTranslation(x, y)));
            teeth.AddPath(tooth);
        }
        using var body = Shapes.Circle(x, y, r * 0.72f);
        // The teeth start at 0.5r, well inside the 0.72r disc, so the union leaves no gap between
        // a tooth and the body.
        using var all = body.Op(teeth, SKPathOp.Union)!;
        gear.Dispose();
        using var hole = Shapes.Circle(x, y, r * 0.3f);
        return all.Op(hole, SKPathOp.Difference)!;
    }

    public static SKPath Speaker(float x, float y, float r, bool on)
    {
        var p = Shapes.RoundedPoly([new SKPoint(x - r * 0.85f, y - r * 0.3f), new SKPoint(x - r * 0.45f, y - r * 0.3f), new SKPoint(x, y - r * 0.75f), new SKPoint(x, y + r * 0.75f), new SKPoint(x - r * 0.45f, y + r * 0.3f), new SKPoint(x - r * 0.85f, y + r * 0.3f)], r * 0.1f);
        if (on)
        {
            // Both arcs run from -50 to +50 degrees, so they bulge to the right, away from the
            // cone.
            using var waves = Stroked(w => { w.AddArc(new SKRect(x - r * 0.25f, y - r * 0.45f, x + r * 0.45f, y + r * 0.45f), -50, 100); w.AddArc(new SKRect(x - r * 0.35f, y - r * 0.8f, x + r * 0.85f, y + r * 0.8f), -50, 100); }, r * 0.18f);
            // Op returns a new path, so the cone can be released before the result is handed over.
            var u = p.Op(waves, SKPathOp.Union)!;
            p.Dispose();
            return u;
        }
        using var cross = Stroked(w => { w.MoveTo(x + r * 0.3f, y - r * 0.35f); w.LineTo(x + r * 0.95f, y + r * 0.35f); w.MoveTo(x + r * 0.95f, y - r * 0.35f); w.LineTo(x + r * 0.3f, y + r * 0.35f); }, r * 0.2f);
        var v = p.Op(cross, SKPathOp.Union)!;
        p.Dispose();
        return v;
    }

    public static SKPath Note(float x, float y, float r, bool on)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - r * 0.75f, y + r * 0.25f, x - r * 0.15f, y + r * 0.75f));
        p.AddOval(new SKRect(x + r * 0.15f, y + r * 0.1f, x + r * 0.75f, y + r * 0.6f));
        p.AddRect(new SKRect(x - r * 0.28f, y - r * 0.7f, x - r * 0.15f, y + r * 0.5f));
        p.AddRect(new SKRect(x + r * 0.62f, y - r * 0.85f, x + r * 0.75f, y + r * 0.35f));
        p.AddPoly([new SKPoint(x - r * 0.28f, y - r * 0.7f), new SKPoint(x + r * 0.75f, y - r * 0.85f), new SKPoint(x + r * 0.75f, y - r * 0.55f), new SKPoint(x - r * 0.28f, y - r * 0.4f)]);
        // Heads, stems and beam overlap; Simplify merges them so that no inner edges show when the
        // icon is outlined. Each stem ends at the middle height of its head, 0.5r on the left and
        // 0.35r on the right.
        var solid = p.Simplify()!;
        p.Dispose();
        // When on, the merged path itself goes to the caller, so it must not be disposed here.
        // When off, it is only an ingredient of the union and is released below.
        if (on) return solid;
        using var slash = Stroked(w => { w.MoveTo(x - r * 0.9f, y - r * 0.9f); w.LineTo(x + r * 0.9f, y + r * 0.9f); }, r * 0.2f);
        var u = solid.Op(slash, SKPathOp.Union)!;
        solid.Dispose();
        return u;
    }

    public static SKPath Home(float x, float y, float r)
    {
        var roof = Shapes.RoundedPoly([new SKPoint(x, y - r * 0.9f), new SKPoint(x + r * 0.95f, y - r * 0.05f), new SKPoint(x + r * 0.65f, y - r * 0.05f), new SKPoint(x + r * 0.65f, y + r * 0.75f), new SKPoint(x - r * 0.65f, y + r * 0.75f), new SKPoint(x - r * 0.65f, y - r * 0.05f), new SKPoint(x - r * 0.95f, y - r * 0.05f)], r * 0.1f);
        // The door reaches 0.8r, past the wall's bottom edge at 0.75r, so the cut opens the edge
        // and leaves no sliver under the door.
        using var door = Shapes.RoundRect(new SKRect(x - r * 0.2f, y + r * 0.2f, x + r * 0.2f, y + r * 0.8f), r * 0.08f);
        var res = roof.Op(door, SKPathOp.Difference)!;
        roof.Dispose();
        return res;
    }

    public static SKPath Replay(float x, float y, float r)
    {
        // A sweep of 290 degrees from -60 ends at 230 and leaves a 70 degree gap. Butt caps keep
        // that gap from being narrowed by rounded ends.
        using var arc = Stroked(p => p.AddArc(new SKRect(x - r * 0.65f, y - r * 0.65f, x + r * 0.65f, y + r * 0.65f), -60, 290), r * 0.3f, SKStrokeCap.Butt);
        var a = -60 * MathF.PI / 180;
        // The arrow head is placed on the arc's starting point, so this angle must match the -60
        // given to AddArc, here in radians.
        var tip = new SKPoint(x + MathF.Cos(a) * r * 0.65f, y + MathF.Sin(a) * r * 0.65f);
        using var head = Shapes.RoundedPoly([new SKPoint(tip.X + r * 0.45f, tip.Y - r * 0.1f), new SKPoint(tip.X - r * 0.2f, tip.Y - r * 0.45f), new SKPoint(tip.X - r * 0.05f, tip.Y + r * 0.35f)], r * 0.06f);
        return arc.Op(head, SKPathOp.Union)!;
    }

    public static SKPath Back(float x, float y, float r)
    {
        // The shaft begins at -0.3r, inside the head, which extends to -0.1r, so the two merge
        // without a seam.
        using var shaft = Stroked(p => { p.MoveTo(x - r * 0.3f, y); p.LineTo(x + r * 0.75f, y); }, r * 0.36f);
        using var head = Shapes.RoundedPoly([new SKPoint(x - r * 0.85f, y), new SKPoint(x - r * 0.1f, y - r * 0.7f), new SKPoint(x - r * 0.1f, y + r * 0.7f)], r * 0.12f);
        return shaft.Op(head, SKPathOp.Union)!;
    }

    public static SKPath Info(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y - r * 0.6f, r * 0.2f);
        p.AddRoundRect(new SKRect(x - r * 0.18f, y - r * 0.25f, x + r * 0.18f, y + r * 0.8f), r * 0.08f, r * 0.08f);
        return p;
    }

    public static SKPath Lock(float x, float y, float r)
    {
        // The half circle ends at height -0.5r, the middle of its box, exactly where the legs
        // begin. The legs run down to y, below the body's top at -0.15r, so the body hides their
        // ends.
        using var shackle = Stroked(p => p.AddArc(new SKRect(x - r * 0.45f, y - r * 0.95f, x + r * 0.45f, y - r * 0.05f), 180, 180), r * 0.22f, SKStrokeCap.Butt);
        using var legs = Stroked(p => { p.MoveTo(x - r * 0.45f, y - r * 0.5f); p.LineTo(x - r * 0.45f, y); p.MoveTo(x + r * 0.45f, y - r * 0.5f); p.LineTo(x + r * 0.45f, y); }, r * 0.22f, SKStrokeCap.Butt);
        using var body = Shapes.RoundRect(new SKRect(x - r * 0.75f, y - r * 0.15f, x + r * 0.75f, y + r * 0.85f), r * 0.18f);
        using var top = shackle.Op(legs, SKPathOp.Union)!;
        return top.Op(body, SKPathOp.Union)!;
    }

    public static SKPath Video(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x - r * 0.9f, y - r * 0.55f, x + r * 0.35f, y + r * 0.55f), r * 0.18f, r * 0.18f);
        p.AddPoly([new SKPoint(x + r * 0.3f, y - r * 0.1f), new SKPoint(x + r * 0.9f, y - r * 0.5f), new SKPoint(x + r * 0.9f, y + r * 0.5f), new SKPoint(x + r * 0.3f, y + r * 0.1f)]);
        var s = p.Simplify()!;
        p.Dispose();
        // The body spans -0.9r to 0.35r, so its middle is at about -0.28r; the small triangle is
        // centred there and then cut out as a hole.
        using var tri = Play(x - r * 0.28f, y, r * 0.32f);
        var res = s.Op(tri, SKPathOp.Difference)!;
        s.Dispose();
        return res;
    }
}
