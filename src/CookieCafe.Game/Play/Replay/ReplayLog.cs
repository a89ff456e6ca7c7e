using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Replay;

/// <summary>
/// Where the play scene tells the replay being recorded what the player did: the board's own flow
/// follows from these and the seed. Outside a recorded level every call does nothing.
/// </summary>
public static class ReplayLog
{
    [ThreadStatic] internal static ReplayRecorder? recorder;

    public static bool Recording => recorder != null;

    /// <summary>A press or a pick on a piece (the gingerbread may move again after the next move).</summary>
    public static void Touch(Item piece)
    {
        if (recorder != null && piece.node is { } n) recorder.Add("touch", Num(n.i), Num(n.j));
    }

    public static void Swap(Item piece, SWAP_DIRECTION direction)
    {
        if (recorder != null && piece.node is { } n) recorder.Add("swap", Num(n.i), Num(n.j), direction.ToString());
    }

    /// <summary>A tap on a booster of the bar that the board took.</summary>
    public static void Tap(BOOSTER_TYPE kind) => recorder?.Add("tap", kind.ToString());

    /// <summary>The armed booster was aimed at a piece (or at no piece).</summary>
    public static void Fire(Item? piece)
    {
        if (recorder == null) return;
        if (piece?.node is { } n) recorder.Add("fire", Num(n.i), Num(n.j));
        else recorder.Add("fire", "-", "-");
    }

    /// <summary>Something else paused play (a popup the player opened) or let it go on.</summary>
    public static void Pause() => recorder?.Add("pause");
    public static void Resume() => recorder?.Add("resume");
    public static void Continue(int moves) => recorder?.Add("continue", Num(moves));

    /// <summary>Boosters bought during the level.</summary>
    public static void Stock(BOOSTER_TYPE kind, int stock) => recorder?.Add("stock", kind.ToString(), Num(stock));

    /// <summary>The player tapped the opening's target popup away: play starts at once.</summary>
    public static void SkipOpening() => recorder?.Add("skip");

    /// <summary>A button of a tutorial step: "next" or "skip".</summary>
    public static void Help(string button) => recorder?.Add("help", button);

    /// <summary>The level was won or lost (a loss may still be played on): what the board holds now.</summary>
    public static void Outcome(string outcome) => recorder?.Finish(outcome);

    /// <summary>The board goes with its scene: a level left before it ended ends as it stood.</summary>
    public static void LevelLeft()
    {
        if (recorder is { } r && r.Replay.End == null) r.Finish(ReplayRecorder.Quit);
    }

    static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
