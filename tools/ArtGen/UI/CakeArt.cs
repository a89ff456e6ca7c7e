/*
 * Draws ten layered cakes, each in four stages, and registers the forty sprites with a UiCatalog.
 * Draw paints a stage from scratch on every call: plate, tiers from the bottom up, then the extras
 * that the stage allows. Tier adds icing from stage 2, Decorations run from stage 3 and Topper
 * from stage 4, so a later stage repeats all of the earlier ones. The layout depends only on the
 * cake number and the size, which keeps the stages of one cake in register when they are swapped.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.UI;

/// Ten cakes, each in four stages from bare sponge to fully decorated.
public static class CakeArt
{
    /// <summary>
    /// The row is picked by cake number, and the topper text must match a case in Topper; any other
    /// text there gives the crown.
    /// </summary>
    static readonly (string sponge, string cream, string frosting, string deco, string topper)[] Flavours =
    [
        ("#F6D08A", "#FFFFFF", "#FF8FB8", "#E8203A", "cherry"),
        ("#8A4A26", "#FFE8C8", "#5A2A14", "#FF6FA8", "star"),
        ("#FFE08A", "#FFF6D0", "#FFE04A", "#5CCB3A", "lemon"),
        ("#F6C0D0", "#FFFFFF", "#C8A4FF", "#FFD23A", "candle"),
        ("#B8E08A", "#FFFFFF", "#7ADA9A", "#FF6FA8", "strawberry"),
        ("#F6D08A", "#FFFFFF", "#7AC8FF", "#FFFFFF", "star"),
        ("#E8A060", "#FFF0D8", "#FF9A3A", "#8A4A26", "cherry"),
        ("#6A3418", "#FFFFFF", "#F0444E", "#FFFFFF", "strawberry"),
        ("#FFF0D0", "#FFE8F0", "#FFFFFF", "#FF5A8A", "candle"),
        ("#D8B0FF", "#FFFFFF", "#FFD23A", "#3AA6F0", "crown"),
    ];

    public static void Write(UiCatalog ui)
    {
        for (var n = 1; n <= 10; n++)
            for (var stage = 1; stage <= 4; stage++)
            {
                // The loop variables are copied because the lambda would otherwise share them with
                // every later pass and could draw the wrong cake.
                var (cake, st) = (n, stage);
                ui.Add("Cakes/cake_" + n + "_" + stage, 160, 160, stage == 1 ? "cake " + n + ", stage 1 (bare) .. 4 (fully decorated)" : "cake " + n + ", stage " + stage, (c, w, h) => Draw(c, cake, st, w));
            }
    }

    public static void Draw(SKCanvas c, int n, int stage, int s)
    {
        // Cake numbers start at 1. Numbers past the last row wrap round, so 11 looks up the same
        // flavour as 1, while 0 would give index -1 and throw.
        var f = Flavours[(n - 1) % Flavours.Length];
        var cx = s / 2f;
        // plate
        using (var plate = Shapes.Oval(new SKRect(s * 0.06f, s * 0.78f, s * 0.94f, s * 0.94f)))
            Core.Draw.Candy(c, plate, Col.Hex("#FFFFFF"), outline: s * 0.015f, gloss: 0.3f, sparkle: false, shade: Col.Hex("#6A7A9A"));
        // Cakes 3, 6 and 9 get three lower tiers, the others two taller ones.
        var tiers = n % 3 == 0 ? 3 : 2;
        var bottom = s * 0.84f;
        var width = s * 0.72f;
        for (var t = 0; t < tiers; t++)
        {
            var th = s * (tiers == 3 ? 0.17f : 0.22f);
            var top = bottom - th;
            var r = new SKRect(cx - width / 2, top, cx + width / 2, bottom);
            Tier(c, r, f, stage, s);
            // Each tier sinks 0.02 into the one below, so no gap shows. With two tiers the tops
            // lie at 0.62 and 0.42 of s, and bottom ends at 0.44; with three it ends at 0.39.
            bottom = top + s * 0.02f;
            width *= 0.74f;
        }
        var topY = bottom;
        // The loop has already narrowed the width for a tier that is not drawn, so dividing by
        // 0.74 brings back the width of the top tier: 0.72 * 0.74, about 0.53 of s, on a two-tier
        // cake.
        if (stage >= 3) Decorations(c, f.deco, cx, topY, width / 0.74f, s, n);
        if (stage >= 4) Topper(c, f.topper, cx, topY, s);
    }

    static void Tier(SKCanvas c, SKRect r, (string sponge, string cream, string frosting, string deco, string topper) f, int stage, int s)
    {
        using var body = Shapes.RoundRect(r, s * 0.04f);
        Core.Draw.Candy(c, body, Col.Hex(f.sponge), outline: s * 0.015f, shadow: 0.4f, gloss: 0.2f, sparkle: false, shade: Col.Dark(Col.Hex(f.sponge), 0.6f));
        // cream filling line
        using (var cream = Core.Draw.Stroke(Col.Hex(f.cream), s * 0.025f))
            c.DrawLine(r.Left + s * 0.01f, r.MidY, r.Right - s * 0.01f, r.MidY, cream);
        // Stage 1 stops here with only the sponge and its cream line.
        if (stage < 2) return;
        // frosting with drips
        using var icing = new SKPath();
        // The icing overhangs the sponge by 0.01 at each side and rises 0.015 above it, so it
        // reads as a layer poured over the tier.
        icing.MoveTo(r.Left - s * 0.01f, r.Top + s * 0.03f);
        icing.QuadTo(r.Left - s * 0.01f, r.Top - s * 0.015f, r.Left + s * 0.04f, r.Top - s * 0.015f);
        icing.LineTo(r.Right - s * 0.04f, r.Top - s * 0.015f);
        icing.QuadTo(r.Right + s * 0.01f, r.Top - s * 0.015f, r.Right + s * 0.01f, r.Top + s * 0.03f);
        var drips = 5;
        // The top edge ended at the right, so the drips are laid from right to left to go on from
        // there. A quadratic curve reaches only half way to its control point: even steps, with a
        // depth of 0.07, hang about 0.035 of s, and odd ones about 0.02.
        for (var k = drips; k >= 0; k--)
        {
            var x = r.Left + r.Width * k / drips;
            var depth = (k % 2 == 0 ? 0.07f : 0.04f) * s;
            icing.QuadTo(x + r.Width / drips * 0.5f, r.Top + s * 0.03f + depth, x, r.Top + s * 0.03f);
        }
        icing.Close();
        Core.Draw.Candy(c, icing, Col.Hex(f.frosting), outline: s * 0.012f, shadow: 0.3f, gloss: 0.6f, sparkle: false, shade: Col.Dark(Col.Hex(f.frosting), 0.5f));
    }

    static void Decorations(SKCanvas c, string deco, float cx, float topY, float width, int s, int n)
    {
        // The seed comes from the cake number alone, so stages 3 and 4 ask for the same scatter
        // and the sprinkles do not jump when the topper appears.
        var rng = new Rng((uint)(n * 31));
        for (var k = 0; k < 5; k++)
        {
            var x = cx - width * 0.36f + width * 0.72f * k / 4;
            using var dot = Shapes.Circle(x, topY + s * 0.005f, s * 0.028f);
            Core.Draw.Candy(c, dot, Col.Hex(deco), outline: s * 0.008f, shadow: 0.2f, gloss: 0.7f, sparkle: false, shade: Col.Dark(Col.Hex(deco), 0.6f));
        }
        string[] sprinkles = ["#FFE45A", "#7AE0FF", "#9CF06A", "#FFFFFF", "#FF9A3A", "#B48CFF"];
        for (var k = 0; k < 14; k++)
        {
            var x = cx + rng.Range(-0.34f, 0.34f) * s;
            var y = topY + rng.Range(0.06f, 0.4f) * s;
            // Keeps sprinkles from starting near the plate. A two-tier cake can reach 0.44 + 0.4 =
            // 0.84 and loses some here; a three-tier one ends at 0.79. A skipped sprinkle draws no
            // angle, so the random values after it shift along.
            if (y > s * 0.8f) continue;
            using var p = Core.Draw.Stroke(Col.Hex(sprinkles[k % sprinkles.Length]), s * 0.014f);
            var o = rng.Range(0, MathF.PI);
            c.DrawLine(x, y, x + MathF.Cos(o) * s * 0.025f, y + MathF.Sin(o) * s * 0.025f, p);
        }
    }

    static void Topper(SKCanvas c, string topper, float cx, float topY, int s)
    {
        switch (topper)
        {
            case "cherry":
                // The stem starts inside the fruit and is drawn first, so the cherry hides its
                // foot.
                using (var stem = Core.Draw.Stroke(Col.Hex("#4A7A1C"), s * 0.012f)) c.DrawLine(cx, topY - s * 0.06f, cx + s * 0.03f, topY - s * 0.13f, stem);
                using (var ch = Shapes.Circle(cx, topY - s * 0.04f, s * 0.05f)) Core.Draw.Candy(c, ch, Col.Hex("#E8203A"), outline: s * 0.01f, gloss: 0.8f, shade: Col.Hex("#6A0412"));
                break;
            case "star":
                using (var st = Shapes.Star(cx, topY - s * 0.08f, s * 0.08f, s * 0.04f, 5, s * 0.01f)) Core.Draw.Candy(c, st, Col.Hex("#FFD23A"), outline: s * 0.01f, gloss: 0.7f, shade: Col.Hex("#A04A00"));
                break;
            case "candle":
                using (var cd = Shapes.RoundRect(new SKRect(cx - s * 0.018f, topY - s * 0.14f, cx + s * 0.018f, topY), s * 0.01f)) Core.Draw.Candy(c, cd, Col.Hex("#7AC8FF"), outline: s * 0.008f, shadow: 0, gloss: 0.4f, sparkle: false, shade: Col.Hex("#0E3E80"));
                // The blurred glow goes down first and the smaller pale core on top of it; the
                // reverse order would veil the core.
                using (var fl = Core.Draw.Blurred(Col.Hex("#FFD040"), s * 0.01f)) c.DrawOval(new SKRect(cx - s * 0.02f, topY - s * 0.21f, cx + s * 0.02f, topY - s * 0.145f), fl);
                using (var fl = Core.Draw.Fill(Col.Hex("#FFF6C0"))) c.DrawOval(new SKRect(cx - s * 0.009f, topY - s * 0.195f, cx + s * 0.009f, topY - s * 0.155f), fl);
                break;
            case "lemon":
                using (var l = Shapes.Circle(cx, topY - s * 0.04f, s * 0.05f)) Core.Draw.Candy(c, l, Col.Hex("#FFE23A"), outline: s * 0.01f, gloss: 0.6f, shade: Col.Hex("#A06A00"));
                break;
            case "strawberry":
                using (var sb = Shapes.Heart(cx, topY - s * 0.05f, s * 0.1f)) Core.Draw.Candy(c, sb, Col.Hex("#F23A48"), outline: s * 0.01f, gloss: 0.6f, shade: Col.Hex("#6A0A14"));
                break;
            // The crown has no case of its own, so it also stands in for any unknown topper name.
            default:
                using (var cr = Shapes.RoundedPoly([new SKPoint(cx - s * 0.07f, topY), new SKPoint(cx - s * 0.08f, topY - s * 0.09f), new SKPoint(cx - s * 0.035f, topY - s * 0.05f), new SKPoint(cx, topY - s * 0.11f), new SKPoint(cx + s * 0.035f, topY - s * 0.05f), new SKPoint(cx + s * 0.08f, topY - s * 0.09f), new SKPoint(cx + s * 0.07f, topY)], s * 0.008f))
                    Core.Draw.Candy(c, cr, Col.Hex("#FFD23A"), outline: s * 0.01f, gloss: 0.7f, shade: Col.Hex("#A04A00"));
                break;
        }
        Core.Draw.Sparkle(c, cx + s * 0.3f, topY + s * 0.05f, s * 0.02f);
        Core.Draw.Sparkle(c, cx - s * 0.32f, topY + s * 0.15f, s * 0.015f);
    }
}
