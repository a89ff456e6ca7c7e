using CookieCafe.Game.Play.Scene;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The back key in the play scene goes first to what is open on top (popups, the tutorial, each
/// handling it itself); when none takes it, idle play pauses.
/// </summary>
public sealed partial class Board
{
    void BackKey()
    {
        if (BackKeyStack.Dispatch()) return;
        if (!lockSwap && state == GAME_STATE.WAITING_USER_SWAP) PlayScene.pause?.Invoke();
    }
}
