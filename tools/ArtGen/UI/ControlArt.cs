using SkiaSharp;
using CookieCafe.ArtGen.Core;
using CookieCafe.ArtGen.Pieces;

namespace CookieCafe.ArtGen.UI;

/// What keyboard and gamepad play shows (the focus ring, the board's cursor) and the café walls beside
/// the map and the popups in a window wider than tall.
public static class ControlArt
{
    public static void Write(UiCatalog ui)
    {
        ui.Add("UI/Controls/focus_ring", 120, 120, "focus ring round the button the keys will press; stretches to any button, tint it", (c, w, h) => Ring(c, w, h, 14, 30), border: [48, 48, 48, 48]);
        // One cell of the board: 120 px a world unit, like the pieces.
        UiKit.Save(ui.Store, "UI/Board/cursor", 120, 120, c => Ring(c, 120, 120, 12, 26));
        ui.Note("UI/Board/cursor", "1 x 1 world unit", "the board's keyboard cursor, a cell wide; tint it");
        ui.Add("UI/Backgrounds/side_panel", 1000, 1280, "café wall beside the map and popups in a wide window; its left edge meets the game, mirror it for the left side", (c, w, h) => SidePanel(c, w, h), pxPerUnit: 0.6f);
    }

    /// A rounded frame: a white band with a dark edge inside and out and a soft glow, so a tint reads on light and dark.
    static void Ring(SKCanvas c, int w, int h, float band, float radius)
    {
        var r = new SKRect(band, band, w - band, h - band);
        using var shape = Shapes.RoundRect(r, radius);
        using (var glow = Draw.Stroke(Col.White(0.55f), band * 1.6f)) { glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, band * 0.45f); c.DrawPath(shape, glow); }
        using (var edge = Draw.Stroke(Col.Black(0.55f), band * 0.9f)) c.DrawPath(shape, edge);
        using (var core = Draw.Stroke(Col.White(1), band * 0.55f)) c.DrawPath(shape, core);
    }

    static void SidePanel(SKCanvas c, int w, int h)
    {
        var all = new SKRect(0, 0, w, h);
        float wainscot = h * 0.77f;
        using (var wall = new SKPaint { Shader = Draw.VerticalIn(all, Col.Hex("#F9D6C4"), Col.Hex("#F3C2AE")) }) c.DrawRect(all, wall);
        using (var stripe = Draw.Fill(Col.White(0.28f)))
            for (float x = w * 0.04f; x < w; x += w * 0.09f) c.DrawRect(x, 0, w * 0.035f, wainscot, stripe);
        using (var dot = Draw.Fill(Col.A(Col.Hex("#E89AA0"), 0.45f)))
            for (float y = h * 0.03f; y < wainscot - 10; y += h * 0.05f)
                for (float x = w * 0.085f; x < w; x += w * 0.09f) c.DrawCircle(x, y, w * 0.006f, dot);

        // The middle of the wall stays plain: the play screen stands its customers there. No shelf of jars: the café walls have none.
        Frame(c, new SKRect(w * 0.62f, h * 0.05f, w * 0.86f, h * 0.17f), 3);
        Frame(c, new SKRect(w * 0.08f, h * 0.06f, w * 0.26f, h * 0.16f), 5);
        Frame(c, new SKRect(w * 0.3f, h * 0.58f, w * 0.5f, h * 0.7f), 1);
        Frame(c, new SKRect(w * 0.68f, h * 0.6f, w * 0.84f, h * 0.7f), 6);

        var wood = new SKRect(0, wainscot, w, h);
        using (var p = new SKPaint { Shader = Draw.VerticalIn(wood, Col.Hex("#A8633A"), Col.Hex("#7A4122")) }) c.DrawRect(wood, p);
        using (var rail = new SKPaint { Shader = Draw.VerticalIn(new SKRect(0, wainscot - 14, w, wainscot + 10), Col.Hex("#C98A55"), Col.Hex("#8A4A26")) })
            c.DrawRect(0, wainscot - 14, w, 24, rail);
        for (float x = w * 0.05f; x < w - w * 0.1f; x += w * 0.24f)
        {
            using var panel = Shapes.RoundRect(new SKRect(x, wainscot + h * 0.04f, x + w * 0.19f, h - h * 0.04f), 10);
            Draw.InnerRim(c, panel, Col.Black(0.35f), 6, 4);
        }
        // The edge that meets the game: a caramel rim and a shadow falling away from it.
        using (var shade = new SKPaint { Shader = Draw.Linear(new SKPoint(0, 0), new SKPoint(w * 0.12f, 0), [Col.Black(0.32f), Col.Black(0)]) }) c.DrawRect(0, 0, w * 0.12f, h, shade);
        using (var rim = new SKPaint { Shader = Draw.Linear(new SKPoint(0, 0), new SKPoint(16, 0), [Col.Hex("#6A3418"), Col.Hex("#C9803E")]) }) c.DrawRect(0, 0, 16, h, rim);
    }

    static void Frame(SKCanvas c, SKRect r, int cookie)
    {
        using var outer = Shapes.RoundRect(r, 14);
        Draw.Shadow(c, outer, 0, 8, 8, 0.3f);
        Draw.Candy(c, outer, Col.Hex("#C9803E"), outline: 4, shadow: 0, gloss: 0.3f, sparkle: false, shade: Col.Hex("#5A2A10"));
        var inner = new SKRect(r.Left + 22, r.Top + 22, r.Right - 22, r.Bottom - 22);
        using var picture = Shapes.RoundRect(inner, 8);
        Draw.FillShader(c, picture, Draw.VerticalIn(inner, Col.Hex("#FFF4DE"), Col.Hex("#FFE0B8")));
        CookieArt.Draw(c, cookie, inner.MidX, inner.MidY, Math.Min(inner.Width, inner.Height) * 0.7f);
    }
}
