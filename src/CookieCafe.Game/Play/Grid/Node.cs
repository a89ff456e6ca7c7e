using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Grid;

/// <summary>One cell of the board with its four stacked layers: tile, waffle, piece and cage.</summary>
public sealed partial class Node : Behaviour
{
    public Board board = null!;
    public Tile? tile;
    public Waffle? waffle;
    public Item? item;
    public Cage? cage;
    public GameObject? ovenActive;
    public int i;
    public int j;

    public int OrderOnBoard() => board.NodeOrder(i, j);

    public Node? LeftNeighbor() => board.GetNode(i, j - 1);
    public Node? RightNeighbor() => board.GetNode(i, j + 1);
    public Node? TopNeighbor() => board.GetNode(i - 1, j);
    public Node? BottomNeighbor() => board.GetNode(i + 1, j);
    public Node? TopLeftNeighbor() => board.GetNode(i - 1, j - 1);
    public Node? TopRightNeighbor() => board.GetNode(i - 1, j + 1);
    public Node? BottomLeftNeighbor() => board.GetNode(i + 1, j - 1);
    public Node? BottomRightNeighbor() => board.GetNode(i + 1, j + 1);

    public bool CanStoreItem() => tile != null && tile.type is TILE_TYPE.LIGHT_TILE or TILE_TYPE.DARD_TILE;

    public bool CanGoThrough() => tile != null && tile.type != TILE_TYPE.NONE;

    /// <summary>A new piece can enter here: every cell above, up to the top, lets pieces through and holds nothing immovable.</summary>
    public bool CanGenerateNewItem()
    {
        if (!CanStoreItem()) return false;
        for (var above = TopNeighbor(); above != null; above = above.TopNeighbor())
        {
            if (!above.CanGoThrough()) return false;
            if (above.item != null && !above.item.Movable()) return false;
        }
        return true;
    }
}
