using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The popups the board opens: its own timed displays, and the win and lose popups.</summary>
public sealed partial class Board
{
    public PopupOpener? targetPopup, plus5MovesPopup, completedPopup, winPopup, loseAnimPopup, losePopup, rewardInitPopup,
        amazingPopup, excellentPopup, greatPopup, noMatchesPopup;

    void MakePopupOpeners()
    {
        targetPopup = PopupOpener.On(gameObject, PlayPopups.Target);
        plus5MovesPopup = PopupOpener.On(gameObject, PlayPopups.Plus5Moves);
        completedPopup = PopupOpener.On(gameObject, PlayPopups.Completed);
        loseAnimPopup = PopupOpener.On(gameObject, PlayPopups.LevelFailed);
        rewardInitPopup = PopupOpener.On(gameObject, PlayPopups.RewardInit);
        amazingPopup = PopupOpener.On(gameObject, PlayPopups.Amazing);
        excellentPopup = PopupOpener.On(gameObject, PlayPopups.Excellent);
        greatPopup = PopupOpener.On(gameObject, PlayPopups.Great);
        noMatchesPopup = PopupOpener.On(gameObject, PlayPopups.NoMatches);
        winPopup = PopupOpener.On(gameObject, PopupTemplates.Win);
        losePopup = PopupOpener.On(gameObject, PopupTemplates.Lose);
    }
}
