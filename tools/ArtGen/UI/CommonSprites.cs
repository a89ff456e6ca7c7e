/*
 * Registers the shared interface sprites with a UiCatalog: panels, buttons, icons, slider and
 * toggle parts, and tutorial marks. Write is the entry point and hands groups of sprites to
 * helpers such as RoundButtons, Stars, Controls and Tutorial. Each sprite is a callback that
 * paints in pixels, usually shadow first, then outline, fill and gloss, so that each layer covers
 * the inner part of the one before. Stretchable sprites also carry border margins, which have to
 * enclose their corners and ends. Star and Coin are public and scale with the size they are given,
 * so other drawing code can reuse them.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.UI;

/// Panels, buttons, stars, hearts, coins and the small icons.
public static class CommonSprites
{
    public static readonly (string name, string color, string shade)[] ButtonColors =
    [
        ("green", "#5CCB3A", "#1E6A10"), ("blue", "#3AA6F0", "#0E3E80"), ("orange", "#FFA02E", "#8A3A00"),
        ("red", "#F0444E", "#7A0A14"), ("purple", "#A866F0", "#3A1080"), ("pink", "#FF6FA8", "#8A1050"), ("grey", "#B8B0A8", "#5A5048"),
    ];

    public static void Write(UiCatalog ui)
    {
        // The margins must reach past the rounded corners, or stretching would distort them: the
        // rim starts 6 pixels in and has a radius of 56, so the curve ends at 62, inside the 80 of
        // the border.
        ui.Add("UI/Panels/popup", 160, 160, "popup panel: cream with a caramel rim", (c, w, h) => UiKit.Panel(c, new SKRect(6, 4, w - 6, h - 10), 56, Col.Hex("#FFF4DE"), Col.Hex("#C9803E")), border: [80, 80, 80, 88]);
        ui.Add("UI/Panels/inner", 80, 80, "inset area inside a popup (lists, descriptions)", (c, w, h) =>
        {
            using var p = Shapes.RoundRect(new SKRect(2, 2, w - 2, h - 2), 26);
            Draw.FillShader(c, p, Draw.VerticalIn(new SKRect(0, 0, w, h), Col.Hex("#F3DDB8"), Col.Hex("#F8E8CC")));
            Draw.InnerRim(c, p, Col.A(Col.Hex("#A8703A"), 0.6f), 5, 4);
        }, border: [40, 40, 40, 40]);
        // Only the side margins are set. The tails and folds reach 108 pixels inwards from each
        // end, so 150 keeps them whole and only the plain middle of the band stretches.
        ui.Add("UI/Panels/ribbon", 280, 90, "title ribbon over a popup; stretches sideways", (c, w, h) => Ribbon(c, w, h), border: [150, 0, 150, 0]);
        ui.Add("UI/Panels/tooltip", 120, 70, "small speech bubble panel", (c, w, h) =>
        {
            using var p = Shapes.RoundRect(new SKRect(4, 4, w - 4, h - 8), 30);
            Draw.Shadow(c, p, 0, 3, 3, 0.3f);
            // The outline is drawn before the fill, so whatever part of it falls inside the shape
            // is painted over and only the outer edge remains.
            Draw.Outline(c, p, Col.Hex("#C9803E"), 3);
            Draw.FillShader(c, p, Draw.VerticalIn(p.Bounds, Col.White(1), Col.Hex("#FFF1D8")));
        }, border: [40, 40, 40, 44]);
        // A foreach gives each pass its own variables, so these callbacks need no copies.
        foreach (var (name, color, shade) in ButtonColors)
            ui.Add("UI/Buttons/" + name, 160, 80, name + " button; put the label text on it", (c, w, h) => UiKit.Pill(c, new SKRect(4, 2, w - 4, h - 6), Col.Hex(color), Col.Hex(shade)), border: [60, 54, 60, 60]);
        RoundButtons(ui);
        Stars(ui);
        ui.Add("UI/Icons/heart_full", 80, 80, "life heart", (c, w, h) => Heart(c, w, true));
        ui.Add("UI/Icons/heart_empty", 80, 80, "missing life", (c, w, h) => Heart(c, w, false));
        ui.Add("UI/Icons/coin", 80, 80, "one coin", (c, w, h) => Coin(c, w / 2f, h / 2f, w * 0.42f));
        ui.Add("UI/Icons/coin_stack", 120, 120, "stack of coins (shop)", (c, w, h) =>
        {
            // Each pile is drawn upwards in steps of 0.1 of the height, so a higher coin overlaps
            // the one under it. The full-face coin comes last and stands in front of the left
            // pile.
            for (var k = 0; k < 4; k++) CoinEdge(c, w * 0.38f, h * 0.78f - k * h * 0.1f, w * 0.26f);
            for (var k = 0; k < 3; k++) CoinEdge(c, w * 0.66f, h * 0.8f - k * h * 0.1f, w * 0.24f);
            Coin(c, w * 0.38f, h * 0.36f, w * 0.26f);
        });
        ui.Add("UI/Icons/coin_pack", 160, 160, "sack of coins (big shop pack)", (c, w, h) => CoinSack(c, w, h));
        // Icon takes the dark outline colour first and the bright fill second, the reverse of the
        // button helpers, which take the main colour before the shade.
        Icon(ui, "UI/Icons/lock", 80, "lock", (c, x, y, r) => Glyphs.Lock(x, y, r), "#8A6A2A", "#FFD54A");
        Icon(ui, "UI/Icons/tick", 80, "tick / done mark", (c, x, y, r) => Glyphs.Tick(x, y, r), "#1E6A10", "#6CDA3A");
        Icon(ui, "UI/Icons/plus", 60, "plus (buy more)", (c, x, y, r) => Glyphs.Plus(x, y, r), "#1E6A10", "#6CDA3A");
        Icon(ui, "UI/Icons/video", 80, "rewarded video", (c, x, y, r) => Glyphs.Video(x, y, r), "#7A1040", "#FF6FA8");
        ui.Add("UI/Icons/badge", 40, 40, "amount badge; stretches for more digits", (c, w, h) =>
        {
            using var p = Shapes.RoundRect(new SKRect(3, 3, w - 3, h - 5), (h - 8) / 2f);
            Draw.Shadow(c, p, 0, 2, 2, 0.35f);
            Draw.Outline(c, p, Col.White(1), 3);
            Draw.FillShader(c, p, Draw.VerticalIn(p.Bounds, Col.Hex("#FF6A6A"), Col.Hex("#D81E2A")));
            Draw.Gloss(c, p, p.Bounds, 0.5f, 0.05f, 0.4f, 0.6f);
        }, border: [28, 28, 28, 30]);
        // White takes on any tint unchanged, since tinting multiplies. Clear fills the canvas
        // right to the edge, so no soft border appears when the square is stretched.
        ui.Add("UI/Common/dim", 8, 8, "white square; tint black with alpha for the dimming mask", (c, w, h) => c.Clear(SKColors.White), pxPerUnit: 1);
        Controls(ui);
        Tutorial(ui);
    }

    static void CheckBox(SKCanvas c, int w, string state)
    {
        // The state is the sprite's own name. Only check_on and check_some are tested for, so any
        // other text draws an empty box.
        var box = new SKRect(w * 0.08f, w * 0.08f, w * 0.92f, w * 0.9f);
        using var p = Shapes.RoundRect(box, w * 0.2f);
        Draw.Shadow(c, p, 0, 2, 2, 0.3f);
        Draw.Outline(c, p, Col.Hex("#A8703A"), 4);
        bool on = state == "check_on";
        Draw.FillShader(c, p, Draw.VerticalIn(box, on ? Col.Hex("#7ADA4A") : Col.Hex("#FFFFFF"), on ? Col.Hex("#3E9A2A") : Col.Hex("#F3DDB8")));
        // The mark is centred at 0.49 rather than 0.5 because the box runs from 0.08 to 0.9 of the
        // height, leaving a little more room below for the shadow.
        float x = w / 2f, y = w * 0.49f, r = w * 0.3f;
        if (on)
        {
            using var tick = Glyphs.Tick(x, y, r);
            UiKit.Glyph(c, tick, Col.Hex("#1E6A10"), r * 0.2f);
        }
        else if (state == "check_some")
        {
            using var dash = Shapes.RoundRect(new SKRect(x - r * 0.75f, y - r * 0.2f, x + r * 0.75f, y + r * 0.2f), r * 0.18f);
            Draw.FillShader(c, dash, Draw.VerticalIn(dash.Bounds, Col.Hex("#7ADA4A"), Col.Hex("#3E9A2A")));
        }
    }

    static void Ribbon(SKCanvas c, int w, int h)
    {
        var red = Col.Hex("#F0505A");
        var shade = Col.Hex("#8A1420");
        // One pass draws the left end and one the right, with side flipping the inward offsets. At
        // the left, x0 is 4 and the notch lies at 4 + 22 = 26; at the right they are w - 4 and w -
        // 26.
        foreach (var side in new[] { -1, 1 })
        {
            var x0 = side < 0 ? 4f : w - 4f;
            var x1 = side < 0 ? 70f : w - 70f;
            using var tail = Shapes.RoundedPoly([new SKPoint(x0, h * 0.3f), new SKPoint(x1, h * 0.3f), new SKPoint(x1, h * 0.92f), new SKPoint(x0, h * 0.92f), new SKPoint(x0 + side * -22, h * 0.61f)], 4);
            Draw.Shadow(c, tail, 0, 3, 3, 0.3f);
            Draw.FillShader(c, tail, Draw.VerticalIn(tail.Bounds, Col.Mix(red, shade, 0.35f), Col.Mix(red, shade, 0.6f)));
            // The dark triangle is the ribbon's underside, where it turns back behind the band. It
            // starts at 0.74 of the height and the band ends at 0.76, so the band, drawn later,
            // hides the seam.
            using var fold = Shapes.RoundedPoly([new SKPoint(x1, h * 0.74f), new SKPoint(x1 + side * -38, h * 0.74f), new SKPoint(x1, h * 0.92f)], 2);
            Draw.FillColor(c, fold, Col.Mix(red, shade, 0.85f));
        }
        // The band begins at 34 while the tails run in to 70, so their inner ends disappear behind
        // it.
        var band = new SKRect(34, h * 0.08f, w - 34, h * 0.76f);
        using var b = Shapes.RoundRect(band, 12);
        Draw.Shadow(c, b, 0, 4, 3, 0.35f);
        Draw.Outline(c, b, shade, 3);
        Draw.FillShader(c, b, Draw.VerticalIn(band, Col.Light(red, 0.3f), red, Col.Mix(red, shade, 0.3f)));
        using var stitch = Draw.Stroke(Col.White(0.6f), 2.5f);
        stitch.PathEffect = SKPathEffect.CreateDash([10, 7], 0);
        c.DrawLine(band.Left + 8, band.Top + 9, band.Right - 8, band.Top + 9, stitch);
        c.DrawLine(band.Left + 8, band.Bottom - 9, band.Right - 8, band.Bottom - 9, stitch);
        Draw.Gloss(c, b, band, 0.4f, 0.02f, 0.4f, 0.9f);
    }

    static void RoundButtons(UiCatalog ui)
    {
        // Wraps one glyph in a coloured round button. RoundButton supplies the centre and radius
        // through its callback, so a glyph never needs to know the button's size.
        void Btn(string name, string note, string color, string shade, Func<float, float, float, SKPath> glyph) =>
            ui.Add("UI/Buttons/Round/" + name, 120, 120, note, (c, w, h) => UiKit.RoundButton(c, w, Col.Hex(color), Col.Hex(shade), (cv, x, y, r) =>
            {
                // The path is disposed after each drawing, so the glyph function has to build a
                // new one on every call and must not hand out a shared path.
                using var g = glyph(x, y, r);
                UiKit.Glyph(cv, g, Col.Mix(Col.Hex(color), Col.Hex(shade), 0.9f), r * 0.12f);
            }));
        Btn("close", "close a popup", "#F0444E", "#7A0A14", Glyphs.Close);
        Btn("settings", "settings", "#3AA6F0", "#0E3E80", Glyphs.Gear);
        Btn("pause", "pause the level", "#3AA6F0", "#0E3E80", Glyphs.Pause);
        // Speaker and Note take an extra flag, so they need a lambda; the other glyphs already fit
        // the delegate. The off variants use the grey pair of colours as well as the changed
        // glyph.
        Btn("sound_on", "sound effects on", "#5CCB3A", "#1E6A10", (x, y, r) => Glyphs.Speaker(x, y, r, true));
        Btn("sound_off", "sound effects off", "#B8B0A8", "#5A5048", (x, y, r) => Glyphs.Speaker(x, y, r, false));
        Btn("music_on", "music on", "#5CCB3A", "#1E6A10", (x, y, r) => Glyphs.Note(x, y, r, true));
        Btn("music_off", "music off", "#B8B0A8", "#5A5048", (x, y, r) => Glyphs.Note(x, y, r, false));
        Btn("home", "back to the map", "#FFA02E", "#8A3A00", Glyphs.Home);
        Btn("replay", "replay the level", "#5CCB3A", "#1E6A10", Glyphs.Replay);
        Btn("play", "play", "#5CCB3A", "#1E6A10", Glyphs.Play);
        Btn("info", "help / information", "#A866F0", "#3A1080", Glyphs.Info);
        Btn("back", "back", "#FFA02E", "#8A3A00", Glyphs.Back);
    }

    static void Stars(UiCatalog ui)
    {
        // The suffix ends up in the sprite's path and note, and the number is the side in units.
        // Star scales by pixel width, so both sizes have the same proportions.
        foreach (var (suffix, units) in new[] { ("small", 60f), ("big", 150f) })
        {
            ui.Add("UI/Icons/star_gold_" + suffix, units, units, "gold star (" + suffix + ")", (c, w, h) => Star(c, w, true));
            ui.Add("UI/Icons/star_grey_" + suffix, units, units, "star not yet won (" + suffix + ")", (c, w, h) => Star(c, w, false));
        }
    }

    public static void Star(SKCanvas c, int size, bool gold)
    {
        var s = size;
        // The centre sits a little low, at 0.53, because a five-pointed star reaches further up
        // than down: 0.46 above, but only 0.46 * cos 36°, about 0.37, below. It thus spans roughly
        // 0.07 to 0.90 of the canvas.
        using var star = Shapes.Star(s / 2f, s * 0.53f, s * 0.46f, s * 0.23f, 5, s * 0.06f);
        if (gold) Draw.Candy(c, star, Col.Hex("#FFCC2A"), outline: s * 0.035f, gloss: 0.7f, shade: Col.Hex("#A04A00"));
        else Draw.Candy(c, star, Col.Hex("#C8BEB4"), outline: s * 0.035f, gloss: 0.35f, sparkle: false, shade: Col.Hex("#5A5048"));
    }

    static void Heart(SKCanvas c, int s, bool full)
    {
        using var h = Shapes.Heart(s / 2f, s * 0.5f, s * 0.86f);
        // Both variants share one outline, so a lost life can be swapped in without any shift;
        // only the colours and the shine differ.
        if (full) Draw.Candy(c, h, Col.Hex("#FF3A5A"), outline: s * 0.035f, shade: Col.Hex("#7A0418"));
        else Draw.Candy(c, h, Col.Hex("#CFC4BC"), outline: s * 0.035f, gloss: 0.3f, sparkle: false, shade: Col.Hex("#5A5048"));
    }

    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        // Every measure is a fraction of r about the given centre, which lets the same coin serve
        // as an icon, on a stack and on the sack.
        using var rim = Shapes.Circle(cx, cy, r);
        Draw.Candy(c, rim, Col.Hex("#FFC62A"), outline: r * 0.08f, gloss: 0, sparkle: false, shade: Col.Hex("#9A5000"));
        using var face = Shapes.Circle(cx, cy, r * 0.74f);
        Draw.FillShader(c, face, Draw.Radial(new SKPoint(cx + r * 0.2f, cy + r * 0.3f), r, [Col.Hex("#FFE27A"), Col.Hex("#F0A818")]));
        // The ring is stroked on the face's own radius, 0.74, and so covers the seam between face
        // and rim. Change both together.
        using (var edge = Draw.Stroke(Col.Hex("#C07A08"), r * 0.06f)) c.DrawCircle(cx, cy, r * 0.74f, edge);
        using var cookie = Shapes.Flower(cx, cy, r * 0.44f, 8, 0.12f);
        Draw.FillColor(c, cookie, Col.Hex("#E89A10"));
        using var hi = Draw.Fill(Col.Hex("#FFF0A0"));
        // The same cookie is drawn again in a light tone, moved slightly up and to the left. A
        // thin dark edge stays visible at the lower right, which makes it look embossed.
        c.Save(); c.Translate(-r * 0.04f, -r * 0.05f);
        c.DrawPath(cookie, hi);
        c.Restore();
        Draw.Gloss(c, rim, rim.Bounds, 0.6f, 0.05f, 0.42f, 0.75f);
        Draw.Sparkle(c, cx - r * 0.45f, cy - r * 0.45f, r * 0.09f);
    }

    static void CoinEdge(SKCanvas c, float cx, float cy, float r)
    {
        // A coin seen at a slant: the ellipse keeps the full radius sideways but only 0.42 of it
        // vertically.
        using var p = Shapes.Oval(new SKRect(cx - r, cy - r * 0.42f, cx + r, cy + r * 0.42f));
        Draw.Candy(c, p, Col.Hex("#FFC62A"), outline: r * 0.07f, shadow: 0.5f, gloss: 0.3f, sparkle: false, shade: Col.Hex("#9A5000"));
    }

    static void CoinSack(SKCanvas c, int w, int h)
    {
        using var sack = new SKPath();
        sack.MoveTo(w * 0.38f, h * 0.3f);
        sack.CubicTo(w * 0.05f, h * 0.45f, w * 0.06f, h * 0.92f, w * 0.5f, h * 0.92f);
        sack.CubicTo(w * 0.94f, h * 0.92f, w * 0.95f, h * 0.45f, w * 0.62f, h * 0.3f);
        sack.Close();
        Draw.Candy(c, sack, Col.Hex("#C98A4A"), outline: 4, gloss: 0.3f, sparkle: false, shade: Col.Hex("#4A2208"));
        using var neck = Shapes.RoundRect(new SKRect(w * 0.33f, h * 0.24f, w * 0.67f, h * 0.34f), 8);
        Draw.Candy(c, neck, Col.Hex("#E04A4A"), outline: 3, shadow: 0.3f, gloss: 0.5f, sparkle: false, shade: Col.Hex("#6A0A0A"));
        // Five coins 0.1 apart run from 0.3 to 0.7 of the width, with every second one 0.05 lower.
        // They are drawn after the neck, which they overlap, so they appear to spill over its
        // front.
        for (var k = 0; k < 5; k++) Coin(c, w * (0.3f + k * 0.1f), h * (0.16f + (k % 2) * 0.05f), w * 0.1f);
        Coin(c, w * 0.5f, h * 0.64f, w * 0.2f);
    }

    static void Icon(UiCatalog ui, string path, float units, string note, Func<SKCanvas, float, float, float, SKPath> glyph, string outline, string fill)
    {
        ui.Add(path, units, units, note, (c, w, h) =>
        {
            // A radius of 0.4 of the width leaves a tenth of the canvas on each side for the
            // outline and the shadow.
            using var g = glyph(c, w / 2f, h / 2f, w * 0.4f);
            Draw.Shadow(c, g, 0, w * 0.03f, w * 0.02f, 0.35f);
            Draw.Outline(c, g, Col.Hex(outline), w * 0.045f);
            Draw.FillShader(c, g, Draw.VerticalIn(g.Bounds, Col.Light(Col.Hex(fill), 0.35f), Col.Hex(fill)));
            Draw.Gloss(c, g, g.Bounds, 0.45f, 0.02f, 0.45f, 0.8f);
        });
    }

    static void Controls(UiCatalog ui)
    {
        foreach (var on in new[] { true, false })
            ui.Add("UI/Controls/toggle_" + (on ? "on" : "off"), 100, 56, "toggle switch " + (on ? "on" : "off"), (c, w, h) =>
            {
                var track = new SKRect(4, 6, w - 4, h - 6);
                using var t = Shapes.RoundRect(track, track.Height / 2);
                Draw.FillShader(c, t, Draw.VerticalIn(track, on ? Col.Hex("#3E9A2A") : Col.Hex("#8A8078"), on ? Col.Hex("#7ADA4A") : Col.Hex("#B8B0A8")));
                Draw.InnerRim(c, t, Col.Black(0.3f), 4, 3);
                // The knob's centre is half the height in from the end it rests at. On a 150 by 84
                // pixel canvas that is x = 42 for off and 108 for on.
                var kx = on ? w - h / 2f : h / 2f;
                using var knob = Shapes.Circle(kx, h / 2f, h * 0.42f);
                Draw.Candy(c, knob, Col.Hex("#FFFFFF"), outline: 2, gloss: 0.3f, sparkle: false, shade: Col.Hex("#8A8078"));
            });
        // a list's check box and the select-all box: none, some or all ticked
        foreach (var (name, note) in new[] { ("check_off", "check box, not ticked"), ("check_some", "select-all box: some ticked"), ("check_on", "check box, ticked") })
            ui.Add("UI/Controls/" + name, 60, 60, note, (c, w, h) => CheckBox(c, w, name));
        ui.Add("UI/Controls/slider_bg", 60, 24, "slider track", (c, w, h) =>
        {
            using var t = Shapes.RoundRect(new SKRect(2, 2, w - 2, h - 2), (h - 4) / 2f);
            Draw.FillShader(c, t, Draw.VerticalIn(t.Bounds, Col.Hex("#B88A5A"), Col.Hex("#E8C8A0")));
            Draw.InnerRim(c, t, Col.Black(0.35f), 4, 3);
        }, border: [18, 17, 18, 17]);
        ui.Add("UI/Controls/slider_fill", 60, 24, "slider fill", (c, w, h) =>
        {
            // The fill is inset by 5 pixels against the track's 2, so a 3-pixel rim of track shows
            // round it when both are laid out at the same size. Their borders match so that they
            // stretch alike.
            using var t = Shapes.RoundRect(new SKRect(5, 5, w - 5, h - 5), (h - 10) / 2f);
            Draw.FillShader(c, t, Draw.VerticalIn(t.Bounds, Col.Hex("#9AF06A"), Col.Hex("#3EAA2A")));
            Draw.Gloss(c, t, t.Bounds, 0.5f, 0.05f, 0.4f, 0.9f);
        }, border: [18, 17, 18, 17]);
        ui.Add("UI/Controls/slider_handle", 56, 56, "slider knob", (c, w, h) =>
        {
            using var k = Shapes.Circle(w / 2f, h / 2f, w * 0.42f);
            Draw.Candy(c, k, Col.Hex("#FFB43A"), outline: 3, shade: Col.Hex("#8A3A00"));
        });
    }

    static void Tutorial(UiCatalog ui)
    {
        // The pivot is typed in, not worked out from the drawing, so turning or moving the hand in
        // Hand calls for new numbers. Its y counts up from the bottom: 0.9 is a tenth below the
        // top edge.
        ui.Add("UI/Tutorial/hand", 120, 120, "pointing hand; the fingertip is at the top left (pivot in sprites.json)", (c, w, h) => Hand(c, w), meta: new SpriteMeta { Pivot = [0.28f, 0.9f] });
        ui.Add("UI/Tutorial/arrow", 80, 100, "bobbing arrow pointing down", (c, w, h) =>
        {
            // The points start at the tip, near the bottom edge, and go round the head and the
            // shaft. The shaft spans 0.32 to 0.68 of the width, the head 0.08 to 0.92.
            using var a = Shapes.RoundedPoly([new SKPoint(w * 0.5f, h * 0.94f), new SKPoint(w * 0.08f, h * 0.52f), new SKPoint(w * 0.32f, h * 0.52f), new SKPoint(w * 0.32f, h * 0.06f), new SKPoint(w * 0.68f, h * 0.06f), new SKPoint(w * 0.68f, h * 0.52f), new SKPoint(w * 0.92f, h * 0.52f)], 8);
            Draw.Candy(c, a, Col.Hex("#FFD23A"), outline: 4, shade: Col.Hex("#A04A00"));
        });
    }

    static void Hand(SKCanvas c, int s)
    {
        c.Save();
        c.Translate(s * 0.55f, s * 0.55f);
        c.RotateDegrees(-25);
        using var palm = Shapes.RoundRect(new SKRect(-s * 0.22f, -s * 0.05f, s * 0.22f, s * 0.35f), s * 0.12f);
        using var finger = Shapes.RoundRect(new SKRect(-s * 0.2f, -s * 0.48f, -s * 0.06f, s * 0.05f), s * 0.07f);
        // The parts are merged into one silhouette before painting, because an outline drawn round
        // each part would leave seams across the hand.
        using var hand = palm.Op(finger, SKPathOp.Union)!;
        var knuckles = hand;
        for (var k = 0; k < 3; k++)
        {
            // Each folded finger is 0.11 wide and the step is 0.095, so neighbours overlap by
            // 0.015 and join without a gap.
            using var f = Shapes.RoundRect(new SKRect(-s * 0.06f + k * s * 0.095f, -s * 0.12f, s * 0.05f + k * s * 0.095f, s * 0.12f), s * 0.055f);
            var u = knuckles.Op(f, SKPathOp.Union)!;
            // At first knuckles is the same object as hand, which its own using disposes. Only the
            // later, intermediate unions are released here, after the next one has been built from
            // them; the same test after the loop releases the last.
            if (!ReferenceEquals(knuckles, hand)) knuckles.Dispose();
            knuckles = u;
        }
        using var thumb = Shapes.RoundRect(new SKRect(-s * 0.34f, s * 0.02f, -s * 0.1f, s * 0.14f), s * 0.06f);
        using var all = knuckles.Op(thumb, SKPathOp.Union)!;
        if (!ReferenceEquals(knuckles, hand)) knuckles.Dispose();
        Draw.Candy(c, all, Col.Hex("#FFE2C8"), outline: s * 0.03f, gloss: 0.35f, sparkle: false, shade: Col.Hex("#8A4A2A"));
        // The cuff starts at 0.3, above the palm's lower end at 0.35, and is drawn last to cover
        // it.
        using var cuff = Shapes.RoundRect(new SKRect(-s * 0.25f, s * 0.3f, s * 0.25f, s * 0.46f), s * 0.05f);
        Draw.Candy(c, cuff, Col.Hex("#3AA6F0"), outline: s * 0.03f, shadow: 0.3f, gloss: 0.5f, sparkle: false, shade: Col.Hex("#0E3E80"));
        c.Restore();
    }
}
