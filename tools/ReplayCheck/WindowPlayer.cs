/*
 * Drives a level from Act, which runs once per frame. The first calls wait for the game data and
 * open the level; after that, Plan turns a swap, a booster or the pause into a queue of small
 * input actions, and Act plays one per frame. Only when the queue is empty does Act look at the
 * board again, so a gesture is finished before the next is planned. Once an end popup shows, it
 * waits a little and quits. The seed feeds both the move picker and the random choices here.
 */
using CookieCafe.Bot;

namespace CookieCafe.ReplayCheck;

/// <summary>
/// Plays one level in the game's window as a player would, through the window's input: the bot's
/// swaps made by drags, clicks and the keys in turn, a booster from the bar every few turns (its button
/// clicked, then the piece), one pause (Escape, then Enter on the popup's button). It quits once the
/// level has ended.
/// </summary>
public sealed class WindowPlayer
{
    static readonly BOOSTER_TYPE[] InPlay =
        { BOOSTER_TYPE.SINGLE_BREAKER, BOOSTER_TYPE.ROW_BREAKER, BOOSTER_TYPE.COLUMN_BREAKER, BOOSTER_TYPE.RAINBOW_BREAKER, BOOSTER_TYPE.OVEN_BREAKER };

    readonly int level;
    readonly Random rng;
    readonly MovePicker picker;
    /// <summary>
    /// Each entry is one frame's input; an empty action just lets a frame pass.
    /// </summary>
    readonly Queue<Action<InputState>> script = new();
    /// <summary>
    /// turn counts the calls to Plan, frame the calls to Act, and endedAt stays at -1 until an end
    /// popup is first seen.
    /// </summary>
    int turn, endedAt = -1, frame;
    bool opened, paused;

    public WindowPlayer(int level, int seed)
    {
        this.level = level;
        rng = new Random(seed);
        picker = new MovePicker(seed);
    }

    public void Act(World world)
    {
        frame++;
        if (!opened)
        {
            Open(world);
            return;
        }
        if (script.Count > 0)
        {
            script.Dequeue()(world.Input);
            return;
        }
        var board = Board.Instance;
        if (board == null) return;
        if (Ended())
        {
            if (endedAt < 0) endedAt = frame;
            // Quits on the 61st frame after the popup was first seen.
            if (frame - endedAt > 60) world.Quit();
            return;
        }
        if (!Ready(board)) return;
        turn++;
        Plan(board);
    }

    void Open(World world)
    {
        // Leaves opened false while there is no game data, so the next frame tries again.
        if (GameData.instance is not { } data) return;
        opened = true;
        data.SaveOpendedLevel(level);
        foreach (var kind in InPlay) BoosterStock.Save(data, kind, 2);
        if (Configure.instance is { } cfg) cfg.showTutorial = false;
        PlayScene.Open(world, level);
    }

    void Plan(Board board)
    {
        // The pause takes up the whole of turn 3. The empty frames give the popup time to open
        // before Enter and to close after it.
        if (!paused && turn == 3)
        {
            paused = true;
            Key(KeyCode.Escape);
            Wait(80);
            Key(KeyCode.Enter);
            Wait(40);
            return;
        }
        // Boosters are tried on turns 2, 6, 10 and so on. Booster returns false only before it has
        // queued anything, so the turn can still go to a swap.
        if (turn % 4 == 2 && Booster(board)) return;
        var ranked = picker.Rank(board);
        if (ranked.Count == 0) { Wait(30); return; }
        // Takes one of the first two ranked moves at random, or the only one.
        var c = ranked[rng.Next(Math.Min(2, ranked.Count))];
        var n = c.Piece.node!;
        // For a piece at (2, 3), RIGHT targets (2, 4); any other direction targets (3, 3), the
        // cell one row down.
        var to = c.Direction == SWAP_DIRECTION.RIGHT ? (n.i, n.j + 1) : (n.i + 1, n.j);
        // Turn 4 clicks, turn 5 uses the keys and turn 9 drags.
        switch (turn % 3)
        {
            case 0: Drag(board.CellWorldPosition(n.i, n.j), board.CellWorldPosition(to.Item1, to.Item2)); break;
            case 1:
                Click(board.CellWorldPosition(n.i, n.j));
                Click(board.CellWorldPosition(to.Item1, to.Item2));
                break;
            default:
                KeysTo(board, n.i, n.j, c.Direction);
                break;
        }
        Wait(20);
    }

    void KeysTo(Board board, int i, int j, SWAP_DIRECTION d)
    {
        var c = board.controls;
        // A hidden cursor costs one key press to show, and the steps are then counted from the
        // middle cell: row 4 on a board of 9 rows.
        if (!c.cursorShown) Key(KeyCode.Up);
        int row = c.cursorShown ? c.cursorRow : board.RowCount / 2, col = c.cursorShown ? c.cursorColumn : board.ColumnCount / 2;
        // Straight moves only through cells that hold pieces, so the cursor lands where it is counted.
        for (; col < j; col++) Key(KeyCode.Right);
        for (; col > j; col--) Key(KeyCode.Left);
        for (; row < i; row++) Key(KeyCode.Down);
        for (; row > i; row--) Key(KeyCode.Up);
        Key(KeyCode.Enter);
        Key(d == SWAP_DIRECTION.RIGHT ? KeyCode.Right : KeyCode.Down);
    }

    bool Booster(Board board)
    {
        var bar = Game.Play.Boosters.Booster.instance;
        if (bar == null) return false;
        var open = InPlay.Where(k => bar.Slot(k).Button is { activeInHierarchy: true } && !bar.IsLocked(k) && BoosterStock.Get(GameData.instance!, k) > 0).ToList();
        if (open.Count == 0) return false;
        var kind = open[rng.Next(open.Count)];
        var pieces = board.nodes.Where(n => n.item != null && n.item.IsCookie()).Select(n => n.item!.transform.position).ToList();
        if (pieces.Count < 2) return false;
        Click(bar.Slot(kind).Button!.transform.position);
        Wait(20);
        Click(pieces[rng.Next(pieces.Count)]);
        // This kind gets a second piece click, ten frames after the first.
        if (kind == BOOSTER_TYPE.OVEN_BREAKER)
        {
            Wait(10);
            Click(pieces[rng.Next(pieces.Count)]);
        }
        Wait(20);
        return true;
    }

    void Click(Vector3 world)
    {
        // The position is converted when the action runs, not when it is queued, so it follows the
        // camera of that frame.
        script.Enqueue(i => { i.SetPointer(Screen(world)); i.Press(); });
        script.Enqueue(i => { i.SetPointer(Screen(world)); i.Release(); });
    }

    void Drag(Vector3 from, Vector3 to)
    {
        // The drag is released halfway between the two cells, never reaching the target's centre.
        var half = from + (to - from) * 0.5f;
        script.Enqueue(i => { i.SetPointer(Screen(from)); i.Press(); });
        script.Enqueue(i => i.SetPointer(Screen(half)));
        script.Enqueue(i => { i.SetPointer(Screen(half)); i.Release(); });
    }

    void Key(KeyCode key) => script.Enqueue(i => i.PressKey(key));

    void Wait(int frames)
    {
        for (int k = 0; k < frames; k++) script.Enqueue(_ => { });
    }

    static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    static bool Ended() =>
        GameObject.Find("WinPopup(Clone)") != null || GameObject.Find("LosePopup(Clone)") != null || GameObject.Find("RewardInitPopup(Clone)") != null;

    /// <summary>
    /// Requiring moves left keeps Act from planning another swap while a game that has run out of
    /// moves has yet to show its popup.
    /// </summary>
    static bool Ready(Board b) => b.state == GAME_STATE.WAITING_USER_SWAP && !b.lockSwap && b.moveLeft > 0 && b.IsStill;
}
