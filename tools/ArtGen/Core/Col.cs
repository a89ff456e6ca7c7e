/*
 * Blends and fades colours: Light and Dark go through Mix and keep the input's alpha, while White
 * and Black go through A, which takes opacity as 0 to 1.
 */
using SkiaSharp;

namespace CookieCafe.ArtGen.Core;

/// Colour arithmetic used by every drawing.
public static class Col
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Keep t within 0 to 1: 0 gives a, 1 gives b, and a channel going from 100 to 200 at 0.25
    /// gives 125.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor(20, 8, 4, c.Alpha), t);

    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(Math.Round(alpha * 255), 0, 255));

    public static SKColor White(float alpha) => A(SKColors.White, alpha);

    public static SKColor Black(float alpha) => A(SKColors.Black, alpha);
}
