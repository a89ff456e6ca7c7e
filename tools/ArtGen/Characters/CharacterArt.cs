using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Characters;

/// A cute, flat-shaded chibi figure drawn from a pose, 240 x 320 per frame.
public static class CharacterArt
{
    public const int W = 240, H = 320;

    public static void Frame(SKCanvas c, CharacterLook look, Pose pose, float ox, SKColor cupColor)
    {
        c.Save();
        c.Translate(ox + W / 2f, 0);
        var hip = pose.Sitting ? 232f : 238f;
        var by = pose.BodyY;
        var outline = Col.Hex("#3A2218");
        // shadow on the floor
        using (var sh = Draw.Blurred(Col.Black(0.22f), 5)) c.DrawOval(new SKRect(-62, 300, 62, 316), sh);
        if (pose.Sitting)
        {
            using var stool = Shapes.RoundRect(new SKRect(-52, 250, 52, 268), 8);
            Draw.Candy(c, stool, Col.Hex("#C9803E"), outline: 3, shadow: 0.5f, gloss: 0.4f, sparkle: false, shade: Col.Hex("#4A2208"));
            using var leg = Draw.Stroke(Col.Hex("#6A3418"), 8);
            c.DrawLine(0, 268, 0, 306, leg);
        }
        // legs
        Limb(c, -18, hip + by, pose.Sitting ? -80 : pose.LegL, pose.Sitting ? 34 : 58, 14, Col.Dark(look.Shirt, 0.45f), outline, Col.Hex("#5A3020"));
        Limb(c, 18, hip + by, pose.Sitting ? 80 : pose.LegR, pose.Sitting ? 34 : 58, 14, Col.Dark(look.Shirt, 0.45f), outline, Col.Hex("#5A3020"));
        c.Save();
        c.Translate(0, by);
        c.RotateDegrees(pose.Lean, 0, hip);
        // back arm
        Limb(c, 40, 172, pose.ArmR, 62, 11, look.Shirt, outline, look.Skin);
        // body
        using var body = Shapes.RoundRect(new SKRect(-46, 150, 46, hip + 6), 34);
        Fill(c, body, look.Shirt, outline);
        if (look.Apron)
        {
            using var apron = Shapes.RoundRect(new SKRect(-32, 176, 32, hip + 4), 14);
            Fill(c, apron, Col.Hex("#FFFFFF"), outline);
            using var pocket = Draw.Stroke(Col.A(look.Accent, 0.9f), 4);
            c.DrawRoundRect(new SKRect(-14, 206, 14, 224), 6, 6, pocket);
        }
        else
        {
            using var bow = Shapes.RoundedPoly([new SKPoint(0, 160), new SKPoint(-16, 152), new SKPoint(-16, 168), new SKPoint(0, 160), new SKPoint(16, 152), new SKPoint(16, 168)], 3);
            Fill(c, bow, look.Accent, outline);
        }
        // front arm (holds the cup when drinking)
        Limb(c, -40, 172, pose.ArmL, 62, 11, look.Shirt, outline, look.Skin);
        if (pose.Cup)
        {
            var a = (pose.ArmL + 90) * MathF.PI / 180;
            var hx = -40 + MathF.Cos(a) * 62;
            var hy = 172 + MathF.Sin(a) * 62;
            using var cup = Shapes.RoundRect(new SKRect(hx - 13, hy - 30, hx + 13, hy + 4), 6);
            Fill(c, cup, Col.Hex("#FFFFFF"), outline);
            using var juice = Draw.Fill(cupColor);
            c.DrawRect(hx - 10, hy - 24, 20, 10, juice);
            using var straw = Draw.Stroke(look.Accent, 4);
            c.DrawLine(hx + 4, hy - 28, hx + 12, hy - 46, straw);
        }
        Head(c, look, pose, outline);
        c.Restore();
        c.Restore();
    }

    static void Head(SKCanvas c, CharacterLook look, Pose pose, SKColor outline)
    {
        const float hx = 0, hy = 96, hr = 70;
        // hair behind
        if (look.HairStyle == 1)
        {
            using var back = Shapes.RoundRect(new SKRect(-76, 70, 76, 176), 40);
            Fill(c, back, look.Hair, outline);
        }
        using var head = Shapes.Circle(hx, hy, hr);
        Fill(c, head, look.Skin, outline);
        // hair on top
        using (var fringe = new SKPath())
        {
            fringe.AddArc(new SKRect(hx - hr - 4, hy - hr - 6, hx + hr + 4, hy + hr - 10), 180, 180);
            fringe.QuadTo(hx + 40, hy - 20, hx + 10, hy - 36);
            fringe.QuadTo(hx - 30, hy - 18, hx - hr - 4, hy - 8);
            fringe.Close();
            Fill(c, fringe, look.Hair, outline);
        }
        if (look.HairStyle == 2)
        {
            using var bun = Shapes.Circle(hx, hy - hr + 4, 22);
            Fill(c, bun, look.Hair, outline);
        }
        if (look.HairStyle == 3)
        {
            using var cap = Shapes.RoundRect(new SKRect(hx - 60, hy - hr - 26, hx + 60, hy - hr + 20), 22);
            Fill(c, cap, Col.Hex("#FFFFFF"), outline);
        }
        // face
        var ey = hy + 6;
        using var ink = Draw.Fill(Col.Hex("#2A1810"));
        using var inkLine = Draw.Stroke(Col.Hex("#2A1810"), 4.5f);
        foreach (var ex in new[] { -24f, 24f })
        {
            if (pose.Eyes > 0.5f)
            {
                c.DrawOval(new SKRect(hx + ex - 8, ey - 11, hx + ex + 8, ey + 11), ink);
                using var glint = Draw.Fill(Col.White(1));
                c.DrawCircle(hx + ex - 2.5f, ey - 5, 3.5f, glint);
            }
            else c.DrawArc(new SKRect(hx + ex - 10, ey - 6, hx + ex + 10, ey + 6), 20, 140, false, inkLine);
            if (pose.Angry)
                c.DrawLine(hx + ex - 12 * MathF.Sign(ex), ey - 22, hx + ex + 10 * MathF.Sign(ex), ey - 14, inkLine);
        }
        using var cheek = Draw.Fill(Col.A(Col.Hex("#FF7A8A"), pose.Blush ? 0.7f : 0.4f));
        c.DrawOval(new SKRect(hx - 48, ey + 12, hx - 30, ey + 22), cheek);
        c.DrawOval(new SKRect(hx + 30, ey + 12, hx + 48, ey + 22), cheek);
        var my = ey + 26;
        switch (pose.Mouth)
        {
            case 1:
                using (var m = new SKPath())
                {
                    m.MoveTo(hx - 14, my - 4); m.QuadTo(hx, my + 20, hx + 14, my - 4); m.Close();
                    Fill(c, m, Col.Hex("#C8404A"), Col.Hex("#2A1810"));
                }
                break;
            case 2: c.DrawArc(new SKRect(hx - 12, my, hx + 12, my + 14), 200, 140, false, inkLine); break;
            case 3: c.DrawOval(new SKRect(hx - 6, my - 4, hx + 6, my + 8), ink); break;
            default: c.DrawArc(new SKRect(hx - 12, my - 10, hx + 12, my + 6), 20, 140, false, inkLine); break;
        }
        if (pose.Tear >= 0)
        {
            // a drop that runs from the eye down the cheek
            var ty = ey + 10 + pose.Tear * 34;
            using var drop = new SKPath();
            drop.MoveTo(hx + 24, ty - 9);
            drop.CubicTo(hx + 32, ty, hx + 30, ty + 8, hx + 24, ty + 8);
            drop.CubicTo(hx + 18, ty + 8, hx + 16, ty, hx + 24, ty - 9);
            drop.Close();
            Fill(c, drop, Col.Hex("#7AD0FF"), Col.Hex("#2A6A9A"));
        }
        if (pose.Sparkle)
        {
            Draw.Sparkle(c, hx + 78, hy - 60, 7);
            Draw.Sparkle(c, hx - 80, hy - 40, 5);
        }
        if (pose.Angry)
        {
            using var puff = Draw.Fill(Col.A(Col.Hex("#FF4A4A"), 0.85f));
            using var vein = Glyphs.Vein(hx + 52, hy - 52);
            c.DrawPath(vein, puff);
        }
    }

    static void Limb(SKCanvas c, float x, float y, float angle, float len, float w, SKColor sleeve, SKColor outline, SKColor end)
    {
        var a = (angle + 90) * MathF.PI / 180;
        var ex = x + MathF.Cos(a) * len;
        var ey = y + MathF.Sin(a) * len;
        using var o = Draw.Stroke(outline, w * 2 + 6);
        c.DrawLine(x, y, ex, ey, o);
        using var s = Draw.Stroke(sleeve, w * 2);
        c.DrawLine(x, y, ex, ey, s);
        using var hand = Shapes.Circle(ex, ey, w + 1);
        Fill(c, hand, end, outline);
    }

    static void Fill(SKCanvas c, SKPath p, SKColor color, SKColor outline)
    {
        Draw.Outline(c, p, outline, 3);
        Draw.FillShader(c, p, Draw.VerticalIn(p.Bounds, Col.Light(color, 0.12f), color, Col.Dark(color, 0.12f)));
        using var hi = Draw.Stroke(Col.White(0.25f), 3);
        c.Save();
        c.ClipPath(p, antialias: true);
        c.Translate(0, 4);
        c.DrawPath(p, hi);
        c.Restore();
    }
}
