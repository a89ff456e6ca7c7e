using CookieCafe.Game.Play.Pieces;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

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

    /// <summary>A destruction hits the marshmallow, chocolate and same-coloured rock candy beside it (not during the bonus play).</summary>
    public void DestroyNeighborItems(Item item)
    {
        if (item.IsMarshmallow() || item.IsCollectible() || item.IsGingerbread() || item.IsChocolate() || item.IsRockCandy()) return;
        if (state == GAME_STATE.PRE_WIN_AUTO_PLAYING || item.node == null) return;
        DestroyMarshmallow(item);
        DestroyChocolate(item);
        DestroyRockCandy(item);
    }

    void DestroyMarshmallow(Item item) => HitNeighbours(item.node!, static (piece, _) => piece.IsMarshmallow(), item);
    void DestroyChocolate(Item item) => HitNeighbours(item.node!, static (piece, _) => piece.IsChocolate(), item);
    void DestroyRockCandy(Item item) => HitNeighbours(item.node!, static (piece, hit) => piece.IsRockCandy() && piece.color == hit.color, item);

    static void HitNeighbours(Node cell, Func<Item, Item, bool> hits, Item source)
    {
        Hit(cell.TopNeighbor(), hits, source);
        Hit(cell.RightNeighbor(), hits, source);
        Hit(cell.BottomNeighbor(), hits, source);
        Hit(cell.LeftNeighbor(), hits, source);
    }

    static void Hit(Node? cell, Func<Item, Item, bool> hits, Item source)
    {
        var piece = cell?.item;
        if (piece != null && hits(piece, source)) piece.Destroy(false);
    }
}
