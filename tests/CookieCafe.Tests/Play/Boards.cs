using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

/// <summary>Board pictures for the play tests: a run-free background with shapes drawn over it.</summary>
internal static class Boards
{
    /// <summary>
    /// A size x size board of green, orange and purple by (i + j) mod 3 (no run anywhere), with the given
    /// cells overwritten. New pieces are purple, red and yellow only, so a blue, red or yellow piece placed
    /// here is never matched by chance.
    /// </summary>
    public static LevelText With(int size, params (int i, int j, string cell)[] cells)
    {
        var rows = new string[size][];
        for (int i = 0; i < size; i++)
        {
            rows[i] = new string[size];
            for (int j = 0; j < size; j++) rows[i][j] = "gop"[(i + j) % 3].ToString();
        }
        foreach (var (i, j, cell) in cells) rows[i][j] = cell;
        return LevelText.Grid(rows.Select(r => string.Join(' ', r)).ToArray())
            .With("cookies", "0,0,0,1,1,1").With("cookies_weight", "0,0,0,1,1,1");
    }

    /// <summary>Cells of a row run or column run, for drawing shapes.</summary>
    public static IEnumerable<(int, int, string)> Row(int i, int j0, int j1, string cell = "b") =>
        Enumerable.Range(j0, j1 - j0 + 1).Select(j => (i, j, cell));

    public static IEnumerable<(int, int, string)> Column(int j, int i0, int i1, string cell = "b") =>
        Enumerable.Range(i0, i1 - i0 + 1).Select(i => (i, j, cell));
}
