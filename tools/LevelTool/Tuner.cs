using System.Globalization;
using CookieCafe.Bot;

namespace CookieCafe.LevelTool;

/// <summary>
/// Sets a level's moves so the bot wins about as often as the level wants, then its star scores from
/// the bot's winning scores. Writes the level file each time it tries a budget.
/// </summary>
public sealed class Tuner
{
    readonly string outDir;
    readonly int threads;
    public int SearchRuns { get; init; } = 48;
    public int FinalRuns { get; init; } = 200;

    public Tuner(string outDir, int threads)
    {
        this.outDir = outDir;
        this.threads = threads;
    }

    public sealed record Result(int Level, int Moves, LevelStats Stats, int[] Stars)
    {
        /// <summary>Mean stars of the won games under the thresholds the tuner chose.</summary>
        public double MeanStars => Stats.Games.Where(g => g.Won).Select(g => Stars.Count(t => g.Score >= t)).DefaultIfEmpty(0).Average();
    }

    /// <summary>
    /// Searches the moves between the bounds for the fewest with which the bot wins at least as often as
    /// wanted (or the most winning budget tried when none reaches it); the design is rebuilt per budget.
    /// </summary>
    public Result Tune(int level, Func<int, LevelDesign> design, double wanted, int low = 10, int high = 70)
    {
        int lo = low, hi = high;
        int? fewest = null;
        int best = high;
        double bestRate = -1;
        while (lo <= hi)
        {
            int moves = (lo + hi) / 2;
            var stats = Evaluate(level, design(moves), SearchRuns, seed: 1000);
            if (stats.WinRate > bestRate) { bestRate = stats.WinRate; best = moves; }
            if (stats.WinRate >= wanted) { fewest = moves; hi = moves - 1; }
            else lo = moves + 1;
        }
        int chosen = fewest ?? best;
        var final = design(chosen);
        var finalStats = Evaluate(level, final, FinalRuns, seed: 1);
        // Never leave a level the bot cannot win: add moves until it can.
        for (int extra = 0; extra < 15 && finalStats.Wins == 0; extra++)
        {
            chosen += 2;
            final = design(chosen);
            finalStats = Evaluate(level, final, FinalRuns, seed: 1);
        }
        SetStars(final, finalStats);
        Write(final);
        return new Result(level, chosen, finalStats, Thresholds(final));
    }

    static int[] Thresholds(LevelDesign d) => new[] { "score_1_star", "score_2_star", "score_3_star" }
        .Select(k => int.Parse(d.Properties[k], CultureInfo.InvariantCulture)).ToArray();

    public LevelStats Evaluate(int level, LevelDesign d, int runs, int seed)
    {
        Write(d);
        var report = BotRunner.Run(new BotRunner.Options(new[] { level }, runs, seed, threads, 1f / 30f, outDir));
        return report.Levels[0];
    }

    /// <summary>One star for every win the bot recorded (a win without a star reads as a failure), two for a typical one, three for the best fifth.</summary>
    public static void SetStars(LevelDesign d, LevelStats s)
    {
        int lowestWin = s.Games.Where(g => g.Won).Select(g => g.Score).DefaultIfEmpty(0).Min();
        int s1 = Math.Min(Round(Math.Max(100, s.WinningScoreQuantile(0.95) * 0.9)), lowestWin / 100 * 100);
        int s2 = Math.Max(s1 + 100, Round(s.WinningScoreQuantile(0.5)));
        int s3 = Math.Max(s2 + 100, Round(s.WinningScoreQuantile(0.2)));
        d.Properties["score_1_star"] = I(s1);
        d.Properties["score_2_star"] = I(s2);
        d.Properties["score_3_star"] = I(s3);
    }

    static int Round(double v) => (int)Math.Round(v / 100) * 100;
    static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void Write(LevelDesign d) =>
        File.WriteAllText(Path.Combine(outDir, I(d.Number) + ".json"), LevelWriter.Json(d));
}
