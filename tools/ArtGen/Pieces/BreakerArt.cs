/*
 * Turns an ordinary cookie, or a neutral candy for colour 0, into one of four special pieces. Draw
 * picks the colours, paints the wrapper behind a bomb, then draws the body with an overlay
 * callback and finally puts arrows around the striped and X pieces. The callback receives the
 * body's outline, which Stripes and Film use as a clip, so their marks follow the silhouette.
 * Sizes are fractions of s around (cx, cy).
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// Special pieces: striped (column/row), diagonal X and wrapped bomb looks.
public static class BreakerArt
{
    public enum Kind { Column, Row, X, Bomb }

    /// <summary>
    /// Colour 0 selects the neutral candy; other values map to palette entry color - 1. Inside this
    /// class the bare name Draw means this method, so the drawing helpers are reached as Core.Draw.
    /// </summary>
    public static void Draw(SKCanvas c, int color, Kind kind, float cx, float cy, float s)
    {
        var baseColor = color == 0 ? Col.Hex("#F06AA8") : Palette.Piece[color - 1];
        var shade = color == 0 ? Col.Hex("#7A1040") : Palette.Shade[color - 1];
        // Has to come before the body, which then covers the inner ends of the wrapper.
        if (kind == Kind.Bomb) Wrapper(c, cx, cy, s, baseColor, shade);
        // The last arm serves Bomb and would also catch any Kind added later, giving it the film
        // until it has an arm of its own.
        Action<SKCanvas, SKPath> overlay = kind switch
        {
            Kind.Column => (cv, p) => Stripes(cv, p, cx, cy, s, 90, baseColor),
            Kind.Row => (cv, p) => Stripes(cv, p, cx, cy, s, 0, baseColor),
            Kind.X => (cv, p) => { Stripes(cv, p, cx, cy, s, 45, baseColor, 1); Stripes(cv, p, cx, cy, s, -45, baseColor, 1); },
            _ => (cv, p) => Film(cv, p, cx, cy, s),
        };
        // A coloured bomb is drawn at 0.84 of s to leave room for the wrapper ends; the neutral
        // candy keeps its size for every kind.
        if (color == 0) GenericBody(c, cx, cy, s, overlay);
        else CookieArt.Draw(c, color, cx, cy, kind == Kind.Bomb ? s * 0.84f : s, overlay: overlay);
        if (kind is Kind.Column or Kind.Row) Arrows(c, cx, cy, s, kind == Kind.Column ? 90 : 0);
        // Each call draws two opposite arrows, so the two diagonals give four.
        if (kind == Kind.X) { Arrows(c, cx, cy, s, 45); Arrows(c, cx, cy, s, -45); }
    }

    /// Neutral sugar candy used by the generic target icons.
    static void GenericBody(SKCanvas c, float cx, float cy, float s, Action<SKCanvas, SKPath> overlay)
    {
        var body = Col.Hex("#F06AA8");
        using var path = Shapes.Circle(cx, cy, s * 0.42f);
        // Gloss and sparkle are turned off here and added after the overlay, so that the
        // highlights lie over the stripes instead of under them.
        Core.Draw.Candy(c, path, body, outline: s * 0.035f, gloss: 0, sparkle: false, shade: Col.Hex("#7A1040"));
        overlay(c, path);
        Core.Draw.Gloss(c, path, path.Bounds, 0.7f);
        Core.Draw.Sparkle(c, cx - s * 0.16f, cy - s * 0.2f, s * 0.04f);
    }

    /// Bright bands clipped to the silhouette; angle 90 = vertical.
    static void Stripes(SKCanvas c, SKPath clip, float cx, float cy, float s, float angle, SKColor baseColor, int count = 3)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        c.Translate(cx, cy);
        // Bands are built upright, so 90 becomes no rotation and 0 becomes a quarter turn that
        // lays them flat.
        c.RotateDegrees(angle - 90);
        var w = s * (count == 1 ? 0.13f : 0.1f);
        var gap = s * 0.24f;
        var edge = Col.Mix(baseColor, Col.Dark(baseColor, 0.6f), 0.6f);
        for (var k = 0; k < count; k++)
        {
            // Centres the group: three bands land at -0.24, 0 and 0.24 of s, and a single one at
            // 0.
            var x = (k - (count - 1) / 2f) * gap;
            // Reaches s either way from the centre, longer than the body, so the clip and not the
            // band's end forms the visible edge.
            var r = new SKRect(x - w / 2, -s, x + w / 2, s);
            // Three layers from wide to narrow: a soft glow 0.02 of s beyond each side, a darker
            // edge 0.012 beyond, then the bright band.
            using (var glow = Core.Draw.Blurred(Col.White(0.55f), s * 0.03f))
                c.DrawRect(new SKRect(r.Left - s * 0.02f, r.Top, r.Right + s * 0.02f, r.Bottom), glow);
            using (var e = Core.Draw.Fill(Col.A(edge, 0.55f)))
                c.DrawRect(new SKRect(r.Left - s * 0.012f, r.Top, r.Right + s * 0.012f, r.Bottom), e);
            using var band = new SKPaint
            {
                IsAntialias = true,
                Shader = Core.Draw.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), [Col.Hex("#FFFFFF"), Col.Hex("#FFF7E8"), Col.Hex("#FFE3C0")]),
            };
            c.DrawRect(r, band);
        }
        c.Restore();
    }

    /// Little white arrow heads outside the shape showing the blast direction.
    static void Arrows(SKCanvas c, float cx, float cy, float s, float angle)
    {
        foreach (var dir in new[] { 1f, -1f })
        {
            c.Save();
            c.Translate(cx, cy);
            // The arrow is modelled pointing right, and canvas rotation is clockwise, hence the
            // minus sign. Angle 90 gives -90, pointing up, and the second pass adds 180 to point
            // down.
            c.RotateDegrees(-angle + (dir < 0 ? 180 : 0));
            // The tip lies 0.085 of s further out. A straight arrow therefore ends at 0.555 * s,
            // past the half size, and the canvas needs that much room.
            var d = s * (MathF.Abs(angle) == 45 ? 0.5f : 0.47f);
            using var tri = new SKPath();
            tri.MoveTo(d + s * 0.085f, 0);
            tri.LineTo(d - s * 0.02f, -s * 0.075f);
            tri.LineTo(d - s * 0.02f, s * 0.075f);
            tri.Close();
            using var round = Shapes.RoundedPoly([new SKPoint(d + s * 0.085f, 0), new SKPoint(d - s * 0.02f, -s * 0.075f), new SKPoint(d - s * 0.02f, s * 0.075f)], s * 0.02f);
            Core.Draw.Outline(c, round, Col.Hex("#7A3A10"), s * 0.022f);
            Core.Draw.FillShader(c, round, Core.Draw.Linear(new SKPoint(0, -s * 0.07f), new SKPoint(0, s * 0.07f), [SKColors.White, Col.Hex("#FFE6B0")]));
            c.Restore();
        }
    }

    /// Twisted wrapper ends behind the wrapped (bomb) piece plus a warm halo.
    static void Wrapper(SKCanvas c, float cx, float cy, float s, SKColor baseColor, SKColor shade)
    {
        // White inside 35 percent of the radius, tinted at 66 percent and transparent at the rim,
        // so the halo melts into the background.
        using (var halo = new SKPaint { IsAntialias = true, Shader = Core.Draw.Radial(new SKPoint(cx, cy), s * 0.56f, [Col.White(0.9f), Col.A(Col.Light(baseColor, 0.3f), 0.75f), Col.A(baseColor, 0)], [0.35f, 0.66f, 1]) })
            c.DrawCircle(cx, cy, s * 0.56f, halo);
        var wrap = Col.Light(baseColor, 0.35f);
        // The factor -1 or 1 mirrors every horizontal offset, so one set of numbers draws both
        // ends.
        foreach (var side in new[] { -1f, 1f })
        {
            using var end = new SKPath();
            // The inner edge starts 0.26 of s from the centre, well under the body, so no gap
            // opens between the two.
            var x0 = cx + side * s * 0.26f;
            var x1 = cx + side * s * 0.5f;
            end.MoveTo(x0, cy - s * 0.07f);
            end.CubicTo(x0 + side * s * 0.08f, cy - s * 0.1f, x1 - side * s * 0.04f, cy - s * 0.3f, x1, cy - s * 0.26f);
            // The control point is pulled 0.06 of s back towards the body, which curves the outer
            // edge inwards between its two corners.
            end.QuadTo(x1 - side * s * 0.06f, cy, x1, cy + s * 0.26f);
            end.CubicTo(x1 - side * s * 0.04f, cy + s * 0.3f, x0 + side * s * 0.08f, cy + s * 0.1f, x0, cy + s * 0.07f);
            end.Close();
            Core.Draw.Shadow(c, end, 0, s * 0.03f, s * 0.02f, 0.3f);
            Core.Draw.Outline(c, end, Col.Mix(baseColor, shade, 0.85f), s * 0.028f);
            Core.Draw.FillShader(c, end, Core.Draw.Linear(new SKPoint(0, cy - s * 0.3f), new SKPoint(0, cy + s * 0.3f), [Col.Light(wrap, 0.5f), wrap, Col.Mix(baseColor, shade, 0.25f)]));
            using var fold = Core.Draw.Stroke(Col.A(Col.Mix(baseColor, shade, 0.6f), 0.6f), s * 0.018f);
            c.DrawLine(x0 + side * s * 0.05f, cy, x1 - side * s * 0.02f, cy - s * 0.16f, fold);
            c.DrawLine(x0 + side * s * 0.05f, cy, x1 - side * s * 0.02f, cy + s * 0.16f, fold);
        }
    }

    /// Shiny cellophane band across the wrapped piece.
    static void Film(SKCanvas c, SKPath clip, float cx, float cy, float s)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        // The diagonal gradient is clear up to 0.15 and from 0.85 on, with bright peaks at 0.35
        // and 0.62 that read as two reflections.
        using var band = new SKPaint
        {
            IsAntialias = true,
            Shader = Core.Draw.Linear(new SKPoint(cx - s * 0.3f, cy - s * 0.3f), new SKPoint(cx + s * 0.3f, cy + s * 0.3f),
                [Col.White(0), Col.White(0.55f), Col.White(0.1f), Col.White(0.45f), Col.White(0)], [0.15f, 0.35f, 0.5f, 0.62f, 0.85f]),
        };
        // A square of twice s covers the whole body, and the clip cuts it to shape.
        c.DrawRect(cx - s, cy - s, 2 * s, 2 * s, band);
        using var dots = Core.Draw.Fill(Col.White(0.75f));
        foreach (var (dx, dy) in new[] { (-0.2f, -0.05f), (0.18f, 0.12f), (0.05f, -0.22f), (-0.08f, 0.2f), (0.22f, -0.12f) })
            c.DrawCircle(cx + dx * s, cy + dy * s, s * 0.03f, dots);
        // Removes the clip; without this, later drawing on the same canvas would stay confined to
        // the body.
        c.Restore();
    }
}
