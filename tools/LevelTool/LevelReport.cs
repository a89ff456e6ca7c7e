/*
 * Turns the results of a build or a sweep into a Markdown file with two tables, one row per level
 * and then mean win rates by tens of levels. LevelSet.Build calls it after a full build, and
 * Sweep.Run whenever it has a report path.
 */
using System.Globalization;
using System.Text;

namespace CookieCafe.LevelTool;

/// <summary>The sweep report: a table per level and the win rates by tens of levels.</summary>
public static class LevelReport
{
    public static void Write(string path, IReadOnlyList<Tuner.Result> results, int threads)
    {
        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        sb.AppendLine("# Level sweep");
        sb.AppendLine();
        // The run count is taken from the first result and stands for the whole sweep; with no
        // results it reads 0.
        sb.AppendLine($"Each level played {results.FirstOrDefault()?.Stats.Runs ?? 0} times by the bot (seeds 1 and up, {threads} threads).");
        sb.AppendLine($"Difficulty bands: EASY from {Difficulty.EasyFrom:P0} wins, MEDIUM from {Difficulty.MediumFrom:P0}, DIFFICULT below.");
        sb.AppendLine();
        sb.AppendLine("| Level | Moves | Wins | Win rate | Mean stars | Mean moves left | Difficulty |");
        sb.AppendLine("|---:|---:|---:|---:|---:|---:|---|");
        foreach (var r in results.OrderBy(r => r.Level))
            sb.AppendLine(string.Create(inv, $"| {r.Level} | {r.Moves} | {r.Stats.Wins}/{r.Stats.Runs} | {r.Stats.WinRate:P0} | {r.MeanStars:F2} | {r.Stats.MeanMovesLeft:F1} | {Difficulty.Label(r.Stats.WinRate)} |"));
        sb.AppendLine();
        sb.AppendLine("| Levels | Mean win rate |");
        sb.AppendLine("|---|---:|");
        // Integer division puts levels 1 to 10 in group 0 and 91 to 100 in group 9, so key 3
        // prints as 31–40. Levels above 100, such as 999, keep their row in the first table but
        // stay out of these means.
        foreach (var g in results.Where(r => r.Level <= 100).GroupBy(r => (r.Level - 1) / 10).OrderBy(g => g.Key))
            sb.AppendLine(string.Create(inv, $"| {g.Key * 10 + 1}–{g.Key * 10 + 10} | {g.Average(r => r.Stats.WinRate):P0} |"));
        // The path is made absolute first, so that a bare file name still has a directory part to
        // create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, sb.ToString());
    }
}
