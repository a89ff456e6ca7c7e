namespace CookieCafe.LevelTool.Designs;

/// <summary>
/// Which cells new pieces can reach: from the top straight down through cells that let pieces pass, or
/// sliding in from an upper corner. A cell nothing reaches stays empty once cleared, so it must not be playable.
/// </summary>
public static class Reach
{
    public static List<(int i, int j)> Unreachable(string[] tiles)
    {
        int h = tiles.Length, w = LevelDesign.Row(tiles, 0).Length;
        string T(int i, int j) => i < 0 || j < 0 || i >= h || j >= w ? "#" : LevelDesign.Row(tiles, i)[j];
        var reached = new bool[h, w];
        for (int i = 0; i < h; i++)
            for (int j = 0; j < w; j++)
            {
                if (T(i, j) == "#") continue;
                bool fromAbove = i == 0 || (T(i - 1, j) != "#" && reached[i - 1, j]);
                bool fromCorner = (i > 0 && j > 0 && T(i - 1, j - 1) is not "#" and not "=" && reached[i - 1, j - 1])
                    || (i > 0 && j < w - 1 && T(i - 1, j + 1) is not "#" and not "=" && reached[i - 1, j + 1]);
                reached[i, j] = fromAbove || fromCorner;
            }
        var result = new List<(int, int)>();
        for (int i = 0; i < h; i++)
            for (int j = 0; j < w; j++)
                if (T(i, j) is not "#" and not "=" && !reached[i, j]) result.Add((i, j));
        return result;
    }
}
