using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Scene;

namespace CookieCafe.LevelTool;

/// <summary>
/// Plays a tutorial level's taught swaps on the real board, one after the other, and checks that each
/// makes what its step teaches — over several seeds, because refills are random.
/// </summary>
public static class TutorialCheck
{
    /// <summary>Empty when every step did what it teaches for every seed; else what went wrong.</summary>
    public static List<string> Run(World world, int level, IReadOnlyList<TutorialStep> steps, IEnumerable<int> seeds)
    {
        var problems = new List<string>();
        foreach (var seed in seeds)
        {
            world.MakeCurrent();
            world.Random.Reseed(seed);
            // Customers' whims time when waiting orders start to count: a game replays only with both sources reseeded.
            world.VisualRandom.Reseed(seed ^ 0x5EED);
            PlayScene.Open(world, level);
            if (!world.AdvanceUntil(() => Board.Instance is { } b && Ready(b), 15))
            {
                problems.Add($"level {level} seed {seed}: the board never waited for a swap");
                continue;
            }
            for (int k = 0; k < steps.Count; k++)
            {
                var step = steps[k];
                var board = Board.Instance!;
                int moves = board.moveLeft;
                var fired = (step.Fired ?? Array.Empty<int>()).Select(c => board.nodes[c].item).ToList();
                var node = board.nodes[step.Cell];
                if (node.item == null) { problems.Add($"level {level} seed {seed} step {k + 1}: no piece in cell {step.Cell}"); break; }
                node.item.SwapDirection(Delta(step.Direction));
                world.Frame(world.Clock.FixedStep);
                // The last taught swap may win the level outright; that counts as settled too.
                bool last = k == steps.Count - 1;
                if (!world.AdvanceUntil(() => Ready(board) || (last && Won(board)), 20)) { problems.Add($"level {level} seed {seed} step {k + 1}: the board did not settle: state {board.state}, lockSwap {board.lockSwap}, destroying {board.destroyingItems}, dropping {board.droppingItems}, flying {board.flyingItems}, matching {board.matching}\n{Stuck(board)}\n{Dump(board)}"); break; }
                if (board.moveLeft != moves - 1 && !(last && Won(board))) { problems.Add($"level {level} seed {seed} step {k + 1} ({step.Teaches}): the swap did not stand"); break; }
                bool ok = fired.All(f => f == null || f.IsDestroyed) && (step.Expect == null || step.Expect(board));
                if (!ok) { problems.Add($"level {level} seed {seed} step {k + 1} ({step.Teaches}): expected {step.Expectation}\n{Dump(board)}"); break; }
            }
        }
        return problems;
    }

    /// <summary>The board as kind numbers, row by row, for a failure report.</summary>
    public static string Dump(Board b)
    {
        var sb = new System.Text.StringBuilder();
        int w = LevelLoader.instance!.column;
        for (int n = 0; n < b.nodes.Count; n++)
        {
            sb.Append(((int)(b.nodes[n].item?.type ?? ITEM_TYPE.NONE)).ToString().PadLeft(3));
            if (n % w == w - 1) sb.Append('\n');
        }
        return sb.ToString();
    }

    static string Stuck(Board b) => string.Join("; ", b.nodes.Where(n => n.item != null && (n.item.destroying || n.item.changing))
        .Select(n => $"({n.i},{n.j}) {n.item!.type} destroying={n.item.destroying} changing={n.item.changing} dropping={n.item.dropping} scale={n.item.transform.localScale.X:F2} tweening={Tween.IsTweening(n.item.gameObject)}"));

    static bool Won(Board b) => b.state is GAME_STATE.PRE_WIN_AUTO_PLAYING or GAME_STATE.OPENING_POPUP && b.IsLevelCompleted();

    static bool Ready(Board b) =>
        b.state == GAME_STATE.WAITING_USER_SWAP && !b.lockSwap
        && b.destroyingItems == 0 && b.droppingItems == 0 && b.flyingItems == 0 && b.matching == 0;

    static Vector3 Delta(SWAP_DIRECTION d) => d switch
    {
        SWAP_DIRECTION.RIGHT => new Vector3(-0.5f, 0, 0),
        SWAP_DIRECTION.LEFT => new Vector3(0.5f, 0, 0),
        SWAP_DIRECTION.BOTTOM => new Vector3(0, 0.5f, 0),
        _ => new Vector3(0, -0.5f, 0),
    };
}
