/*
 * Feeds a recorded level's actions back into the board and judges the result. Awake fixes frame
 * zero and checks the level text; after that Update, a routine and LateUpdate call Apply for their
 * part of the frame. They share the index next, so an action is taken once and in list order.
 * LateUpdate also starts the routine for the coming frame and calls Judge when the end is reached.
 * Judge stores the verdict, shows it and passes it to ReplaySession.finished.
 */
using System.Globalization;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Replay;

/// <summary>
/// Plays a replay back: each recorded action goes to the game at its frame and in its part of the
/// frame, through the same calls the player's input made; at the recorded end the board is compared
/// with the recorded one and the verdict is told (and shown, when the scene has a canvas).
/// </summary>
public sealed class ReplayDriver : Behaviour
{
    /// <summary>
    /// Must be set before Awake runs, which reads the level number and hash from it.
    /// </summary>
    public Replay replay = null!;
    int startFrame;
    /// <summary>
    /// Index of the first event not yet applied; it only moves forward.
    /// </summary>
    int next;
    /// <summary>
    /// Keeps Judge from running again on later frames.
    /// </summary>
    bool done;
    /// <summary>
    /// Null while the level text matches the recorded hash; otherwise the reason Judge gives for a
    /// difference.
    /// </summary>
    string? levelChanged;

    public ReplayVerdict? Verdict { get; private set; }

    protected override void Awake()
    {
        startFrame = gameObject.World.Clock.frameCount;
        var text = gameObject.World.Resources.LoadText(LevelLoader.LevelFolder + replay.Level.ToString(CultureInfo.InvariantCulture)) ?? "";
        if (Replay.Fingerprint(text) != replay.LevelHash) levelChanged = $"level {replay.Level} has changed since the replay was made";
        Debug.Log($"Playing a replay of level {replay.Level} (version {replay.Version}, {replay.Events.Count} actions)" + (levelChanged != null ? "; " + levelChanged : ""));
    }

    int Frame => gameObject.World.Clock.frameCount - startFrame;

    protected override void Update() => Apply(FramePhase.Updates);

    protected override void LateUpdate()
    {
        Apply(FramePhase.Late);
        // Judging comes after the late actions, so those of the final frame are on the board when
        // it is compared. Without a recorded end, the replay is judged once its last event has
        // been applied.
        if (!done && replay.End is { } end && Frame >= end.Frame) Judge(end);
        else if (!done && replay.End == null && next >= replay.Events.Count) Judge(null);
        // A click's work comes in the routines, after those already waiting: the next frame's go last.
        if (Due(Frame + 1, FramePhase.Routines)) StartRoutine(RoutinesOfNextFrame());
    }

    IEnumerator<Wait> RoutinesOfNextFrame()
    {
        yield return Wait.NextFrame;
        Apply(FramePhase.Routines);
    }

    /// <summary>
    /// Only looks ahead and leaves next alone. The scan stops at the first event beyond the given
    /// frame, so it relies on the list being in frame order.
    /// </summary>
    bool Due(int frame, FramePhase phase)
    {
        for (int k = next; k < replay.Events.Count && replay.Events[k].Frame <= frame; k++)
            if (replay.Events[k].Phase == phase) return true;
        return false;
    }

    /// <summary>Every action due by now, in the order they were recorded; one of a later part of this frame waits for it.</summary>
    void Apply(FramePhase phase)
    {
        int now = Frame, rank = PhaseRank(phase);
        while (next < replay.Events.Count)
        {
            var e = replay.Events[next];
            // The phase matters only within the current frame. In Update at frame 40, a leftover
            // "39 L" event runs, but "40 R" has rank 1 against 0 and stops the loop, holding back
            // the events behind it too.
            if (e.Frame > now || (e.Frame == now && PhaseRank(e.Phase) > rank)) break;
            Do(e);
            next++;
        }
    }

    static int PhaseRank(FramePhase p) => p switch { FramePhase.Routines => 1, FramePhase.Late => 2, _ => 0 };

    void Do(ReplayEvent e)
    {
        var board = Board.Instance;
        // Without a board the action is dropped, because Apply still moves past it.
        if (board == null) return;
        // Arguments that are absent or not numbers read as -1. Only touch, swap and fire use the
        // piece, so the lookup has no bearing on the other kinds.
        var piece = board.GetNode(e.Int(0), e.Int(1))?.item;
        switch (e.Kind)
        {
            case "touch": if (piece != null) board.TouchPiece(piece); break;
            case "swap":
                if (piece != null && e.Enum<SWAP_DIRECTION>(2) is { } d) board.SwapPiece(piece, d);
                break;
            case "tap":
                if (e.Enum<BOOSTER_TYPE>(0) is { } kind) board.boosterScript?.TapByKind(kind);
                break;
            // A dash is what ReplayLog.Fire writes when the booster was aimed at no piece.
            case "fire": board.BoosterTouch(e.Args.Length > 0 && e.Args[0] == "-" ? null : piece); break;
            case "pause": board.PauseForPopup(); break;
            case "resume":
                // The recording holds no event for closing a popup, so the closing is done here
                // before play goes on.
                CloseWhatThePlayerClosed(board);
                board.ResumePlay();
                break;
            case "continue":
                CloseWhatThePlayerClosed(board);
                board.ContinueWithMoves(e.Int(0));
                break;
            case "stock":
                if (e.Enum<BOOSTER_TYPE>(0) is { } bought && GameData.instance is { } data)
                {
                    BoosterStock.Save(data, bought, e.Int(1));
                    board.boosterScript?.ShowAmount(bought, e.Int(1));
                }
                break;
            case "help": HelpButton(e.Args.Length > 0 ? e.Args[0] : ""); break;
            case "skip": board.SkipTargetPopup(); break;
            default: Debug.Log($"Replay: \"{e}\" is no action this game knows"); break;
        }
    }

    /// <summary>The popups with buttons the player closed to go on (a purchase, the lock notice, the loss).</summary>
    static void CloseWhatThePlayerClosed(Board board)
    {
        if (board.canvas == null) return;
        // Loops over a copy, so closing a popup may change the canvas's children. Popups that are
        // already closing, or that hold nothing pressable, are left alone.
        foreach (var child in board.canvas.transform.Children.ToArray())
            if (child.gameObject.GetComponent<Popup>() is { IsClosing: false } popup && popup.GetComponentInChildren<IKeyPressable>() != null) popup.Close();
    }

    static void HelpButton(string button)
    {
        var step = Help.instance?.current?.GetComponent<HelpPopup>();
        if (step == null) return;
        // Press and release are sent together to make a full click. Any word other than "next"
        // counts as skip.
        if (button == "next") { step.NextButtonDown(); step.NextButtonUp(); }
        else { step.SkipButtonDown(); step.SkipButtonUp(); }
    }

    void Judge(ReplayEnd? end)
    {
        done = true;
        var board = Board.Instance;
        int score = board?.score ?? 0;
        string snapshot = board != null ? BoardSnapshot.Of(board) : "";
        int moves = board?.moveLeft ?? 0;
        ReplayVerdict verdict;
        if (end == null) verdict = new ReplayVerdict(false, score, $"The replay of level {replay.Level} has no recorded end to compare with; it ended with score {score}.");
        else if (end.Score == score && end.Moves == moves && (end.Board == snapshot || end.Board.Length == 0))
            verdict = new ReplayVerdict(true, score, $"Replay of level {replay.Level}: played as recorded ({end.Outcome}, score {score}).");
        else
        {
            // Names only the first difference, in the order score, moves, board. With score 900
            // against 1000 and moves also different, the message says "score 900 where it was
            // 1000".
            string what = end.Score != score ? $"score {score} where it was {end.Score}" : end.Moves != moves ? $"{moves} moves left where there were {end.Moves}" : "another board than the one recorded";
            string why = replay.Build != ReplaySession.Build
                ? $"It was made with another build of the game (version {replay.Version}); this build ({ReplaySession.Version}) plays it differently"
                : "It was made with this very build, so this is a fault in the game: please report it with the replay file";
            // A changed level replaces the build explanation, so this must come after why is first
            // set.
            if (levelChanged != null) why = $"The {levelChanged}";
            verdict = new ReplayVerdict(false, score, $"The replay of level {replay.Level} does not play as recorded: {what}. {why}.");
        }
        // Set before finished is invoked, so a listener that reads Verdict finds it filled.
        Verdict = verdict;
        Debug.Log(verdict.Message);
        ReplayNotice.Show(board?.canvas, verdict);
        ReplaySession.finished?.Invoke(verdict);
    }
}
