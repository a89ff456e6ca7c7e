using CookieCafe.Game.Progress;

// A part of Item, which lives in Play/Pieces: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Pieces;

/// <summary>The rainbow's clears: every piece of a colour, or every cookie of a colour turned into breakers first.</summary>
public sealed partial class Item
{
    /// <summary>Lists every piece of the colour and clears them one by one.</summary>
    public void DestroyItemsSameColor(int color)
    {
        // Colour 0 is the rainbow's and the blockers': it only comes from a level with no cookie weights.
        if (color < 1) return;
        foreach (var cell in board.nodes)
        {
            var piece = cell.item;
            if (piece != null && piece.color == color) board.sameColorList.Add(piece);
        }
        board.DestroySameColorList();
    }

    /// <summary>Every plain cookie of the colour becomes a breaker like <paramref name="changeToType"/>; they then go off one by one.</summary>
    public void ChangeItemsType(int color, ITEM_TYPE changeToType)
    {
        foreach (var cell in board.nodes)
        {
            var piece = cell.item;
            if (piece == null || piece.color != color || !piece.IsCookie()) continue;
            gameObject.World.Pool.Spawn(ResourceCatalogue.RainbowExplosion(), piece.transform.position);
            if (IsRowBreaker(changeToType) || IsColumnBreaker(changeToType)) piece.ChangeToColRowBreaker();
            else if (IsBombBreaker(changeToType)) piece.ChangeToBombBreaker();
            else if (IsXBreaker(changeToType)) piece.ChangeToXBreaker();
            board.changingList.Add(piece);
        }
        board.DestroyChangingList();
    }
}
