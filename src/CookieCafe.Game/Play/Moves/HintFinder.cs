using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Moves;

/// <summary>
/// The search for a possible move: a rainbow beside any movable piece, two breakers side by side, or a
/// swap that lines up three of a colour by one of thirteen patterns around the cell swapped away. The
/// pieces of the move found are in <see cref="items"/>.
/// </summary>
public sealed class HintFinder
{
    readonly Board board;
    public readonly List<Item> items = new();

    public HintFinder(Board board) => this.board = board;

    /// <summary>The twelve line patterns: the mover's offset, then the two partners' (row, column) offsets from X.</summary>
    static readonly (int mi, int mj, int ai, int aj, int bi, int bj)[] HintPatterns =
    {
        (1, 0, 0, -1, 0, -2),
        (-1, 0, 0, -1, 0, -2),
        (1, 0, 0, 1, 0, 2),
        (-1, 0, 0, 1, 0, 2),
        (0, 1, -1, 0, -2, 0),
        (0, 1, 1, 0, 2, 0),
        (0, -1, -1, 0, -2, 0),
        (0, -1, 1, 0, 2, 0),
        (0, -1, 0, 1, 0, 2),
        (0, 1, 0, -1, 0, -2),
        (-1, 0, 1, 0, 2, 0),
        (1, 0, -1, 0, -2, 0),
    };

    public bool ByRainbow()
    {
        items.Clear();
        foreach (var cell in board.nodes)
        {
            var piece = cell.item;
            if (piece == null || piece.type != ITEM_TYPE.COOKIE_RAINBOW || !piece.Movable()) continue;
            if (MovableAt(cell.LeftNeighbor()) || MovableAt(cell.RightNeighbor()) || MovableAt(cell.TopNeighbor()) || MovableAt(cell.BottomNeighbor()))
            {
                items.Add(piece);
                return true;
            }
        }
        return false;
    }

    static bool MovableAt(Node? cell) => cell?.item != null && cell.item.Movable();

    public bool ByBreaker()
    {
        items.Clear();
        foreach (var cell in board.nodes)
        {
            var piece = cell.item;
            if (piece == null || !Item.IsBreaker(piece.type) || !piece.Movable()) continue;
            var partner = BreakerAt(cell.LeftNeighbor()) ?? BreakerAt(cell.RightNeighbor()) ?? BreakerAt(cell.TopNeighbor()) ?? BreakerAt(cell.BottomNeighbor());
            if (partner == null) continue;
            items.Add(partner);
            items.Add(piece);
            return true;
        }
        return false;
    }

    static Item? BreakerAt(Node? cell) => cell?.item is { } piece && Item.IsBreaker(piece.type) && piece.Movable() ? piece : null;

    public void CheckNode(Node? node, int color, bool needMove)
    {
        var piece = node?.item;
        if (piece == null || piece.color != color || (needMove && !piece.Movable()) || !piece.Matchable()) return;
        items.Add(piece);
    }

    public bool ByColor()
    {
        items.Clear();
        var loader = LevelLoader.instance;
        if (loader == null) return false;
        foreach (int color in Shuffle(loader.usingColors))
            for (int col = 0; col < board.ColumnCount; col++)
                for (int r = 0; r < board.RowCount; r++)
                {
                    var x = board.GetNode(r, col);
                    if (x?.item == null || !x.item.Movable()) continue;
                    if (LinePattern(r, col, color) || MiddlePattern(x, color)) return true;
                }
        return false;
    }

    bool LinePattern(int r, int col, int color)
    {
        foreach (var (mi, mj, ai, aj, bi, bj) in HintPatterns)
        {
            CheckNode(board.GetNode(r + mi, col + mj), color, true);
            CheckNode(board.GetNode(r + ai, col + aj), color, false);
            CheckNode(board.GetNode(r + bi, col + bj), color, false);
            if (items.Count == 3) return true;
            items.Clear();
        }
        return false;
    }

    /// <summary>X between pieces of the colour: the one that moves in comes from the side the other two do not stand on.</summary>
    bool MiddlePattern(Node x, int color)
    {
        var left = Fitting(x.LeftNeighbor(), color);
        var right = Fitting(x.RightNeighbor(), color);
        var top = Fitting(x.TopNeighbor(), color);
        var bottom = Fitting(x.BottomNeighbor(), color);
        int h = (left != null ? 1 : 0) + (right != null ? 1 : 0), v = (top != null ? 1 : 0) + (bottom != null ? 1 : 0);
        Item? a = null, b = null, c = null;
        if (h + v == 3)
        {
            // In the order added (left, right, top, bottom): one side piece and the column pair, or the row pair and one.
            if (h < v)
            {
                var side = left ?? right;
                if (side!.Movable()) (a, b, c) = (side, top, bottom);
            }
            else
            {
                var end = top ?? bottom;
                if (end!.Movable()) (a, b, c) = (left, right, end);
            }
        }
        else if (h + v == 4)
        {
            if (left!.Movable()) (a, b, c) = (left, top, bottom);
            else if (right!.Movable()) (a, b, c) = (right, top, bottom);
            else if (top!.Movable()) (a, b, c) = (left, right, top);
            else if (bottom!.Movable()) (a, b, c) = (left, right, bottom);
        }
        if (a == null) return false;
        items.Add(a);
        items.Add(b!);
        items.Add(c!);
        return true;
    }

    static Item? Fitting(Node? cell, int color) => cell?.item is { } piece && piece.Matchable() && piece.color == color ? piece : null;

    /// <summary>Fisher–Yates on the game's random source; the list itself is reordered and returned.</summary>
    public static List<int> Shuffle(List<int> list)
    {
        for (int k = list.Count; k >= 2; k--)
        {
            int i = Rand.Range(0, k);
            (list[i], list[k - 1]) = (list[k - 1], list[i]);
        }
        return list;
    }
}
