using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Grid;

/// <summary>Cell lookup and the fixed lattice the cells stand on (0.96 world units apart).</summary>
public sealed partial class Board
{
    public const float CellSize = 0.96f;

    int rowCount, columnCount;

    public int RowCount => rowCount;
    public int ColumnCount => columnCount;

    public int NodeOrder(int i, int j) => i * columnCount + j;

    public Node? GetNode(int row, int column)
    {
        if (row < 0 || column < 0 || row >= rowCount || column >= columnCount) return null;
        int order = row * columnCount + column;
        return order < nodes.Count ? nodes[order] : null;
    }

    public float NodeSize() => CellSize;

    /// <summary>Cell (0, 0): the grid is centred horizontally and its centre lies one unit below the board's origin.</summary>
    public Vector3 CalculateFirstNodePosition() =>
        new((columnCount - 1) * CellSize * -0.5f, (rowCount - 1) * CellSize * 0.5f - 1f, 0);

    public Vector3 NodeLocalPosition(int i, int j)
    {
        if (firstNodePosition == Vector3.Zero) firstNodePosition = CalculateFirstNodePosition();
        return new Vector3(firstNodePosition.X + j * CellSize, firstNodePosition.Y - i * CellSize, 0);
    }

    /// <summary>Where a piece of cell (i, j) stands in the world.</summary>
    public Vector3 CellWorldPosition(int i, int j)
    {
        var local = NodeLocalPosition(i, j);
        var cell = GetNode(i, j);
        return cell != null ? cell.transform.TransformPoint(local) : transform.TransformPoint(local);
    }

    /// <summary>World position of the first piece at or below (i, j) in its column; (0,0,0) when there is none.</summary>
    public Vector3 ColumnFirstItemPosition(int i, int j)
    {
        for (var n = GetNode(i, j); n != null; n = n.BottomNeighbor())
            if (n.item != null) return n.item.transform.position;
        return Vector3.Zero;
    }

    /// <summary>The piece of every cell in board order, with empty entries for cells without one.</summary>
    public List<Item?> GetListItems()
    {
        var list = new List<Item?>(nodes.Count);
        foreach (var n in nodes) list.Add(n.item);
        return list;
    }
}
