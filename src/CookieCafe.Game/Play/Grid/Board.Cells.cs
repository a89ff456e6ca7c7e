using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The cell sets the explosions clear, in the order they are cleared; cells without a piece give empty
/// entries and coordinates off the board give none. The public forms give a fresh list; the clears fill
/// a list the board keeps, so a blast allocates nothing.
/// </summary>
public sealed partial class Board
{
    readonly List<Item?> clearScratch = new(32);

    internal List<Item?> ClearScratch()
    {
        clearScratch.Clear();
        return clearScratch;
    }

    public List<Item?> ColumnItems(int column) => FillColumnItems(column, new List<Item?>());
    public List<Item?> RowItems(int row) => FillRowItems(row, new List<Item?>());
    public List<Item?> ItemAround(Node node) => FillItemAround(node, new List<Item?>());
    public List<Item?> XCrossItems(Node node) => FillXCrossItems(node, new List<Item?>());

    internal List<Item?> FillColumnItems(int column, List<Item?> into)
    {
        for (int i = 0; i < rowCount; i++) AddCell(i, column, into);
        return into;
    }

    internal List<Item?> FillRowItems(int row, List<Item?> into)
    {
        for (int j = 0; j < columnCount; j++) AddCell(row, j, into);
        return into;
    }

    internal List<Item?> FillItemAround(Node node, List<Item?> into)
    {
        for (int i = node.i - 1; i <= node.i + 1; i++)
            for (int j = node.j - 1; j <= node.j + 1; j++) AddCell(i, j, into);
        return into;
    }

    /// <summary>Both diagonals through the cell across the whole board, row by row from the top.</summary>
    internal List<Item?> FillXCrossItems(Node node, List<Item?> into)
    {
        for (int r = 0; r < rowCount; r++)
        {
            if (r == node.i)
            {
                into.Add(node.item);
                continue;
            }
            int d = Math.Abs(node.i - r);
            AddCell(r, node.j - d, into);
            AddCell(r, node.j + d, into);
        }
        return into;
    }

    void AddCell(int i, int j, List<Item?> into)
    {
        var cell = GetNode(i, j);
        if (cell != null) into.Add(cell.item);
    }
}
