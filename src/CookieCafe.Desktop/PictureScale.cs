using CookieCafe.Engine;

namespace CookieCafe.Desktop;

/// <summary>
/// The art is made for a view 1280 pixels high. In a lower window, the pictures that are never drawn
/// larger than their own pixels in that view are decoded at the window's size: the characters' clips (the
/// interface shows them at most at their size) and the backgrounds that fill the view. The picture on
/// screen is the same, its memory 0.56 of what it was at 960 pixels high. Atlas pages stay whole (their
/// sprites lie 2 px apart), and so do effects the camera draws enlarged.
/// </summary>
public static class PictureScale
{
    /// <summary>Scales come in sixteenths, rounded up: a window resized by a pixel needs no picture again.</summary>
    const int Steps = 16;

    /// <summary>The scale the picture is decoded at in a view this high: 1 for one kept at its own size.</summary>
    public static float For(string path, int width, int height, int frames, float viewHeight)
    {
        bool character = frames > 1 && path.StartsWith("Characters/", StringComparison.Ordinal);
        bool fillsView = width == (int)ScreenInfo.ReferenceWidth && height == (int)ScreenInfo.ReferenceHeight;
        return character || fillsView ? OfView(viewHeight) : 1;
    }

    /// <summary>The view's height over the art's, in sixteenths rounded up, at most 1.</summary>
    public static float OfView(float viewHeight)
    {
        if (!(viewHeight > 0)) return 1;
        return Math.Min(Steps, MathF.Ceiling(viewHeight / ScreenInfo.ReferenceHeight * Steps - 0.001f)) / Steps;
    }

    /// <summary>The picture's size at the scale; every frame of a strip the same width, so each stays in its place.</summary>
    public static (int width, int height) Size(int width, int height, int frames, float scale)
    {
        frames = Math.Max(1, frames);
        // A strip whose frames do not divide it is read at fractions a smaller one would not keep.
        if (scale >= 1 || width % frames != 0) return (width, height);
        int frame = Math.Max(1, (int)MathF.Round(width / frames * scale, MidpointRounding.AwayFromZero));
        return (frame * frames, Math.Max(1, (int)MathF.Round(height * scale, MidpointRounding.AwayFromZero)));
    }
}
