/*
 * Registers the lucky-spin, daily-prize, avatar and level-map sprites with the UiCatalog, each
 * with a name, a pixel size, a usage note and a callback that paints it. Write is the entry point
 * and ends by calling Map for the map sprites. Short drawings are written inside their callbacks,
 * longer ones have their own method. Wheel paints the sectors and then calls WheelPrize for each,
 * which reads its icon and words from the same position in WheelPrizes. Within a drawing, the
 * order of calls is the stacking order, back to front.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;
using CookieCafe.ArtGen.Pieces;

namespace CookieCafe.ArtGen.UI;

/// Lucky spin, daily prize cards, avatar and the level buttons of the map.
public static class MiscSprites
{
    public static void Write(UiCatalog ui)
    {
        // The note spells out the prize order by hand, so it has to change together with
        // WheelPrizes. The sprite is square, which is why Wheel takes only the width.
        ui.Add("UI/Spin/wheel", 480, 480, "lucky-spin wheel, 8 sectors with their prizes; sector 1 (Bomb Start) is centred at the top, then clockwise: +5 Moves, Hammer, Row Rocket, Rainbow Blast, Oven Swap, Rainbow Start, Column Rocket", (c, w, h) => Wheel(c, w));
        ui.Add("UI/Icons/dot", 40, 40, "red dot on a map button: a prize is waiting", (c, w, h) =>
        {
            using var d = Shapes.Circle(w / 2f, h / 2f, w * 0.4f);
            Draw.Candy(c, d, Col.Hex("#F0444E"), outline: w * 0.08f, shadow: 0.6f, gloss: 0.6f, sparkle: false, shade: Col.Hex("#FFFFFF"));
        });
        ui.Add("UI/Spin/pointer", 80, 100, "pointer above the wheel, tip at the bottom", (c, w, h) =>
        {
            // The first point is the tip, at 95 of 100 px; the rounding of 10 pulls the visible
            // tip up slightly.
            using var p = Shapes.RoundedPoly([new SKPoint(w / 2f, h * 0.95f), new SKPoint(w * 0.1f, h * 0.3f), new SKPoint(w * 0.5f, h * 0.05f), new SKPoint(w * 0.9f, h * 0.3f)], 10);
            Draw.Candy(c, p, Col.Hex("#F0444E"), outline: 4, shade: Col.Hex("#6A0A10"));
            using var gem = Shapes.Circle(w / 2f, h * 0.34f, w * 0.14f);
            Draw.Candy(c, gem, Col.Hex("#FFD23A"), outline: 2, shadow: 0.3f, shade: Col.Hex("#8A4A00"));
        });
        // The empty callback leaves the button's face blank, because the label is put on top of
        // the sprite later.
        ui.Add("UI/Spin/centre_button", 130, 130, "spin button in the wheel centre; put \"SPIN\" on it", (c, w, h) => UiKit.RoundButton(c, w, Col.Hex("#FFA02E"), Col.Hex("#8A3A00"), (_, _, _, _) => { }));
        // A foreach variable is new on each pass, so each callback keeps its own value of open
        // even if it runs after the loop.
        foreach (var open in new[] { false, true })
            ui.Add("UI/Daily/card_" + (open ? "open" : "closed"), 150, 190, open ? "daily prize card, claimed / shown" : "daily prize card, not yet claimed", (c, w, h) => DailyCard(c, w, h, open));
        ui.Add("UI/Avatar/frame", 120, 120, "round frame drawn over a profile picture", (c, w, h) =>
        {
            // Both rings share one centre line: 12 px of brown under 8.4 px of gold leaves a 1.8
            // px brown edge on either side. The middle stays transparent for the picture.
            using var ring = Draw.Stroke(Col.Hex("#5A2A12"), w * 0.1f);
            c.DrawCircle(w / 2f, h / 2f, w * 0.42f, ring);
            using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.07f, Shader = Draw.VerticalIn(new SKRect(0, 0, w, h), Col.Hex("#FFF0A0"), Col.Hex("#F0A818"), Col.Hex("#B86A00")) };
            c.DrawCircle(w / 2f, h / 2f, w * 0.42f, gold);
        });
        ui.Add("UI/Avatar/default", 120, 120, "default avatar (no profile picture)", (c, w, h) => Avatar(c, w));
        Map(ui);
    }

    /// The game's default sectors, clockwise from the top (sector 1 rests under the pointer): the booster's
    /// icon and its name as the settings give it.
    static readonly (string icon, string name)[] WheelPrizes =
    [
        ("begin_bomb", "Bomb Start"), ("plus_five_moves", "+5 Moves"), ("hammer", "Hammer"), ("rocket_row", "Row Rocket"),
        ("rainbow", "Rainbow Blast"), ("oven", "Oven Swap"), ("begin_rainbow", "Rainbow Start"), ("rocket_column", "Column Rocket"),
    ];

    /// <summary>
    /// The canvas is square, so cx serves as both the x and y of the centre.
    /// </summary>
    static void Wheel(SKCanvas c, int s)
    {
        var cx = s / 2f;
        var r = s * 0.46f;
        using var outer = Shapes.Circle(cx, cx, r);
        Draw.Shadow(c, outer, 0, 8, 6, 0.4f);
        Draw.FillShader(c, outer, Draw.VerticalIn(outer.Bounds, Col.Hex("#C9803E"), Col.Hex("#6A3418")));
        // Neighbours never share a colour, so each prize reads as its own slice.
        string[] cols = ["#FF7FB0", "#FFE07A", "#7AC8FF", "#FFB04A", "#A8E07A", "#C8A4FF", "#FFE07A", "#7AD8C8"];
        // The sectors stop at 88% of the wheel's radius. The bulbs at 94% therefore sit in the
        // middle of the remaining rim.
        var ri = r * 0.88f;
        for (var k = 0; k < 8; k++)
        {
            using var seg = new SKPath();
            seg.MoveTo(cx, cx);
            // Angles run clockwise from the right, so -90 is the top, and the extra -22.5 centres
            // sector 0 on it: it spans -112.5 to -67.5. Sector 2 is centred on 0, at the right.
            // With false as the last argument the arc is joined to the centre by a line, which
            // makes the slice.
            seg.ArcTo(new SKRect(cx - ri, cx - ri, cx + ri, cx + ri), -90 - 22.5f + k * 45, 45, false);
            seg.Close();
            Draw.FillShader(c, seg, Draw.Radial(new SKPoint(cx, cx), ri, [Col.Light(Col.Hex(cols[k]), 0.65f), Col.Hex(cols[k])]));
            using var line = Draw.Stroke(Col.Hex("#FFFFFF"), s * 0.008f);
            c.DrawPath(seg, line);
        }
        // Prizes get their own pass after all the sectors, so a neighbour's fill or white border
        // can't cover a name.
        for (var k = 0; k < 8; k++) WheelPrize(c, cx, ri, k);
        // bulbs round the rim
        for (var k = 0; k < 16; k++)
        {
            // Bulbs are 22.5 degrees apart, half a sector, so the even, paler ones fall on sector
            // middles and the odd ones on the borders.
            var a = MathF.PI * 2 * k / 16;
            using var bulb = Shapes.Circle(cx + MathF.Cos(a) * r * 0.94f, cx + MathF.Sin(a) * r * 0.94f, s * 0.014f);
            Draw.Candy(c, bulb, k % 2 == 0 ? Col.Hex("#FFF6C0") : Col.Hex("#FFD23A"), outline: 1, shadow: 0, gloss: 0.6f, sparkle: false, shade: Col.Hex("#8A4A00"));
        }
        // The hub hides the point where the slices meet. At 480 px its radius is about 44, and the
        // icons start about 62 px from the centre, so they stay clear of it.
        using var hub = Shapes.Circle(cx, cx, r * 0.2f);
        Draw.Candy(c, hub, Col.Hex("#FFD23A"), outline: 4, shade: Col.Hex("#8A4A00"));
        Draw.Gloss(c, outer, outer.Bounds, 0.25f, 0.04f, 0.4f, 0.8f);
    }

    /// Sector k's prize, upright when the sector is at the top: its name along the rim, its icon inside.
    static void WheelPrize(SKCanvas c, float cx, float ri, int k)
    {
        // k must be 0 to 7, the positions in WheelPrizes.
        var (icon, name) = WheelPrizes[k];
        c.Save();
        // Turning the canvas about the wheel's centre lets everything below be laid out for the
        // top sector alone.
        c.RotateDegrees(k * 45, cx, cx);
        int size = (int)(ri * 0.36f);
        // The inner Save limits the shift to the icon; its Restore brings back the turned canvas
        // that the words still need.
        c.Save();
        c.Translate(cx - size / 2f, cx - ri * 0.5f - size / 2f);
        BoosterSprites.Icon(c, icon, size);
        c.Restore();
        // Two words go on two lines so each fits the slice's width.
        var words = name.Split(' ');
        float font = ri * 0.105f;
        // The first baseline is at 0.8 of ri and a second line sits about 0.11 lower, at 0.69,
        // just above the icon's top edge at 0.68. A bigger font or icon would make them collide.
        float y = cx - ri * 0.8f;
        for (int line = 0; line < words.Length; line++)
        {
            using var text = UiKit.TextPath(words[line], UiKit.Title, font, cx, y + line * font * 1.05f);
            UiKit.Glyph(c, text, Col.Hex("#5A2A12"), font * 0.16f);
        }
        c.Restore();
    }

    static void DailyCard(SKCanvas c, int w, int h, bool open)
    {
        // The margin is larger at the bottom, 10 px against 6, because the shadow falls downwards.
        var r = new SKRect(6, 6, w - 6, h - 10);
        using var card = Shapes.RoundRect(r, 22);
        Draw.Shadow(c, card, 0, 5, 4, 0.35f);
        if (!open)
        {
            Draw.Outline(c, card, Col.Hex("#6A3418"), 4);
            Draw.FillShader(c, card, Draw.VerticalIn(r, Col.Hex("#FF8FB8"), Col.Hex("#D84A80")));
            using var ribbon = Draw.Fill(Col.Hex("#FFD23A"));
            // The ribbons are plain rectangles as wide as the card. They end on its straight
            // sides, away from the rounded corners, so they need no clipping.
            c.DrawRect(r.MidX - 12, r.Top, 24, r.Height, ribbon);
            c.DrawRect(r.Left, r.MidY - 12, r.Width, 24, ribbon);
            using var bow = Shapes.Flower(r.MidX, r.MidY, 26, 4, 0.5f);
            Draw.Candy(c, bow, Col.Hex("#FFD23A"), outline: 3, shade: Col.Hex("#8A4A00"));
            using var q = UiKit.TextPath("?", UiKit.Title, 40, r.MidX, r.MidY + 14);
            Draw.FillColor(c, q, Col.Hex("#8A4A00"));
        }
        else
        {
            Draw.Outline(c, card, Col.Hex("#C9803E"), 4);
            Draw.FillShader(c, card, Draw.VerticalIn(r, Col.Hex("#FFFFFF"), Col.Hex("#FFE8C0")));
            // The glow fades out at 0.6 x 138 = 83 px from the middle: beyond the sides at 69 px,
            // but just short of the top and bottom at 87 px.
            using var rays = new SKPaint { IsAntialias = true, Shader = Draw.Radial(new SKPoint(r.MidX, r.MidY), r.Width * 0.6f, [Col.A(Col.Hex("#FFE07A"), 0.9f), Col.A(Col.Hex("#FFE07A"), 0)]) };
            c.DrawRoundRect(r, 22, 22, rays);
            Draw.InnerRim(c, card, Col.A(Col.Hex("#C9803E"), 0.5f), 5, 4);
        }
        Draw.Gloss(c, card, r, 0.35f, 0.02f, 0.3f, 0.85f);
    }

    static void Avatar(SKCanvas c, int s)
    {
        using var bg = Shapes.Circle(s / 2f, s / 2f, s * 0.42f);
        Draw.FillShader(c, bg, Draw.VerticalIn(bg.Bounds, Col.Hex("#BDEBFF"), Col.Hex("#7AC8FF")));
        c.Save();
        // The body's oval extends to 1.1 of the height, below the canvas; clipping to the disc
        // turns it into shoulders. The clip holds until Restore.
        c.ClipPath(bg, antialias: true);
        using var body = Shapes.Oval(new SKRect(s * 0.2f, s * 0.62f, s * 0.8f, s * 1.1f));
        Draw.Candy(c, body, Col.Hex("#FF8FB8"), outline: 2, gloss: 0.3f, sparkle: false, shade: Col.Hex("#8A1050"));
        using var head = Shapes.Circle(s / 2f, s * 0.42f, s * 0.18f);
        Draw.Candy(c, head, Col.Hex("#FFE0C8"), outline: 2, gloss: 0.3f, sparkle: false, shade: Col.Hex("#8A4A2A"));
        // Drawn after the head, because its lower edge at 0.34 overlaps the head's top at 0.24.
        using var hat = Shapes.Oval(new SKRect(s * 0.3f, s * 0.16f, s * 0.7f, s * 0.34f));
        Draw.Candy(c, hat, Col.Hex("#FFFFFF"), outline: 2, gloss: 0.3f, sparkle: false, shade: Col.Hex("#6A7A9A"));
        using var eye = Draw.Fill(Col.Hex("#3A2010"));
        c.DrawCircle(s * 0.44f, s * 0.43f, s * 0.02f, eye);
        c.DrawCircle(s * 0.56f, s * 0.43f, s * 0.02f, eye);
        using var smile = Draw.Stroke(Col.Hex("#A03030"), 2);
        // With y pointing down, 20 to 160 degrees is the lower part of the oval, so the mouth
        // curves up at its ends.
        c.DrawArc(new SKRect(s * 0.44f, s * 0.44f, s * 0.56f, s * 0.52f), 20, 140, false, smile);
        c.Restore();
    }

    static void Map(UiCatalog ui)
    {
        ui.Add("Map/path_dot", 24, 24, "dot of the path between level buttons", (c, w, h) =>
        {
            using var d = Shapes.Circle(w / 2f, h / 2f, w * 0.38f);
            Draw.Candy(c, d, Col.Hex("#FFF4DE"), outline: 2, shadow: 0.6f, gloss: 0.4f, sparkle: false, shade: Col.Hex("#8A5A2A"));
        });
        // The names do double duty: they form the sprite's path and are compared below to add the
        // glow or the lock, so a rename has to be made in both places.
        foreach (var (name, color, shade, note) in new[]
        {
            ("level_locked", "#B8B0A8", "#5A5048", "level button, locked (draw the lock icon or nothing on it)"),
            ("level_opened", "#FF8FB8", "#8A1050", "level button, played (number and stars on it)"),
            ("level_current", "#5CCB3A", "#1E6A10", "level button, the current level"),
        })
            ui.Add("Map/" + name, 100, 100, note, (c, w, h) =>
            {
                if (name == "level_current")
                {
                    // The glow is at full strength up to 30 px and gone at 50. The button covers
                    // the first 40 px, so the visible halo starts at about half strength.
                    using var glow = new SKPaint { IsAntialias = true, Shader = Draw.Radial(new SKPoint(w / 2f, h / 2f), w / 2f, [Col.A(Col.Hex("#FFF6A0"), 0.9f), Col.A(Col.Hex("#FFF6A0"), 0)], [0.6f, 1]) };
                    c.DrawCircle(w / 2f, h / 2f, w / 2f, glow);
                }
                using var ring = Shapes.Circle(w / 2f, h / 2f, w * 0.4f);
                Draw.Candy(c, ring, Col.Hex(color), outline: 3.5f, shade: Col.Hex(shade));
                using var inner = Draw.Stroke(Col.White(0.6f), 3);
                c.DrawCircle(w / 2f, h / 2f - 1, w * 0.31f, inner);
                if (name == "level_locked")
                {
                    using var l = Glyphs.Lock(w / 2f, h / 2f, w * 0.2f);
                    Draw.FillColor(c, l, Col.A(Col.Hex("#6A6058"), 0.8f));
                }
            });
        // The tip is drawn at 0.96 of the height from the top, and the pivot of 0.04 is the same
        // spot measured from the bottom. Moving one without the other would shift the marker off
        // its level.
        ui.Add("Map/player_marker", 100, 130, "player marker above the current level; point at the bottom (pivot in sprites.json)", (c, w, h) =>
        {
            using var pin = new SKPath();
            pin.AddCircle(w / 2f, h * 0.38f, w * 0.4f);
            pin.MoveTo(w * 0.2f, h * 0.58f); pin.LineTo(w / 2f, h * 0.96f); pin.LineTo(w * 0.8f, h * 0.58f); pin.Close();
            using var solid = pin.Simplify()!;
            Draw.Candy(c, solid, Col.Hex("#F0444E"), outline: 4, shade: Col.Hex("#6A0A10"));
            using var face = Shapes.Circle(w / 2f, h * 0.38f, w * 0.3f);
            Draw.FillColor(c, face, Col.Hex("#FFFFFF"));
            CookieArt.Draw(c, 5, w / 2f, h * 0.39f, w * 0.48f, shadow: false);
        }, meta: new SpriteMeta { Pivot = [0.5f, 0.04f] });
    }
}
