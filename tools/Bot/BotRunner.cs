using System.Collections.Concurrent;
using System.Diagnostics;

namespace CookieCafe.Bot;

/// <summary>Runs the bot over levels and seeds, spread over threads, each with its own game world.</summary>
public static class BotRunner
{
    public sealed record Options(IReadOnlyList<int> Levels, int Runs, int Seed, int Threads, float Step, string? LevelsDir, bool Boosters = false);

    public sealed record Report(IReadOnlyList<LevelStats> Levels, double Seconds, int Games, int ScriptErrors)
    {
        public double GamesPerSecond => Seconds <= 0 ? 0 : Games / Seconds;
        /// <summary>Managed bytes the whole run allocated, on every thread.</summary>
        public long AllocatedBytes { get; init; }
        /// <summary>Collections during the run: all, those that reached gen 1, those that reached gen 2.</summary>
        public (int Gen0, int Gen1, int Gen2) Collections { get; init; }
        /// <summary>Time every thread stood still for the collector during the run.</summary>
        public TimeSpan CollectorPause { get; init; }
        public double AllocatedPerGame => Games == 0 ? 0 : (double)AllocatedBytes / Games;
    }

    public static Report Run(Options o)
    {
        var jobs = new ConcurrentQueue<(int level, int seed)>();
        foreach (var level in o.Levels)
            for (int r = 0; r < o.Runs; r++) jobs.Enqueue((level, o.Seed + r));
        var results = new ConcurrentBag<GameResult>();
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        var pausedBefore = GC.GetTotalPauseDuration();
        var sw = Stopwatch.StartNew();
        int errors = 0;
        string? firstError = null;
        // Every game gets a fresh world (about 4 ms), so a result never depends on which games ran before it.
        // The files it reads do not change during a run (the level tool writes levels between runs): read them once.
        var shared = new SharedReads();
        var threads = Enumerable.Range(0, Math.Max(1, o.Threads)).Select(t => new Thread(() =>
        {
            while (jobs.TryDequeue(out var job))
            {
                var world = BotWorld.Create(job.seed, o.LevelsDir, o.Step, shared);
                var boosters = o.Boosters ? new BoosterUser(job.seed ^ 0x5EED) : null;
                try { results.Add(new BotPlayer(world, o.Step) { Boosters = boosters }.Play(job.level, job.seed)); }
                finally
                {
                    if (world.ScriptErrors > 0)
                    {
                        Interlocked.Add(ref errors, world.ScriptErrors);
                        Interlocked.CompareExchange(ref firstError, $"level {job.level} seed {job.seed}: {world.FirstScriptError}", null);
                    }
                    BotWorld.Dispose(world);
                }
            }
        }) { IsBackground = true, Name = "bot " + t }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        sw.Stop();
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        var collections = (GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2);
        var stats = o.Levels.Select(l =>
        {
            var s = new LevelStats(l);
            s.Games.AddRange(results.Where(r => r.Level == l).OrderBy(r => r.Seed));
            return s;
        }).ToList();
        if (errors > 0) Console.Error.WriteLine($"{errors} error(s) in game code; the first: {firstError}");
        return new Report(stats, sw.Elapsed.TotalSeconds, results.Count, errors) { AllocatedBytes = allocated, Collections = collections, CollectorPause = GC.GetTotalPauseDuration() - pausedBefore };
    }
}
