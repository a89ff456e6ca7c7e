using System.Collections.Concurrent;
using System.Diagnostics;

namespace CookieCafe.Bot;

/// <summary>Runs the bot over levels and seeds, spread over threads, each with its own game world.</summary>
public static class BotRunner
{
    public sealed record Options(IReadOnlyList<int> Levels, int Runs, int Seed, int Threads, float Step, string? LevelsDir);

    public sealed record Report(IReadOnlyList<LevelStats> Levels, double Seconds, int Games)
    {
        public double GamesPerSecond => Seconds <= 0 ? 0 : Games / Seconds;
    }

    public static Report Run(Options o)
    {
        var jobs = new ConcurrentQueue<(int level, int seed)>();
        foreach (var level in o.Levels)
            for (int r = 0; r < o.Runs; r++) jobs.Enqueue((level, o.Seed + r));
        var results = new ConcurrentBag<GameResult>();
        var sw = Stopwatch.StartNew();
        var threads = Enumerable.Range(0, Math.Max(1, o.Threads)).Select(t => new Thread(() =>
        {
            var world = BotWorld.Create(o.Seed + 7919 * t, o.LevelsDir, o.Step);
            try
            {
                var player = new BotPlayer(world, o.Step);
                while (jobs.TryDequeue(out var job)) results.Add(player.Play(job.level, job.seed));
            }
            finally
            {
                if (world.ScriptErrors > 0) Console.Error.WriteLine($"bot thread {t}: {world.ScriptErrors} error(s) in game code; the first: {world.FirstScriptError}");
                BotWorld.Dispose(world);
            }
        }) { IsBackground = true, Name = "bot " + t }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        sw.Stop();
        var stats = o.Levels.Select(l =>
        {
            var s = new LevelStats(l);
            s.Games.AddRange(results.Where(r => r.Level == l).OrderBy(r => r.Seed));
            return s;
        }).ToList();
        return new Report(stats, sw.Elapsed.TotalSeconds, results.Count);
    }
}
