using SkiaSharp;

namespace CookieCafe.ArtGen.Characters;

/// Little comic marks used on the faces.
public static class Glyphs
{
    /// The cross-shaped "annoyed" mark.
    public static SKPath Vein(float x, float y)
    {
        var p = new SKPath();
        for (var k = 0; k < 4; k++)
        {
            using var arc = new SKPath();
            arc.AddRoundRect(new SKRect(-3, -14, 3, -4), 3, 3);
            arc.Transform(SKMatrix.CreateRotationDegrees(45 + k * 90).PostConcat(SKMatrix.CreateTranslation(x, y)));
            p.AddPath(arc);
        }
        return p;
    }
}
