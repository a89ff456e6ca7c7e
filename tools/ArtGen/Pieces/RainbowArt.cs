/*
 * Paints a striped sugar ball of radius 0.45 s around (cx, cy). Draw lays down the shadow, outline
 * and colour sweep, then the swirl arms, shading and sprinkles, and finally the rim, gloss and
 * sparkle. The middle layers are clipped to the ball, so they may overshoot its edge freely.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// The rainbow piece: a swirled rainbow sugar ball with sprinkles.
public static class RainbowArt
{
    public static void Draw(SKCanvas c, float cx, float cy, float s)
    {
        var r = s * 0.45f;
        using var ball = Shapes.Circle(cx, cy, r);
        Core.Draw.Shadow(c, ball, 0, s * 0.045f, s * 0.03f + 1, 0.4f);
        Core.Draw.Outline(c, ball, Col.Hex("#3B1C4A"), s * 0.035f);
        // The first colour is repeated at the end so that the sweep meets itself without a seam at
        // 360 degrees. Six colours give seven stops, 60 degrees apart.
        var cols = Palette.Piece.Concat([Palette.Piece[0]]).ToArray();
        using (var sweep = new SKPaint { IsAntialias = true, Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy), cols, null, SKShaderTileMode.Clamp, 0, 360) })
        {
            c.Save();
            c.ClipPath(ball, antialias: true);
            // Moving to the centre and back makes the turn pivot on the ball, not on the canvas
            // corner. The disc is larger than the ball so that the clip alone sets its edge, and
            // Restore then undoes clip and rotation together.
            c.Translate(cx, cy);
            c.RotateDegrees(-60);
            c.Translate(-cx, -cy);
            c.DrawCircle(cx, cy, r * 1.2f, sweep);
            c.Restore();
        }
        c.Save();
        c.ClipPath(ball, antialias: true);
        // swirl arms: soft white spirals toward the centre
        for (var k = 0; k < 6; k++)
        {
            using var arm = new SKPath();
            var a0 = MathF.PI * 2 * k / 6;
            // Adding 0.05 repeatedly can land just above 1, so the limit is 1.001 to keep the
            // outermost point.
            for (var t = 0f; t <= 1.001f; t += 0.05f)
            {
                // Each arm turns 2.2 radians, about 126 degrees, while its radius grows from 0.05
                // r to r.
                var a = a0 + t * 2.2f;
                var rr = r * (0.05f + 0.95f * t);
                var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
                if (t == 0) arm.MoveTo(pt); else arm.LineTo(pt);
            }
            using var p = Core.Draw.Stroke(Col.White(0.35f), s * 0.035f);
            c.DrawPath(arm, p);
        }
        using (var shade = new SKPaint { IsAntialias = true, Shader = Core.Draw.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.5f, [Col.White(0.35f), Col.White(0), Col.Black(0.35f)], [0, 0.45f, 1]) })
            c.DrawCircle(cx, cy, r, shade);
        var rng = new Rng(77);
        for (var k = 0; k < 14; k++)
        {
            var a = rng.Range(0, MathF.PI * 2);
            // The square root spreads the sprinkles evenly by area instead of crowding the centre:
            // a draw of 0.25 gives 0.425 r, half the maximum distance.
            var d = MathF.Sqrt(rng.Next()) * r * 0.85f;
            var x = cx + MathF.Cos(a) * d;
            var y = cy + MathF.Sin(a) * d;
            using var sp = Core.Draw.Stroke(k % 2 == 0 ? Col.White(0.95f) : Col.Hex("#FFF0A0"), s * 0.028f);
            // Half a turn covers the possible directions, as a line looks the same from both ends.
            var o = rng.Range(0, MathF.PI);
            c.DrawLine(x - MathF.Cos(o) * s * 0.03f, y - MathF.Sin(o) * s * 0.03f, x + MathF.Cos(o) * s * 0.03f, y + MathF.Sin(o) * s * 0.03f, sp);
        }
        c.Restore();
        Core.Draw.InnerRim(c, ball, Col.Black(0.3f), s * 0.03f, s * 0.03f);
        Core.Draw.Gloss(c, ball, ball.Bounds, 0.75f);
        Core.Draw.Sparkle(c, cx - r * 0.4f, cy - r * 0.45f, s * 0.045f);
    }
}
