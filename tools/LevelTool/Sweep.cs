/*
 * Verifies a folder of finished level files by playing them. Run first has the tutorials checked,
 * then lets BotRunner play the chosen levels and compares each level's statistics with the star
 * thresholds, moves and labels read from disk. Problems are gathered in one list and not thrown,
 * so a single run reports them all, and the exit code is 1 if the list isn't empty. The level
 * files are only read here; the report is the one file written.
 */
using System.Globalization;
using CookieCafe.Bot;
using CookieCafe.LevelTool.Designs;

namespace CookieCafe.LevelTool;

/// <summary>
/// Checks the shipped level set: every level loads and builds, the tutorial swaps make what they teach,
/// every win the bot records earns at least the first star,
/// the bot wins every level at least once in its runs, and each difficulty label matches the bot's win
/// rate band. Writes the report; fails on any problem.
/// </summary>
public static class Sweep
{
    public static int Run(string levelsDir, int runs, int threads, string? reportPath, IReadOnlyCollection<int>? only = null)
    {
        // Each .json file name in the folder must be a whole number, since int.Parse throws on
        // others. Parsing before sorting puts level 10 after level 9.
        var levels = Directory.GetFiles(levelsDir, "*.json")
            .Select(f => int.Parse(Path.GetFileNameWithoutExtension(f), CultureInfo.InvariantCulture))
            .Where(n => only == null || only.Contains(n))
            .OrderBy(n => n).ToList();
        var problems = new List<string>();
        problems.AddRange(CheckTutorials(levelsDir, only));
        var labels = ReadLabels(Path.Combine(levelsDir, "difficulty.txt"));
        var report = BotRunner.Run(new BotRunner.Options(levels, runs, 1, threads, 1f / 30f, levelsDir));
        if (report.ScriptErrors > 0) problems.Add($"{report.ScriptErrors} error(s) in game code while the bot played");
        var results = new List<Tuner.Result>();
        foreach (var s in report.Levels)
        {
            var stars = StarThresholds(levelsDir, s.Level);
            results.Add(new Tuner.Result(s.Level, Moves(levelsDir, s.Level), s, stars));
            if (s.Wins == 0) problems.Add($"level {s.Level}: the bot never won in {s.Runs} runs");
            if (s.Stuck > 0) problems.Add($"level {s.Level}: {s.Stuck} games got stuck");
            // StarlessWins returns null when there is nothing to report, and the pattern matches
            // only a real message.
            if (StarlessWins(s, stars[0]) is { } starless) problems.Add($"level {s.Level}: {starless}");
            // The difficulty list covers levels 1 to 100, so later ones have no label to compare.
            // A level missing from the list counts as EASY, as it does when LevelSet writes the
            // file.
            if (s.Level <= 100)
            {
                var want = Difficulty.Label(s.WinRate);
                var have = labels.TryGetValue(s.Level, out var l) ? l : "EASY";
                if (want != have) problems.Add($"level {s.Level}: labelled {have} but the bot wins {s.WinRate:P0} ({want})");
            }
            Console.WriteLine($"level {s.Level,3}: win rate {s.WinRate:P0}, stars {results[^1].MeanStars:F2}, moves left {s.MeanMovesLeft:F1}");
        }
        // Written even when there are problems, so the figures are there to look into them.
        if (reportPath != null) LevelReport.Write(reportPath, results, threads);
        Console.WriteLine($"{report.Games} games in {report.Seconds:F1} s = {report.GamesPerSecond:F1} games per second");
        foreach (var p in problems) Console.Error.WriteLine(p);
        Console.WriteLine(problems.Count == 0 ? "every level passed" : $"{problems.Count} problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Wins that score below the first star, which would end "complete" with no star at all.</summary>
    public static string? StarlessWins(LevelStats s, int firstStar)
    {
        // A score equal to the threshold does earn the star: with a first star at 500, a win at
        // 480 is listed and one at 500 is not.
        var low = s.Games.Where(g => g.Won && g.Score < firstStar).Select(g => g.Score).ToList();
        return low.Count == 0 ? null : $"{low.Count} win(s) reach no star (the lowest scores {low.Min()}, the first star needs {firstStar})";
    }

    /// <summary>
    /// An iterator, so the world is created only once the caller starts to enumerate. The finally
    /// block disposes of it at the end of the enumeration or if that breaks off early; AddRange in
    /// Run reads it to the end.
    /// </summary>
    static IEnumerable<string> CheckTutorials(string levelsDir, IReadOnlyCollection<int>? only)
    {
        var world = BotWorld.Create(1, levelsDir, 1f / 30f);
        try
        {
            foreach (var t in Tutorials.All().Where(t => only == null || only.Contains(t.Design.Number)))
                foreach (var p in TutorialCheck.Run(world, t.Design.Number, t.Steps, Enumerable.Range(1, 6)))
                    yield return p;
        }
        finally { BotWorld.Dispose(world); }
    }

    /// <summary>
    /// A missing file gives an empty table, lines of another shape are skipped, and the last line
    /// for a level wins.
    /// </summary>
    static Dictionary<int, string> ReadLabels(string file)
    {
        var d = new Dictionary<int, string>();
        if (!File.Exists(file)) return d;
        foreach (var line in File.ReadAllLines(file))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int n)) d[n] = parts[1];
        }
        return d;
    }

    static System.Text.Json.JsonElement Properties(string dir, int level)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, level.ToString(CultureInfo.InvariantCulture) + ".json")));
        // The clone outlives the document, which is disposed of on return; without it the element
        // would be unusable to the caller.
        return doc.RootElement.GetProperty("properties").Clone();
    }

    /// <summary>
    /// LevelWriter stores property values as JSON strings, numbers included, so the value is read
    /// as text and then parsed.
    /// </summary>
    static int Moves(string dir, int level) => int.Parse(Properties(dir, level).GetProperty("moves").GetString()!, CultureInfo.InvariantCulture);

    /// <summary>
    /// The order is first, second, third star; Run relies on index 0 being the first. A missing or
    /// non-numeric threshold throws and ends the sweep.
    /// </summary>
    static int[] StarThresholds(string dir, int level)
    {
        var p = Properties(dir, level);
        return new[] { "score_1_star", "score_2_star", "score_3_star" }.Select(k => int.Parse(p.GetProperty(k).GetString()!, CultureInfo.InvariantCulture)).ToArray();
    }
}
