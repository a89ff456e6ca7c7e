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

    /// <summary>
    /// The entry of the window's own size, added in height order when the list lacks it (a window the
    /// player dragged, or one the monitor leaves no margin for), so the list never names a size it is not.
    /// </summary>
    public static int Current(List<(int w, int h)> sizes, int width, int height)
    {
        int i = sizes.IndexOf((width, height));
        if (i >= 0) return i;
        i = 0;
        while (i < sizes.Count && (sizes[i].h < height || (sizes[i].h == height && sizes[i].w < width))) i++;
        sizes.Insert(i, (width, height));
        return i;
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
