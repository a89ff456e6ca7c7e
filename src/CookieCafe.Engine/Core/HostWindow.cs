namespace CookieCafe.Engine;

/// <summary>
/// The desktop window as the game sees it. The host reports what the window is and how fast it shows
/// frames; the game asks for a size or full screen, and the host carries the request out before the
/// next frame. A headless world has no window and ignores requests.
/// </summary>
public sealed class HostWindow
{
    public bool Exists { get; set; }
    public int MonitorWidth { get; set; }
    public int MonitorHeight { get; set; }
    public bool Fullscreen { get; set; }
    /// <summary>Real seconds between the last two frames shown (0 when no window shows them).</summary>
    public float PresentedFrameSeconds { get; set; }

    bool? fullscreenWanted;
    (int w, int h)? sizeWanted;

    public void RequestFullscreen(bool on) => fullscreenWanted = on;
    public void ToggleFullscreen() => RequestFullscreen(!(fullscreenWanted ?? Fullscreen));
    public void RequestSize(int width, int height) => sizeWanted = (Math.Max(1, width), Math.Max(1, height));

    public bool TakeFullscreenRequest(out bool on)
    {
        on = fullscreenWanted ?? false;
        bool had = fullscreenWanted.HasValue;
        fullscreenWanted = null;
        return had;
    }

    public bool TakeSizeRequest(out int width, out int height)
    {
        (width, height) = sizeWanted ?? (0, 0);
        bool had = sizeWanted.HasValue;
        sizeWanted = null;
        return had;
    }
}
