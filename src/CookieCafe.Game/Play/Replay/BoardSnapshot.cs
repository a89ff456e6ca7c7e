using System.Globalization;
using System.Text;
using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Play.Replay;

/// <summary>
/// The board as text, row by row from the top ("/" between rows): each cell's piece kind as its number,
/// with "w" and the waffle and "c" and the cage when the cell has them, "." for a cell with nothing.
/// </summary>
public static class BoardSnapshot
{
    public static string Of(Board board)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < board.RowCount; i++)
        {
            if (i > 0) sb.Append(" / ");
            for (int j = 0; j < board.ColumnCount; j++)
            {
                if (j > 0) sb.Append(' ');
                var cell = board.GetNode(i, j);
                int start = sb.Length;
                if (cell?.item is { IsDestroyed: false } piece) sb.Append(((int)piece.type).ToString(CultureInfo.InvariantCulture));
                if (cell?.waffle is { IsDestroyed: false } waffle && (int)waffle.type != 0) sb.Append('w').Append(((int)waffle.type).ToString(CultureInfo.InvariantCulture));
                if (cell?.cage is { IsDestroyed: false } cage && (int)cage.type != 0) sb.Append('c').Append(((int)cage.type).ToString(CultureInfo.InvariantCulture));
                if (sb.Length == start) sb.Append('.');
            }
        }
        return sb.ToString();
    }
}
