using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Pieces;

// A part of Node, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>Runs through a cell: three or more neighbouring pieces of one colour in its row or column.</summary>
public sealed partial class Node
{
    /// <summary>
    /// Adds this cell's piece and, in the direction, its neighbours' pieces of the same colour: the start
    /// piece, then those towards the left (or top) nearest first, then those towards the right (or bottom).
    /// </summary>
    public List<Item> FindMoreMatches(int color, List<Item> countedNodes, FIND_DIRECTION direction)
    {
        var piece = item;
        if (piece == null || piece.destroying || piece.color != color || countedNodes.Contains(piece) || !piece.Matchable() || piece.node == null)
            return countedNodes;
        countedNodes.Add(piece);
        if (direction == FIND_DIRECTION.ROW)
        {
            LeftNeighbor()?.FindMoreMatches(color, countedNodes, direction);
            RightNeighbor()?.FindMoreMatches(color, countedNodes, direction);
        }
        else if (direction == FIND_DIRECTION.COLUMN)
        {
            TopNeighbor()?.FindMoreMatches(color, countedNodes, direction);
            BottomNeighbor()?.FindMoreMatches(color, countedNodes, direction);
        }
        return countedNodes;
    }

    /// <summary>
    /// The straight run of at least <paramref name="matches"/> pieces through this cell: the row first, the
    /// column only when the row gives none. Empty when there is no such run; no list when the cell holds no
    /// piece that can match.
    /// </summary>
    public IReadOnlyList<Item>? FindMatches(FIND_DIRECTION direction, int matches)
    {
        if (item == null || !item.Matchable()) return null;
        var run = board.runScratch;
        run.Clear();
        if (direction != FIND_DIRECTION.COLUMN)
        {
            FindMoreMatches(item.color, run, FIND_DIRECTION.ROW);
            if (run.Count < matches) run.Clear();
        }
        if (direction != FIND_DIRECTION.ROW)
        {
            FindMoreMatches(item.color, run, FIND_DIRECTION.COLUMN);
            if (run.Count < matches) run.Clear();
        }
        if (run.Count == 0) return Array.Empty<Item>();
        var result = run.ToArray();
        run.Clear();
        return result;
    }
}
