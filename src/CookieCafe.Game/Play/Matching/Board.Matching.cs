using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Pieces;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// Finding runs, choosing the special pieces they earn, and the cascade routine of a turn: destroy the
/// runs, let the board settle and refill, and go again while new runs appear.
/// </summary>
public sealed partial class Board
{
    internal readonly List<Item> runScratch = new(16);

    /// <summary>
    /// Every run from every cell in board order. A run is listed once per cell it covers; from a cell in a
    /// row run and a column run only the row run is reported.
    /// </summary>
    public List<IReadOnlyList<Item>> GetMatches(FIND_DIRECTION direction, int matches)
    {
        var lists = new List<IReadOnlyList<Item>>();
        for (int k = 0; k < nodes.Count; k++)
        {
            var run = nodes[k].FindMatches(direction, matches);
            if (run != null && run.Count >= matches) lists.Add(run);
        }
        return lists;
    }

    /// <summary>True when some cell lies in a run (the same cells <see cref="GetMatches"/> would report).</summary>
    public bool HasMatches()
    {
        for (int k = 0; k < nodes.Count; k++)
        {
            var run = nodes[k].FindMatches(FIND_DIRECTION.NONE, 3);
            if (run != null && run.Count >= 3) return true;
        }
        return false;
    }

    public void FindMatches() => StartRoutine(DestroyMatches());

    IEnumerator<Wait> DestroyMatches()
    {
        BeginCascade();
        while (true)
        {
            var lists = GetMatches(FIND_DIRECTION.NONE, 3);
            foreach (var run in lists)
            {
                if (run.Count == 3 && lists.Count >= 4) SetBombBreakerOrXBreakerCombine(GetMatches(FIND_DIRECTION.ROW, 3));
                else if (run.Count == 4) SetColRowBreakerCombine(run);
                else if (run.Count >= 5) SetRainbowCombine(run);
                // Later runs of the pass still list these pieces; a second Destroy is ignored.
                foreach (var piece in run) piece.Destroy(false);
            }
            yield return Wait.For(UntilNone(Counter.Destroying));
            yield return Wait.EndOfFrame;
            Drop();
            yield return Wait.For(UntilNone(Counter.Dropping));
            yield return Wait.EndOfFrame;
            if (HasMatches() || CollectCollectible())
            {
                dropTime++;
                continue;
            }
            break;
        }
        yield return Wait.For(UntilNone(Counter.Flying));
        yield return Wait.EndOfFrame;
        yield return Wait.For(EndOfTurn());
    }

    /// <summary>
    /// A crossing piece of a row run and a column run earns an X breaker when it lies inside one of them
    /// (plus or T), else a bomb breaker (L). The first X breaker found ends the walk.
    /// </summary>
    public void SetBombBreakerOrXBreakerCombine(List<IReadOnlyList<Item>> lists)
    {
        foreach (var row in lists)
        {
            foreach (var piece in row)
            {
                var cell = piece?.node;
                if (piece == null || cell == null) continue;
                var column = cell.FindMatches(FIND_DIRECTION.COLUMN, 3);
                if (column == null || column.Count < 3 || piece.next != ITEM_TYPE.NONE) continue;
                if (InsideCross(cell, row, column))
                {
                    piece.next = Item.GetXBreaker(piece.type);
                    return;
                }
                piece.next = Item.GetBombBreaker(piece.type);
            }
        }
    }

    static bool InsideCross(Node cell, IReadOnlyList<Item> row, IReadOnlyList<Item> column)
    {
        var top = cell.TopNeighbor();
        var bottom = cell.BottomNeighbor();
        if (top == null || bottom == null) return false;
        if (In(top, column) && In(bottom, column)) return true;
        bool insideRow = In(cell.LeftNeighbor(), row) && In(cell.RightNeighbor(), row);
        if (!insideRow) return false;
        var topTop = top.TopNeighbor();
        if (topTop != null && In(top, column) && In(topTop, column)) return true;
        var bottomBottom = bottom.BottomNeighbor();
        return bottomBottom != null && In(bottom, column) && In(bottomBottom, column);
    }

    static bool In(Node? cell, IReadOnlyList<Item> run)
    {
        var piece = cell?.item;
        if (piece == null) return false;
        for (int k = 0; k < run.Count; k++) if (run[k] == piece) return true;
        return false;
    }

    /// <summary>A straight run of four: a column breaker in the leftmost cell of a row, a row breaker in the top cell of a column.</summary>
    public void SetColRowBreakerCombine(IReadOnlyList<Item> combine)
    {
        var first = FirstOnBoard(combine);
        if (first?.node == null || AnyHasNext(combine)) return;
        var right = first.node.RightNeighbor();
        var below = first.node.BottomNeighbor();
        foreach (var piece in combine)
        {
            if (piece.node == right && right != null)
            {
                first.next = Item.GetColumnBreaker(first.type);
                return;
            }
            if (piece.node == below && below != null)
            {
                first.next = Item.GetRowBreaker(first.type);
                return;
            }
        }
    }

    /// <summary>A straight run of five or more: the rainbow in the third cell of a row run, in the top cell of a column run.</summary>
    public void SetRainbowCombine(IReadOnlyList<Item> combine)
    {
        var first = FirstOnBoard(combine);
        if (first?.node == null || AnyHasNext(combine)) return;
        var right = first.node.RightNeighbor();
        var below = first.node.BottomNeighbor();
        foreach (var piece in combine)
        {
            if (piece.node == right && right != null)
            {
                if (combine.Count > 2) combine[2].next = ITEM_TYPE.COOKIE_RAINBOW;
                return;
            }
            if (piece.node == below && below != null)
            {
                first.next = ITEM_TYPE.COOKIE_RAINBOW;
                return;
            }
        }
    }

    static bool AnyHasNext(IReadOnlyList<Item> run)
    {
        foreach (var piece in run) if (piece.next != ITEM_TYPE.NONE) return true;
        return false;
    }

    /// <summary>The piece whose cell has the smallest order number.</summary>
    static Item? FirstOnBoard(IReadOnlyList<Item> run)
    {
        Item? first = null;
        foreach (var piece in run)
            if (piece.node != null && (first == null || piece.node.OrderOnBoard() < first.node!.OrderOnBoard())) first = piece;
        return first;
    }
}
