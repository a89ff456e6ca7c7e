/*
 * Boots the real game on a generated level and measures two things on its board: repeated match
 * scans, then a clear set off by swapping two rainbows. Run writes the level to a temp folder,
 * opens the play scene and waits until the board accepts a swap, since both measurements start
 * from a settled board. Clear steps the world by hand at 60 frames a second until the board is at
 * rest again, so each call leaves it ready for the next. The figures are printed to the console.
 */
using System.Diagnostics;
using CookieCafe.Game;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Scene;

namespace CookieCafe.Bench;

/// <summary>
/// The board's hot paths, headless: one full run scan of a 9 x 9 board, and a whole double-rainbow clear
/// (column by column, then the cascade and the refill) timed and measured for allocation once warm.
/// </summary>
internal static class PlayBench
{
    const int Size = 9;

    public static void Run()
    {
        var levels = Path.Combine(Path.GetTempPath(), "cookiecafe-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(levels);
        // The file has to exist before the play scene opens level 1, because the world's "Levels"
        // override points at this folder.
        File.WriteAllText(Path.Combine(levels, "1.json"), Level());
        using var world = new World(new WorldOptions
        {
            Seed = 7,
            DataFolder = Path.Combine(levels, "data"),
            AssetRoot = AssetLocator.Find(),
            TextOverrideRoots = new Dictionary<string, string> { ["Levels"] = levels },
            Audio = new RecordingAudio { Recording = false },
        });
        GameBoot.Install(world);
        PersistentObjects.Ensure();
        PlayScene.Open(world, 1);
        world.AdvanceUntil(() => Board.Instance!.state == GAME_STATE.WAITING_USER_SWAP, 10);
        var board = Board.Instance!;

        // Scanning comes before the clears, while the board still has its opening layout.
        Scan(board);
        // Two clears warm the effect pools, the tweens and the lists; the third is measured.
        Clear(world, board, out _);
        Clear(world, board, out _);
        Clear(world, board, out var report);
        Console.WriteLine(report);
    }

    static void Scan(Board board)
    {
        const int n = 20000;
        // Unmeasured scans first, so that JIT work and first-use allocations don't count.
        for (int k = 0; k < 2000; k++) board.GetMatches(FIND_DIRECTION.NONE, 3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int k = 0; k < n; k++) board.GetMatches(FIND_DIRECTION.NONE, 3);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"GetMatches(NONE, 3), full {Size} x {Size} board with no run");
        // Milliseconds times 1000 over n gives microseconds per scan: 200 ms for 20,000 scans is
        // 10 us.
        Console.WriteLine($"  {sw.Elapsed.TotalMilliseconds * 1000 / n:F2} us per scan (aim: under 20 us), {bytes / (double)n:F0} bytes per scan");
    }

    /// <summary>Two rainbows in the middle swapped together; frames until the board has settled again.</summary>
    static void Clear(World world, Board board, out string report)
    {
        // With Size 9 these are nodes (4, 3) and (4, 4), two neighbours in the middle. Both must
        // hold an item, which a settled board provides.
        var left = board.GetNode(Size / 2, Size / 2 - 1)!.item!;
        var right = board.GetNode(Size / 2, Size / 2)!.item!;
        left.ChangeToRainbow();
        right.ChangeToRainbow();
        left.SwapDirection(new Vector3(-0.5f, 0, 0));
        var frames = new List<double>();
        var clearBytes = new List<long>();
        var refillBytes = new List<long>();
        var sw = new Stopwatch();
        bool clearing = true, started = false;
        // The first two frames run regardless, because the lock and the counters may still be at
        // rest just after the swap is requested. After that, the loop lasts until the swap is
        // unlocked and nothing is matching, being destroyed or dropping.
        while (frames.Count < 2 || board.lockSwap || board.matching > 0 || board.destroyingItems > 0 || board.droppingItems > 0)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            world.Frame(1f / 60f);
            frames.Add(sw.Elapsed.TotalMilliseconds);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The swap comes first; the clear lasts while its routine runs and its last column shrinks; the cascade and refill follow.
            bool running = board.IsRoutineRunning("DestroyWholeBoard");
            if (running) started = true;
            // Moves one way only, so items destroyed later by the cascade don't count as clear
            // frames again. The routine's end alone isn't enough: the last items must be gone too.
            // The frame that meets both conditions is already counted as refill.
            if (started && clearing && !running && board.destroyingItems == 0) clearing = false;
            // Frames before the routine starts go into the timings but into neither byte list.
            if (started) (clearing ? clearBytes : refillBytes).Add(bytes);
            // Gives up after 1,801 frames, about 30 seconds of game time, so a board that never
            // settles can't hang the benchmark.
            if (frames.Count > 60 * 30) break;
        }
        var (median, p99, mean) = BenchWorld.Stats(frames);
        // Either byte list may be empty, for instance if the routine was never seen running.
        // Max(1, ...) then avoids dividing by zero, and DefaultIfEmpty makes the maximum 0.
        report =
            $"double-rainbow clear of a {Size} x {Size} board, {frames.Count} frames ({frames.Count / 60.0:F2} s on the game clock)\n" +
            $"  frame: mean {mean:F3} ms  median {median:F3} ms  p99 {p99:F3} ms  total {frames.Sum():F1} ms\n" +
            $"  clear frames ({clearBytes.Count}): {clearBytes.Count(b => b == 0)} allocate nothing, {clearBytes.Sum() / (double)Math.Max(1, clearBytes.Count):F0} bytes per frame on average, most {clearBytes.DefaultIfEmpty().Max()}\n" +
            $"  cascade and refill frames ({refillBytes.Count}): {refillBytes.Sum() / 1024.0:F1} KB in all, {refillBytes.Count(b => b == 0)} frames allocate nothing";
    }

    /// <summary>A 9 x 9 level of random cookies in five colours, in the level file format.</summary>
    static string Level()
    {
        // Each layer is a flat list of 81 cells. The values sit one above the tileset keys: 1
        // refers to tile "0", the light tile, 2 to tile "1", the random item, and 0 leaves a cell
        // empty.
        var tile = string.Join(",", Enumerable.Repeat(1, Size * Size));
        var item = string.Join(",", Enumerable.Repeat(2, Size * Size));
        var empty = string.Join(",", Enumerable.Repeat(0, Size * Size));
        // The two dollar signs make double braces the interpolation marks, so the single braces of
        // the JSON stay literal.
        return $$"""
            { "width": {{Size}}, "height": {{Size}},
              "tilesets": [ { "tiles": { "0": { "image": "light_tile.png" }, "1": { "image": "random_item.png" } } } ],
              "layers": [ { "name": "tile_layer", "data": [{{tile}}] }, { "name": "waffle_layer", "data": [{{empty}}] },
                          { "name": "item_layer", "data": [{{item}}] }, { "name": "cage_layer", "data": [{{empty}}] } ],
              "properties": { "cookies": "1,1,1,1,1,0", "cookies_weight": "1,1,1,1,1,0", "moves": "30",
                "target_1": "1,1000", "target_2": "", "target_3": "", "target_4": "",
                "score_1_star": "1000", "score_2_star": "2000", "score_3_star": "3000", "cake": "1", "target_text": "" } }
            """;
    }
}
