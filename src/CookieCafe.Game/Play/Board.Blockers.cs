namespace CookieCafe.Game.Play;

/// <summary>Blocker rules the pieces rely on.</summary>
public sealed partial class Board
{
    /// <summary>
    /// The next piece above in the column, passing over none and pass-through cells: the first other
    /// cell's piece if it can move, else the piece of the last cell the walk stood on.
    /// </summary>
    public Item? GetUpperItem(Node node)
    {
        var last = node;
        for (var n = node.TopNeighbor(); n != null; n = n.TopNeighbor())
        {
            if (n.tile == null || n.tile.type is TILE_TYPE.NONE or TILE_TYPE.PASS_THROUGH) continue;
            if (n.item != null && n.item.Movable()) return n.item;
            return last.item;
        }
        return null;
    }
}
