/*
 * Paints paths onto a Skia canvas, from single effects up to a complete candy finish. Fill, Stroke
 * and Blurred build paints, Linear and Radial build gradients, and the painting methods draw with
 * them. Candy stacks those layers from the shadow at the back to the sparkle on top, so its order
 * of calls decides what stays visible. Methods that clip or translate do so between Save and
 * Restore, which hands the canvas back in its earlier state. Surface and Snapshot start and finish
 * an off-screen drawing, and the caller disposes what they return.
 */
using SkiaSharp;

namespace CookieCafe.ArtGen.Core;

/// The shared painting vocabulary: shadows, outlines, soft gradients, gloss.
public static class Draw
{
    public static SKSurface Surface(int w, int h)
    {
        var s = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        s.Canvas.Clear(SKColors.Transparent);
        return s;
    }

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// A sigma of 0 or less attaches no mask filter, so the edge stays sharp.
    /// </summary>
    public static SKPaint Blurred(SKColor c, float sigma)
    {
        var p = Fill(c);
        if (sigma > 0) p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return p;
    }

    /// <summary>
    /// A null pos spreads the colours evenly; otherwise it needs one ascending position from 0 to 1
    /// per colour. Clamp continues the end colours beyond a and b.
    /// </summary>
    public static SKShader Linear(SKPoint a, SKPoint b, SKColor[] colors, float[]? pos = null) =>
        SKShader.CreateLinearGradient(a, b, colors, pos, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint c, float r, SKColor[] colors, float[]? pos = null) =>
        SKShader.CreateRadialGradient(c, r, colors, pos, SKShaderTileMode.Clamp);

    public static SKShader VerticalIn(SKRect r, params SKColor[] colors) =>
        Linear(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), colors);

    public static void Shadow(SKCanvas c, SKPath path, float dx, float dy, float sigma, float alpha)
    {
        using var p = Blurred(Col.Black(alpha), sigma);
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    public static void Outline(SKCanvas c, SKPath path, SKColor color, float width)
    {
        // A stroke is centred on its path, so the doubled width leaves the requested width outside
        // the shape. The inner half is visible until a fill covers it, which is why Candy outlines
        // before it fills.
        using var p = Stroke(color, width * 2);
        c.DrawPath(path, p);
    }

    public static void FillShader(SKCanvas c, SKPath path, SKShader shader)
    {
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, p);
    }

    public static void FillColor(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = Fill(color);
        c.DrawPath(path, p);
    }

    /// Inner darkening along the shape's rim (reads as volume).
    public static void InnerRim(SKCanvas c, SKPath path, SKColor color, float width, float sigma)
    {
        c.Save();
        // The clip keeps just the inner half of the doubled stroke and stops the blur from
        // spilling past the silhouette.
        c.ClipPath(path, antialias: true);
        using var p = Stroke(color, width * 2);
        if (sigma > 0) p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// Glossy highlight cap over the top of a shape.
    public static void Gloss(SKCanvas c, SKPath clip, SKRect bounds, float strength = 0.75f, float top = 0.07f, float height = 0.42f, float width = 0.72f)
    {
        var w = bounds.Width * width;
        // With the defaults, a 100 by 100 box at the origin gets an oval from x 14 to 86 and y 7
        // to 49.
        var r = new SKRect(bounds.MidX - w / 2, bounds.Top + bounds.Height * top, bounds.MidX + w / 2, bounds.Top + bounds.Height * (top + height));
        c.Save();
        c.ClipPath(clip, antialias: true);
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = Linear(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [Col.White(strength), Col.White(strength * 0.35f), Col.White(0)], [0, 0.55f, 1]),
        };
        c.DrawOval(r, p);
        c.Restore();
    }

    public static void Sparkle(SKCanvas c, float x, float y, float r, float alpha = 0.95f)
    {
        using var glow = Blurred(Col.White(alpha * 0.6f), r * 0.8f);
        c.DrawCircle(x, y, r * 1.3f, glow);
        using var dot = Fill(Col.White(alpha));
        c.DrawCircle(x, y, r * 0.55f, dot);
    }

    /// The standard glossy candy treatment for a filled silhouette.
    public static void Candy(SKCanvas c, SKPath path, SKColor baseColor, float outline = 3.5f, float shadow = 1f, float gloss = 0.75f, bool sparkle = true, SKColor? shade = null)
    {
        // The deep tone drives the outline, the gradient's dark end and the rim, so passing a
        // shade changes all three together.
        var deep = shade ?? Col.Dark(baseColor, 0.6f);
        var b = path.Bounds;
        // At shadow 1, a shape 100 px high gets an offset of 4.5 px and a sigma of 4; the added 1
        // keeps small shapes' shadows soft.
        if (shadow > 0) Shadow(c, path, 0, b.Height * 0.045f * shadow, b.Height * 0.03f * shadow + 1, 0.38f);
        Outline(c, path, Col.Mix(baseColor, deep, 0.9f), outline);
        var light = Col.Light(baseColor, 0.42f);
        var dark = Col.Mix(baseColor, deep, 0.45f);
        var r = MathF.Max(b.Width, b.Height);
        // The centre sits up and to the left, so the light seems to come from there. For a 100 px
        // square it lies 18 px left of and 22 px above the middle, and the plain base colour is
        // reached 40 px out.
        FillShader(c, path, Radial(new SKPoint(b.MidX - b.Width * 0.18f, b.MidY - b.Height * 0.22f), r * 0.8f, [light, baseColor, dark], [0, 0.5f, 1]));
        InnerRim(c, path, Col.A(Col.Mix(baseColor, deep, 0.7f), 0.55f), outline * 0.9f, outline * 0.9f);
        // reflected light along the bottom edge
        c.Save();
        c.ClipPath(path, antialias: true);
        using (var refl = Blurred(Col.A(Col.Light(baseColor, 0.6f), 0.35f), b.Height * 0.05f))
            c.DrawOval(new SKRect(b.Left + b.Width * 0.25f, b.Bottom - b.Height * 0.2f, b.Right - b.Width * 0.25f, b.Bottom - b.Height * 0.04f), refl);
        c.Restore();
        if (gloss > 0) Gloss(c, path, b, gloss);
        if (sparkle) Sparkle(c, b.Left + b.Width * 0.3f, b.Top + b.Height * 0.24f, b.Width * 0.035f + 0.8f);
    }

    /// Draws a bitmap scaled into a rectangle with smooth sampling.
    public static void Blit(SKCanvas c, SKBitmap bmp, SKRect dest, float alpha = 1)
    {
        using var img = SKImage.FromBitmap(bmp);
        // For a colour bitmap just the paint's alpha matters, fading the whole picture evenly.
        using var p = new SKPaint { IsAntialias = true, Color = Col.White(alpha) };
        c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), p);
    }

    public static SKBitmap Snapshot(SKSurface s)
    {
        using var img = s.Snapshot();
        return SKBitmap.FromImage(img);
    }
}
