/*
 * Paints a cookie in one of six styles, in layers from back to front. Draw takes the outline from
 * CookieShape and the colours from Palette, lays down a matte base, and lets Details add the
 * markings clipped to the outline. An optional overlay comes next, and gloss and sparkle finish
 * the cookie above everything else. Chip and Ring are small helpers for the markings.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// Draws the plain cookie of a colour at any size (board pieces, icons, effects).
public static class CookieArt
{
    /// <summary>
    /// Colours count from 1, so color 0 would ask the palettes for index -1 and fail. The path
    /// given to overlay belongs to this method and is disposed on return, so a callback must
    /// neither keep nor dispose it.
    /// </summary>
    public static void Draw(SKCanvas c, int color, float cx, float cy, float s, bool shadow = true, Action<SKCanvas, SKPath>? overlay = null)
    {
        var baseColor = Palette.Piece[color - 1];
        using var path = CookieShape.Of(color, cx, cy, s);
        var shade = Palette.Shade[color - 1];
        // Gloss and sparkle are switched off here because the details and overlay would cover
        // them; they are added at the end instead.
        Core.Draw.Candy(c, path, baseColor, outline: s * 0.035f, shadow: shadow ? 1 : 0, gloss: 0, sparkle: false, shade: shade);
        Details(c, color, path, baseColor, shade, cx, cy, s);
        // Runs after Details has restored the canvas, so an overlay may paint beyond the cookie's
        // edge and must clip for itself if it should not.
        overlay?.Invoke(c, path);
        Core.Draw.Gloss(c, path, path.Bounds, color == 6 ? 0.6f : 0.72f);
        // The constant 0.8 keeps the sparkle visible on small icons: the size is 1.5 at s = 20 and
        // 4.3 at s = 100.
        Core.Draw.Sparkle(c, path.Bounds.Left + path.Bounds.Width * 0.3f, path.Bounds.Top + path.Bounds.Height * 0.25f, s * 0.035f + 0.8f);
    }

    /// Baked-in surface details that make each colour a different bakery treat.
    static void Details(SKCanvas c, int color, SKPath path, SKColor baseColor, SKColor shade, float cx, float cy, float s)
    {
        var deep = Col.A(Col.Mix(baseColor, shade, 0.6f), 0.55f);
        var hi = Col.A(Col.Light(baseColor, 0.7f), 0.6f);
        // The cases leave the switch with break so that the Restore below is reached; a return
        // inside one would leave the clip on the caller's canvas. A colour without a case gets no
        // markings.
        c.Save();
        c.ClipPath(path, antialias: true);
        switch (color)
        {
            case 1: // blueberry cookie: a soft inner ring and berry chips
                Ring(c, cx, cy, s * 0.31f, s * 0.025f, Col.A(Col.Mix(baseColor, shade, 0.5f), 0.35f));
                foreach (var (dx, dy) in new[] { (-0.16f, 0.12f), (0.14f, 0.17f), (0.2f, -0.06f), (-0.02f, 0.26f), (0.02f, -0.02f) })
                    Chip(c, cx + dx * s, cy + dy * s, s * 0.045f, Col.Mix(baseColor, shade, 0.55f), hi);
                break;
            case 2: // cracker biscuit: inset groove and docking holes
                using (var groove = Shapes.RoundRect(new SKRect(cx - s * 0.3f, cy - s * 0.3f, cx + s * 0.3f, cy + s * 0.3f), s * 0.08f))
                using (var p = Core.Draw.Stroke(deep, s * 0.025f))
                    c.DrawPath(groove, p);
                // Stepping by 2 gives only -1 and 1, so the four holes form a square, 0.15s from
                // the centre on both axes.
                for (var i = -1; i <= 1; i += 2)
                    for (var j = -1; j <= 1; j += 2)
                        Chip(c, cx + i * s * 0.15f, cy + j * s * 0.15f, s * 0.035f, Col.Mix(baseColor, shade, 0.5f), hi);
                break;
            case 3: // flower shortbread: petal veins and a sugar centre
                for (var k = 0; k < 6; k++)
                {
                    // Subtracting a quarter turn makes the first vein point straight up; the
                    // others follow at 60 degree steps.
                    var a = MathF.PI * 2 * k / 6 - MathF.PI / 2;
                    using var vein = Core.Draw.Stroke(Col.A(Col.Mix(baseColor, shade, 0.5f), 0.45f), s * 0.02f);
                    c.DrawLine(cx + MathF.Cos(a) * s * 0.16f, cy + MathF.Sin(a) * s * 0.16f, cx + MathF.Cos(a) * s * 0.32f, cy + MathF.Sin(a) * s * 0.32f, vein);
                }
                using (var centre = Shapes.Circle(cx, cy, s * 0.12f))
                    Core.Draw.Candy(c, centre, Col.Hex("#FFE08A"), outline: s * 0.015f, shadow: 0.4f, gloss: 0.6f, sparkle: false);
                break;
            case 4: // grape jelly drop: inner swirl
                using (var swirl = new SKPath())
                {
                    swirl.MoveTo(cx - s * 0.12f, cy + s * 0.24f);
                    swirl.CubicTo(cx - s * 0.26f, cy + s * 0.05f, cx - s * 0.02f, cy - s * 0.12f, cx + s * 0.12f, cy + s * 0.05f);
                    using var p = Core.Draw.Stroke(hi, s * 0.035f);
                    c.DrawPath(swirl, p);
                }
                break;
            case 5: // iced heart biscuit: piped icing line inside the edge
                using (var inner = CookieShape.Of(5, cx, cy + s * 0.015f, s * 0.7f))
                using (var p = Core.Draw.Stroke(Col.A(SKColors.White, 0.55f), s * 0.03f))
                {
                    // Dash and gap scale with s, so the icing line keeps its pattern at any size.
                    p.PathEffect = SKPathEffect.CreateDash([s * 0.06f, s * 0.05f], 0);
                    c.DrawPath(inner, p);
                }
                break;
            case 6: // lemon star: sugar dot centre and ridges to the tips
                for (var k = 0; k < 5; k++)
                {
                    var a = MathF.PI * 2 * k / 5 - MathF.PI / 2;
                    using var ridge = Core.Draw.Stroke(Col.A(Col.Mix(baseColor, shade, 0.6f), 0.4f), s * 0.022f);
                    c.DrawLine(cx, cy + s * 0.03f, cx + MathF.Cos(a) * s * 0.36f, cy + s * 0.03f + MathF.Sin(a) * s * 0.36f, ridge);
                }
                // Drawn after the ridges to cover the point where they meet.
                Chip(c, cx, cy + s * 0.03f, s * 0.07f, Col.Hex("#FFF6C8"), Col.White(0.8f));
                break;
        }
        c.Restore();
    }

    static void Chip(SKCanvas c, float x, float y, float r, SKColor color, SKColor hi)
    {
        using var p = Core.Draw.Fill(color);
        c.DrawCircle(x, y, r, p);
        using var h = Core.Draw.Fill(hi);
        // The highlight stays inside the chip: its centre is about 0.46r from the middle and its
        // radius is 0.38r, so it reaches 0.84r.
        c.DrawCircle(x - r * 0.3f, y - r * 0.35f, r * 0.38f, h);
    }

    /// <summary>
    /// The stroke is centred on r, so half of w falls on either side of it.
    /// </summary>
    static void Ring(SKCanvas c, float x, float y, float r, float w, SKColor color)
    {
        using var p = Core.Draw.Stroke(color, w);
        c.DrawCircle(x, y, r, p);
    }
}
