namespace CookieCafe.Game.Scenes;

/// <summary>The window sizes the settings offer: portrait 9:16 sizes that fit the monitor with room for its bars.</summary>
public static class WindowSizes
{
    static readonly int[] Heights = { 480, 640, 720, 800, 960, 1080, 1280 };
    const int Margin = 64;

    public static List<(int w, int h)> Fitting(int monitorHeight)
    {
        var list = new List<(int, int)>();
        foreach (var h in Heights)
            if (monitorHeight <= 0 || h <= monitorHeight - Margin || h == Heights[0])
                list.Add(((int)MathF.Round(h * ScreenInfo.Aspect), h));
        return list;
    }

    /// <summary>The entry nearest a window height.</summary>
    public static int Nearest(List<(int w, int h)> sizes, int height)
    {
        int best = 0;
        for (int i = 1; i < sizes.Count; i++)
            if (Math.Abs(sizes[i].h - height) < Math.Abs(sizes[best].h - height)) best = i;
        return best;
    }
}
