/*
 * Paints the large scenes and map backgrounds and registers them with the UiCatalog through Write.
 * ShareCard is composed from Splash and Logo, Cafe is run once for each entry of Cafes, and
 * MapSegment once for each map palette. MapSegment draws its road first, samples it with Flatten
 * and asks ClearOfRoad where trees, lollipops and bushes may stand. Scattered details come from
 * Rng objects with fixed seeds, so adding, removing or reordering a draw changes the details that
 * come after it. Layers are painted back to front.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;
using CookieCafe.ArtGen.Pieces;

namespace CookieCafe.ArtGen.UI;

/// Full-screen art: logo, splash, café background, loading screen and the map segments.
/// Backgrounds are drawn at 1 px per canvas unit: they are soft and get stretched anyway.
public static partial class SceneArt
{
    public static void Write(UiCatalog ui)
    {
        ui.Add("UI/Logo/title", 600, 300, "game title logo \"Cookie Café\"", (c, w, h) => Logo(c, w, h));
        ui.Add("UI/Backgrounds/splash", 720, 1280, "splash scene background", (c, w, h) => Splash(c, w, h), pxPerUnit: 1);
        ui.Add("UI/Share/card", 1200, 630, "picture of a shared level result, for link previews", (c, w, h) => ShareCard(c, w, h), pxPerUnit: 1);
        // The first theme has its own sprite name, so the loop below starts at 1.
        ui.Add("UI/Backgrounds/play", 720, 1280, "play scene background: café interior behind the board (levels 1-100)", (c, w, h) => Cafe(c, w, h, Cafes[0]), pxPerUnit: 1);
        for (var k = 1; k < Cafes.Length; k++)
        {
            // A local made inside the loop body gives each callback its own theme. The for
            // variable k is shared by all passes, so a callback that read it later would see its
            // final value. The name and note are built at once: k = 1 gives cafe_2 for levels
            // 101-200.
            var theme = Cafes[k];
            ui.Add("UI/Backgrounds/cafe_" + (k + 1), 720, 1280, $"play scene background for levels {k * 100 + 1}-{k * 100 + 100}: {theme.Name}", (c, w, h) => Cafe(c, w, h, theme), pxPerUnit: 1);
        }
        ui.Add("Map/cloud_1", 300, 150, "a soft cloud drifting over the map (near layer)", (c, w, h) => Cloud(c, w, h, 1), pxPerUnit: 1);
        ui.Add("Map/cloud_2", 220, 110, "a soft cloud drifting over the map (far layer)", (c, w, h) => Cloud(c, w, h, 2), pxPerUnit: 1);
        ui.Add("Prefabs/MapScene/Loading Image", 720, 1280, "loading screen shown during scene changes", (c, w, h) => Loading(c, w, h), pxPerUnit: 1);
        ui.Add("UI/Loading/spinner", 100, 100, "loading spinner (rotate it)", (c, w, h) =>
        {
            for (var k = 0; k < 8; k++)
            {
                // Dots grow and brighten round the circle, from 5 px at 0.3 opacity to 10.6 px at
                // 0.93, so a plain rotation looks like a moving trail.
                var a = MathF.PI * 2 * k / 8;
                using var dot = Shapes.Circle(w / 2f + MathF.Cos(a) * w * 0.34f, h / 2f + MathF.Sin(a) * h * 0.34f, w * (0.05f + k * 0.008f));
                Draw.FillColor(c, dot, Col.A(Col.Hex("#FFFFFF"), 0.3f + k * 0.09f));
            }
        });
        // The first colour is the middle of the ground, the second is blended into the segment's
        // edges, and the third colours bushes and tree crowns. The soft patches alternate between
        // the first and the third.
        string[][] themes =
        [
            ["#BFE89A", "#8ACB6A", "#5CA84A"], // meadow
            ["#FFD8E8", "#F8A8C8", "#E07AA8"], // candy hills
            ["#FFE8B0", "#F0C070", "#C8904A"], // biscuit desert
            ["#C8E8FF", "#8AC0F0", "#5A90D0"], // frosty
            ["#E0C8FF", "#B090E8", "#7A5AC0"], // twilight
        ];
        for (var k = 0; k < 5; k++)
        {
            var theme = themes[k];
            // Counting from 1 matters because MapSegment multiplies the seed; 0 would stay 0.
            var seed = (uint)(k + 1);
            var index = k;
            // the edges meet the neighbouring segments halfway so the stack has no hard seam
            var below = Col.Mix(Col.Hex(theme[1]), Col.Hex(themes[Math.Max(k - 1, 0)][1]), 0.5f);
            // The upper edge of segment k and the lower edge of segment k + 1 are the same
            // half-and-half mix of the same two colours, so they match. Min and Max clamp the
            // neighbour at the ends of the stack, where a theme is mixed with itself.
            var above = Col.Mix(Col.Hex(theme[1]), Col.Hex(themes[Math.Min(k + 1, 4)][1]), 0.5f);
            ui.Add("Map/background_" + (k + 1), 720, 1280, "map segment " + (k + 1) + "; segments stack vertically, 1 at the bottom, and join seamlessly", (c, w, h) => MapSegment(c, w, h, theme, seed, index, above, below), pxPerUnit: 1);
        }
    }

    /// <summary>
    /// Positions and letter sizes follow w and h, but the outline widths are fixed in pixels, so
    /// they look thinner on a larger logo.
    /// </summary>
    static void Logo(SKCanvas c, int w, int h)
    {
        var face = UiKit.Title;
        using var cookie = TextOf("Cookie", face, h * 0.42f, w / 2f, h * 0.48f);
        using var cafe = TextOf("Café", face, h * 0.36f, w / 2f, h * 0.86f);
        foreach (var (p, top, bottom) in new[] { (cookie, "#FFE07A", "#FF9A2A"), (cafe, "#FFB8D8", "#F0508A") })
        {
            Draw.Shadow(c, p, 0, 10, 6, 0.45f);
            // A stroke straddles the letter's edge, so 26 px shows 13 outside it. The 14 px white
            // stroke covers the inner 7 of those and leaves a 6 px brown rim; the fill then hides
            // what lies inside the letters.
            using (var thick = Draw.Stroke(Col.Hex("#5A2410"), 26)) c.DrawPath(p, thick);
            using (var mid = Draw.Stroke(Col.Hex("#FFFFFF"), 14)) c.DrawPath(p, mid);
            Draw.FillShader(c, p, Draw.VerticalIn(p.Bounds, Col.Hex(top), Col.Hex(bottom)));
            c.Save();
            // The gloss is a rectangle over the upper half, and the clip confines it to the
            // letters. Its gradient spans the full height, so it is still at about 0.35 where the
            // rectangle ends, which gives a crisp shine line.
            c.ClipPath(p, antialias: true);
            using var gloss = new SKPaint { IsAntialias = true, Shader = Draw.VerticalIn(p.Bounds, Col.White(0.65f), Col.White(0.05f)) };
            c.DrawRect(new SKRect(p.Bounds.Left, p.Bounds.Top, p.Bounds.Right, p.Bounds.MidY), gloss);
            c.Restore();
        }
        // Beside the words, never over a letter.
        CookieArt.Draw(c, 3, w * 0.88f, h * 0.72f, h * 0.26f);
        CookieArt.Draw(c, 5, w * 0.12f, h * 0.72f, h * 0.24f);
        Draw.Sparkle(c, w * 0.22f, h * 0.14f, 7);
        Draw.Sparkle(c, w * 0.8f, h * 0.8f, 6);
    }

    static SKPath TextOf(string text, SKTypeface face, float size, float cx, float baseline) => UiKit.TextPath(text, face, size, cx, baseline);

    /// The splash's sky and hills in a wide frame, the logo, and the line every shared result carries.
    static void ShareCard(SKCanvas c, int w, int h)
    {
        // At 630 px high, the button areas that Splash keeps free, which start at y = 755, lie
        // below the picture and block nothing.
        Splash(c, w, h);
        c.Save();
        // Half the width minus half the logo's 720 centres it: 600 - 360 = 240. Restore undoes the
        // shift before the line of text is placed in card coordinates.
        c.Translate(w / 2f - 360, h * 0.02f);
        Logo(c, 720, 360);
        c.Restore();
        using var line = TextOf("Level Completed!", UiKit.Title, h * 0.13f, w / 2f, h * 0.8f);
        Draw.Shadow(c, line, 0, 8, 5, 0.45f);
        using (var thick = Draw.Stroke(Col.Hex("#5A2410"), 22)) c.DrawPath(line, thick);
        using (var mid = Draw.Stroke(Col.Hex("#FFFFFF"), 10)) c.DrawPath(line, mid);
        Draw.FillShader(c, line, Draw.VerticalIn(line.Bounds, Col.Hex("#9AF06A"), Col.Hex("#3EAA2A")));
    }

    static void Splash(SKCanvas c, int w, int h)
    {
        var r = new SKRect(0, 0, w, h);
        using (var sky = new SKPaint { Shader = Draw.VerticalIn(r, Col.Hex("#FFB8D0"), Col.Hex("#FFE0C0"), Col.Hex("#FFF4DE")) }) c.DrawRect(r, sky);
        using (var rays = new SKPaint { IsAntialias = true, Shader = SKShader.CreateSweepGradient(new SKPoint(w / 2f, h * 0.32f), [Col.White(0.18f), Col.White(0), Col.White(0.18f)], null) })
        {
            for (var k = 0; k < 16; k++)
            {
                using var ray = new SKPath();
                // Sixteen rays start 22.5 degrees apart and each is 0.18 radians, about 10
                // degrees, wide, so the gaps are a little wider than the rays. Their length is h,
                // enough to pass the corners of a 720 x 1280 canvas, the farthest being about 942
                // px away.
                var a0 = MathF.PI * 2 * k / 16;
                ray.MoveTo(w / 2f, h * 0.32f);
                ray.LineTo(w / 2f + MathF.Cos(a0) * h, h * 0.32f + MathF.Sin(a0) * h);
                ray.LineTo(w / 2f + MathF.Cos(a0 + 0.18f) * h, h * 0.32f + MathF.Sin(a0 + 0.18f) * h);
                ray.Close();
                using var p = Draw.Fill(Col.White(0.14f));
                c.DrawPath(ray, p);
            }
        }
        // The far ridge goes first and the nearer, lower one covers its foot. Different seeds keep
        // the two outlines from running parallel.
        Hills(c, w, h, h * 0.72f, "#F8A8C8", "#E07AA8", 11);
        Hills(c, w, h, h * 0.8f, "#FFD8A0", "#E8A860", 12);
        // Cookies strewn over the hills, kept off the play and connect buttons the scene puts on top.
        SKRect[] buttons = [new(160, 755, 560, 905), new(190, 940, 530, 1040)];
        var rng = new Rng(21);
        // Stops at 14 cookies or 400 tries, whichever comes first, so the loop ends even when the
        // buttons leave little room.
        for (int placed = 0, tries = 0; placed < 14 && tries < 400; tries++)
        {
            // The remainder keeps the result within 1 to 6 even for a draw of exactly 1; a draw of
            // 0.5 gives 1 + 3 = 4.
            var color = 1 + (int)(rng.Next() * 6) % 6;
            float x = rng.Range(40, w - 40), y = rng.Range(h * 0.55f, h * 0.95f), size = rng.Range(50, 90);
            // The box adds 16 px of air round the cookie. It is tested against the buttons only,
            // so cookies may overlap one another.
            var box = new SKRect(x - size / 2 - 16, y - size / 2 - 16, x + size / 2 + 16, y + size / 2 + 16);
            if (buttons.Any(b => b.IntersectsWith(box))) continue;
            CookieArt.Draw(c, color, x, y, size);
            placed++;
        }
    }

    /// <summary>
    /// Draws one ridge across the full width, with y as its mean height, filled down to the bottom
    /// of the canvas.
    /// </summary>
    static void Hills(SKCanvas c, int w, int h, float y, string top, string bottom, uint seed)
    {
        var rng = new Rng(seed);
        using var hill = new SKPath();
        hill.MoveTo(0, h);
        hill.LineTo(0, y);
        var x = 0f;
        while (x < w)
        {
            var step = rng.Range(140, 240);
            // Each hump ends within 20 px of y itself, not of the previous end, so the ridge can't
            // drift up or down. The last hump may run past the right edge, where the canvas cuts
            // it off.
            hill.QuadTo(x + step / 2, y - rng.Range(40, 110), x + step, y + rng.Range(-20, 20));
            x += step;
        }
        hill.LineTo(w, h);
        hill.Close();
        // The gradient starts 100 px above y. A crest rises at most about 65 px, half of the 110
        // px control height plus half of the 20 px end offset, so the whole hill lies inside it.
        Draw.FillShader(c, hill, Draw.VerticalIn(new SKRect(0, y - 100, w, h), Col.Hex(top), Col.Hex(bottom)));
        using var edge = Draw.Stroke(Col.White(0.35f), 5);
        c.DrawPath(hill, edge);
    }

    /// The café's looks by level band: the wall, the panelling, the floor tiles and the sky in the windows.
    sealed record CafeTheme(string Name, string WallTop, string WallBottom, string WainTop, string WainBottom, string TileA, string TileB, string SkyTop, string SkyBottom, bool Stars);

    /// <summary>
    /// Position decides the level band and the sprite's number: entry 0 is for levels 1-100, entry
    /// 4 for 401-500. Inserting an entry in the middle would move the later looks to other levels;
    /// appending adds a new band.
    /// </summary>
    static readonly CafeTheme[] Cafes =
    [
        new("peach café by day", "#FFE4C8", "#F8D0B0", "#C97A46", "#A85A2E", "#FFF4E4", "#E8B8A0", "#A8DCFF", "#E8F6FF", false),
        new("candy-pink café in the afternoon", "#FFE0EC", "#F8C4D8", "#C8607E", "#A04060", "#FFF2F6", "#F0B8CC", "#9AD4FF", "#FFF0F6", false),
        new("biscuit café at sunset", "#FFEAC0", "#F4D498", "#B8783A", "#8E5424", "#FFF6E0", "#E8C890", "#FF9A6A", "#FFE0A8", false),
        new("frosty café on a winter evening", "#E4F2FF", "#C8E0F8", "#5A86B8", "#3E6490", "#F4FAFF", "#B8D4EE", "#6A7AD8", "#C0C8F0", false),
        new("twilight café at night", "#ECE0FF", "#D4C2F4", "#7A5AB0", "#5A3E8A", "#F6F0FF", "#C8B4E8", "#1E2A66", "#4A5AA8", true),
    ];

    /// <summary>
    /// The puffs are translucent and overlap, so the cloud is densest where they meet. Layer 1 is
    /// more opaque than any other value of layer, and the blur scales with the height.
    /// </summary>
    static void Cloud(SKCanvas c, int w, int h, int layer)
    {
        using var puff = Draw.Blurred(Col.White(layer == 1 ? 0.85f : 0.7f), h * 0.06f);
        c.DrawOval(new SKRect(w * 0.08f, h * 0.42f, w * 0.92f, h * 0.9f), puff);
        c.DrawCircle(w * 0.35f, h * 0.45f, h * 0.3f, puff);
        c.DrawCircle(w * 0.62f, h * 0.38f, h * 0.34f, puff);
        using var shade = Draw.Blurred(Col.A(Col.Hex("#C8D8F0"), 0.35f), h * 0.05f);
        c.DrawOval(new SKRect(w * 0.15f, h * 0.7f, w * 0.85f, h * 0.9f), shade);
    }

    /// <summary>
    /// Paints one café from the wall forward: bunting, windows, wainscot, floor, and a vignette
    /// over everything. The theme changes colours and adds stars, while the layout stays the same
    /// for all looks.
    /// </summary>
    static void Cafe(SKCanvas c, int w, int h, CafeTheme theme)
    {
        // wallpaper with soft stripes
        var r = new SKRect(0, 0, w, h);
        using (var wall = new SKPaint { Shader = Draw.VerticalIn(r, Col.Hex(theme.WallTop), Col.Hex(theme.WallBottom)) }) c.DrawRect(r, wall);
        using (var stripe = Draw.Fill(Col.A(Col.Hex("#FFFFFF"), 0.35f)))
            for (var x = 0; x < w; x += 60) c.DrawRect(x, 0, 26, h * 0.62f, stripe);
        // bunting
        using (var line = Draw.Stroke(Col.Hex("#8A4A26"), 3)) c.DrawArc(new SKRect(-40, -80, w + 40, 140), 20, 140, false, line);
        string[] flags = ["#F0444E", "#FFD23A", "#3AA6F0", "#5CCB3A", "#A866F0", "#FFA02E"];
        for (var k = 0; k < 11; k++)
        {
            // Takes the middle of each of 11 equal parts of the string, so no flag hangs at its
            // very end. The angle runs backwards from 160 to 20 degrees to go left to right; flag
            // 5 gets t = 0.5 and 90 degrees, the lowest point.
            var t = (k + 0.5f) / 11;
            var a = (20 + 140 * (1 - t)) * MathF.PI / 180;
            // Centre and radii repeat the oval of the string above: half-width w/2 + 40, centre
            // height 30, half-height 110. If that rectangle changes, these must follow or the
            // flags leave the string.
            var fx = w / 2f + MathF.Cos(a) * (w / 2f + 40);
            var fy = 30 + MathF.Sin(a) * 110;
            using var flag = Shapes.RoundedPoly([new SKPoint(fx - 18, fy - 4), new SKPoint(fx + 18, fy - 4), new SKPoint(fx, fy + 34)], 4);
            Draw.Candy(c, flag, Col.Hex(flags[k % flags.Length]), outline: 2, shadow: 0.5f, gloss: 0.4f, sparkle: false, shade: Col.Dark(Col.Hex(flags[k % flags.Length]), 0.6f));
        }
        // windows with a blurred street outside
        foreach (var wx in new[] { 60f, w - 250f })
        {
            // Both windows stand 60 px from their side of the canvas: the right one starts at w -
            // 250 and is 190 wide.
            var win = new SKRect(wx, 170, wx + 190, 420);
            using var frame = Shapes.RoundRect(win, 90);
            Draw.Outline(c, frame, Col.Hex("#8A4A26"), 10);
            Draw.FillShader(c, frame, Draw.VerticalIn(win, Col.Hex(theme.SkyTop), Col.Hex(theme.SkyBottom)));
            if (theme.Stars)
            {
                // Seeding from the window's position gives the two windows different stars, with
                // seeds 67 and 477 at a width of 720.
                var sky = new Rng((uint)(wx + 7));
                c.Save();
                // Stars near the rounded corners would otherwise spill onto the frame and the
                // wall.
                c.ClipPath(frame, antialias: true);
                for (var k = 0; k < 9; k++) Draw.Sparkle(c, wx + sky.Range(12, 178), 180 + sky.Range(0, 200), sky.Range(2, 5));
                c.Restore();
            }
            using var cross = Draw.Stroke(Col.Hex("#8A4A26"), 8);
            c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, cross);
            c.DrawLine(win.Left, win.Top + 130, win.Right, win.Top + 130, cross);
            using var glare = Draw.Stroke(Col.White(0.6f), 8);
            c.DrawLine(win.Left + 30, win.Top + 150, win.Left + 70, win.Top + 110, glare);
        }
        // No shelf of jars behind the board: whatever the board's size, their coloured lids peeked over its top edge.
        // wainscot and checker floor
        var wain = new SKRect(0, h * 0.62f, w, h * 0.78f);
        using (var p = new SKPaint { Shader = Draw.VerticalIn(wain, Col.Hex(theme.WainTop), Col.Hex(theme.WainBottom)) }) c.DrawRect(wain, p);
        // The trim runs from 8 px above the wainscot to 4 px below its top, which hides the joint
        // where the wall stripes end.
        using (var trim = Draw.Fill(Col.Hex("#FFF0D8"))) c.DrawRect(0, wain.Top - 8, w, 12, trim);
        using (var panel = Draw.Stroke(Col.A(Col.Hex("#7A3A18"), 0.6f), 4))
            for (var x = 20; x < w; x += 120) c.DrawRoundRect(new SKRect(x, wain.Top + 20, x + 100, wain.Bottom - 20), 10, 10, panel);
        var floorTop = h * 0.78f;
        // Eight rows of 36 px cover 288 px, a little more than the 282 px below floorTop at 1280
        // high. A taller canvas would need more rows.
        for (var row = 0; row < 8; row++)
            for (var col = -1; col < 12; col++)
            {
                var y0 = floorTop + row * 36;
                var size = 70;
                // In C# the remainder of -1 by 2 is -1, which is still not 0, so the column left
                // of the canvas keeps the checker pattern.
                using var tile = Draw.Fill((row + col) % 2 == 0 ? Col.Hex(theme.TileA) : Col.Hex(theme.TileB));
                c.DrawRect(col * size + (row % 2) * 0, y0, size, 36, tile);
            }
        // Darkest along the wall and fading towards the viewer, which gives the flat tiles depth.
        using (var shade = new SKPaint { Shader = Draw.VerticalIn(new SKRect(0, floorTop, w, h), Col.Black(0.25f), Col.Black(0.05f)) }) c.DrawRect(0, floorTop, w, h - floorTop, shade);
        // soft vignette so the board stands out
        using var vig = new SKPaint { Shader = Draw.Radial(new SKPoint(w / 2f, h * 0.52f), h * 0.75f, [Col.Black(0), Col.Black(0), Col.Black(0.3f)], [0, 0.55f, 1]) };
        c.DrawRect(r, vig);
    }

    static void Loading(SKCanvas c, int w, int h)
    {
        var r = new SKRect(0, 0, w, h);
        using (var bg = new SKPaint { Shader = Draw.Radial(new SKPoint(w / 2f, h * 0.42f), h * 0.8f, [Col.Hex("#FFB0D0"), Col.Hex("#E85A98"), Col.Hex("#8A1A50")], [0, 0.55f, 1]) }) c.DrawRect(r, bg);
        var rng = new Rng(42);
        using (var dots = Draw.Fill(Col.White(0.12f)))
            for (var k = 0; k < 60; k++) c.DrawCircle(rng.Range(0, w), rng.Range(0, h), rng.Range(4, 16), dots);
        // The plate's radius of 170 stays inside the ring of cookies, whose inner edge is at 250 -
        // 45 = 205 px.
        using var plate = Shapes.Circle(w / 2f, h * 0.5f, 170);
        Draw.Candy(c, plate, Col.Hex("#FFF4DE"), outline: 6, gloss: 0.4f, sparkle: false, shade: Col.Hex("#8A4A26"));
        RainbowArt.Draw(c, w / 2f, h * 0.5f, 200);
        for (var k = 0; k < 6; k++)
        {
            // The quarter turn back puts cookie 1 at the top, and the rest follow clockwise every
            // 60 degrees.
            var a = MathF.PI * 2 * k / 6 - MathF.PI / 2;
            CookieArt.Draw(c, k + 1, w / 2f + MathF.Cos(a) * 250, h * 0.5f + MathF.Sin(a) * 250, 90);
        }
    }

    /// Winding-road map segment; the road enters at the bottom centre and leaves at the top centre,
    /// so segments stack without a visible join.
    static void MapSegment(SKCanvas c, int w, int h, string[] theme, uint seed, int index, SKColor top, SKColor bottom)
    {
        var r = new SKRect(0, 0, w, h);
        // Three stops: the shared edge colours at top and bottom, and the theme's own ground
        // colour between them.
        using (var ground = new SKPaint { Shader = Draw.VerticalIn(r, top, Col.Hex(theme[0]), bottom) }) c.DrawRect(r, ground);
        var rng = new Rng(seed * 7919);
        // scattered soft patches
        for (var k = 0; k < 18; k++)
        {
            using var patch = Draw.Blurred(Col.A(Col.Hex(theme[k % 2 == 0 ? 0 : 2]), 0.35f), 18);
            // Arguments are evaluated left to right, so width, height, x and y are drawn from rng
            // in that order.
            c.DrawOval(new SKRect(0, 0, rng.Range(120, 260), rng.Range(60, 130)).Offset2(rng.Range(-60, w - 60), rng.Range(40, h - 120)), patch);
        }
        // the road: an S-curve that starts and ends at x = w/2, running on past both edges along its
        // tangent so the next segment's road meets it without a step
        using var road = new SKPath();
        // This is the direction from the start of the first curve to its first control point, and
        // equally from the last control point to the end of the second: (-0.45w, -0.2h) both
        // times. That equality is what lets one segment's road continue straight into the next.
        var tangent = new SKPoint(-0.45f * w, -0.2f * h);
        float tl = tangent.Length;
        // The tangent scaled to 40 px. At 720 x 1280 this is about (-31, -25), so the road starts
        // 25 px below the canvas and ends 25 px above it.
        var run = new SKPoint(tangent.X / tl * 40, tangent.Y / tl * 40);
        road.MoveTo(w / 2f - run.X, h - run.Y);
        road.LineTo(w / 2f, h);
        road.CubicTo(w * 0.05f, h * 0.8f, w * 0.05f, h * 0.55f, w / 2f, h * 0.5f);
        // The control points on either side of the middle, (0.05w, 0.55h) and (0.95w, 0.45h),
        // mirror each other through (w/2, h/2), so the two curves join without a kink. Move them
        // only as a pair.
        road.CubicTo(w * 0.95f, h * 0.45f, w * 0.95f, h * 0.2f, w / 2f, 0);
        road.LineTo(w / 2f + run.X, run.Y);
        // The 96 px stroke lies under the 80 px one, so 8 px of it shows as a kerb on each side.
        using (var edge = Draw.Stroke(Col.Hex("#C8905A"), 96)) c.DrawPath(road, edge);
        using (var path = Draw.Stroke(Col.Hex("#FFF1D8"), 80)) c.DrawPath(road, path);
        using (var dash = Draw.Stroke(Col.A(Col.Hex("#E8C090"), 0.8f), 6)) { dash.PathEffect = SKPathEffect.CreateDash([24, 26], 0); c.DrawPath(road, dash); }
        var roadPoints = Flatten(road, 4);
        // treats and trees along the road, kept clear of it and of the level buttons on it
        for (var k = 0; k < 12; k++)
        {
            var side = k % 2 == 0 ? 0.12f : 0.88f;
            var y = h * (k + 0.5f) / 12;
            float size = rng.Range(60, 100);
            // Size and wanted x are drawn before the test, so a skipped item uses up the same
            // draws as a placed one. The 175 px are measured from the road's centre line; its
            // half-width takes 48 of them.
            if (ClearOfRoad(w * side + rng.Range(-50, 50), y, roadPoints, w, 175) is not { } x) continue;
            if (index % 2 == 0) Lollipop(c, x, y, size * 0.9f, k);
            else Tree(c, x, y, size, theme);
        }
        for (var k = 0; k < 10; k++)
        {
            // Bushes have a radius of at most 30, so they may stand closer: 110 - 48 - 30 still
            // leaves 32 px between bush and kerb.
            var y = rng.Range(60, h - 60);
            float wanted = rng.Range(40, w - 40), radius = rng.Range(18, 30);
            if (ClearOfRoad(wanted, y, roadPoints, w, 110) is not { } x) continue;
            using var bush = Shapes.Flower(x, y, radius, 5, 0.25f);
            Draw.Candy(c, bush, Col.Hex(theme[2]), outline: 2, shadow: 0.6f, gloss: 0.3f, sparkle: false, shade: Col.Dark(Col.Hex(theme[2]), 0.6f));
        }
    }

    /// <summary>
    /// Samples the path every step pixels along its length. SKPathMeasure starts with the first
    /// contour and the loop doesn't move on to another, so the path must be one unbroken line, as
    /// the road is. The last sample can fall short of the end by less than one step.
    /// </summary>
    static List<SKPoint> Flatten(SKPath path, float step)
    {
        var points = new List<SKPoint>();
        using var measure = new SKPathMeasure(path);
        for (float d = 0; d <= measure.Length; d += step)
            if (measure.GetPosition(d, out var p)) points.Add(p);
        return points;
    }

    /// <summary>
    /// The x nearest to the wanted one, on the same row, at least <paramref name="gap"/> pixels from every
    /// point of the road; none when the row has no such room.
    /// </summary>
    static float? ClearOfRoad(float wanted, float y, List<SKPoint> road, int w, float gap)
    {
        // Compares squares to spare a root for each road point. A point exactly gap away counts as
        // clear.
        bool Clear(float x)
        {
            foreach (var p in road)
                if ((p.X - x) * (p.X - x) + (p.Y - y) * (p.Y - y) < gap * gap) return false;
            return true;
        }
        // Searches outwards in steps of 8 px, so the answer is the nearest on that grid. The left
        // candidate is tried first and wins a tie; for a wanted x of 100 the order is 100, 92,
        // 108, 84. Candidates within 40 px of a side are passed over, and the result may lie
        // across the road.
        for (float off = 0; off < w; off += 8)
        {
            foreach (var x in new[] { wanted - off, wanted + off })
                if (x >= 40 && x <= w - 40 && Clear(x)) return x;
        }
        // The callers take null as a sign to leave the item out.
        return null;
    }

    /// <summary>
    /// Returns a moved copy; the size stays the same.
    /// </summary>
    static SKRect Offset2(this SKRect r, float x, float y) => new(r.Left + x, r.Top + y, r.Right + x, r.Bottom + y);

    /// <summary>
    /// The point (x, y) is the centre of the disc, not the foot of the stick, which reaches 0.9s
    /// below it. The stick is drawn first so the disc covers its top.
    /// </summary>
    static void Lollipop(SKCanvas c, float x, float y, float s, int k)
    {
        using (var stick = Draw.Stroke(Col.Hex("#FFFFFF"), s * 0.1f)) c.DrawLine(x, y, x, y + s * 0.9f, stick);
        using var disc = Shapes.Circle(x, y, s * 0.4f);
        // The same index picks the colour and its matching shade, and the remainder lets k run
        // past the six entries used.
        Draw.Candy(c, disc, Palette.Piece[k % 6], outline: 3, gloss: 0.6f, shade: Palette.Shade[k % 6]);
        using var swirl = Draw.Stroke(Col.White(0.7f), s * 0.06f);
        c.DrawArc(new SKRect(x - s * 0.22f, y - s * 0.22f, x + s * 0.22f, y + s * 0.22f), 0, 270, false, swirl);
    }

    /// <summary>
    /// The crown is painted over the trunk and reaches about 0.37s below y, so roughly the last
    /// 0.23s of the trunk shows.
    /// </summary>
    static void Tree(SKCanvas c, float x, float y, float s, string[] theme)
    {
        using var trunk = Shapes.RoundRect(new SKRect(x - s * 0.08f, y, x + s * 0.08f, y + s * 0.6f), 6);
        Draw.Candy(c, trunk, Col.Hex("#A8683A"), outline: 2.5f, gloss: 0.2f, sparkle: false, shade: Col.Hex("#4A2208"));
        using var crown = Shapes.Flower(x, y - s * 0.05f, s * 0.42f, 7, 0.15f);
        Draw.Candy(c, crown, Col.Hex(theme[2]), outline: 3, gloss: 0.5f, shade: Col.Dark(Col.Hex(theme[2]), 0.65f));
        using var dots = Draw.Fill(Col.White(0.7f));
        c.DrawCircle(x - s * 0.12f, y - s * 0.12f, s * 0.04f, dots);
        c.DrawCircle(x + s * 0.14f, y + s * 0.05f, s * 0.04f, dots);
    }
}
