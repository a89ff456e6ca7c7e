namespace CookieCafe.LevelTool;

/// <summary>
/// Turns the free cells of a hand-made board into fixed cookies without a ready-made run, so a
/// tutorial board is exactly what the designer placed. "." is any level colour, "~op" any level
/// colour but orange and purple.
/// </summary>
public static class Filler
{
    public static string[] Fill(LevelDesign d, IReadOnlyList<char> colours, int seed)
    {
        var rng = new Rng(seed);
        int h = d.Height, w = d.Width;
        var grid = new string[h, w];
        for (int i = 0; i < h; i++)
            for (int j = 0; j < w; j++) grid[i, j] = d.ItemToken(i, j);
        for (int i = 0; i < h; i++)
            for (int j = 0; j < w; j++)
            {
                var t = grid[i, j];
                if (!d.Playable(i, j)) { grid[i, j] = "_"; continue; }
                if (t != "." && !t.StartsWith('~')) continue;
                var allowed = colours.Where(c => !t.StartsWith('~') || !t[1..].Contains(c)).ToList();
                var safe = allowed.Where(c => !MakesRun(grid, h, w, i, j, c)).ToList();
                var pick = safe.Count > 0 ? safe : allowed;
                grid[i, j] = pick[rng.Range(0, pick.Count)].ToString();
            }
        return Enumerable.Range(0, h).Select(i => string.Join(' ', Enumerable.Range(0, w).Select(j => grid[i, j]))).ToArray();
    }

    static char? ColourAt(string[,] g, int h, int w, int i, int j)
    {
        if (i < 0 || j < 0 || i >= h || j >= w) return null;
        var t = g[i, j];
        // Plain cookies and gingerbread and breakers match by their colour letter.
        return t.Length >= 1 && "bgopry".Contains(t[0]) && (t.Length == 1 || "|-*xG".Contains(t[1])) ? t[0] : null;
    }

    static bool MakesRun(string[,] g, int h, int w, int i, int j, char c)
    {
        bool Is(int di, int dj) => ColourAt(g, h, w, i + di, j + dj) == c;
        return (Is(0, -1) && Is(0, -2)) || (Is(0, -1) && Is(0, 1)) || (Is(0, 1) && Is(0, 2))
            || (Is(-1, 0) && Is(-2, 0)) || (Is(-1, 0) && Is(1, 0)) || (Is(1, 0) && Is(2, 0));
    }
}
