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

    /// <summary>A whole playable 7x7 level of random cells in five colours, with one order and the star scores.</summary>
    public static LevelText Playable(string target, int moves) => LevelText.Grid(
        "? ? ? ? ? ? ?",
        "? ? ? ? ? ? ?",
        "? ? ? ? ? ? ?",
        "? ? ? ? ? ? ?",
        "? ? ? ? ? ? ?",
        "? ? ? ? ? ? ?",
        "? ? ? ? ? ? ?")
        .With("cookies", "1,1,1,1,1,0").With("cookies_weight", "1,1,1,1,1,0")
        .With("moves", moves.ToString()).With("target_1", target)
        .With("score_1_star", "300").With("score_2_star", "600").With("score_3_star", "900");

    /// <summary>Cells of a row run or column run, for drawing shapes.</summary>
    public static IEnumerable<(int, int, string)> Row(int i, int j0, int j1, string cell = "b") =>
        Enumerable.Range(j0, j1 - j0 + 1).Select(j => (i, j, cell));

    public static IEnumerable<(int, int, string)> Column(int j, int i0, int i1, string cell = "b") =>
        Enumerable.Range(i0, i1 - i0 + 1).Select(i => (i, j, cell));
}
