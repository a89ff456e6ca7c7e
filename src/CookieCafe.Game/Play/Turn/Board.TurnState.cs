using CookieCafe.Game.Play.Replay;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The turn state the play routines coordinate through: the game state, the swap lock and the
/// counters of pieces being destroyed, dropping and flying, and of cascade routines running. Only
/// these methods change them, so a counter cannot quietly go below zero.
/// </summary>
public sealed partial class Board
{
    /// <summary>How often a routine waiting on a counter looks at it again.</summary>
    const float CounterCheck = 0.1f;

    public GAME_STATE state { get; private set; }
    public bool lockSwap { get; private set; }
    /// <summary>Counts moves begun, so a turn's end never unlocks a move that started after it.</summary>
    public int swapGeneration { get; private set; }
    public int destroyingItems { get; private set; }
    public int droppingItems { get; private set; }
    public int flyingItems { get; private set; }
    /// <summary>Cascade routines running; the last to end closes the turn.</summary>
    public int matching { get; private set; }

    enum Counter { Destroying, Dropping, Flying }

    public void PrepareLevel() => state = GAME_STATE.PREPARING_LEVEL;

    /// <summary>A popup the player opened (or another part of the game) owns the screen: the board takes no swaps until play resumes.</summary>
    public void PauseForPopup()
    {
        ReplayLog.Pause();
        HoldForPopup();
    }

    /// <summary>Play goes on after what paused it from outside the board.</summary>
    public void ResumePlay()
    {
        ReplayLog.Resume();
        WaitForSwap();
    }

    /// <summary>The board's own popups (the opening, the end of the level): part of its flow, which a replay plays by itself.</summary>
    void HoldForPopup() => state = GAME_STATE.OPENING_POPUP;

    void WaitForSwap() => state = GAME_STATE.WAITING_USER_SWAP;

    /// <summary>The targets are met: the moves left are being played out.</summary>
    public void EnterBonusPlay() => state = GAME_STATE.PRE_WIN_AUTO_PLAYING;

    /// <summary>No move is left: the board is given new colours, and takes no swaps meanwhile.</summary>
    void BeginRegeneration()
    {
        state = GAME_STATE.NO_MATCHES_REGENERATING;
        lockSwap = true;
    }

    int runningClears;
    GAME_STATE stateBeforeClears;

    /// <summary>
    /// A clear routine marks the board busy and puts back the state it found when it ends. When one clear
    /// sets off another, the state to put back is the one the first found: the second finds the first's
    /// busy mark, and putting that back after the first has ended would leave the end of the turn (and the
    /// win or the loss with it) skipped.
    /// </summary>
    void BeginClear()
    {
        if (runningClears++ == 0) stateBeforeClears = state;
        state = GAME_STATE.DESTROYING_ITEMS;
    }

    void EndClear()
    {
        if (--runningClears == 0) state = stateBeforeClears;
    }

    /// <summary>Play on after a loss: the moves are added and shown, the board waits for a swap again and the hint check restarts.</summary>
    public void ContinueWithMoves(int moves)
    {
        ReplayLog.Continue(moves);
        moveLeft += moves;
        UITop?.Set5Moves(moveLeft);
        WaitForSwap();
        checkHintCall = 0;
        Hint();
    }

    /// <summary>A swap or a booster starts: no other move until its turn ends.</summary>
    public void BeginMove()
    {
        lockSwap = true;
        swapGeneration++;
    }

    /// <summary>The move came to nothing (a swap back, a booster put away): the board takes moves again.</summary>
    public void UnlockSwap() => lockSwap = false;

    public void BeginDestroy() => destroyingItems++;
    public void EndDestroy() => destroyingItems = Decrement(destroyingItems, nameof(destroyingItems));
    public void BeginDrop() => droppingItems++;
    public void EndDrop() => droppingItems = Decrement(droppingItems, nameof(droppingItems));
    public void BeginFlight() => flyingItems++;
    public void EndFlight() => flyingItems = Decrement(flyingItems, nameof(flyingItems));
    public void BeginCascade() => matching++;
    public void EndCascade() => matching = Decrement(matching, nameof(matching));

    static int Decrement(int value, string counter)
    {
        if (value > 0) return value - 1;
        // An end without its begin is a fault elsewhere; waits on a negative count would never be right again.
        Debug.Log($"Board: {counter} would go below zero; it stays at 0");
        return 0;
    }

    /// <summary>Waits until none of that kind is left, looking every <see cref="CounterCheck"/> seconds.</summary>
    IEnumerator<Wait> UntilNone(Counter counter)
    {
        while (Count(counter) > 0) yield return Wait.Seconds(CounterCheck);
    }

    int Count(Counter counter) => counter switch
    {
        Counter.Destroying => destroyingItems,
        Counter.Dropping => droppingItems,
        _ => flyingItems,
    };

    /// <summary>Nothing is being destroyed, dropping, flying or cascading.</summary>
    public bool IsStill => destroyingItems == 0 && droppingItems == 0 && flyingItems == 0 && matching == 0;
}
