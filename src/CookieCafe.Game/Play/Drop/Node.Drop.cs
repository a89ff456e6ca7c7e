// A part of Node, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// Where a piece comes from to fill this empty cell by sliding: straight up through empty cells first,
/// then the upper-left, then the upper-right. A piece straight above is no source: it has already fallen.
/// </summary>
public sealed partial class Node
{
    public Node? GetSourceNode()
    {
        var up = TopNeighbor();
        if (up != null && up.item == null && up.CanGoThrough())
        {
            var source = up.GetSourceNode();
            if (source != null) return source;
        }
        return DiagonalSource(TopLeftNeighbor()) ?? DiagonalSource(TopRightNeighbor());
    }

    /// <summary>An empty cell the search climbs through, or a movable piece that slides in itself.</summary>
    static Node? DiagonalSource(Node? cell)
    {
        if (cell == null) return null;
        if (cell.item == null && cell.CanGoThrough())
        {
            var source = cell.GetSourceNode();
            if (source != null) return source;
        }
        return cell.item != null && cell.item.Movable() ? cell : null;
    }

    /// <summary>The way points (world positions) from this cell up to, not including, the source cell.</summary>
    public List<Vector3> GetMovePath() => FillMovePath(new List<Vector3>());

    internal List<Vector3> FillMovePath(List<Vector3> path)
    {
        path.Add(board.CellWorldPosition(i, j));
        var up = TopNeighbor();
        if (up != null && up.item == null && up.CanGoThrough() && up.GetSourceNode() != null) return up.FillMovePath(path);
        if (ContinuePath(TopLeftNeighbor(), path, out bool ended) || ended) return path;
        ContinuePath(TopRightNeighbor(), path, out _);
        return path;
    }

    /// <summary>Follows the same choice as <see cref="DiagonalSource"/>; <paramref name="ended"/> when the cell is the source itself.</summary>
    static bool ContinuePath(Node? cell, List<Vector3> path, out bool ended)
    {
        ended = false;
        if (cell == null) return false;
        if (cell.item == null && cell.CanGoThrough() && cell.GetSourceNode() != null)
        {
            cell.FillMovePath(path);
            return true;
        }
        ended = cell.item != null && cell.item.Movable();
        return false;
    }
}
