/*
 * Run sets up one seeded world, measures the idle board first, then calls Clear twice on that same
 * world and prints only the second report. Each Clear needs a board that waits for a swap, so its
 * loop plays the turn out before returning. Allocation is read for the calling thread, which is
 * also the one that steps the frames.
 */
using System.Diagnostics;
using CookieCafe.Game;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Scene;

namespace CookieCafe.Bench;

/// <summary>
/// The turn loop headless on the test level 999 (targets with customers, waffles, cages): what an idle
/// board allocates per frame, and the frames of whole-board clears with their flying copies, score bar
/// and customers, after one clear has warmed the pools.
/// </summary>
internal static class TurnLoopBench
{
    public static void Run()
    {
        using var world = BenchWorld.Create(seed: 4);
        GameBoot.Install(world);
        PersistentObjects.Ensure();
        PlayScene.Open(world, 999);
        world.AdvanceUntil(() => Board.Instance?.state == GAME_STATE.WAITING_USER_SWAP, 10);
        var board = Board.Instance!;
        // Customers walk in and settle to blinking.
        world.Advance(8);

        const int idleFrames = 600;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < idleFrames; k++) world.Frame(1f / 60f);
        long idleBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"idle board of level 999 with its customers, {idleFrames} frames: {idleBytes / (double)idleFrames:F1} bytes per frame (aim: 0)");

        Clear(world, board, out _);
        Clear(world, board, out var report);
        Console.WriteLine(report);
    }

    static void Clear(World world, Board board, out string report)
    {
        board.moveLeft = 99;
        board.targets.Start(9999, 9999, 9999, 9999);
        // First throws when no such pair exists: both cells must hold movable cookies, side by
        // side.
        var pair = board.nodes.First(n => n.i == 4 && n.item != null && n.item.IsCookie() && n.item.Movable()
            && n.RightNeighbor()?.item is { } r && r.IsCookie() && r.Movable());
        var left = pair.item!;
        var right = pair.RightNeighbor()!.item!;
        // Two rainbows swapped together clear the whole board, so both cookies are changed before
        // the drag starts.
        left.ChangeToRainbow();
        right.ChangeToRainbow();
        left.drag = true;
        left.mousePostion = left.transform.position;
        left.SwapDirection(new Vector3(-0.5f, 0, 0));
        var frames = new List<double>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int flights = 0;
        var sw = new Stopwatch();
        // At least two frames run, so a turn whose lock and counters are not raised yet right
        // after the swap is not taken for a finished one.
        while (frames.Count < 2 || board.lockSwap || board.matching > 0 || board.flyingItems > 0)
        {
            sw.Restart();
            world.Frame(1f / 60f);
            frames.Add(sw.Elapsed.TotalMilliseconds);
            flights = Math.Max(flights, board.flyingItems);
            // Stops a turn that does not settle after 3601 frames, about 60 game seconds at 1/60
            // each.
            if (frames.Count > 60 * 60) break;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var (median, p99, mean) = BenchWorld.Stats(frames);
        report =
            $"whole-board clear on level 999, {frames.Count} frames to the end of the turn, up to {flights} copies in the air\n" +
            $"  world frame: mean {mean:F3} ms  median {median:F3} ms  p99 {p99:F3} ms\n" +
            $"  {bytes / 1024.0:F1} KB allocated over the turn ({bytes / (double)frames.Count:F0} bytes per frame on average)";
    }
}
