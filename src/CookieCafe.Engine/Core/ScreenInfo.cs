namespace CookieCafe.Engine;

/// <summary>
/// The window and the letterboxed game area inside it. The game always sees a 9:16 portrait area;
/// the rest of the window is bars.
/// </summary>
public sealed class ScreenInfo
{
    public const float ReferenceWidth = 720, ReferenceHeight = 1280;
    public const float Aspect = ReferenceWidth / ReferenceHeight;

    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }
    public float ViewX { get; private set; }
    public float ViewY { get; private set; }
    public float ViewWidth { get; private set; }
    public float ViewHeight { get; private set; }

    public void SetWindow(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        float w = WindowWidth, h = WindowHeight;
        if (w / h > Aspect) { ViewHeight = h; ViewWidth = h * Aspect; }
        else { ViewWidth = w; ViewHeight = w / Aspect; }
        ViewX = (w - ViewWidth) / 2;
        ViewY = (h - ViewHeight) / 2;
    }
}
