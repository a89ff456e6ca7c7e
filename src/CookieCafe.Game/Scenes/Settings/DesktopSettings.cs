/*
 * Connects the desktop controls to the world's window and the motion setting. Start lists the
 * window sizes that fit the monitor and marks the present one; the handlers then only send
 * requests to the window, and Update shows the full-screen state it reports.
 */
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Scenes;

/// <summary>The desktop's settings: the window's size, full screen (also F11) and reduced motion.</summary>
public sealed class DesktopSettings : Behaviour
{
    public Dropdown windowSize = null!;
    public AnimatedButton fullscreen = null!, reduceMotion = null!;
    public SpriteSwapper fullscreenSwitch = null!, reduceMotionSwitch = null!;
    List<(int w, int h)> sizes = new();

    protected override void Start()
    {
        var window = gameObject.World.Window;
        var screen = gameObject.World.Screen;
        sizes = WindowSizes.Fitting(window.MonitorHeight);
        // In full screen the entry is chosen by height alone, as the nearest one; in a window both
        // width and height are compared.
        int current = window.Fullscreen
            ? WindowSizes.Nearest(sizes, screen.WindowHeight)
            : WindowSizes.Current(sizes, screen.WindowWidth, screen.WindowHeight);
        windowSize.options.Clear();
        foreach (var (w, h) in sizes) windowSize.options.Add(w + " × " + h);
        // Selecting the entry silently, before the listener is added, keeps opening the popup from
        // resizing the window.
        windowSize.SetValueWithoutNotify(current);
        windowSize.onValueChanged.AddListener(ChooseSize);
        windowSize.interactable = window.Exists;
        ShowSwitches();
    }

    protected override void Update()
    {
        // F11 or the window manager may change it while the popup is open.
        fullscreenSwitch.Show(gameObject.World.Window.Fullscreen);
    }

    void ShowSwitches()
    {
        fullscreenSwitch.Show(gameObject.World.Window.Fullscreen);
        reduceMotionSwitch.Show(Motion.Reduced);
    }

    public void ChooseSize(int index)
    {
        // The index points into sizes, which has the same order as the options.
        if (index < 0 || index >= sizes.Count) return;
        gameObject.World.Window.RequestSize(sizes[index].w, sizes[index].h);
    }

    public void ToggleFullscreen()
    {
        var window = gameObject.World.Window;
        // The switch picture is left alone here; Update changes it once the window reports the new
        // state.
        window.RequestFullscreen(!window.Fullscreen);
    }

    public void ToggleReduceMotion()
    {
        Motion.Reduced = !Motion.Reduced;
        ShowSwitches();
    }
}
