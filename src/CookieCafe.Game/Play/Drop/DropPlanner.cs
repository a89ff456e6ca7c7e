using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Drop;

/// <summary>
/// Where the pieces go when the board settles, decided in cell assignments only: straight falls, then
/// diagonal slides into the cells no column can reach. The pieces stay where they are on screen; the
/// board's fall tweens move them afterwards.
/// </summary>
public sealed class DropPlanner
{
    readonly Board board;

    public DropPlanner(Board board) => this.board = board;

    /// <summary>Each movable piece falls to the lowest free cell it can reach, bottom rows first; only the cells change here.</summary>
    public void SetDropTargets()
    {
        for (int j = 0; j < board.ColumnCount; j++)
            for (int i = board.RowCount - 1; i >= 0; i--)
            {
                var cell = board.GetNode(i, j)!;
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
    /// Cells still empty after the straight falls are filled by pieces sliding in diagonally, bottom rows
    /// first; after each slide the pieces above the emptied cell fall and new pieces enter.
    /// </summary>
    public void Slide()
    {
        for (int i = board.RowCount - 1; i >= 0; i--)
            for (int j = 0; j < board.ColumnCount; j++)
            {
                var cell = board.GetNode(i, j)!;
                if (cell.item != null || !cell.CanStoreItem()) continue;
                var source = cell.GetSourceNode();
                var piece = source?.item;
                if (source == null || piece == null) continue;
                var top = board.ColumnFirstItemPosition(0, source.j);
                var path = piece.dropPath;
                path.Clear();
                cell.FillMovePath(path);
                path.Add(board.CellWorldPosition(source.i, source.j));
                MovePiece(piece, source, cell);
                // Stored from the source cell down to this one.
                if (path.Count > 1) path.Reverse();
                else path.Clear();
                SetDropTargets();
                board.GenerateNewItems(true, top);
            }
    }
}
