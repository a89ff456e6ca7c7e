using CookieCafe.Game.Play.Hud;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>What the board shows over play (kept by <see cref="PlayPresenter"/>) under the names the game knows.</summary>
public sealed partial class Board
{
    public PopupOpener? targetPopup => presenter.targetPopup;
    public PopupOpener? plus5MovesPopup => presenter.plus5MovesPopup;
    public PopupOpener? completedPopup => presenter.completedPopup;
    public PopupOpener? winPopup => presenter.winPopup;
    public PopupOpener? loseAnimPopup => presenter.loseAnimPopup;
    public PopupOpener? losePopup => presenter.losePopup;
    public PopupOpener? rewardInitPopup => presenter.rewardInitPopup;
    public PopupOpener? amazingPopup => presenter.amazingPopup;
    public PopupOpener? excellentPopup => presenter.excellentPopup;
    public PopupOpener? greatPopup => presenter.greatPopup;
    public PopupOpener? noMatchesPopup => presenter.noMatchesPopup;
    public bool showingInspiringPopup => presenter.showingInspiringPopup;

    public void ShowInspiringPopup() => presenter.ShowInspiringPopup();
    public IEnumerator<Wait> InspiringPopup(PopupOpener? popupOpener, int encouraging) => presenter.InspiringPopup(popupOpener, encouraging);
    public void FireworkParticles(GameObject parentObj, string popUPname) => presenter.FireworkParticles(parentObj, popUPname);
}
