/*
 * Draws interface sprites as stacked vector layers on a Skia canvas, with gradients, shadows and
 * colour blends taken from Draw, Shapes and Col. Save supplies the canvas to a callback, which can
 * combine the panel, pill and round-button painters; each paints back to front, so the order of
 * its calls decides what stays visible. Text and strokes can be turned into paths first and then
 * handed to Glyph for the shared outlined look. The two typefaces are static and loaded on first
 * read, so the font folder has to be set before either is used.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.UI;

/// Shared interface pieces: panels, pills, round buttons, text.
public static class UiKit
{
    static SKTypeface? title, main;

    /// <summary>
    /// Loads once and keeps the result. SKTypeface.FromFile gives null when the file can't be
    /// opened, and the default typeface is then cached in its place, so changing Fonts after the
    /// first read has no effect.
    /// </summary>
    public static SKTypeface Title => title ??= SKTypeface.FromFile(Path.Combine(Fonts, "title.ttf")) ?? SKTypeface.Default;
    public static SKTypeface Main => main ??= SKTypeface.FromFile(Path.Combine(Fonts, "main.ttf")) ?? SKTypeface.Default;
    public static string Fonts { get; set; } = "assets/Fonts";

    /// A sprite drawn into a fresh surface and saved.
    public static void Save(SpriteStore store, string path, int w, int h, Action<SKCanvas> draw, SpriteMeta? meta = null)
    {
        using var s = Draw.Surface(w, h);
        draw(s.Canvas);
        store.Save(path, s, meta, keep: true);
    }

    /// Cream popup panel with a chocolate rim (9-slice friendly: detail stays in the corners).
    public static void Panel(SKCanvas c, SKRect r, float radius, SKColor fill, SKColor rim)
    {
        using var outer = Shapes.RoundRect(r, radius);
        Draw.Shadow(c, outer, 0, 6, 5, 0.35f);
        Draw.FillShader(c, outer, Draw.VerticalIn(r, Col.Light(rim, 0.25f), rim, Col.Dark(rim, 0.3f)));
        // The inset is uneven, leaving a rim of 14 at the sides, 12 above and 18 below, so the
        // panel looks thicker at its base. A 200 x 100 panel gets a 172 x 70 inner face. The inner
        // corner radius is 10 smaller, so the radius passed in should exceed 10.
        var inner = new SKRect(r.Left + 14, r.Top + 12, r.Right - 14, r.Bottom - 18);
        using var innerPath = Shapes.RoundRect(inner, radius - 10);
        Draw.FillShader(c, innerPath, Draw.VerticalIn(inner, Col.Light(fill, 0.5f), fill));
        Draw.InnerRim(c, innerPath, Col.A(Col.Dark(fill, 0.35f), 0.6f), 4, 3);
        using var hi = Draw.Stroke(Col.White(0.45f), 3);
        c.DrawRoundRect(new SKRect(r.Left + 5, r.Top + 4, r.Right - 5, r.Bottom - 8), radius - 3, radius - 3, hi);
    }

    /// Glossy pill button body.
    public static void Pill(SKCanvas c, SKRect r, SKColor color, SKColor shade)
    {
        // Half the height as corner radius turns both ends into semicircles.
        var radius = r.Height / 2;
        using var body = Shapes.RoundRect(r, radius);
        Draw.Shadow(c, body, 0, 5, 3, 0.35f);
        using (var bottom = Shapes.RoundRect(new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom), radius))
            Draw.FillColor(c, bottom, Col.Mix(color, shade, 0.7f));
        // The face stops 8 short of the bottom, and the darker body painted before it shows there
        // as a lip.
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - 8);
        using var facePath = Shapes.RoundRect(face, face.Height / 2);
        Draw.FillShader(c, facePath, Draw.VerticalIn(face, Col.Light(color, 0.35f), color, Col.Mix(color, shade, 0.25f)));
        using var rim = Draw.Stroke(Col.Mix(color, shade, 0.8f), 3);
        c.DrawRoundRect(new SKRect(r.Left + 1.5f, r.Top + 1.5f, r.Right - 1.5f, r.Bottom - 1.5f), radius - 1.5f, radius - 1.5f, rim);
        // The highlight keeps clear of the round ends and covers the upper part of the face. For a
        // 200 x 80 pill the radius is 40 and the face 72 high, so it is inset 18 at each side and
        // runs from 6 to about 33 below the top.
        var gloss = new SKRect(face.Left + radius * 0.45f, face.Top + 6, face.Right - radius * 0.45f, face.Top + face.Height * 0.46f);
        using var g = new SKPaint { IsAntialias = true, Shader = Draw.VerticalIn(gloss, Col.White(0.7f), Col.White(0.1f)) };
        c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, g);
    }

    /// Round button with a glyph drawn by the caller inside (size = full sprite).
    public static void RoundButton(SKCanvas c, int size, SKColor color, SKColor shade, Action<SKCanvas, float, float, float> glyph)
    {
        // All measures scale with the sprite. At size 200 the radius is 88 and the darker base
        // circle, shifted down by 5, ends at y 193, which leaves 7 pixels below it for the shadow.
        var cx = size / 2f;
        var r = size * 0.44f;
        using var rimPath = Shapes.Circle(cx, cx + 2, r);
        Draw.Shadow(c, rimPath, 0, size * 0.03f, size * 0.02f, 0.4f);
        using (var baseCircle = Shapes.Circle(cx, cx + size * 0.025f, r)) Draw.FillColor(c, baseCircle, Col.Mix(color, shade, 0.75f));
        using var face = Shapes.Circle(cx, cx - size * 0.01f, r * 0.97f);
        Draw.FillShader(c, face, Draw.Radial(new SKPoint(cx - r * 0.3f, cx - r * 0.45f), r * 1.7f, [Col.Light(color, 0.45f), color, Col.Mix(color, shade, 0.35f)], [0, 0.45f, 1]));
        using (var ring = Draw.Stroke(Col.White(0.55f), size * 0.025f)) c.DrawCircle(cx, cx - size * 0.01f, r * 0.86f, ring);
        using (var edge = Draw.Stroke(Col.Mix(color, shade, 0.85f), size * 0.02f)) c.DrawCircle(cx, cx + 2, r, edge);
        Draw.Gloss(c, face, face.Bounds, 0.55f, 0.06f, 0.38f, 0.7f);
        // The glyph is centred on the raised face, not the sprite, and told half the button
        // radius: at size 200 it receives 100, 98 and 44.
        glyph(c, cx, cx - size * 0.01f, r * 0.5f);
    }

    /// White glyph with a dark outline and a soft drop, drawn from a path.
    public static void Glyph(SKCanvas c, SKPath path, SKColor outline, float width)
    {
        Draw.Shadow(c, path, 0, width * 0.6f, width * 0.4f, 0.35f);
        Draw.Outline(c, path, outline, width);
        // The fill goes last so that it covers whatever part of the outline falls inside the path.
        Draw.FillShader(c, path, Draw.VerticalIn(path.Bounds, Col.Hex("#FFFFFF"), Col.Hex("#FFF0D8")));
    }

    /// Outlined game text (for the logo and number badges).
    public static SKPath TextPath(string text, SKTypeface face, float size, float cx, float baseline)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // Centres the text by its measured advance: a width of 120 around cx 100 starts at x 40.
        // The vertical position is the baseline, not the middle. The caller owns the returned
        // path.
        var width = font.MeasureText(text);
        return font.GetTextPath(text, new SKPoint(cx - width / 2, baseline));
    }

    /// <summary>
    /// Turns a stroked line into the closed shape of its stroke, so that it can be filled or
    /// outlined like any other path. Simplify merges overlapping parts; if it fails and gives null,
    /// the raw shape is returned instead. The source is left alone, and the caller disposes the
    /// result.
    /// </summary>
    public static SKPath StrokeToPath(SKPath src, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        var fill = p.GetFillPath(src);
        var simple = fill.Simplify();
        if (simple == null) return fill;
        fill.Dispose();
        return simple;
    }
}
