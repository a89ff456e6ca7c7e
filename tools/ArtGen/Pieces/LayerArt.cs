/*
 * Draws the things that surround a piece, straight onto a canvas whose origin is the top left
 * corner. Waffle and Cage fill a square of the given size, with Bar supplying the cage's rods,
 * while Box fills a width and height. Insets, stroke widths and corner radii are mostly fixed
 * pixel counts, so a different size stretches the spans between them and not the details. Each
 * method paints from back to front and keeps nothing between calls.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// Layers around a piece: waffles under it, the cage over it, the collectible box below a column.
public static class LayerArt
{
    /// Waffle covering the whole tile; more layers = darker, thicker, syrup-glazed.
    public static void Waffle(SKCanvas c, int layers, int size)
    {
        // One and two layers have their own tones; any other count takes the darkest set. The
        // three tones then feed the face, the pockets and the edges.
        var (light, mid, dark) = layers switch
        {
            1 => (Col.Hex("#FFE7A6"), Col.Hex("#F5C96E"), Col.Hex("#D9A04A")),
            2 => (Col.Hex("#F2B85A"), Col.Hex("#D98E32"), Col.Hex("#A8601C")),
            _ => (Col.Hex("#C07028"), Col.Hex("#985018"), Col.Hex("#6A320C")),
        };
        var inset = 3f;
        var r = new SKRect(inset, inset, size - inset, size - inset);
        using var outer = Shapes.RoundRect(r, 14);
        Draw.Outline(c, outer, Col.Mix(dark, Col.Hex("#3A1A08"), 0.5f), 2.5f);
        Draw.FillShader(c, outer, Draw.VerticalIn(r, light, mid));
        // the grid of pockets
        var n = 4;
        // The 10 is a 5 pixel margin on both sides. At size 120 the face is 114 wide, which leaves
        // 104 and makes each cell 26.
        var cell = (r.Width - 10) / n;
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                // Each pocket is pulled in by 3 on its four sides, so neighbours are separated by
                // a 6 pixel ridge. At size 120 the first pocket runs from 11 to 31.
                var pr = new SKRect(r.Left + 5 + i * cell + 3, r.Top + 5 + j * cell + 3, r.Left + 5 + (i + 1) * cell - 3, r.Top + 5 + (j + 1) * cell - 3);
                using var pocket = Shapes.RoundRect(pr, 4);
                // The gradient starts dark at the top, the reverse of the lighter-topped face, so
                // the pocket looks sunken. The pale line just under it reads as a lit edge.
                Draw.FillShader(c, pocket, Draw.VerticalIn(pr, dark, mid));
                using var lip = Draw.Stroke(Col.A(Col.Light(light, 0.4f), 0.8f), 1.5f);
                c.DrawLine(pr.Left + 2, pr.Bottom + 1, pr.Right - 2, pr.Bottom + 1, lip);
            }
        // Two translucent ovals near opposite corners mark the thicker waffles; they are denser at
        // exactly three layers, which also adds the diagonal glaze below.
        if (layers >= 2)
        {
            // butter pat and syrup pools
            using var syrup = Draw.Fill(Col.A(Col.Hex("#8A3A08"), layers == 3 ? 0.55f : 0.3f));
            c.DrawOval(new SKRect(r.Left + 10, r.Top + 12, r.Left + 38, r.Top + 30), syrup);
            c.DrawOval(new SKRect(r.Right - 40, r.Bottom - 34, r.Right - 12, r.Bottom - 14), syrup);
        }
        if (layers == 3)
        {
            using var glaze = new SKPaint { IsAntialias = true, Shader = Draw.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), [Col.White(0.35f), Col.White(0), Col.White(0.2f)]) };
            c.DrawPath(outer, glaze);
        }
        Draw.InnerRim(c, outer, Col.A(dark, 0.6f), 3, 2);
        // layer pips in the corner, readable around the piece
        for (var k = 0; k < layers; k++)
        {
            // Pips are 9 apart with a radius of 3.6, so they do not touch. At size 120 three of
            // them sit at x = 12, 21 and 30, y = 108. Their number follows layers directly, while
            // the tones stop changing after two.
            using var pip = Shapes.Circle(r.Left + 9 + k * 9, r.Bottom - 9, 3.6f);
            Draw.Outline(c, pip, Col.Hex("#5A2A08"), 1.2f);
            Draw.FillColor(c, pip, Col.Hex("#FFF6DA"));
        }
    }

    /// Candy-metal bars over the piece, mostly see-through.
    public static void Cage(SKCanvas c, int size)
    {
        // The inset of 8 leaves room for the rim, whose 11 pixel stroke is centred on this
        // rectangle and so reaches 5.5 outside it, ending 2.5 from the edge of the sprite.
        var frame = new SKRect(8, 8, size - 8, size - 8);
        using var shadow = Draw.Blurred(Col.Black(0.3f), 2.5f);
        var bars = new[] { 0.25f, 0.5f, 0.75f };
        // Shadows get their own pass before any bar, so none falls on top of a neighbouring bar.
        // Each spans from 3 left to 5 right of the bar's centre, which shifts it slightly right.
        foreach (var f in bars)
            c.DrawRect(frame.Left + frame.Width * f - 3, frame.Top + 2, 8, frame.Height, shadow);
        // The vertical bars come first so that the horizontal ones cross over them. The rim is
        // stroked afterwards and hides the square ends of both.
        foreach (var f in bars) Bar(c, frame.Left + frame.Width * f, frame.Top, frame.Left + frame.Width * f, frame.Bottom, 7, true);
        foreach (var f in new[] { 0.34f, 0.66f }) Bar(c, frame.Left, frame.Top + frame.Height * f, frame.Right, frame.Top + frame.Height * f, 5, false);
        using var rim = Shapes.RoundRect(frame, 16);
        // The 7.5 wide metal stroke is laid over this 11 wide dark one, leaving a dark edge of
        // 1.75 on each side.
        using (var s = Draw.Stroke(Col.Hex("#3E4A66"), 11)) c.DrawPath(rim, s);
        using (var s = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7.5f, Shader = Draw.Linear(new SKPoint(0, frame.Top), new SKPoint(0, frame.Bottom), [Col.Hex("#F2F6FF"), Col.Hex("#A9B7D6"), Col.Hex("#7D8DB2")]) })
            c.DrawPath(rim, s);
        // The arc runs from 185 to 265 degrees, almost from due left to due top, so the highlight
        // hugs the top left corner.
        using (var s = Draw.Stroke(Col.White(0.7f), 2)) c.DrawArc(new SKRect(frame.Left + 3, frame.Top + 3, frame.Left + 34, frame.Top + 34), 185, 80, false, s);
        // padlock at the bottom
        var lx = size / 2f;
        // The shackle is the upper half of an oval whose middle is at ly - 13, just below the top
        // of the lock body at ly - 14. Drawing the body later hides the open ends.
        var ly = frame.Bottom - 4;
        using (var shackle = Draw.Stroke(Col.Hex("#6A5410"), 5)) c.DrawArc(new SKRect(lx - 9, ly - 22, lx + 9, ly - 4), 180, 180, false, shackle);
        using (var shackle = Draw.Stroke(Col.Hex("#E8C85A"), 2.5f)) c.DrawArc(new SKRect(lx - 9, ly - 22, lx + 9, ly - 4), 180, 180, false, shackle);
        using var body = Shapes.RoundRect(new SKRect(lx - 14, ly - 14, lx + 14, ly + 8), 5);
        Draw.Candy(c, body, Palette.Gold, outline: 2, shadow: 0.6f, gloss: 0.6f, sparkle: false, shade: Col.Hex("#8A5A00"));
        using var hole = Draw.Fill(Col.Hex("#5A3A00"));
        c.DrawCircle(lx, ly - 5, 3, hole);
        c.DrawRect(lx - 1.2f, ly - 5, 2.4f, 7, hole);
    }

    static void Bar(SKCanvas c, float x0, float y0, float x1, float y1, float w, bool vertical)
    {
        using var dark = Draw.Stroke(Col.Hex("#3E4A66"), w + 3);
        // Butt caps stop the dark line exactly at its end points, as the metal line does by
        // default.
        dark.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(x0, y0, x1, y1, dark);
        var a = vertical ? new SKPoint(x0 - w / 2, 0) : new SKPoint(0, y0 - w / 2);
        var b = vertical ? new SKPoint(x0 + w / 2, 0) : new SKPoint(0, y0 + w / 2);
        using var metal = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, Shader = Draw.Linear(a, b, [Col.Hex("#8E9CC0"), Col.Hex("#F4F7FF"), Col.Hex("#A8B6D6"), Col.Hex("#6C7BA0")], [0, 0.35f, 0.6f, 1]) };
        c.DrawLine(x0, y0, x1, y1, metal);
    }

    /// Wicker basket that catches collectibles under a column.
    public static void Box(SKCanvas c, int w, int h)
    {
        // The top is kept free for the arrow. For 104 by 64 the basket runs from y = 20.48 to 58
        // and from x = 10 to 94, and its base is 10 narrower on each side.
        var body = new SKRect(10, h * 0.32f, w - 10, h - 6);
        using var basket = new SKPath();
        basket.MoveTo(body.Left, body.Top);
        basket.LineTo(body.Right, body.Top);
        basket.LineTo(body.Right - 10, body.Bottom);
        basket.LineTo(body.Left + 10, body.Bottom);
        basket.Close();
        using var rounded = Shapes.RoundedPoly([new SKPoint(body.Left, body.Top), new SKPoint(body.Right, body.Top), new SKPoint(body.Right - 10, body.Bottom), new SKPoint(body.Left + 10, body.Bottom)], 8);
        Draw.Shadow(c, rounded, 0, 3, 3, 0.4f);
        Draw.Outline(c, rounded, Col.Hex("#5A2E10"), 2.5f);
        Draw.FillShader(c, rounded, Draw.VerticalIn(body, Col.Hex("#E2A35C"), Col.Hex("#A8632A")));
        // The weave lines run past the slanted sides and rely on the clip to trim them. The clip
        // has to be restored before the rim and arrow, which extend outside the basket.
        c.Save();
        c.ClipPath(rounded, antialias: true);
        using (var weave = Draw.Stroke(Col.A(Col.Hex("#7A4018"), 0.6f), 2))
        {
            for (var y = body.Top + 8; y < body.Bottom; y += 8) c.DrawLine(body.Left, y, body.Right, y, weave);
            for (var x = body.Left + 6; x < body.Right; x += 12)
                for (var y = body.Top; y < body.Bottom; y += 16)
                    c.DrawLine(x + ((int)(y / 8) % 2) * 6, y, x + ((int)(y / 8) % 2) * 6, y + 8, weave);
        }
        c.Restore();
        // rim
        using var rim = Shapes.RoundRect(new SKRect(4, body.Top - 7, w - 4, body.Top + 5), 6);
        // The rim is wider than the basket and straddles its top edge, so it covers the place
        // where the weave begins.
        Draw.Candy(c, rim, Col.Hex("#D08A44"), outline: 2, shadow: 0.3f, gloss: 0.5f, sparkle: false, shade: Col.Hex("#5A2E10"));
        // downward arrow telling the player to bring things here
        using var arrow = Shapes.RoundedPoly([new SKPoint(w / 2f, h * 0.3f), new SKPoint(w / 2f - 14, h * 0.08f), new SKPoint(w / 2f + 14, h * 0.08f)], 3);
        // Drawn after the rim because the tip, at 0.3 of the height, overlaps it: with h = 64 the
        // tip is at 19.2 and the rim starts at 13.48.
        Draw.Outline(c, arrow, Col.Hex("#1E6A1E"), 2);
        Draw.FillShader(c, arrow, Draw.VerticalIn(arrow.Bounds, Col.Hex("#B8F57A"), Col.Hex("#4CC94A")));
    }
}
