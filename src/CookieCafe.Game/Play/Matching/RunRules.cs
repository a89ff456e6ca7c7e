using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Matching;

/// <summary>
/// The run rules: the straight runs of three or more through a cell and over the board, and the special
/// piece each kind of run earns. The cascade, the swap check, the no-runs start and the bot all ask here.
/// </summary>
public sealed class RunRules
{
    readonly List<Item> scratch = new(16);

    /// <summary>
    /// Adds the cell's piece and, in the direction, its neighbours' pieces of the same colour: the start
    /// piece, then those towards the left (or top) nearest first, then those towards the right (or bottom).
    /// </summary>
    public static List<Item> Extend(Node cell, int color, List<Item> countedNodes, FIND_DIRECTION direction)
    {
        var piece = cell.item;
        if (piece == null || piece.destroying || piece.color != color || countedNodes.Contains(piece) || !piece.Matchable() || piece.node == null)
            return countedNodes;
        countedNodes.Add(piece);
        if (direction == FIND_DIRECTION.ROW)
        {
            if (cell.LeftNeighbor() is { } left) Extend(left, color, countedNodes, direction);
            if (cell.RightNeighbor() is { } right) Extend(right, color, countedNodes, direction);
        }
        else if (direction == FIND_DIRECTION.COLUMN)
        {
            if (cell.TopNeighbor() is { } top) Extend(top, color, countedNodes, direction);
            if (cell.BottomNeighbor() is { } bottom) Extend(bottom, color, countedNodes, direction);
        }
        return countedNodes;
    }

    /// <summary>
    /// The straight run of at least <paramref name="matches"/> pieces through the cell: the row first, the
    /// column only when the row gives none. Empty when there is no such run; no list when the cell holds no
    /// piece that can match.
    /// </summary>
    public IReadOnlyList<Item>? RunThrough(Node cell, FIND_DIRECTION direction, int matches)
    {
        var run = scratch;
        if (!CollectRun(cell, direction, matches, run)) return null;
        if (run.Count == 0) return Array.Empty<Item>();
        var result = run.ToArray();
        run.Clear();
        return result;
    }

    /// <summary>
    /// <see cref="RunThrough"/> into a list the caller keeps (emptied first), for callers that only look:
    /// false when the cell holds no piece that can match.
    /// </summary>
    public static bool CollectRun(Node cell, FIND_DIRECTION direction, int matches, List<Item> run)
    {
        run.Clear();
        var item = cell.item;
        if (item == null || !item.Matchable()) return false;
        if (direction != FIND_DIRECTION.COLUMN)
        {
            Extend(cell, item.color, run, FIND_DIRECTION.ROW);
            if (run.Count < matches) run.Clear();
        }
        if (direction != FIND_DIRECTION.ROW)
        {
            Extend(cell, item.color, run, FIND_DIRECTION.COLUMN);
            if (run.Count < matches) run.Clear();
        }
        return true;
    }

    /// <summary>
    /// Every run from every cell in board order. A run is listed once per cell it covers; from a cell in a
    /// row run and a column run only the row run is reported.
    /// </summary>
    public List<IReadOnlyList<Item>> All(IReadOnlyList<Node> nodes, FIND_DIRECTION direction, int matches)
    {
        var lists = new List<IReadOnlyList<Item>>();
        for (int k = 0; k < nodes.Count; k++)
        {
            var run = RunThrough(nodes[k], direction, matches);
            if (run != null && run.Count >= matches) lists.Add(run);
        }
        return lists;
    }

    /// <summary>True when some cell lies in a run (the same cells <see cref="All"/> would report).</summary>
    public bool Any(IReadOnlyList<Node> nodes)
    {
        for (int k = 0; k < nodes.Count; k++)
        {
            var run = RunThrough(nodes[k], FIND_DIRECTION.NONE, 3);
            if (run != null && run.Count >= 3) return true;
        }
        return false;
    }

    /// <summary>
    /// The special pieces a pass's runs earn, marked as the pieces' <c>next</c> kind: a crossing of runs
    /// among four or more listed runs, a run of four, a run of five or more.
    /// </summary>
    public void MarkEarned(List<IReadOnlyList<Item>> lists, IReadOnlyList<Node> nodes, IReadOnlyList<Item> run)
    {
        if (run.Count == 3 && lists.Count >= 4) MarkCross(All(nodes, FIND_DIRECTION.ROW, 3));
        else if (run.Count == 4) MarkStripe(run);
        else if (run.Count >= 5) MarkRainbow(run);
    }

    /// <summary>
    /// A crossing piece of a row run and a column run earns an X breaker when it lies inside one of them
    /// (plus or T), else a bomb breaker (L). The first X breaker found ends the walk.
    /// </summary>
    public void MarkCross(List<IReadOnlyList<Item>> lists)
    {
        foreach (var row in lists)
        {
            foreach (var piece in row)
            {
                var cell = piece?.node;
                if (piece == null || cell == null) continue;
                var column = RunThrough(cell, FIND_DIRECTION.COLUMN, 3);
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
    public void MarkStripe(IReadOnlyList<Item> combine)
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
    public void MarkRainbow(IReadOnlyList<Item> combine)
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

    /// <summary>What a run through a cell looks like it will earn, from its row and column runs (the bot's forecast of a swap).</summary>
    public static SpecialShape Forecast(int rowRun, int columnRun)
    {
        int longest = Math.Max(rowRun, columnRun);
        if (longest >= 5) return SpecialShape.Rainbow;
        if (rowRun >= 3 && columnRun >= 3) return SpecialShape.Cross;
        return longest == 4 ? SpecialShape.Stripe : SpecialShape.None;
    }

    /// <summary>The two cells' pieces trade places in the cells only, until the result is disposed (a trial of a swap).</summary>
    public static TrialSwap Try(Node a, Node b) => new(a, b);

    public readonly struct TrialSwap : IDisposable
    {
        readonly Node a, b;
        readonly Item? pa, pb;

        internal TrialSwap(Node a, Node b)
        {
            (this.a, this.b, pa, pb) = (a, b, a.item, b.item);
            Place(a, pb);
            Place(b, pa);
        }

        static void Place(Node cell, Item? piece)
        {
            cell.item = piece;
            if (piece != null) piece.node = cell;
        }

        public void Dispose()
        {
            Place(a, pa);
            Place(b, pb);
        }
    }
}
