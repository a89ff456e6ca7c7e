namespace CookieCafe.Bot;

/// <summary>
/// Plays one level through the real play scene on the virtual clock: waits until the board takes a
/// swap, makes the best-looking legal one as a drag would, and goes on until the win or lose popup.
/// </summary>
public sealed class BotPlayer
{
    /// <summary>Game seconds after which a game that neither wins nor loses counts as stuck.</summary>
    public float TimeLimit { get; init; } = 1200;
    /// <summary>When set, boosters are fired now and then between turns (a stress run).</summary>
    public BoosterUser? Boosters { get; init; }
    /// <summary>Game seconds of waiting with no ranked swap before any swap is tried.</summary>
    const float AnySwapAfter = 8;
    static readonly SWAP_DIRECTION[] AnyOrder = { SWAP_DIRECTION.RIGHT, SWAP_DIRECTION.BOTTOM, SWAP_DIRECTION.LEFT, SWAP_DIRECTION.TOP };
    readonly World world;
    readonly float step;

    public BotPlayer(World world, float step)
    {
        this.world = world;
        this.step = step;
    }

    public GameResult Play(int level, int seed)
    {
        world.MakeCurrent();
        world.Random.Reseed(seed);
        // Customers' whims time when waiting orders start to count: a game replays only with both sources reseeded.
        world.VisualRandom.Reseed(seed ^ 0x5EED);
        var picker = new MovePicker(seed ^ 0x0B07);
        if (Boosters != null && GameData.instance is { } data) BoosterUser.Prepare(data);
        PlayScene.Open(world, level);
        double start = world.Clock.time;
        int movesLeftAtEnd = -1;
        var rejected = new HashSet<(Item, SWAP_DIRECTION)>();
        int lastMoves = int.MinValue;
        double waitingSince = double.NaN;
        while (world.Clock.time - start < TimeLimit)
        {
            var board = Board.Instance;
            if (board == null) return End(level, seed, false, start, stuck: true);
            // The end popups open only once the board hands the screen to a popup.
            if (board.state == GAME_STATE.OPENING_POPUP && world.Clock.frameCount % 4 == 0)
            {
                if (Exists("WinPopup(Clone)")) return End(level, seed, true, start, movesLeft: movesLeftAtEnd < 0 ? board.moveLeft : movesLeftAtEnd, board: board);
                if (Exists("LosePopup(Clone)") || Exists("RewardInitPopup(Clone)")) return End(level, seed, false, start, board: board);
            }
            if (board.state == GAME_STATE.PRE_WIN_AUTO_PLAYING && movesLeftAtEnd < 0) movesLeftAtEnd = board.moveLeft;
            // A board recoloured for want of a move holds the same pieces: what was refused may work now.
            if (board.state == GAME_STATE.NO_MATCHES_REGENERATING) rejected.Clear();
            if (Ready(board))
            {
                if (board.moveLeft != lastMoves) { rejected.Clear(); lastMoves = board.moveLeft; waitingSince = double.NaN; }
                if (Boosters != null && Boosters.MaybeUse(world, board, step))
                {
                    // The booster changed the board, and the pieces it destroyed may come back as new ones.
                    rejected.Clear();
                    world.Frame(step);
                    continue;
                }
                // No swap the picker likes and no recolouring after a while: the game sees a move the picker
                // does not rank, so try them all as a player would (a swap that makes nothing springs back).
                bool anyAfterWait = !double.IsNaN(waitingSince) && world.Clock.time - waitingSince > AnySwapAfter;
                if (TrySwap(board, picker, rejected, anyAfterWait)) waitingSince = double.NaN;
                else
                {
                    if (double.IsNaN(waitingSince)) waitingSince = world.Clock.time;
                    world.Frame(step);
                }
            }
            world.Frame(step);
        }
        var b = Board.Instance;
        string why = b == null ? "no board" :
            $"state {b.state}, lockSwap {b.lockSwap}, moves {b.moveLeft}, destroying {b.destroyingItems}, dropping {b.droppingItems}, flying {b.flyingItems}, matching {b.matching}, swaps {picker.Rank(b).Count}";
        return End(level, seed, false, start, stuck: true) with { StuckAt = why };
    }

    static bool Exists(string name) => GameObject.Find(name) != null;

    static bool Ready(Board b) =>
        b.state == GAME_STATE.WAITING_USER_SWAP && !b.lockSwap && b.moveLeft > 0
        && b.destroyingItems == 0 && b.droppingItems == 0 && b.flyingItems == 0 && b.matching == 0;

    /// <summary>Makes the best swap not refused this turn; when every good swap is refused (a tutorial step
    /// wants its own), any other swap, as a player following the hand would; false when none is left.
    /// With no good swap at all it waits: the board recolours itself.</summary>
    bool TrySwap(Board board, MovePicker picker, HashSet<(Item, SWAP_DIRECTION)> rejected, bool anySwap)
    {
        var ranked = picker.Rank(board);
        if (ranked.Count == 0 && !anySwap) return false;
        foreach (var c in ranked)
            if (Try(board, c.Piece, c.Direction, rejected)) return true;
        foreach (var node in board.nodes)
        {
            if (node.item == null || !node.item.Movable()) continue;
            foreach (var d in AnyOrder)
                if (Try(board, node.item, d, rejected)) return true;
        }
        return false;
    }

    static bool Try(Board board, Item piece, SWAP_DIRECTION direction, HashSet<(Item, SWAP_DIRECTION)> rejected)
    {
        if (!rejected.Add((piece, direction))) return false;
        board.movingGingerbread = board.generatingGingerbread = board.skipGenerateGingerbread = false;
        piece.SwapDirection(Board.DragTowards(direction));
        return board.lockSwap || piece.swapItem != null;
    }


    GameResult End(int level, int seed, bool won, double start, int movesLeft = 0, Board? board = null, bool stuck = false)
    {
        int stars = won && board != null ? board.star : 0;
        int score = board?.score ?? 0;
        return new GameResult(level, seed, won, stars, won ? movesLeft : 0, score, stuck, world.Clock.time - start);
    }
}
