using CookieCafe.Game.Play.Level;

// A part of Item, which lives in Play/Pieces: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Pieces;

/// <summary>
/// Area clears: every piece of the set is destroyed, which sets off the breakers among them in turn.
/// A rainbow caught in a clear first clears every piece of a colour drawn by the level's weights.
/// </summary>
public sealed partial class Item
{
    /// <summary>Clears a column; -1 is the piece's own.</summary>
    public void ColumnDestroy(int column = -1)
    {
        if (node == null) return;
        board.rainbow_index = false;
        ClearSet(board.FillColumnItems(column < 0 ? node.j : column, board.ClearScratch()));
    }

    /// <summary>Clears a row; -1 is the piece's own.</summary>
    public void RowDestroy(int row = -1)
    {
        if (node == null) return;
        board.rainbow_index = false;
        ClearSet(board.FillRowItems(row < 0 ? node.i : row, board.ClearScratch()));
    }

    public void BombBreakerDestroy()
    {
        if (node == null) return;
        ClearSet(board.FillItemAround(node, board.ClearScratch()));
    }

    public void XBreakerDestroy()
    {
        if (node == null) return;
        ClearSet(board.FillXCrossItems(node, board.ClearScratch()));
    }

    static void ClearSet(List<Item?> set)
    {
        for (int k = 0; k < set.Count; k++)
        {
            var piece = set[k];
            if (piece == null) continue;
            if (piece.type == ITEM_TYPE.COOKIE_RAINBOW)
                piece.DestroyItemsSameColor(LevelLoader.instance?.RandomColor() ?? 0);
            // The exploding piece is in its own set; it is already being destroyed, so this is ignored.
            piece.Destroy(false);
        }
        set.Clear();
    }
}
