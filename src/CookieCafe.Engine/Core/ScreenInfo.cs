namespace CookieCafe.Engine;

/// <summary>
/// The window and the game area inside it: the one place that decides the area's shape. A window taller
/// than wide (or square) shows a 9:16 portrait area with bars; a wider one a landscape area as wide as the
/// window, between 4:3 and 21:9 (bars beyond those). The canvases are always 1280 units tall, so in
/// landscape they are wider than the portrait 720.
/// </summary>
public sealed class ScreenInfo
{
    public const float ReferenceWidth = 720, ReferenceHeight = 1280;
    /// <summary>The portrait area's width over its height.</summary>
    public const float Aspect = ReferenceWidth / ReferenceHeight;
    public const float MinLandscapeAspect = 4f / 3f, MaxLandscapeAspect = 21f / 9f;

    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }
    public float ViewX { get; private set; }
    public float ViewY { get; private set; }
    public float ViewWidth { get; private set; }
    public float ViewHeight { get; private set; }
    public ScreenShape Shape { get; private set; }
    /// <summary>The game area's width over its height (exactly <see cref="Aspect"/> in portrait).</summary>
    public float ViewAspect { get; private set; } = Aspect;
    /// <summary>The game area's width in canvas units: 720 in portrait, more in landscape.</summary>
    public float CanvasWidth => ReferenceHeight * ViewAspect;
    /// <summary>Goes up whenever the shape or the area's aspect changes, so layouts know to place things again.</summary>
    public int LayoutVersion { get; private set; }
    /// <summary>Off, every window shows the portrait area (a setting can turn the wide layout off).</summary>
    public bool AllowLandscape
    {
        get => allowLandscape;
        set
        {
            allowLandscape = value;
            SetWindow(WindowWidth, WindowHeight);
        }
    }
    bool allowLandscape = true;

    public bool Landscape => Shape == ScreenShape.Landscape;

    public void SetWindow(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        float w = WindowWidth, h = WindowHeight;
        var shape = allowLandscape && w > h ? ScreenShape.Landscape : ScreenShape.Portrait;
        float aspect = shape == ScreenShape.Landscape ? Math.Clamp(w / h, MinLandscapeAspect, MaxLandscapeAspect) : Aspect;
        if (w / h > aspect) { ViewHeight = h; ViewWidth = h * aspect; }
        else { ViewWidth = w; ViewHeight = w / aspect; }
        ViewX = (w - ViewWidth) / 2;
        ViewY = (h - ViewHeight) / 2;
        if (shape != Shape || aspect != ViewAspect) LayoutVersion++;
        Shape = shape;
        ViewAspect = aspect;
    }
}
