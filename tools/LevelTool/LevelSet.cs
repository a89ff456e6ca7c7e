/*
 * Produces the level files in three ways: a full tuned build, an untuned dump and a tutorials-only
 * check. Build fits each tutorial's pieces first, then lets one Tuner look for the moves of the
 * tutorials, the curve levels and level 999, and finally writes the difficulty list and the report
 * from the collected results. Tutorials pass through FitTutorial in both Build and WriteTutorials,
 * which writes candidate files and has TutorialCheck judge them. The small copy helpers keep each
 * trial from changing the design it started from.
 */
using System.Globalization;
using CookieCafe.Bot;
using CookieCafe.LevelTool.Designs;

namespace CookieCafe.LevelTool;

/// <summary>Builds the shipped levels, tunes them with the bot and writes them with their difficulty list and report.</summary>
public static class LevelSet
{
    /// <summary>
    /// Returns 1 at the first tutorial that can't be fitted, before the difficulty list and report
    /// are touched, though level files written up to then stay on disk. A null only list means
    /// every level.
    /// </summary>
    public static int Build(string outDir, int threads, string reportPath, IReadOnlyCollection<int>? only = null)
    {
        Directory.CreateDirectory(outDir);
        TilesetFile.Write(outDir);
        bool Wanted(int n) => only == null || only.Contains(n);
        var tuner = new Tuner(outDir, threads);
        var results = new List<Tuner.Result>();
        foreach (var t in Tutorials.All().Where(t => Wanted(t.Design.Number)))
        {
            var (fitted, problems) = FitTutorial(t, outDir);
            if (problems.Count > 0)
            {
                foreach (var p in problems.Take(5)) Console.Error.WriteLine(p);
                return 1;
            }
            // The tuner asks for a design by move count, and WithMoves answers with a fresh copy
            // each time, so the fitted design keeps its own properties. The 0.97 is the wanted win
            // rate, in the place where the curve levels pass WantedWinRate.
            results.Add(Report(tuner.Tune(t.Design.Number, m => WithMoves(fitted, m), 0.97, 12, 40)));
        }
        foreach (var r in Curve.All().Where(r => Wanted(r.Level)))
            results.Add(Report(tuner.Tune(r.Level, m => RecipeBuilder.Build(r, m), r.WantedWinRate, r.Level < 30 ? 12 : 10)));
        if (Wanted(999)) results.Add(Report(tuner.Tune(999, TestLevel.Build, 0.7)));
        WriteDifficulty(outDir, results);
        // A partial build would give a report of just the chosen levels, so the existing one is
        // left alone. The difficulty list can be updated either way because WriteDifficulty merges
        // into it.
        if (only == null) LevelReport.Write(reportPath, results, threads);
        return 0;
    }

    /// <summary>Every generated level with a first guess of moves, untuned (to look at them quickly).</summary>
    public static int WriteUntuned(string outDir)
    {
        Directory.CreateDirectory(outDir);
        foreach (var r in Curve.All())
        {
            int guess = 25;
            File.WriteAllText(Path.Combine(outDir, r.Level.ToString(CultureInfo.InvariantCulture) + ".json"), LevelWriter.Json(RecipeBuilder.Build(r, guess)));
        }
        File.WriteAllText(Path.Combine(outDir, "999.json"), LevelWriter.Json(TestLevel.Build(30)));
        return 0;
    }

    /// <summary>Only the tutorial levels, checked but not tuned (quick).</summary>
    public static int WriteTutorials(string outDir)
    {
        // Unlike Build, this goes on after a failed tutorial, so one run shows the state of them
        // all; the exit code is 1 if at least one failed.
        Directory.CreateDirectory(outDir);
        int failures = 0;
        foreach (var t in Tutorials.All())
        {
            var (design, problems) = FitTutorial(t, outDir);
            foreach (var p in problems.Take(5)) Console.Error.WriteLine(p);
            if (problems.Count > 0) failures++;
            Console.WriteLine($"level {design.Number}: {(problems.Count == 0 ? "ok" : "FAILED")}");
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Hands its argument back unchanged, so a call can sit between Tune and results.Add.
    /// </summary>
    static Tuner.Result Report(Tuner.Result r)
    {
        Console.WriteLine($"level {r.Level,3}: moves {r.Moves,2}, win rate {r.Stats.WinRate:P0}, stars {r.MeanStars:F2}, moves left {r.Stats.MeanMovesLeft:F1}, stuck {r.Stats.Stuck}");
        return r;
    }

    /// <summary>
    /// Merges the new labels into the existing list: old entries are read first, then overwritten
    /// for the levels just tuned. That way a build of levels 7 and 8 alone keeps the other labels.
    /// </summary>
    static void WriteDifficulty(string outDir, List<Tuner.Result> results)
    {
        var file = Path.Combine(outDir, "difficulty.txt");
        var labels = new SortedDictionary<int, string>();
        if (File.Exists(file))
            foreach (var line in File.ReadAllLines(file))
            {
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // Lines that aren't a number and one word are dropped, and they vanish when the
                // file is rewritten.
                if (parts.Length == 2 && int.TryParse(parts[0], out int n)) labels[n] = parts[1];
            }
        foreach (var r in results.Where(r => r.Level <= 100)) labels[r.Level] = Difficulty.Label(r.Stats.WinRate);
        // The file has one line for each level from 1 to 100, with EASY where no label is known.
        // Sweep also takes a missing label as EASY, so the two defaults must stay equal.
        var lines = Enumerable.Range(1, 100).Select(n => $"{n} {(labels.TryGetValue(n, out var l) ? l : "EASY")}");
        File.WriteAllText(file, string.Join("\n", lines) + "\n");
    }

    /// <summary>Fills the free cells with fixed cookies, trying fills until every taught swap works.</summary>
    static (LevelDesign design, List<string> problems) FitTutorial(Tutorials.Tutorial t, string outDir)
    {
        List<string> problems = new();
        LevelDesign design = t.Design;
        // One world serves all the fills of this tutorial, and the finally block releases it even
        // if a check throws.
        var world = BotWorld.Create(1, outDir, 1f / 30f);
        try
        {
            for (int fill = 1; fill <= 40; fill++)
            {
                design = WithItems(t.Design, Filler.Fill(t.Design, t.Colours, fill));
                // Basic only adds properties that are absent, so what the tutorial sets itself
                // wins. It works on the copy from WithItems, which leaves t.Design as it was for
                // the next fill.
                Properties.Basic(design, t.Colours);
                // The check receives only the level's number and a world opened on outDir, so each
                // candidate must be on disk before it runs.
                File.WriteAllText(Path.Combine(outDir, design.Number.ToString(CultureInfo.InvariantCulture) + ".json"), LevelWriter.Json(design));
                problems = TutorialCheck.Run(world, design.Number, t.Steps, Enumerable.Range(1, 12));
                if (problems.Count == 0) break;
            }
        }
        finally { BotWorld.Dispose(world); }
        // After 40 failed fills this returns the last design tried with its problems, and that
        // design's file remains in outDir.
        return (design, problems);
    }

    /// <summary>
    /// The tile, waffle and cage arrays are shared with the source design, while the properties go
    /// into a new dictionary. Property changes on the copy don't reach the source, but a change
    /// inside a shared array would.
    /// </summary>
    static LevelDesign WithItems(LevelDesign d, string[] items)
    {
        var copy = new LevelDesign { Number = d.Number, Tiles = d.Tiles, Waffles = d.Waffles, Cages = d.Cages, Items = items };
        foreach (var (k, v) in d.Properties) copy.Properties[k] = v;
        return copy;
    }

    /// <summary>
    /// Sets the moves by index and not with TryAdd, since the copied properties may already hold a
    /// value.
    /// </summary>
    static LevelDesign WithMoves(LevelDesign d, int moves)
    {
        var copy = WithItems(d, d.Items);
        copy.Properties["moves"] = moves.ToString(CultureInfo.InvariantCulture);
        return copy;
    }
}
