/*
 * Paints the small textures that the emitters in EffectFiles refer to by name. Write goes through
 * them one by one: the private Save makes a square transparent-edged drawing surface, runs the
 * given drawing code on it and stores the result under Folder, while PoofStrip builds its wider
 * animated strip and stores it itself. Coordinates are plain pixels tied to the size passed with
 * each name, so changing a size means redoing the numbers in its drawing code.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Effects;

/// Particle textures. Most are white or grey so an effect's colour can tint them.
public static class ParticleArt
{
    /// <summary>
    /// Emitter.AppendTo puts the same prefix before its sprite name, so textures and effect files
    /// agree through this one constant.
    /// </summary>
    public const string Folder = "Effects/Particles/";

    public static void Write(SpriteStore store)
    {
        // The gradient radius equals half of the 64 pixel texture and reaches alpha 0 there, so no
        // hard edge shows at the border.
        Save(store, "glow", 64, c => { using var p = new SKPaint { IsAntialias = true, Shader = Draw.Radial(new SKPoint(32, 32), 32, [Col.White(1), Col.White(0.45f), Col.White(0)], [0, 0.35f, 1]) }; c.DrawCircle(32, 32, 32, p); });
        Save(store, "spark", 64, Spark);
        Save(store, "star", 64, c =>
        {
            using var star = Shapes.Star(32, 34, 28, 13, 5, 4);
            Draw.FillShader(c, star, Draw.Radial(new SKPoint(28, 26), 34, [Col.White(1), Col.Hex("#E8E8E8"), Col.Hex("#B8B8B8")]));
            using var edge = Draw.Stroke(Col.Hex("#9A9A9A"), 2); c.DrawPath(star, edge);
            Draw.Sparkle(c, 24, 24, 3);
        });
        Save(store, "crumb", 48, Crumb);
        // The wide stroke reaches 50 + 14 / 2 = 57 pixels from the centre, leaving 7 of the 64 for
        // its blur to die out. The thin sharp ring goes on top.
        Save(store, "ring", 128, c =>
        {
            using var glow = Draw.Stroke(Col.White(0.5f), 14); glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5); c.DrawCircle(64, 64, 50, glow);
            using var ring = Draw.Stroke(Col.White(1), 5); c.DrawCircle(64, 64, 50, ring);
        });
        Save(store, "smoke", 96, c =>
        {
            using var puff = Draw.Blurred(Col.White(0.85f), 6);
            c.DrawCircle(40, 52, 24, puff); c.DrawCircle(58, 44, 22, puff); c.DrawCircle(50, 60, 20, puff);
        });
        Save(store, "confetti", 32, c =>
        {
            using var r = Shapes.RoundRect(new SKRect(9, 3, 23, 29), 3);
            Draw.FillShader(c, r, Draw.Linear(new SKPoint(9, 0), new SKPoint(23, 0), [Col.White(1), Col.Hex("#D0D0D0")]));
        });
        Save(store, "streak", 64, c =>
        {
            using var p = Draw.Blurred(Col.White(0.9f), 3);
            c.DrawOval(new SKRect(4, 26, 60, 38), p);
            using var core = Draw.Fill(Col.White(1));
            c.DrawOval(new SKRect(14, 30, 56, 34), core);
        });
        // Painted in real chocolate colours instead of grey, so a tint other than white would
        // shift them.
        Save(store, "shard", 48, c =>
        {
            using var shard = Shapes.RoundedPoly([new SKPoint(8, 14), new SKPoint(34, 6), new SKPoint(42, 30), new SKPoint(18, 42)], 3);
            Draw.Candy(c, shard, Palette.Choco, outline: 1.5f, shadow: 0.4f, gloss: 0.35f, sparkle: false, shade: Palette.DarkChoco);
        });
        Save(store, "heart", 48, c =>
        {
            using var h = Shapes.Heart(24, 25, 40);
            Draw.FillShader(c, h, Draw.Radial(new SKPoint(18, 16), 30, [Col.White(1), Col.Hex("#DADADA")]));
        });
        PoofStrip(store);
    }

    static void Spark(SKCanvas c)
    {
        using var glow = new SKPaint { IsAntialias = true, Shader = Draw.Radial(new SKPoint(32, 32), 20, [Col.White(0.7f), Col.White(0)]) };
        c.DrawCircle(32, 32, 20, glow);
        using var ray = new SKPath();
        // Four tips at the middles of the edges, joined by curves whose control points lie 3
        // pixels off the centre on each axis. That pulls the sides inwards and leaves thin rays.
        ray.MoveTo(32, 0); ray.QuadTo(35, 29, 64, 32); ray.QuadTo(35, 35, 32, 64); ray.QuadTo(29, 35, 0, 32); ray.QuadTo(29, 29, 32, 0); ray.Close();
        Draw.FillColor(c, ray, Col.White(1));
    }

    static void Crumb(SKCanvas c)
    {
        using var chunk = Shapes.RoundedPoly([new SKPoint(10, 18), new SKPoint(24, 6), new SKPoint(40, 14), new SKPoint(42, 32), new SKPoint(26, 42), new SKPoint(8, 34)], 5);
        Draw.FillShader(c, chunk, Draw.Radial(new SKPoint(20, 16), 34, [Col.Hex("#FFFFFF"), Col.Hex("#D8D8D8"), Col.Hex("#9C9C9C")], [0, 0.5f, 1]));
        using var edge = Draw.Stroke(Col.Hex("#808080"), 1.5f); c.DrawPath(chunk, edge);
        using var dot = Draw.Fill(Col.Hex("#A0A0A0"));
        c.DrawCircle(28, 28, 3, dot); c.DrawCircle(18, 30, 2, dot);
        Draw.Sparkle(c, 19, 15, 2.5f, 0.9f);
    }

    /// A puff of sugar smoke as a six-frame strip, played over each particle's life.
    static void PoofStrip(SpriteStore store)
    {
        const int n = 6, f = 96;
        using var s = Draw.Surface(n * f, f);
        var c = s.Canvas;
        for (var k = 0; k < n; k++)
        {
            // Dividing by n - 1 makes the last frame reach exactly 1: the six frames get 0, 0.2,
            // 0.4, 0.6, 0.8 and 1.
            var t = k / (n - 1f);
            var cx = k * f + f / 2f;
            // Falls from 1 to 0.15 over the strip while the blur grows from 3 to 9, so the puff
            // thins out as it spreads.
            var alpha = 1 - t * 0.85f;
            using var puff = Draw.Blurred(Col.White(alpha * 0.9f), 3 + t * 6);
            for (var i = 0; i < 6; i++)
            {
                // Six blobs 60 degrees apart; adding t turns the whole ring by one radian between
                // the first and last frame.
                var a = MathF.PI * 2 * i / 6 + t;
                // The ring widens from 8 to 30 pixels and its blobs grow from 10 to 18, while the
                // central blob fills the middle.
                var d = 8 + t * 22;
                c.DrawCircle(cx + MathF.Cos(a) * d, f / 2f + MathF.Sin(a) * d, 10 + t * 8, puff);
            }
            c.DrawCircle(cx, f / 2f, 14 + t * 6, puff);
        }
        store.Save(Folder + "poof", s, new SpriteMeta { Frames = n, Fps = 12, Loop = false }, keep: true);
    }

    /// <summary>
    /// The store takes a snapshot of the surface before it is disposed here, and keep leaves a copy
    /// in memory for later previews.
    /// </summary>
    static void Save(SpriteStore store, string name, int size, Action<SKCanvas> draw)
    {
        using var s = Draw.Surface(size, size);
        draw(s.Canvas);
        store.Save(Folder + name, s, keep: true);
    }
}
