namespace CookieCafe.Game.Play;

/// <summary>
/// Settling after a destruction: straight falls, new pieces into every column open to the top, then the
/// fall tweens. Diagonal slides into cells no column can reach come with the full refill rules.
/// </summary>
public sealed partial class Board
{
    public void Drop()
    {
        SetDropTargets();
        GenerateNewItems(true, Vector3.Zero);
        Move();
        DropItems();
    }

    /// <summary>Each movable piece falls to the lowest free cell it can reach, bottom rows first; only the cells change here.</summary>
    public void SetDropTargets()
    {
        for (int j = 0; j < columnCount; j++)
            for (int i = rowCount - 1; i >= 0; i--)
            {
                var cell = GetNode(i, j)!;
                var piece = cell.item;
                if (piece == null || !piece.Movable()) continue;
                var target = cell.BottomNeighbor();
                if (target == null || !target.CanGoThrough()) continue;
                if (target.item == null)
                    for (var below = target.BottomNeighbor(); below != null; below = below.BottomNeighbor())
                    {
                        if (!below.CanGoThrough() || (below.item != null && !below.item.Movable())) break;
                        if (below.item == null && below.CanStoreItem()) target = below;
                    }
                if (target.item == null && target.CanStoreItem()) MovePiece(piece, cell, target);
            }
    }

    /// <summary>A piece moves to another cell; it stays where it is on screen until the fall tweens start.</summary>
    static void MovePiece(Item piece, Node from, Node to)
    {
        to.item = piece;
        piece.transform.SetParent(to.transform, true);
        piece.node = to;
        from.item = null;
    }

    /// <summary>
    /// A new piece in every empty cell open to the top. With <paramref name="IsDrop"/> the pieces of a
    /// column start stacked above it (above its pass-through cells at the top), the lowest nearest the board.
    /// </summary>
    public void GenerateNewItems(bool IsDrop, Vector3 pos)
    {
        for (int j = 0; j < columnCount; j++)
        {
            int lowest = -1;
            for (int i = rowCount - 1; i >= 0; i--)
            {
                var cell = GetNode(i, j)!;
                if (cell.item != null || !cell.CanGenerateNewItem()) continue;
                Vector3 start;
                bool world = pos != Vector3.Zero;
                if (world) start = pos + new Vector3(0, CellSize, 0);
                else
                {
                    lowest = Math.Max(lowest, i);
                    start = NodeLocalPosition(i, j) + new Vector3(0, (lowest - TopPassThrough(j) + 1) * CellSize, 0);
                }
                cell.GenerateItem(ITEM_TYPE.COOKIE_RAMDOM);
                if (cell.item == null || !IsDrop) continue;
                if (world) cell.item.transform.position = start;
                else cell.item.transform.localPosition = start;
            }
        }
    }

    int TopPassThrough(int column)
    {
        int p = 0;
        for (var cell = GetNode(0, column); cell?.tile != null && cell.tile.type == TILE_TYPE.PASS_THROUGH; cell = cell.BottomNeighbor()) p++;
        return p;
    }

    public void Move() { }

    public void DropItems()
    {
        for (int j = 0; j < columnCount; j++)
            for (int i = rowCount - 1; i >= 0; i--)
                GetNode(i, j)!.item?.Drop();
    }
}
