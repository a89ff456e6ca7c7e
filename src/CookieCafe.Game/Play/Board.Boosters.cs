namespace CookieCafe.Game.Play;

/// <summary>Booster entry points the level start and the board input call; the boosters fill them.</summary>
public sealed partial class Board
{
    public void BeginBooster() { }

    public void DestroyBoosterItems(Item? item) { }
}
