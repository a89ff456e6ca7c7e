using System.Diagnostics;
using System.Numerics;
using CookieCafe.Engine;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Tutorial;

namespace CookieCafe.Desktop;

/// <summary>
/// The hidden --bench-cascade run: once the level waits for a swap it measures what an idle board
/// allocates, then sets off whole-board clears (two rainbows swapped together) one after the other and
/// times every frame, world and drawing, at a fixed 1/60 s step with no frame cap. Then it times
/// empty frames (clear and present only) in the same window: the floor no drawing can go under.
/// </summary>
public sealed class CascadeBench
{
    const int IdleFrames = 240, MeasuredFrames = 900;
    public const int EmptyFrames = 300;

    readonly List<double> samples = new(MeasuredFrames), worldSamples = new(MeasuredFrames), idleSamples = new(IdleFrames), emptySamples = new(EmptyFrames);
    int uploadsAtStart, waitsAtStart, uploads, waits, boardAtStart, boardRedraws;
    long playStartBytes, playBytes;
    int playGen0;
    int idleLeft = IdleFrames;
    long idleStartBytes, idleBytes;
    int idleGen0;
    int clears;
    bool measuring;

    public bool Done => samples.Count >= MeasuredFrames;

    /// <summary>Texture counts from the renderer, read when measuring starts and ends.</summary>
    public Func<(int uploads, int waits)> Textures { get; set; } = () => (0, 0);
    public Func<long> TextureBytes { get; set; } = () => 0;
    /// <summary>How often the background and the tiles were drawn into their picture again.</summary>
    public Func<int> BoardRedraws { get; set; } = () => 0;
    /// <summary>From the process's start to the end of its first drawn frame.</summary>
    public TimeSpan FirstFrame { get; set; }

    /// <summary>Before the frame: start the next clear when the board has settled.</summary>
    public void Tick()
    {
        var board = Board.Instance;
        if (board == null || board.state != GAME_STATE.WAITING_USER_SWAP || board.lockSwap || board.matching > 0) return;
        // A tip over the board would hide what is measured; a player's first swap closes it the same way.
        if (Help.instance is { help: true, current: not null } tip) tip.Hide();
        if (!measuring)
        {
            if (idleLeft == IdleFrames)
            {
                idleStartBytes = GC.GetAllocatedBytesForCurrentThread();
                idleGen0 = GC.CollectionCount(0);
            }
            if (--idleLeft > 0) return;
            idleBytes = GC.GetAllocatedBytesForCurrentThread() - idleStartBytes;
            idleGen0 = GC.CollectionCount(0) - idleGen0;
            measuring = true;
            (uploadsAtStart, waitsAtStart) = Textures();
            boardAtStart = BoardRedraws();
            playStartBytes = GC.GetTotalAllocatedBytes(true);
            playGen0 = GC.CollectionCount(0);
        }
        // The level must neither end nor run out of moves while it is measured.
        board.moveLeft = 99;
        board.targets.Start(9999, 9999, 9999, 9999);
        if (StartClear(board)) clears++;
    }

    /// <summary>After the frame: its whole time, and the part the world's frame took (the rest is drawing).</summary>
    public void Record(double milliseconds, double worldMilliseconds)
    {
        if (!measuring)
        {
            if (idleLeft < IdleFrames) idleSamples.Add(milliseconds);
            return;
        }
        if (Done) return;
        samples.Add(milliseconds);
        worldSamples.Add(worldMilliseconds);
        if (!Done) return;
        var (u, w) = Textures();
        uploads = u - uploadsAtStart;
        waits = w - waitsAtStart;
        boardRedraws = BoardRedraws() - boardAtStart;
        playBytes = GC.GetTotalAllocatedBytes(true) - playStartBytes;
        playGen0 = GC.CollectionCount(0) - playGen0;
    }

    public void RecordEmpty(double milliseconds) => emptySamples.Add(milliseconds);

    static bool StartClear(Board board)
    {
        foreach (var cell in board.nodes)
        {
            var right = cell.RightNeighbor();
            var a = cell.item;
            var b = right?.item;
            if (a == null || b == null || !a.IsCookie() || !b.IsCookie() || !a.Movable() || !b.Movable()) continue;
            if (Math.Abs(cell.i - 4) > 2) continue;
            a.ChangeToRainbow();
            b.ChangeToRainbow();
            a.drag = true;
            a.mousePostion = a.transform.position;
            a.SwapDirection(new Vector3(-0.5f, 0, 0));
            return true;
        }
        return false;
    }

    public void Report(TextWriter output, int width, int height)
    {
        var (median, p99, max) = Stats(samples);
        var (worldMedian, worldP99, _) = Stats(worldSamples);
        output.WriteLine($"cascade bench, {width} x {height}, {Board.Instance?.nodes.Count ?? 0} cells, {clears} whole-board clears, {samples.Count} frames");
        output.WriteLine($"  frame median {median:F2} ms  p99 {p99:F2} ms  max {max:F2} ms  (aim: median 4 ms, p99 8 ms at most)");
        output.WriteLine($"  of which the world's frame: median {worldMedian:F2} ms  p99 {worldP99:F2} ms");
        if (emptySamples.Count > 0)
        {
            var (emptyMedian, emptyP99, _) = Stats(emptySamples);
            output.WriteLine($"  empty frame (clear and present): median {emptyMedian:F2} ms  p99 {emptyP99:F2} ms;  clears / empty: median {median / emptyMedian:F2}x  p99 {p99 / emptyP99:F2}x");
        }
        output.WriteLine($"  while clearing: {uploads} textures uploaded, {waits} waited for; {playBytes / (double)samples.Count:F0} bytes allocated per frame, {playGen0} gen-0 collections; background and tiles drawn again {boardRedraws} times");
        output.WriteLine($"  start: first frame drawn {FirstFrame.TotalMilliseconds:F0} ms after the process started (straight into the level)");
        output.WriteLine($"  memory: {Environment.WorkingSet / 1048576.0:F0} MB resident, {GC.GetTotalMemory(false) / 1048576.0:F0} MB managed, {TextureBytes() / 1048576.0:F0} MB of textures");
        var (idleMedian, idleP99, _) = Stats(idleSamples);
        output.WriteLine($"  idle board: frame median {idleMedian:F2} ms  p99 {idleP99:F2} ms");
        output.WriteLine($"  idle board: {idleBytes / (double)IdleFrames:F0} bytes allocated per frame, {idleGen0} gen-0 collections in {IdleFrames} frames");
    }

    static (double median, double p99, double max) Stats(List<double> values)
    {
        var sorted = values.OrderBy(x => x).ToList();
        double P(double q) => sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];
        return (P(0.5), P(0.99), sorted[^1]);
    }

    public static long Now() => Stopwatch.GetTimestamp();
    public static double Milliseconds(long since) => Stopwatch.GetElapsedTime(since).TotalMilliseconds;
}
