namespace CookieCafe.Game.Play;

/// <summary>Target counting entry points the destruction calls; the targets display fills them.</summary>
public sealed partial class Board
{
    public void CollectItem(Item item) { }
    public void CollectWaffle(Waffle waffle) { }
    public void CollectCage(Cage cage) { }

    /// <summary>Takes one collectible standing on a collecting cell off the board; true when one was taken.</summary>
    public bool CollectCollectible() => false;
}
