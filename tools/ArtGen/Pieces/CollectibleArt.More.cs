/*
 * Paints ten of the collectible treats, apple to honey pot, around the centre (cx, cy) at the size
 * s that Draw passes on. Coordinates are mostly fractions of s added to that centre, with y
 * growing downward, so a treat scales as a whole. The methods build silhouettes as paths and give
 * them to Blob for the glossy look, then add strokes through Line and leaves through Leaf. Call
 * order is layer order, since later shapes cover earlier ones. Nothing is kept between calls, and
 * the paths and paints made here are disposed by the time a method ends.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

public static partial class CollectibleArt
{
    static void Apple(SKCanvas c, float cx, float cy, float s)
    {
        using var body = new SKPath();
        body.MoveTo(cx, cy - s * 0.22f);
        // The outline starts in the notch at cy - 0.22s, and this curve climbs to about cy - 0.28s
        // before falling to the side, which gives the shoulder. The last curve mirrors it, so
        // change the two together.
        body.CubicTo(cx + s * 0.2f, cy - s * 0.36f, cx + s * 0.46f, cy - s * 0.24f, cx + s * 0.42f, cy + s * 0.06f);
        body.CubicTo(cx + s * 0.38f, cy + s * 0.34f, cx + s * 0.18f, cy + s * 0.46f, cx, cy + s * 0.38f);
        body.CubicTo(cx - s * 0.18f, cy + s * 0.46f, cx - s * 0.38f, cy + s * 0.34f, cx - s * 0.42f, cy + s * 0.06f);
        body.CubicTo(cx - s * 0.46f, cy - s * 0.24f, cx - s * 0.2f, cy - s * 0.36f, cx, cy - s * 0.22f);
        body.Close();
        Blob(c, body, "#7ED84A", "#1E6010", s, 0.65f);
        // The stem starts 0.02s below the notch, so it overlaps the body and leaves no gap at the
        // joint.
        Line(c, cx, cy - s * 0.2f, cx + s * 0.04f, cy - s * 0.42f, "#6A3A1A", s * 0.045f);
        using var leaf = Leaf(cx + s * 0.04f, cy - s * 0.36f, s * 0.24f, s * 0.1f, -25);
        Blob(c, leaf, "#4CB82A", "#1E5010", s, 0.3f, 0.3f);
    }

    static void Lemon(SKCanvas c, float cx, float cy, float s)
    {
        using var body = new SKPath();
        body.MoveTo(cx - s * 0.46f, cy);
        // Four quadratic curves meet at the left and right ends with different tangents, and that
        // is what makes the pointed lemon tips; the top and bottom joins have the steeper controls
        // and stay blunt.
        body.QuadTo(cx - s * 0.4f, cy - s * 0.34f, cx, cy - s * 0.32f);
        body.QuadTo(cx + s * 0.4f, cy - s * 0.34f, cx + s * 0.46f, cy);
        body.QuadTo(cx + s * 0.4f, cy + s * 0.34f, cx, cy + s * 0.32f);
        body.QuadTo(cx - s * 0.4f, cy + s * 0.34f, cx - s * 0.46f, cy);
        body.Close();
        Blob(c, body, "#FFE23A", "#A06A00", s, 0.6f);
        using var leaf = Leaf(cx + s * 0.05f, cy - s * 0.3f, s * 0.24f, s * 0.09f, -30);
        Blob(c, leaf, "#5CC23A", "#1E5010", s, 0.3f, 0.3f);
        using var pores = Core.Draw.Fill(Col.A(Col.Hex("#E0A800"), 0.5f));
        // The pairs are offsets in fractions of s, so at s = 100 the first pore sits 20 units left
        // of the centre and 5 below it.
        foreach (var (x, y) in new[] { (-0.2f, 0.05f), (0.1f, 0.15f), (0.22f, -0.05f), (-0.05f, -0.12f), (-0.25f, -0.1f), (0.05f, 0.02f) })
            c.DrawCircle(cx + x * s, cy + y * s, s * 0.012f, pores);
    }

    static void Pear(SKCanvas c, float cx, float cy, float s)
    {
        using var body = new SKPath();
        body.MoveTo(cx, cy - s * 0.36f);
        body.CubicTo(cx + s * 0.14f, cy - s * 0.36f, cx + s * 0.14f, cy - s * 0.12f, cx + s * 0.26f, cy + s * 0.02f);
        body.CubicTo(cx + s * 0.44f, cy + s * 0.24f, cx + s * 0.3f, cy + s * 0.46f, cx, cy + s * 0.46f);
        body.CubicTo(cx - s * 0.3f, cy + s * 0.46f, cx - s * 0.44f, cy + s * 0.24f, cx - s * 0.26f, cy + s * 0.02f);
        body.CubicTo(cx - s * 0.14f, cy - s * 0.12f, cx - s * 0.14f, cy - s * 0.36f, cx, cy - s * 0.36f);
        body.Close();
        Blob(c, body, "#C8E04A", "#4A6010", s, 0.6f);
        // Starts 0.02s inside the top of the body, so stem and fruit join without a gap.
        Line(c, cx, cy - s * 0.34f, cx - s * 0.04f, cy - s * 0.46f, "#6A3A1A", s * 0.04f);
    }

    static void CakeSlice(SKCanvas c, float cx, float cy, float s)
    {
        // The four corners drive the whole slice: the sponge, the filling lines and the icing are
        // placed from them. The tip edge from a to e is 0.28s high and the back edge from b to d
        // is 0.56s, which gives the perspective.
        var a = new SKPoint(cx - s * 0.42f, cy + s * 0.06f); // tip
        var b = new SKPoint(cx + s * 0.36f, cy - s * 0.22f);
        var d = new SKPoint(cx + s * 0.36f, cy + s * 0.34f);
        var e = new SKPoint(cx - s * 0.42f, cy + s * 0.34f);
        using (var side = Shapes.RoundedPoly([a, b, d, e], s * 0.03f)) Blob(c, side, "#FFE2B0", "#7A4A20", s, 0.2f);
        foreach (var f in new[] { 0.4f, 0.7f })
        {
            // Interpolates down both vertical edges by the same fraction, so the filling follows
            // the slant of the slice. For f = 0.4 the left end is at cy + 0.172s and the right end
            // at cy + 0.004s.
            var yL = a.Y + (e.Y - a.Y) * f;
            var yR = b.Y + (d.Y - b.Y) * f;
            Line(c, a.X + s * 0.02f, yL, b.X - s * 0.01f, yR, "#FF7EA8", s * 0.05f);
        }
        using var icing = new SKPath();
        icing.MoveTo(a.X - s * 0.02f, a.Y + s * 0.02f); icing.LineTo(b.X + s * 0.03f, b.Y - s * 0.02f); icing.LineTo(b.X + s * 0.03f, b.Y + s * 0.1f);
        icing.QuadTo(b.X - s * 0.1f, b.Y + s * 0.16f, b.X - s * 0.22f, b.Y + s * 0.1f); icing.LineTo(a.X + s * 0.04f, a.Y + s * 0.08f); icing.Close();
        // Painted after the filling lines and passed a shadow of 0, because it lies on the sponge
        // instead of standing apart from it.
        Blob(c, icing, "#FFF6FA", "#A03060", s, 0.5f, 0);
        using var cherry = Shapes.Circle(cx + s * 0.14f, cy - s * 0.26f, s * 0.09f);
        Blob(c, cherry, "#E8203A", "#6A0412", s, 0.8f, 0.3f);
    }

    static void Macaron(SKCanvas c, float cx, float cy, float s)
    {
        // The layers go bottom, filling, top. The filling reaches 0.06s into the lower shell and
        // 0.04s under the upper one, so it must come between them for the top shell to hide its
        // upper edge.
        using (var bottom = Shapes.RoundRect(new SKRect(cx - s * 0.42f, cy + s * 0.04f, cx + s * 0.42f, cy + s * 0.34f), s * 0.15f)) Blob(c, bottom, "#B48CFF", "#3A1A70", s, 0.3f);
        using (var fill = Shapes.RoundRect(new SKRect(cx - s * 0.38f, cy - s * 0.06f, cx + s * 0.38f, cy + s * 0.1f), s * 0.08f)) Blob(c, fill, "#FFF6E8", "#8A6A40", s, 0.3f, 0);
        using (var top = Shapes.RoundRect(new SKRect(cx - s * 0.42f, cy - s * 0.36f, cx + s * 0.42f, cy - s * 0.02f), s * 0.17f)) Blob(c, top, "#C8A4FF", "#3A1A70", s, 0.6f, 0.4f);
    }

    static void Pretzel(SKCanvas c, float cx, float cy, float s)
    {
        using var path = new SKPath();
        // This open path is only the centre line of the dough. It is kept for placing the salt
        // after its thick outline has been made.
        path.MoveTo(cx - s * 0.12f, cy + s * 0.36f);
        path.CubicTo(cx + s * 0.1f, cy + s * 0.1f, cx + s * 0.5f, cy - s * 0.05f, cx + s * 0.3f, cy - s * 0.3f);
        path.CubicTo(cx + s * 0.15f, cy - s * 0.45f, cx - s * 0.1f, cy - s * 0.2f, cx, cy);
        path.CubicTo(cx + s * 0.1f, cy - s * 0.2f, cx - s * 0.15f, cy - s * 0.45f, cx - s * 0.3f, cy - s * 0.3f);
        path.CubicTo(cx - s * 0.5f, cy - s * 0.05f, cx - s * 0.1f, cy + s * 0.1f, cx + s * 0.12f, cy + s * 0.36f);
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.12f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        // Turns the stroke into a closed outline, since Blob needs a shape to fill and edge rather
        // than a line.
        using var twist = stroke.GetFillPath(path);
        // Simplify merges the places where the dough crosses itself into one outline. If it
        // returns null, a copy is used, so the two using declarations still own separate paths.
        using var solid = twist.Simplify() ?? new SKPath(twist);
        Blob(c, solid, "#B8642A", "#4A1E08", s, 0.4f);
        // The generator is created in the call with a constant seed, so it isn't shared with other
        // drawings. A grain takes one value for its place along the path, and GetPoint then takes
        // two more for the jitter; an added draw would shift the grains after it.
        var rng = new Rng(3);
        using var salt = Core.Draw.Fill(Col.Hex("#FFFFFF"));
        for (var k = 0; k < 12; k++)
        {
            var t = rng.Next();
            var pt = path.GetPoint(t, rng);
            c.DrawRect(pt.X - s * 0.015f, pt.Y - s * 0.015f, s * 0.03f, s * 0.03f, salt);
        }
    }

    /// <summary>
    /// Finds the point at fraction t of the path's length and nudges it by random amounts. It
    /// measures the centre line, so salt lands on the dough and not in the holes.
    /// </summary>
    static SKPoint GetPoint(this SKPath path, float t, Rng rng)
    {
        using var measure = new SKPathMeasure(path, false);
        measure.GetPosition(measure.Length * t, out var pos);
        // The jitter is in canvas units and does not scale with s. At s = 100 the dough reaches 6
        // units either side of the centre line, so a nudge of 2 along one axis stays on it.
        return new SKPoint(pos.X + rng.Range(-2, 2), pos.Y + rng.Range(-2, 2));
    }

    static void Banana(SKCanvas c, float cx, float cy, float s)
    {
        using var body = new SKPath();
        body.MoveTo(cx - s * 0.4f, cy - s * 0.28f);
        body.CubicTo(cx - s * 0.36f, cy + s * 0.3f, cx + s * 0.2f, cy + s * 0.42f, cx + s * 0.44f, cy + s * 0.02f);
        // The inner curve ends 0.1s to the right of the starting point, and Close joins the two
        // with a short edge, leaving a blunt end for the stem.
        body.CubicTo(cx + s * 0.2f, cy + s * 0.2f, cx - s * 0.2f, cy + s * 0.12f, cx - s * 0.3f, cy - s * 0.3f);
        body.Close();
        Blob(c, body, "#FFE04A", "#8A5A00", s, 0.5f);
        Line(c, cx - s * 0.4f, cy - s * 0.28f, cx - s * 0.36f, cy - s * 0.4f, "#6A4A1A", s * 0.06f);
        using var tip = Core.Draw.Fill(Col.Hex("#4A3010"));
        // Sits on the point where the outer and inner curves meet, covering that sharp corner.
        c.DrawCircle(cx + s * 0.44f, cy + s * 0.02f, s * 0.03f, tip);
    }

    static void Acorn(SKCanvas c, float cx, float cy, float s)
    {
        using (var nut = Shapes.Oval(new SKRect(cx - s * 0.26f, cy - s * 0.14f, cx + s * 0.26f, cy + s * 0.44f))) Blob(c, nut, "#D08A44", "#5A2A08", s, 0.6f);
        using (var cap = new SKPath())
        {
            // A sweep of 180 from 180 degrees runs from the left end over the top to the right
            // end. Both ends lie at the oval's middle, cy - 0.13s, which is why the next line
            // returns at that height to make a flat base.
            cap.AddArc(new SKRect(cx - s * 0.34f, cy - s * 0.36f, cx + s * 0.34f, cy + s * 0.1f), 180, 180);
            cap.LineTo(cx - s * 0.34f, cy - s * 0.13f);
            cap.Close();
            Blob(c, cap, "#8A5A30", "#3A1A08", s, 0.3f);
            // Keeps the hatching inside the cap, as the outer lines overrun it: for k = 4 the line
            // ends at cx + 0.42s while the cap stops at cx + 0.34s. Restore must come before the
            // stem, which reaches above the cap.
            c.Save(); c.ClipPath(cap, antialias: true);
            for (var k = -4; k <= 4; k++) Line(c, cx + k * s * 0.08f - s * 0.1f, cy - s * 0.4f, cx + k * s * 0.08f + s * 0.1f, cy - s * 0.1f, "#6A4020", s * 0.015f);
            c.Restore();
        }
        Line(c, cx, cy - s * 0.34f, cx + s * 0.06f, cy - s * 0.45f, "#5A3A1A", s * 0.05f);
    }

    static void MilkBottle(SKCanvas c, float cx, float cy, float s)
    {
        using var bottle = new SKPath();
        bottle.MoveTo(cx - s * 0.12f, cy - s * 0.36f); bottle.LineTo(cx + s * 0.12f, cy - s * 0.36f);
        bottle.LineTo(cx + s * 0.12f, cy - s * 0.2f); bottle.QuadTo(cx + s * 0.26f, cy - s * 0.12f, cx + s * 0.26f, cy + s * 0.04f);
        bottle.LineTo(cx + s * 0.26f, cy + s * 0.38f); bottle.QuadTo(cx + s * 0.26f, cy + s * 0.46f, cx + s * 0.18f, cy + s * 0.46f);
        bottle.LineTo(cx - s * 0.18f, cy + s * 0.46f); bottle.QuadTo(cx - s * 0.26f, cy + s * 0.46f, cx - s * 0.26f, cy + s * 0.38f);
        bottle.LineTo(cx - s * 0.26f, cy + s * 0.04f); bottle.QuadTo(cx - s * 0.26f, cy - s * 0.12f, cx - s * 0.12f, cy - s * 0.2f);
        bottle.Close();
        Blob(c, bottle, "#FFFFFF", "#5A6A8A", s, 0.6f);
        // The label lies between cy + 0.06s and cy + 0.3s, where the walls are straight at 0.26s
        // from the centre, so it fits the full width without a clip. Moving it above cy + 0.04s
        // would make its corners stick out over the shoulder.
        using (var label = Shapes.RoundRect(new SKRect(cx - s * 0.26f, cy + s * 0.06f, cx + s * 0.26f, cy + s * 0.3f), s * 0.03f)) Core.Draw.FillColor(c, label, Col.Hex("#4AA8F0"));
        using (var heart = Shapes.Heart(cx, cy + s * 0.18f, s * 0.14f)) Core.Draw.FillColor(c, heart, Col.Hex("#FFFFFF"));
        using (var cap = Shapes.RoundRect(new SKRect(cx - s * 0.15f, cy - s * 0.45f, cx + s * 0.15f, cy - s * 0.34f), s * 0.03f)) Blob(c, cap, "#4AA8F0", "#0E3E70", s, 0.5f, 0.3f);
    }

    static void HoneyPot(SKCanvas c, float cx, float cy, float s)
    {
        using (var pot = Shapes.Oval(new SKRect(cx - s * 0.38f, cy - s * 0.22f, cx + s * 0.38f, cy + s * 0.44f))) Blob(c, pot, "#F0A030", "#6A3A00", s, 0.6f);
        using (var rim = Shapes.RoundRect(new SKRect(cx - s * 0.3f, cy - s * 0.3f, cx + s * 0.3f, cy - s * 0.16f), s * 0.05f)) Blob(c, rim, "#FFC04A", "#6A3A00", s, 0.5f, 0.3f);
        using (var drip = new SKPath())
        {
            drip.MoveTo(cx - s * 0.3f, cy - s * 0.18f); drip.LineTo(cx + s * 0.3f, cy - s * 0.18f); drip.LineTo(cx + s * 0.3f, cy - s * 0.08f);
            // A quadratic curve passes only halfway to its control point, so the middle drop aimed
            // at cy + 0.12s really ends near cy + 0.03s, clear of the label at cy + 0.1s.
            drip.QuadTo(cx + s * 0.2f, cy + s * 0.06f, cx + s * 0.12f, cy - s * 0.06f); drip.QuadTo(cx, cy + s * 0.12f, cx - s * 0.1f, cy - s * 0.06f);
            drip.QuadTo(cx - s * 0.22f, cy + s * 0.02f, cx - s * 0.3f, cy - s * 0.08f); drip.Close();
            Blob(c, drip, "#FFD84A", "#8A5A00", s, 0.7f, 0);
        }
        using (var label = Shapes.RoundRect(new SKRect(cx - s * 0.18f, cy + s * 0.1f, cx + s * 0.18f, cy + s * 0.3f), s * 0.04f)) Core.Draw.FillColor(c, label, Col.Hex("#FFF3D6"));
        using var dipper = Core.Draw.Stroke(Col.Hex("#A8682A"), s * 0.05f);
        c.DrawLine(cx + s * 0.1f, cy - s * 0.2f, cx + s * 0.3f, cy - s * 0.46f, dipper);
    }
}
