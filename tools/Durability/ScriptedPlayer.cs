using CookieCafe.Bot;

namespace CookieCafe.Durability;

/// <summary>
/// Plays the real game in its window, one frame at a time: opens the highest opened level (now and then
/// an earlier one), makes the bot's best swap whenever the board takes one, and goes on to the next
/// level after a win or a loss.
/// Now and then it quits the game as closing the window would. Each change of the saved progress is
/// printed ("state {json}") before the next frame, so the harness knows what had been committed.
/// </summary>
public sealed class ScriptedPlayer
{
    readonly MovePicker picker;
    readonly Random rng;
    readonly TextWriter output;
    readonly HashSet<(Item, SWAP_DIRECTION)> rejected = new();
    string? lastState;
    int lastMoves = int.MinValue;
    int quitAtFrame;
    int frame;

    public ScriptedPlayer(int seed, TextWriter output)
    {
        picker = new MovePicker(seed);
        rng = new Random(seed);
        this.output = output;
        // Some runs end by the game's own quit, like closing the window; the rest are killed.
        quitAtFrame = rng.Next(4) == 0 ? rng.Next(60, 1200) : int.MaxValue;
    }

    public void Act(World world)
    {
        frame++;
        Report();
        if (Configure.instance is { } cfg) cfg.showTutorial = false;
        if (frame == quitAtFrame) { world.Quit(); return; }
        var board = Board.Instance;
        if (board == null || board.IsDestroyed)
        {
            if (frame % 30 == 1 && GameData.instance != null) PlayScene.Open(world, NextLevel());
            return;
        }
        if (board.state == GAME_STATE.OPENING_POPUP && frame % 10 == 0 && Ended())
        {
            PlayScene.Open(world, NextLevel());
            return;
        }
        if (!Ready(board)) return;
        if (board.moveLeft != lastMoves) { rejected.Clear(); lastMoves = board.moveLeft; }
        foreach (var c in picker.Rank(board))
        {
            if (!rejected.Add((c.Piece, c.Direction))) continue;
            c.Piece.SwapDirection(Board.DragTowards(c.Direction));
            return;
        }
    }

    /// <summary>Mostly the highest opened level; now and then one already played, whose better result is progress too.</summary>
    int NextLevel()
    {
        int opened = GameData.instance?.openedLevel ?? 1;
        return rng.Next(3) == 0 ? rng.Next(1, opened + 1) : opened;
    }

    void Report()
    {
        if (GameData.instance is not { IsDestroyed: false } data) return;
        var json = data.PrepareGameData();
        if (json == lastState) return;
        lastState = json;
        output.WriteLine("state " + json);
        output.Flush();
    }

    static bool Ended() =>
        GameObject.Find("WinPopup(Clone)") != null || GameObject.Find("LosePopup(Clone)") != null || GameObject.Find("RewardInitPopup(Clone)") != null;

    static bool Ready(Board b) =>
        b.state == GAME_STATE.WAITING_USER_SWAP && !b.lockSwap && b.moveLeft > 0
        && b.destroyingItems == 0 && b.droppingItems == 0 && b.flyingItems == 0 && b.matching == 0;

}
