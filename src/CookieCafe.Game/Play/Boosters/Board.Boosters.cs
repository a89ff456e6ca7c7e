using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Replay;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The in-play boosters (at work in <see cref="BoosterActions"/>) under the names the game knows.</summary>
public sealed partial class Board
{
    public BOOSTER_TYPE booster => boosters.armed;
    public Item? ovenTouchItem => boosters.ovenChoice;
    public GameObject? hammerhit => boosters.hammerhit;
    public GameObject? row_col_effect => boosters.row_col_effect;

    public void BoosterTouch(Item? item)
    {
        ReplayLog.Fire(item);
        boosters.Touch(item);
    }
    public IEnumerator<Wait> GiveItemToDestroyBoosterItems(Item item) => boosters.HammerLands(item);
    public void DestroyBoosterItems(Item? item) => boosters.Fire(item);
    public void DestroySingleBooster(Item item) => boosters.Hammer(item);
    public void DestroyRainbowBooster(Item item) => boosters.Rainbow(item);
    public IEnumerator<Wait> DestroyColumnBooster(Item item) => boosters.ColumnRocket(item);
    public IEnumerator<Wait> DestroyRowBooster(Item item) => boosters.RowRocket(item);
    public IEnumerator<Wait> DestroyOvenBooster(Item item) => boosters.Oven(item);
}
