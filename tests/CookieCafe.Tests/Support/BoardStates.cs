using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Tests.Support;

/// <summary>Puts a board into a state through the board's own transitions, for tests that start there.</summary>
public static class BoardStates
{
    public static void Enter(this Board board, GAME_STATE state)
    {
        switch (state)
        {
            case GAME_STATE.WAITING_USER_SWAP: board.ResumePlay(); break;
            case GAME_STATE.OPENING_POPUP: board.PauseForPopup(); break;
            case GAME_STATE.PRE_WIN_AUTO_PLAYING: board.EnterBonusPlay(); break;
            default: throw new ArgumentException($"no test entry into {state}");
        }
    }
}
