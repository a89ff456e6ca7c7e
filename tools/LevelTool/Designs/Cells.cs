/*
 * Turns a text such as "centre+scatter:6" into a list of board cells. Select first collects the
 * playable cells, then lets each part between plus signs choose from them and joins the choices
 * without duplicates. Random parts draw from the given rng, so their picks depend on its state
 * when the call is made.
 */
namespace CookieCafe.LevelTool.Designs;

/// <summary>Named sets of a board's playable cells, for placing obstacles ("centre", "bottom2", "scatter:6", "centre+ring").</summary>
public static class Cells
{
    public static List<(int i, int j)> Select(string[] tiles, string where, Rng rng)
    {
        int h = tiles.Length, w = LevelDesign.Row(tiles, 0).Length;
        // Bounds are tested before the tile is read, so a neighbour off the board counts as not
        // playable. "ring" relies on this to take in the cells along the edge.
        bool Playable(int i, int j) => i >= 0 && j >= 0 && i < h && j < w && LevelDesign.Row(tiles, i)[j] is not "#" and not "=";
        var all = new List<(int i, int j)>();
        for (int i = 0; i < h; i++)
            for (int j = 0; j < w; j++)
                if (Playable(i, j)) all.Add((i, j));
        var result = new List<(int, int)>();
        foreach (var part in where.Split('+', StringSplitOptions.RemoveEmptyEntries))
        {
            // "scatter:6" gives the name "scatter" and 6. Without a colon the number is 0, which
            // "bottom" and "top" raise to one row, while "scatter" then picks nothing.
            var (name, arg) = part.Contains(':') ? (part[..part.IndexOf(':')], int.Parse(part[(part.IndexOf(':') + 1)..], System.Globalization.CultureInfo.InvariantCulture)) : (part, 0);
            // The middle falls between two cells on an even side. With 8 rows ci is 3.5 and
            // "centre" takes rows 3 and 4; with 9 rows it is 4 and takes rows 3 to 5. The 0.6 in
            // "cross" likewise gives two lines on an even side and one on an odd side.
            double ci = (h - 1) / 2.0, cj = (w - 1) / 2.0;
            IEnumerable<(int i, int j)> chosen = name switch
            {
                "all" => all,
                "centre" => all.Where(c => Math.Abs(c.i - ci) <= 1 && Math.Abs(c.j - cj) <= 1),
                "centre5" => all.Where(c => Math.Abs(c.i - ci) <= 1 && Math.Abs(c.j - cj) <= 2),
                "bigcentre" => all.Where(c => Math.Abs(c.i - ci) <= 2 && Math.Abs(c.j - cj) <= 2),
                "middle" => all.Where(c => Math.Abs(c.i - ci) <= 1),
                "bottom" => all.Where(c => c.i >= h - Math.Max(1, arg)),
                "top" => all.Where(c => c.i < Math.Max(1, arg)),
                "belowtop" => all.Where(c => c.i >= 1 && c.i <= Math.Max(1, arg)),
                "ring" => all.Where(c => !Playable(c.i - 1, c.j) || !Playable(c.i + 1, c.j) || !Playable(c.i, c.j - 1) || !Playable(c.i, c.j + 1)),
                "checker" => all.Where(c => (c.i + c.j) % 2 == 0),
                "sides" => all.Where(c => c.j <= 1 || c.j >= w - 2),
                "corners" => all.Where(c => (c.i <= 1 || c.i >= h - 2) && (c.j <= 1 || c.j >= w - 2)),
                "diag" => all.Where(c => c.i == c.j || c.i + c.j == w - 1),
                "cross" => all.Where(c => Math.Abs(c.i - ci) < 0.6 || Math.Abs(c.j - cj) < 0.6),
                "row" => all.Where(c => c.i == arg),
                "col" => all.Where(c => c.j == arg),
                "lower" => all.Where(c => c.i > ci),
                "scatter" => all.Where(c => c.i >= 1).OrderBy(_ => rng.NextUInt()).Take(arg).ToList(),
                "topscatter" => all.Where(c => c.i <= 1).OrderBy(_ => rng.NextUInt()).Take(arg).ToList(),
                _ => throw new ArgumentException($"no cell set \"{name}\""),
            };
            // A cell named by two parts is kept once, at its first place in the list.
            foreach (var c in chosen) if (!result.Contains(c)) result.Add(c);
        }
        return result;
    }
}
