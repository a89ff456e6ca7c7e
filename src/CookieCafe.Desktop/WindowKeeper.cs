using System.Numerics;
using CookieCafe.Engine;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>
/// Keeps the window and the game's view of it in step: opens it at its placement, tells the game the
/// monitor, the frame rate and full screen, carries out the game's size and full-screen requests and
/// F11, and remembers where the player leaves it (once it has held still for a moment, so a drag does
/// not write the preferences every frame).
/// </summary>
internal sealed class WindowKeeper
{
    const float SettleSeconds = 0.5f;
    readonly World world;
    readonly bool remember;
    (int w, int h, int x, int y) last;
    float still;
    bool fullscreen;

    public WindowKeeper(World world, bool remember)
    {
        this.world = world;
        this.remember = remember;
    }

    /// <summary>Sizes and places the window, which was opened hidden, and shows it.</summary>
    public void Open(int? forcedWidth, int? forcedHeight)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        world.Window.Exists = true;
        world.Window.MonitorWidth = mw;
        world.Window.MonitorHeight = mh;
        var p = remember
            ? WindowPlacement.Initial(world.Prefs, (int)origin.X, (int)origin.Y, mw, mh)
            : new WindowPlacement.Placement(WindowPlacement.Default(mw, mh).w, WindowPlacement.Default(mw, mh).h, null, null, false);
        int w = forcedWidth ?? p.Width, h = forcedHeight ?? p.Height;
        Raylib.SetWindowSize(w, h);
        if (p.X is int x && p.Y is int y) Raylib.SetWindowPosition(x, y);
        else Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (mw - w) / 2), (int)origin.Y + Math.Max(0, (mh - h) / 2));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (p.Fullscreen && forcedWidth == null) SetFullscreen(true);
        last = Current();
    }

    /// <summary>Before each frame: the game's requests, F11, what the game should know, and the placement to remember.</summary>
    public void Tick()
    {
        var window = world.Window;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
        if (window.TakeFullscreenRequest(out bool on) && on != fullscreen) SetFullscreen(on);
        if (window.TakeSizeRequest(out int w, out int h))
        {
            if (fullscreen) SetFullscreen(false);
            Raylib.SetWindowSize(w, h);
        }
        window.Fullscreen = fullscreen;
        window.PresentedFrameSeconds = Raylib.GetFrameTime();
        if (!remember || fullscreen) return;
        var now = Current();
        if (now != last) { last = now; still = 0; return; }
        if (still < SettleSeconds && (still += Raylib.GetFrameTime()) >= SettleSeconds)
            WindowPlacement.Remember(world.Prefs, now.w, now.h, now.x, now.y);
    }

    /// <summary>Full screen is a borderless window over the whole monitor: no change of video mode, a quick way back.</summary>
    void SetFullscreen(bool on)
    {
        if (on == fullscreen) return;
        if (!on) Raylib.ToggleBorderlessWindowed();
        else
        {
            // the windowed placement is what comes back after full screen
            var now = Current();
            if (remember) WindowPlacement.Remember(world.Prefs, now.w, now.h, now.x, now.y);
            Raylib.ToggleBorderlessWindowed();
        }
        fullscreen = on;
        if (remember) WindowPlacement.RememberFullscreen(world.Prefs, on);
        last = Current();
    }

    static (int w, int h, int x, int y) Current()
    {
        Vector2 pos = Raylib.GetWindowPosition();
        return (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)pos.X, (int)pos.Y);
    }
}
