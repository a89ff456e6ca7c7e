namespace CookieCafe.Game.Play;

/// <summary>The end of a turn, closed by the last cascade routine that finishes.</summary>
public sealed partial class Board
{
    public bool IsLevelCompleted() => target1Left == 0 && target2Left == 0 && target3Left == 0 && target4Left == 0;

    IEnumerator<Wait> EndOfTurn()
    {
        if (matching > 1)
        {
            // Another cascade is still running; it closes the turn.
            matching--;
            yield break;
        }
        // The gingerbread's turn, the bonus play and the level's win or loss are decided here by the turn loop.
        if (state == GAME_STATE.WAITING_USER_SWAP && moveLeft > 0 && !IsLevelCompleted()) Hint();
        matching--;
        yield return Wait.Seconds(0.2f);
        lockSwap = false;
    }
}
