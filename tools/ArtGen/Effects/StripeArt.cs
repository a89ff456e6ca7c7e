/*
 * Draws the beam animations for the six piece colours, in a narrow and a wide version. Write calls
 * Strip for each, and Strip lays eight frames side by side on one surface, drawing three nested
 * calls of Beam per frame from the wide coloured one to the thin white core. Frames 0 to 3
 * lengthen the beam, frames 4 to 7 narrow it and lower its alpha.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Effects;

/// The column-clearing beams: a strip of frames where the beam shoots out from
/// the piece to the full 16 units, then thins and fades.
public static class StripeArt
{
    /// <summary>
    /// Ties the pixels to board units: the height of 640 divided by 40 gives the 16 units.
    /// </summary>
    public const int Ppu = 40;
    const int Frames = 8;
    const int Height = 640; // 16 units

    public static void Write(SpriteStore store)
    {
        for (var k = 1; k <= 6; k++)
        {
            Strip(store, "StripeAnim/StripeAnim" + k, Palette.Piece[k - 1], 48, 1f);
            Strip(store, "StripeAnim/BigStripeAnim" + k, Palette.Piece[k - 1], 144, 3f);
        }
    }

    /// <summary>
    /// The units argument just goes into the note; the drawn width comes from frameW.
    /// </summary>
    static void Strip(SpriteStore store, string path, SKColor color, int frameW, float units)
    {
        using var s = Draw.Surface(frameW * Frames, Height);
        var c = s.Canvas;
        for (var f = 0; f < Frames; f++)
        {
            // Grows by quarters and stays at 1 from frame 3 on. Frame 0 has 0.25, so its length is
            // 640 * (0.15 + 0.2125) = 232 pixels.
            var grow = MathF.Min(1, (f + 1) / 4f);
            // Frame 4 gives 0.8 and frame 7 gives 0.2, so the last frame is still faintly visible.
            var fade = f < 4 ? 1 : 1 - (f - 3) / 5f;
            var len = Height * (0.15f + 0.85f * grow);
            var cx = f * frameW + frameW / 2f;
            var cy = Height / 2f;
            var w = frameW * (f < 4 ? 0.8f : 0.8f - (f - 3) * 0.1f);
            c.Save();
            // Keeps blur from spilling into the neighbouring frames of the strip.
            c.ClipRect(new SKRect(f * frameW, 0, (f + 1) * frameW, Height));
            Beam(c, cx, cy, w, len, Col.A(color, 0.75f * fade), frameW * 0.16f);
            Beam(c, cx, cy, w * 0.55f, len * 0.98f, Col.A(Col.Light(color, 0.5f), 0.9f * fade), frameW * 0.08f);
            Beam(c, cx, cy, w * 0.22f, len * 0.96f, Col.White(fade), frameW * 0.03f);
            // a bright head at each end while the beam travels
            if (f < 4)
            {
                using var head = Draw.Blurred(Col.White(0.9f), frameW * 0.12f);
                c.DrawCircle(cx, cy - len / 2 + frameW * 0.3f, frameW * 0.3f, head);
                c.DrawCircle(cx, cy + len / 2 - frameW * 0.3f, frameW * 0.3f, head);
            }
            c.Restore();
        }
        store.Save(path, s, new SpriteMeta { Ppu = Ppu, Frames = Frames, Fps = 16, Loop = false, Note = $"{units} x 16 units" }, keep: true);
    }

    /// <summary>
    /// The gradient runs along the beam and is transparent at both ends, fading in over the first 8
    /// percent and out over the last.
    /// </summary>
    static void Beam(SKCanvas c, float cx, float cy, float w, float len, SKColor color, float blur)
    {
        var r = new SKRect(cx - w / 2, cy - len / 2, cx + w / 2, cy + len / 2);
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = Draw.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Col.A(color, 0), color, color, Col.A(color, 0)], [0, 0.08f, 0.92f, 1]),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        c.DrawRoundRect(r, w / 2, w / 2, p);
    }
}
