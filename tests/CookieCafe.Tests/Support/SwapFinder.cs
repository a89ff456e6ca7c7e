using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;

namespace CookieCafe.Tests.Support;

/// <summary>Finds a swap that makes a run of three, trying cells in board order and then right before down.</summary>
public static class SwapFinder
{
    public static (int i, int j, SWAP_DIRECTION direction)? First(Board board)
    {
        foreach (var cell in board.nodes)
        {
            if (Makes(board, cell, cell.RightNeighbor())) return (cell.i, cell.j, SWAP_DIRECTION.RIGHT);
            if (Makes(board, cell, cell.BottomNeighbor())) return (cell.i, cell.j, SWAP_DIRECTION.BOTTOM);
        }
        return null;
    }

    static bool Makes(Board board, Node a, Node? b)
    {
        if (b == null || a.item == null || b.item == null || !a.item.Movable() || !b.item.Movable()) return false;
        if (!a.item.Matchable() || !b.item.Matchable()) return false;
        int ca = a.item.color, cb = b.item.color;
        if (ca == cb) return false;
        return RunThrough(board, b, ca, a) || RunThrough(board, a, cb, b);
    }

    /// <summary>Would a piece of <paramref name="color"/> standing in <paramref name="at"/> make a run (the mover's old cell excluded)?</summary>
    static bool RunThrough(Board board, Node at, int color, Node from)
    {
        int Count(int di, int dj)
        {
            int n = 0;
            for (var c = board.GetNode(at.i + di, at.j + dj); c != null && c != from && Fits(c, color); c = board.GetNode(c.i + di, c.j + dj)) n++;
            return n;
        }
        return Count(0, -1) + Count(0, 1) >= 2 || Count(-1, 0) + Count(1, 0) >= 2;
    }

    static bool Fits(Node c, int color) => c.item != null && !c.item.destroying && c.item.Matchable() && c.item.color == color;
}
