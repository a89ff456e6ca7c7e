/*
 * Draws three kinds of blocker onto a canvas supplied by the caller, centred near (cx, cy). Every
 * measure is a fraction of s, so a picture scales to any size. The methods are independent and
 * share no state; each paints from back to front, with shadow and outline first, then fills, then
 * highlights, so the order of the calls decides what covers what.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// Marshmallow, chocolate stacks and rock candy.
public static class BlockerArt
{
    public static void Marshmallow(SKCanvas c, float cx, float cy, float s)
    {
        // a plump marshmallow seen from above-front: pillowy top, soft side
        var body = new SKRect(cx - s * 0.42f, cy - s * 0.36f, cx + s * 0.42f, cy + s * 0.42f);
        // Slightly wider than the oval cap drawn later, 0.42 against 0.4 of s to each side, so the
        // side shows around the top.
        using var side = Shapes.RoundRect(body, s * 0.2f);
        Draw.Shadow(c, side, 0, s * 0.04f, s * 0.04f, 0.35f);
        Draw.Outline(c, side, Col.Hex("#C77A9A"), s * 0.03f);
        Draw.FillShader(c, side, Draw.VerticalIn(body, Col.Hex("#FFE9F1"), Col.Hex("#F7C6D8")));
        var top = new SKRect(cx - s * 0.4f, cy - s * 0.42f, cx + s * 0.4f, cy + s * 0.12f);
        using var cap = Shapes.Oval(top);
        Draw.FillShader(c, cap, Draw.Radial(new SKPoint(cx - s * 0.08f, cy - s * 0.26f), s * 0.5f, [Col.Hex("#FFFFFF"), Col.Hex("#FFF1F6"), Col.Hex("#F9D3E2")], [0, 0.5f, 1]));
        using (var rim = Draw.Stroke(Col.A(Col.Hex("#E39BB8"), 0.55f), s * 0.02f))
            c.DrawOval(top, rim);
        // pink swirl on the top
        using (var swirl = new SKPath())
        {
            // Adding 0.02 repeatedly in floating point may land just above 1, so the limit of
            // 1.001 still lets the last point in.
            for (var t = 0f; t <= 1.001f; t += 0.02f)
            {
                // Runs to 3.2 * pi, which is 1.6 turns, while the radius grows from 0.03 to 0.27
                // of s.
                var a = t * MathF.PI * 3.2f;
                var r = s * (0.03f + 0.24f * t);
                // The centre is the middle of the cap, 0.15 of s above cy, and the factor 0.62
                // flattens the spiral to suit the tilted view.
                var pt = new SKPoint(cx + MathF.Cos(a) * r, cy - s * 0.15f + MathF.Sin(a) * r * 0.62f);
                if (t == 0) swirl.MoveTo(pt); else swirl.LineTo(pt);
            }
            using var p = Draw.Stroke(Col.A(Palette.Pink, 0.85f), s * 0.045f);
            c.DrawPath(swirl, p);
        }
        Draw.Sparkle(c, cx - s * 0.2f, cy - s * 0.28f, s * 0.035f);
    }

    /// Stacked chocolate slabs; the number of slab edges is the layer count.
    public static void Chocolate(SKCanvas c, int layers, float cx, float cy, float s)
    {
        var slab = s * 0.085f;
        var faceH = s * 0.5f;
        // Each layer adds one slab below a face of fixed height, and the whole stack is centred on
        // cy. Three layers give (0.5 + 3 * 0.085) * s = 0.755 * s.
        var total = faceH + slab * layers;
        var top = cy - total / 2;
        var w = s * 0.86f;
        var left = cx - w / 2;
        using var whole = Shapes.RoundRect(new SKRect(left, top, left + w, top + total), s * 0.1f);
        Draw.Shadow(c, whole, 0, s * 0.04f, s * 0.035f, 0.4f);
        Draw.Outline(c, whole, Palette.DarkChoco, s * 0.03f);
        // slab sides, bottom first
        for (var k = layers - 1; k >= 0; k--)
        {
            // Each side starts 0.1 of s higher than its visible strip. Going from the bottom up,
            // the next slab, and finally the face, covers that overlap and hides the rounded upper
            // corners.
            var y0 = top + faceH + k * slab - s * 0.1f;
            var r = new SKRect(left, y0, left + w, y0 + slab + s * 0.1f);
            using var side = Shapes.RoundRect(r, s * 0.1f);
            // Counted from the top, so the slab right under the face has the same tone for any
            // layer count.
            var tone = k % 2 == 0 ? Col.Hex("#5A2E1A") : Col.Hex("#4A2514");
            Draw.FillShader(c, side, Draw.VerticalIn(r, Col.Light(tone, 0.12f), tone, Col.Dark(tone, 0.3f)));
            using var line = Draw.Stroke(Col.Hex("#2A120A"), s * 0.014f);
            c.DrawLine(left + s * 0.05f, y0 + slab + s * 0.1f - s * 0.008f, left + w - s * 0.05f, y0 + slab + s * 0.1f - s * 0.008f, line);
            using var gleam = Draw.Stroke(Col.A(Col.Hex("#B07050"), 0.6f), s * 0.012f);
            c.DrawLine(left + s * 0.08f, y0 + s * 0.115f, left + w - s * 0.08f, y0 + s * 0.115f, gleam);
        }
        // top face: a two-by-two chocolate bar
        var face = new SKRect(left, top, left + w, top + faceH);
        using var facePath = Shapes.RoundRect(face, s * 0.1f);
        Draw.FillShader(c, facePath, Draw.Linear(new SKPoint(face.Left, face.Top), new SKPoint(face.Right, face.Bottom), [Col.Hex("#9A5A36"), Col.Hex("#7A4126"), Col.Hex("#5E301C")]));
        // The 0.12 of s taken off is two margins of 0.05 and a gap of 0.02. Across, 0.05 + 0.37 +
        // 0.02 + 0.37 + 0.05 gives the full 0.86.
        var gw = (w - s * 0.12f) / 2;
        var gh = (faceH - s * 0.12f) / 2;
        for (var i = 0; i < 2; i++)
            for (var j = 0; j < 2; j++)
            {
                var r = new SKRect(left + s * 0.05f + i * (gw + s * 0.02f), top + s * 0.05f + j * (gh + s * 0.02f), 0, 0);
                // Right and bottom are set afterwards because they build on the left and top just
                // computed.
                r.Right = r.Left + gw; r.Bottom = r.Top + gh;
                using var seg = Shapes.RoundRect(r, s * 0.05f);
                Draw.FillShader(c, seg, Draw.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), [Col.Hex("#B0704A"), Col.Hex("#85482A"), Col.Hex("#6A361F")]));
                using var hi = Draw.Stroke(Col.A(Col.Hex("#E0A882"), 0.7f), s * 0.012f);
                c.DrawLine(r.Left + s * 0.03f, r.Top + s * 0.02f, r.Right - s * 0.03f, r.Top + s * 0.02f, hi);
            }
        Draw.Gloss(c, facePath, face, 0.28f, 0.04f, 0.4f, 0.85f);
    }

    /// A cluster of faceted sugar crystals with the colour's emblem for colour-blind play.
    public static void RockCandy(SKCanvas c, int color, float cx, float cy, float s)
    {
        // Colour 0 is a neutral pale blue without an emblem; 1 and up select palette entry color -
        // 1, so the palettes must reach that far.
        var baseColor = color == 0 ? Col.Hex("#DDEBFF") : Palette.Piece[color - 1];
        var shade = color == 0 ? Col.Hex("#5070A0") : Palette.Shade[color - 1];
        // Position, width and height are fractions of s and tilt is in degrees. The order is the
        // stacking order: the two outer crystals, the tall middle one, then the two short ones in
        // front.
        var crystals = new (float x, float y, float w, float h, float tilt)[]
        {
            (-0.24f, 0.06f, 0.24f, 0.46f, -18), (0.24f, 0.06f, 0.24f, 0.44f, 16), (0f, 0f, 0.3f, 0.6f, 0),
            (-0.1f, 0.14f, 0.22f, 0.32f, -6), (0.12f, 0.16f, 0.2f, 0.3f, 8),
        };
        using var baseRock = Shapes.Oval(new SKRect(cx - s * 0.42f, cy + s * 0.18f, cx + s * 0.42f, cy + s * 0.44f));
        Draw.Shadow(c, baseRock, 0, s * 0.03f, s * 0.03f, 0.35f);
        Draw.Outline(c, baseRock, Col.Mix(baseColor, shade, 0.9f), s * 0.03f);
        Draw.FillShader(c, baseRock, Draw.VerticalIn(baseRock.Bounds, Col.Mix(baseColor, shade, 0.3f), Col.Mix(baseColor, shade, 0.7f)));
        foreach (var (x, y, w, h, tilt) in crystals)
        {
            c.Save();
            // Moves the origin to the middle of the crystal's foot, so it tilts about its base.
            // The tall one has its foot at cy + 0.2 * s and its tip 0.6 * s higher, at cy - 0.4 *
            // s.
            c.Translate(cx + x * s, cy + y * s + s * 0.2f);
            c.RotateDegrees(tilt);
            var hw = w * s / 2;
            var hh = h * s;
            // Y grows downwards, so the tip is at -hh. The shoulders sit at 78 percent of the
            // height, and the facet below reuses that value to meet the edge.
            var pts = new[] { new SKPoint(0, -hh), new SKPoint(hw, -hh * 0.78f), new SKPoint(hw, 0), new SKPoint(-hw, 0), new SKPoint(-hw, -hh * 0.78f) };
            using var gem = Shapes.RoundedPoly(pts, s * 0.02f);
            Draw.Outline(c, gem, Col.Mix(baseColor, shade, 0.9f), s * 0.028f);
            Draw.FillShader(c, gem, Draw.Linear(new SKPoint(-hw, 0), new SKPoint(hw, 0), [Col.Light(baseColor, 0.35f), baseColor, Col.Mix(baseColor, shade, 0.45f)]));
            // facets
            using var facet = new SKPath();
            facet.MoveTo(0, -hh); facet.LineTo(hw, -hh * 0.78f); facet.LineTo(hw * 0.15f, -hh * 0.62f); facet.Close();
            Draw.FillColor(c, facet, Col.White(0.45f));
            using var ridge = Draw.Stroke(Col.White(0.6f), s * 0.012f);
            c.DrawLine(hw * 0.15f, -hh * 0.62f, hw * 0.05f, -s * 0.02f, ridge);
            using var shine = Draw.Fill(Col.White(0.35f));
            c.DrawRect(-hw * 0.75f, -hh * 0.7f, hw * 0.28f, hh * 0.55f, shine);
            // Undoes the move and tilt, since the next crystal and the emblem are placed in the
            // caller's coordinates.
            c.Restore();
        }
        if (color > 0)
        {
            // Comes after the crystals so that none of them hides the emblem.
            using var emblem = CookieShape.Of(color, cx, cy + s * 0.3f, s * 0.24f);
            Draw.Outline(c, emblem, Col.Mix(baseColor, shade, 0.8f), s * 0.018f);
            Draw.FillColor(c, emblem, Col.White(0.92f));
        }
        Draw.Sparkle(c, cx - s * 0.05f, cy - s * 0.3f, s * 0.04f);
    }
}
