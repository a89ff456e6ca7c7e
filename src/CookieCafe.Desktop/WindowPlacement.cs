using CookieCafe.Engine;

namespace CookieCafe.Desktop;

/// <summary>
/// Where the window opens and how big. The game's 540 x 960 is taller than many laptop screens, so the
/// first start takes the largest 9:16 window that fits the monitor (with room for a title bar and a
/// task bar); after that the size and place the player left it at, while they still fit.
/// </summary>
public static class WindowPlacement
{
    public const string WidthKey = "window_width", HeightKey = "window_height", XKey = "window_x", YKey = "window_y";
    public const string FullscreenKey = "window_fullscreen";
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinWidth = 270, MinHeight = 480;
    /// <summary>Room left above and below for the title bar and a task bar.</summary>
    public const int Margin = 64;
    /// <summary>How much of a remembered window must still be on the monitor to open there.</summary>
    const int OnScreen = 100;

    public readonly record struct Placement(int Width, int Height, int? X, int? Y, bool Fullscreen);

    /// <summary>The 9:16 window for a monitor: the game's own size when it fits, else as tall as fits.</summary>
    public static (int w, int h) Default(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        int h = Math.Min(DefaultHeight, monitorHeight - Margin);
        int w = (int)MathF.Round(h * ScreenInfo.Aspect);
        if (w > monitorWidth - Margin)
        {
            w = monitorWidth - Margin;
            h = (int)MathF.Round(w / ScreenInfo.Aspect);
        }
        return (Math.Max(MinWidth, w), Math.Max(MinHeight, h));
    }

    /// <summary>The remembered window when it still fits the monitor, else the default one, centred.</summary>
    public static Placement Initial(Preferences prefs, int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        bool full = prefs.GetInt(FullscreenKey, 0) == 1;
        var (dw, dh) = Default(monitorWidth, monitorHeight);
        int w = prefs.GetInt(WidthKey, 0), h = prefs.GetInt(HeightKey, 0);
        bool known = monitorWidth > 0 && monitorHeight > 0;
        if (w < MinWidth || h < MinHeight || (known && (w > monitorWidth || h > monitorHeight))) return new(dw, dh, null, null, full);
        if (!prefs.HasKey(XKey) || !prefs.HasKey(YKey)) return new(w, h, null, null, full);
        int x = prefs.GetInt(XKey), y = prefs.GetInt(YKey);
        bool visible = !known || (x + w - OnScreen >= monitorX && x + OnScreen <= monitorX + monitorWidth
            && y >= monitorY && y + OnScreen <= monitorY + monitorHeight);
        return visible ? new(w, h, x, y, full) : new(w, h, null, null, full);
    }

    public static void Remember(Preferences prefs, int width, int height, int x, int y)
    {
        if (prefs.GetInt(WidthKey) != width) prefs.SetInt(WidthKey, width);
        if (prefs.GetInt(HeightKey) != height) prefs.SetInt(HeightKey, height);
        if (!prefs.HasKey(XKey) || prefs.GetInt(XKey) != x) prefs.SetInt(XKey, x);
        if (!prefs.HasKey(YKey) || prefs.GetInt(YKey) != y) prefs.SetInt(YKey, y);
    }

    public static void RememberFullscreen(Preferences prefs, bool on)
    {
        if (prefs.GetInt(FullscreenKey) != (on ? 1 : 0)) prefs.SetInt(FullscreenKey, on ? 1 : 0);
    }
}
