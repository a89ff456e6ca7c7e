/*
 * Draws the booster icons and the in-play HUD sprites, registering each with a UiCatalog under a
 * path, a size, a note and a callback that paints it on a Skia canvas. One table of named drawing
 * functions feeds both Write, which registers the icons, and Icon, which paints a single one
 * directly and throws if the name is not in the table. The callbacks paint from back to front, so
 * the order of calls decides what hides what. Write ends with Hud, which calls ScoreBar, where
 * background and fill share one ring outline and one pivot so that they line up.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;
using CookieCafe.ArtGen.Pieces;

namespace CookieCafe.ArtGen.UI;

/// The eight booster icons and the in-play HUD parts.
public static class BoosterSprites
{
    /// The eight icons by name, each drawn into a square of side s at the origin.
    static readonly (string name, string note, Action<SKCanvas, int> draw)[] Icons =
    [
        ("hammer", "single breaker booster (hammer)", Hammer),
        ("rocket_row", "row breaker booster (horizontal rocket)", (c, s) => Rocket(c, s, 0)),
        ("rocket_column", "column breaker booster (vertical rocket)", (c, s) => Rocket(c, s, -90)),
        ("rainbow", "rainbow breaker booster", (c, s) => { RainbowArt.Draw(c, s / 2f, s * 0.54f, s * 0.8f); Sparkles(c, s); }),
        ("oven", "oven booster", Oven),
        ("plus_five_moves", "begin booster: five extra moves", PlusFive),
        ("begin_rainbow", "begin booster: a rainbow piece on the board", (c, s) => { RainbowArt.Draw(c, s * 0.46f, s * 0.52f, s * 0.72f); Badge(c, s); }),
        ("begin_bomb", "begin booster: a bomb breaker on the board", (c, s) => { BreakerArt.Draw(c, 5, BreakerArt.Kind.Bomb, s * 0.48f, s * 0.52f, s * 0.8f); Badge(c, s); }),
    ];

    public static void Write(UiCatalog ui)
    {
        // The callback passes on only the width, so the two sizes must stay equal: the icons place
        // their parts vertically by fractions of that same number.
        foreach (var (name, note, draw) in Icons)
            ui.Add("UI/Boosters/" + name, 120, 120, note, (c, w, h) => draw(c, w));
        Hud(ui);
    }

    /// Draws the booster icon of that name (as in "UI/Boosters/NAME") into a square of side s at the origin.
    public static void Icon(SKCanvas c, string name, int s) => Icons.First(i => i.name == name).draw(c, s);

    static void Sparkles(SKCanvas c, int w)
    {
        Draw.Sparkle(c, w * 0.85f, w * 0.2f, w * 0.04f);
        Draw.Sparkle(c, w * 0.15f, w * 0.82f, w * 0.03f);
    }

    static void Badge(SKCanvas c, int w)
    {
        // The disc spans 0.66 to 0.94 of the width, over the top right corner of the piece, so a
        // caller has to draw the piece first and the badge after it.
        using var b = Shapes.Circle(w * 0.8f, w * 0.22f, w * 0.14f);
        Draw.Candy(c, b, Col.Hex("#5CCB3A"), outline: w * 0.02f, shadow: 0.5f, gloss: 0.5f, sparkle: false, shade: Col.Hex("#1E6A10"));
        using var p = Glyphs.Plus(w * 0.8f, w * 0.22f, w * 0.09f);
        Draw.FillColor(c, p, SKColors.White);
    }

    static void Hammer(SKCanvas c, int s)
    {
        // The hammer is built upright around (0, 0) and the canvas is moved and turned beneath it.
        // Restore must come before Sparkles, which works in plain canvas coordinates and would
        // otherwise be tilted and shifted too.
        c.Save();
        c.Translate(s / 2f, s / 2f);
        c.RotateDegrees(-35);
        using var handle = Shapes.RoundRect(new SKRect(-s * 0.06f, -s * 0.12f, s * 0.06f, s * 0.46f), s * 0.05f);
        Draw.Candy(c, handle, Col.Hex("#C98A4A"), outline: s * 0.025f, gloss: 0.4f, sparkle: false, shade: Col.Hex("#4A2208"));
        using var grip = Shapes.RoundRect(new SKRect(-s * 0.075f, s * 0.22f, s * 0.075f, s * 0.44f), s * 0.05f);
        Draw.Candy(c, grip, Col.Hex("#F0444E"), outline: s * 0.02f, shadow: 0, gloss: 0.5f, sparkle: false, shade: Col.Hex("#7A0A14"));
        // The handle starts at -0.12 and the head ends at -0.1, so drawing the head afterwards
        // hides the joint.
        using var head = Shapes.RoundRect(new SKRect(-s * 0.3f, -s * 0.36f, s * 0.3f, -s * 0.1f), s * 0.07f);
        Draw.Candy(c, head, Col.Hex("#A8B8D8"), outline: s * 0.03f, gloss: 0.7f, shade: Col.Hex("#2A3A5A"));
        using var band = Draw.Fill(Col.Hex("#F0C040"));
        // The band repeats the head's top of -0.36 and its height of 0.26, so the two have to be
        // changed together.
        c.DrawRect(-s * 0.08f, -s * 0.36f, s * 0.16f, s * 0.26f, band);
        c.Restore();
        Sparkles(c, s);
    }

    /// <summary>
    /// The rocket is modelled lying along the x axis with its nose to the right. Skia turns
    /// clockwise for positive angles, so 0 gives the row icon and -90 points the nose up for the
    /// column icon.
    /// </summary>
    static void Rocket(SKCanvas c, int s, float angle)
    {
        c.Save();
        c.Translate(s / 2f, s / 2f);
        c.RotateDegrees(angle);
        // flame
        using (var flame = new SKPath())
        {
            flame.MoveTo(-s * 0.26f, -s * 0.08f); flame.QuadTo(-s * 0.5f, 0, -s * 0.26f, s * 0.08f); flame.Close();
            Draw.FillShader(c, flame, Draw.Linear(new SKPoint(-s * 0.5f, 0), new SKPoint(-s * 0.26f, 0), [Col.Hex("#FFE04A00"), Col.Hex("#FFB02A"), Col.Hex("#FF5A1A")]));
        }
        // The outline runs from the nose along the upper side to the flat tail at -0.26 and back
        // along the lower side. The two curves are mirror images in y, so an edit to one needs the
        // same edit in the other.
        using var body = new SKPath();
        body.MoveTo(s * 0.42f, 0);
        body.CubicTo(s * 0.32f, -s * 0.14f, s * 0.1f, -s * 0.15f, -s * 0.26f, -s * 0.12f);
        body.LineTo(-s * 0.26f, s * 0.12f);
        body.CubicTo(s * 0.1f, s * 0.15f, s * 0.32f, s * 0.14f, s * 0.42f, 0);
        body.Close();
        // The sign sy mirrors one fin to both sides. The fins come before the body because their
        // inner corners, at 0.08 and 0.1, lie inside the hull and are covered by it.
        foreach (var sy in new[] { -1f, 1f })
        {
            using var fin = Shapes.RoundedPoly([new SKPoint(-s * 0.05f, sy * s * 0.1f), new SKPoint(-s * 0.3f, sy * s * 0.28f), new SKPoint(-s * 0.3f, sy * s * 0.08f)], s * 0.03f);
            Draw.Candy(c, fin, Col.Hex("#3AA6F0"), outline: s * 0.025f, gloss: 0.4f, sparkle: false, shade: Col.Hex("#0E3E80"));
        }
        Draw.Candy(c, body, Col.Hex("#F0444E"), outline: s * 0.03f, gloss: 0.7f, shade: Col.Hex("#7A0A14"));
        using var window = Shapes.Circle(s * 0.12f, 0, s * 0.065f);
        Draw.Candy(c, window, Col.Hex("#BDEBFF"), outline: s * 0.02f, shadow: 0, gloss: 0.7f, sparkle: false, shade: Col.Hex("#1A4A7A"));
        c.Restore();
    }

    static void Oven(SKCanvas c, int s)
    {
        var body = new SKRect(s * 0.12f, s * 0.18f, s * 0.88f, s * 0.86f);
        using var b = Shapes.RoundRect(body, s * 0.08f);
        Draw.Candy(c, b, Col.Hex("#F08A3A"), outline: s * 0.03f, gloss: 0.5f, sparkle: false, shade: Col.Hex("#7A2A08"));
        // The door leaves a strip between the oven's top at 0.18 and its own top at 0.36; the
        // knobs sit in the middle of it, at 0.27. The glow, frame and glass glint are painted
        // before the cookie, which therefore lies on top of them.
        var door = new SKRect(s * 0.2f, s * 0.36f, s * 0.8f, s * 0.78f);
        using var d = Shapes.RoundRect(door, s * 0.05f);
        Draw.FillShader(c, d, Draw.Radial(new SKPoint(door.MidX, door.MidY), door.Width * 0.6f, [Col.Hex("#FFE07A"), Col.Hex("#FF8A1A"), Col.Hex("#8A2A08")]));
        using (var frame = Draw.Stroke(Col.Hex("#5A2A10"), s * 0.025f)) c.DrawRoundRect(door, s * 0.05f, s * 0.05f, frame);
        using (var glass = Draw.Fill(Col.White(0.3f))) c.DrawRect(door.Left + s * 0.05f, door.Top + s * 0.05f, s * 0.1f, door.Height * 0.5f, glass);
        CookieArt.Draw(c, 3, door.MidX, door.MidY + s * 0.02f, s * 0.3f, shadow: false);
        for (var k = 0; k < 3; k++)
        {
            using var knob = Shapes.Circle(s * (0.3f + k * 0.2f), s * 0.27f, s * 0.04f);
            Draw.Candy(c, knob, Col.Hex("#FFE0B0"), outline: s * 0.012f, shadow: 0, gloss: 0.5f, sparkle: false, shade: Col.Hex("#5A2A10"));
        }
    }

    static void PlusFive(SKCanvas c, int s)
    {
        using var disc = Shapes.Circle(s / 2f, s / 2f, s * 0.42f);
        Draw.Candy(c, disc, Col.Hex("#5CCB3A"), outline: s * 0.03f, gloss: 0.6f, shade: Col.Hex("#1E6A10"));
        using var text = UiKit.TextPath("+5", UiKit.Title, s * 0.5f, s / 2f, s * 0.67f);
        UiKit.Glyph(c, text, Col.Hex("#1E6A10"), s * 0.03f);
    }

    /// A tumbler of juice with a straw: the piece colour, or bands of every colour for the mixed juice.
    static void JuiceGlass(SKCanvas c, int w, int h, int colour)
    {
        // The glass tapers from 0.12..0.88 of the width at the rim to 0.22..0.78 at the foot, and
        // stops 6 pixels above the canvas edge, leaving room for the shadow and the outline.
        float top = h * 0.2f, bottom = h - 6, l = w * 0.12f, r = w * 0.88f, lb = w * 0.22f, rb = w * 0.78f;
        using var glass = new SKPath();
        glass.MoveTo(l, top);
        glass.LineTo(r, top);
        glass.LineTo(rb, bottom);
        glass.LineTo(lb, bottom);
        glass.Close();
        // The straw goes first so that the translucent glass and then the juice are painted over
        // its lower end, which makes it look dipped in. Its upper end stays above the rim.
        using (var straw = Draw.Stroke(Col.Hex("#FF5A7A"), w * 0.09f)) { straw.StrokeCap = SKStrokeCap.Round; c.DrawLine(w * 0.58f, h * 0.62f, w * 0.72f, h * 0.04f, straw); }
        Draw.Shadow(c, glass, 0, 2, 2, 0.3f);
        Draw.FillColor(c, glass, Col.A(Col.Hex("#FFFFFF"), 0.55f));
        // The surface lies 22% of the way down the glass. With h = 144 the top is 28.8 and the
        // bottom 138, so the level is 28.8 + 109.2 * 0.22, about 52.8.
        float level = top + (bottom - top) * 0.22f;
        c.Save();
        // The juice, froth and shine are plain rectangles; this clip gives them the slanted walls.
        // It is lifted before the outline, so that any part of the line outside the path is not
        // cut away.
        c.ClipPath(glass, antialias: true);
        var juiceRect = new SKRect(0, level, w, h);
        using (var juice = new SKPaint { IsAntialias = true })
        {
            // Colours are numbered from 1 and looked up at colour - 1, so 0 would index before the
            // array. Anything above 6 takes the mixed branch, a gradient through the whole palette
            // from the surface down.
            juice.Shader = colour <= 6
                ? Draw.VerticalIn(juiceRect, Col.Light(Palette.Piece[colour - 1], 0.25f), Palette.Piece[colour - 1])
                : Draw.Linear(new SKPoint(0, level), new SKPoint(0, h), Palette.Piece.Select(p => Col.Light(p, 0.1f)).ToArray());
            c.DrawRect(juiceRect, juice);
        }
        using (var froth = Draw.Fill(Col.A(Col.Hex("#FFFFFF"), 0.45f))) c.DrawRect(new SKRect(0, level, w, level + 3), froth);
        using (var shine = Draw.Fill(Col.A(Col.Hex("#FFFFFF"), 0.5f))) c.DrawRect(new SKRect(l + w * 0.08f, top, l + w * 0.17f, bottom), shine);
        c.Restore();
        Draw.Outline(c, glass, Col.A(Col.Hex("#8A5A3A"), 0.9f), 2.5f);
        using var rim = Draw.Stroke(Col.A(Col.Hex("#FFFFFF"), 0.9f), 2);
        c.DrawLine(l + 2, top + 1, r - 2, top + 1, rim);
    }

    static void Hud(UiCatalog ui)
    {
        ui.Add("UI/Hud/top_bar", 240, 120, "top HUD bar behind moves, score and targets", (c, w, h) =>
        {
            // The bar starts 40 pixels above the canvas with a corner radius of 40, so its upper
            // corners are finished by y = 0 and only the lower ones show. The inner panel uses the
            // same trick.
            using var bar = Shapes.RoundRect(new SKRect(4, -40, w - 4, h - 10), 40);
            Draw.Shadow(c, bar, 0, 5, 4, 0.35f);
            Draw.FillShader(c, bar, Draw.VerticalIn(new SKRect(0, 0, w, h), Col.Hex("#8A4A26"), Col.Hex("#6A3418")));
            using var inner = Shapes.RoundRect(new SKRect(16, -40, w - 16, h - 22), 30);
            Draw.FillShader(c, inner, Draw.VerticalIn(new SKRect(0, 0, w, h), Col.Hex("#FFF4DE"), Col.Hex("#F6DDB2")));
            Draw.InnerRim(c, inner, Col.A(Col.Hex("#A8703A"), 0.6f), 5, 4);
        }, border: [70, 40, 70, 60]);
        ui.Add("UI/Hud/target_slot", 130, 130, "round slot holding one target icon and its count", (c, w, h) =>
        {
            using var p = Shapes.Circle(w / 2f, h / 2f, w * 0.44f);
            Draw.Shadow(c, p, 0, 4, 3, 0.3f);
            Draw.Outline(c, p, Col.Hex("#C9803E"), 5);
            Draw.FillShader(c, p, Draw.Radial(new SKPoint(w / 2f, h * 0.4f), w * 0.5f, [Col.Hex("#FFFFFF"), Col.Hex("#FBE8C6")]));
            Draw.InnerRim(c, p, Col.A(Col.Hex("#A8703A"), 0.5f), 5, 4);
        });
        for (int k = 1; k <= 7; k++)
        {
            // A for loop has one k shared by all its lambdas, so each callback needs its own copy;
            // without it, one that ran after the loop would see 8.
            int colour = k;
            ui.Add("UI/Hud/juice_" + k, 64, 96, k <= 6 ? "the customer's glass of juice, colour " + k : "the customer's glass of mixed juice (breaker and rainbow orders)",
                (c, w, h) => JuiceGlass(c, w, h, colour));
        }
        ui.Add("UI/Hud/booster_bar", 240, 120, "bar along the bottom of the play scene holding the booster slots", (c, w, h) =>
        {
            // This mirrors the top bar: the lower corners fall below the canvas, so the bar meets
            // the bottom edge with straight sides, and the shadow is cast upwards by a negative
            // offset.
            using var bar = Shapes.RoundRect(new SKRect(4, 8, w - 4, h + 40), 40);
            Draw.Shadow(c, bar, 0, -3, 4, 0.3f);
            Draw.FillShader(c, bar, Draw.VerticalIn(new SKRect(0, 0, w, h), Col.Hex("#8A4A26"), Col.Hex("#5A2A12")));
            using var hi = Draw.Stroke(Col.A(Col.Hex("#E0A070"), 0.7f), 3);
            c.DrawRoundRect(new SKRect(8, 12, w - 8, h + 36), 36, 36, hi);
        }, border: [60, 50, 60, 50]);
        ui.Add("UI/Hud/booster_slot", 130, 130, "one booster slot (icon on top, badge for the count)", (c, w, h) =>
        {
            using var p = Shapes.RoundRect(new SKRect(8, 8, w - 8, h - 12), 34);
            Draw.Shadow(c, p, 0, 4, 3, 0.35f);
            Draw.Outline(c, p, Col.Hex("#4A2210"), 3);
            Draw.FillShader(c, p, Draw.VerticalIn(p.Bounds, Col.Hex("#FFE6BE"), Col.Hex("#E8B878")));
            Draw.InnerRim(c, p, Col.A(Col.Hex("#A8703A"), 0.6f), 5, 4);
            Draw.Gloss(c, p, p.Bounds, 0.4f, 0.03f, 0.35f, 0.8f);
        });
        ScoreBar(ui);
        // 90 units at 1.2 pixels each make 108 pixels, which at 120 pixels per world unit gives
        // the 0.9 in the note. Changing either number changes the star's size in the scene.
        ui.Add("Prefabs/PlayScene/UI/StarGold", 90, 90, "gold star flown to the score bar (a world sprite at 120 ppu: 0.9 units)", (c, w, h) => CommonSprites.Star(c, w, true), pxPerUnit: 1.2f);
    }

    static void ScoreBar(UiCatalog ui)
    {
        // semicircle, centre at the bottom middle; the fill is a 180-degree radial fill from the left
        const float W = 300, H = 160;
        // Builds the half ring and lends it to paint. The path is disposed when paint returns, so
        // paint must not keep it.
        void Ring(SKCanvas c, int w, int h, Action<SKCanvas, SKPath> paint)
        {
            var cx = w / 2f;
            var cy = h - 6f;
            var ro = w * 0.47f;
            var ri = w * 0.33f;
            using var ring = new SKPath();
            // The outer arc runs from the left over the top to the right, and the inner arc comes
            // back the other way. Passing false joins them with a line instead of starting a new
            // contour, so Close yields one band.
            ring.AddArc(new SKRect(cx - ro, cy - ro, cx + ro, cy + ro), 180, 180);
            ring.ArcTo(new SKRect(cx - ri, cy - ri, cx + ri, cy + ri), 0, -180, false);
            ring.Close();
            using var rounded = UiKit.StrokeToPath(ring, 1);
            using var solid = ring.Op(rounded, SKPathOp.Union)!;
            paint(c, solid);
        }
        ui.Add("UI/Hud/score_bar_bg", W, H, "semicircular score bar background (pivot at the arc centre, bottom middle)", (c, w, h) => Ring(c, w, h, (cv, p) =>
        {
            Draw.Shadow(cv, p, 0, 3, 3, 0.3f);
            Draw.Outline(cv, p, Col.Hex("#5A2A12"), 5);
            Draw.FillShader(cv, p, Draw.VerticalIn(p.Bounds, Col.Hex("#7A4A30"), Col.Hex("#4A2614")));
            // The arc centre is 6 pixels above the bottom edge, and the pivot counts upwards as a
            // fraction of the pixel height. At 1.5 pixels per unit that is 6 / 240 = 0.025. The 6
            // here, in the fill's pivot and gradients, and in Ring must stay equal.
            Draw.InnerRim(cv, p, Col.Black(0.4f), 5, 4);
        }), meta: new SpriteMeta { Pivot = [0.5f, 6f / (H * 1.5f)] });
        ui.Add("UI/Hud/score_bar_fill", W, H, "score bar fill; use a radial 180-degree fill from the left", (c, w, h) => Ring(c, w, h, (cv, p) =>
        {
            cv.Save();
            cv.ClipPath(p, antialias: true);
            // Sweep angles start at the right and run clockwise on screen, so the visible upper
            // half covers stops 0.5 to 1, from left to right. The first two stops share one colour
            // because the lower half is not part of the bar.
            using var sweep = new SKPaint { IsAntialias = true, Shader = SKShader.CreateSweepGradient(new SKPoint(w / 2f, h - 6f), [Col.Hex("#FF5A8A"), Col.Hex("#FF5A8A"), Col.Hex("#FFB02A"), Col.Hex("#FFE04A"), Col.Hex("#7ADA4A")], [0, 0.5f, 0.66f, 0.83f, 1], SKShaderTileMode.Clamp, 0, 360) };
            cv.DrawRect(0, 0, w, h, sweep);
            // The radius equals the ring's outer radius, and the ring starts at 0.33 / 0.47, about
            // 0.70 of it. The highlight therefore peaks at 0.86, close to the middle of the band,
            // and fades out at both edges.
            using var gloss = new SKPaint { IsAntialias = true, Shader = Draw.Radial(new SKPoint(w / 2f, h - 6f), w * 0.47f, [Col.White(0), Col.White(0), Col.White(0.45f), Col.White(0)], [0, 0.72f, 0.86f, 1]) };
            cv.DrawRect(0, 0, w, h, gloss);
            cv.Restore();
        }), meta: new SpriteMeta { Pivot = [0.5f, 6f / (H * 1.5f)] });
        ui.Add("UI/Hud/score_needle", 30, 130, "needle of the score bar; pivot at its foot, rotate it about the arc centre", (c, w, h) =>
        {
            using var n = Shapes.RoundedPoly([new SKPoint(w / 2f, 4), new SKPoint(w * 0.85f, h - 20), new SKPoint(w / 2f, h - 4), new SKPoint(w * 0.15f, h - 20)], 4);
            Draw.Candy(c, n, Col.Hex("#F0444E"), outline: 2.5f, gloss: 0.5f, sparkle: false, shade: Col.Hex("#5A0A10"));
            // The hub is centred 14 pixels above the bottom, the same point as the pivot, 14 / 195
            // or about 0.072 of the height, so the needle turns about its hub. Move both together.
            using var hub = Shapes.Circle(w / 2f, h - 14, w * 0.3f);
            Draw.Candy(c, hub, Col.Hex("#FFD23A"), outline: 2, gloss: 0.6f, sparkle: false, shade: Col.Hex("#8A4A00"));
        }, meta: new SpriteMeta { Pivot = [0.5f, 14f / (130 * 1.5f)] });
        ui.Add("UI/Hud/score_star_mark", 44, 44, "star mark on the score bar (gold when reached; grey variant below)", (c, w, h) => CommonSprites.Star(c, w, true));
        ui.Add("UI/Hud/score_star_mark_off", 44, 44, "star mark not yet reached", (c, w, h) => CommonSprites.Star(c, w, false));
    }
}
