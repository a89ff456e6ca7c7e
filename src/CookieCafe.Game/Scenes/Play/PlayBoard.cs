using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Scenes;

/// <summary>The end-of-level and pause popups' way to the running level's board.</summary>
public static class PlayBoard
{
    public static Board? Current => Board.Instance is { IsDestroyed: false } b ? b : null;

    /// <summary>Saves the level as played: score and stars merged, the next level opened, bonus coins added.</summary>
    public static void SaveLevelInfo(Board board) => board.SaveLevelInfo();

    /// <summary>Play on after a loss: the moves are added and shown, the board waits for a swap again and the hint check restarts.</summary>
    public static void ContinueWithMoves(Board board, int moves)
    {
        board.moveLeft += moves;
        board.UITop?.Set5Moves(moves);
        board.state = GAME_STATE.WAITING_USER_SWAP;
        board.checkHintCall = 0;
        board.Hint();
    }
}
