using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// One silhouette per colour so the pieces read without colour:
/// blue round, green square, orange flower, purple drop, red heart, yellow star.
public static class CookieShape
{
    /// Outline path of colour 1..6 centred at (cx, cy); s is the nominal art size (about 100 on a piece).
    public static SKPath Of(int color, float cx, float cy, float s) => color switch
    {
        1 => Shapes.Circle(cx, cy, s * 0.44f),
        2 => Shapes.RoundRect(new SKRect(cx - s * 0.41f, cy - s * 0.41f, cx + s * 0.41f, cy + s * 0.41f), s * 0.13f),
        3 => Shapes.Flower(cx, cy, s * 0.47f, 6, 0.2f),
        4 => Shapes.Drop(cx, cy + s * 0.01f, s * 0.94f),
        5 => Shapes.Heart(cx, cy + s * 0.04f, s * 0.96f),
        6 => Shapes.Star(cx, cy + s * 0.03f, s * 0.52f, s * 0.27f, 5, s * 0.07f),
        _ => Shapes.Circle(cx, cy, s * 0.44f),
    };
}
