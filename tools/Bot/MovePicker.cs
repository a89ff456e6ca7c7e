/*
 * Rank walks the board's nodes and hands each pair of neighbours to Consider, which adds
 * SpecialScore, the worth of swapping two special pieces, to RunScore, the worth of the runs the
 * swap would make. RunScore holds the trial swap open while ShapeScore fills the matched set, then
 * rates those pieces and the cells around them. The lists and sets are fields reused from swap to
 * swap, so one picker must not be used by two threads at once.
 */
namespace CookieCafe.Bot;

/// <summary>
/// Greedy choice among the legal swaps: each swap is tried on the board's cells without moving
/// anything on screen (the game's own trial swap and run rules), and scored by the runs it makes, the
/// special pieces those earn, the targets the crushed pieces and their neighbours serve, and how low on
/// the board it happens (more cascades).
/// </summary>
public sealed class MovePicker
{
    readonly Rng rng;
    readonly List<Candidate> candidates = new();
    readonly HashSet<Item> matched = new();
    readonly HashSet<Item> touchedBlockers = new();
    // The picker looks at thousands of trial swaps a game: it reads runs into lists it keeps.
    readonly List<Item> row = new(16), column = new(16);

    public MovePicker(int seed) => rng = new Rng(seed);

    /// <summary>
    /// The same list that Rank returns: the next Rank clears and refills it, so copy it to keep an
    /// earlier ranking.
    /// </summary>
    public IReadOnlyList<Candidate> Candidates => candidates;

    /// <summary>Every legal swap, best first.</summary>
    public IReadOnlyList<Candidate> Rank(Board board)
    {
        candidates.Clear();
        foreach (var node in board.nodes)
        {
            var a = node.item;
            if (a == null || !a.Movable() || a.destroying) continue;
            // Looking only right and down meets each pair once; the left and top swaps are the
            // same pairs seen from the other piece.
            Consider(board, a, node.RightNeighbor(), SWAP_DIRECTION.RIGHT);
            Consider(board, a, node.BottomNeighbor(), SWAP_DIRECTION.BOTTOM);
        }
        candidates.Sort(static (x, y) => y.Score.CompareTo(x.Score));
        return candidates;
    }

    void Consider(Board board, Item a, Node? other, SWAP_DIRECTION direction)
    {
        var b = other?.item;
        if (b == null || !b.Movable() || b.destroying) return;
        float special = SpecialScore(board, a, b);
        float runs = RunScore(board, a, b);
        // A swap that neither makes a run nor joins special pieces is dropped here, which keeps
        // the list to swaps worth making.
        if (special <= 0 && runs <= 0) return;
        // The random 0 to 4 varies the choice between near-equal swaps by seed, but cannot
        // overturn a gap larger than 4. One number is drawn for each kept swap, so an extra Rank
        // call shifts the later draws.
        candidates.Add(new Candidate(a, direction, special + runs + rng.Range(0f, 4f)));
    }

    static bool IsRainbow(Item i) => i.type == ITEM_TYPE.COOKIE_RAINBOW;
    static bool IsBreaker(Item i) => Item.IsBreaker(i.type);

    float SpecialScore(Board board, Item a, Item b)
    {
        if (!Item.IsSpecialSwap(a, b)) return 0;
        if (IsRainbow(a) && IsRainbow(b)) return 900;
        if ((IsRainbow(a) && IsBreaker(b)) || (IsRainbow(b) && IsBreaker(a))) return 650;
        if (IsBreaker(a) && IsBreaker(b))
        {
            bool bomb = Item.IsBombBreaker(a.type) || Item.IsBombBreaker(b.type);
            bool x = Item.IsXBreaker(a.type) || Item.IsXBreaker(b.type);
            // Tested from the strongest pair down: bomb with x 480, any other pair with a bomb
            // 420, with an x 400, and the remaining breakers 350.
            return bomb && x ? 480 : bomb ? 420 : x ? 400 : 350;
        }
        var rainbowWith = IsRainbow(a) && b.IsCookie() ? b : IsRainbow(b) && a.IsCookie() ? a : null;
        if (rainbowWith == null) return 0;
        int count = 0;
        foreach (var n in board.nodes) if (n.item != null && n.item.color == rainbowWith.color) count++;
        // With 12 pieces of the colour on the board and 5 still wanted, this is 150 + 96 + 25 * 5
        // = 371; with none wanted it is 246.
        return 150 + 8 * count + (CookieNeed(board, rainbowWith.color) > 0 ? 25 * Math.Min(count, CookieNeed(board, rainbowWith.color)) : 0);
    }

    float RunScore(Board board, Item a, Item b)
    {
        var na = a.node!;
        var nb = b.node!;
        matched.Clear();
        float shape;
        // Either moved piece may complete a run, so both cells are read, and this must happen
        // inside the using block, while the trial swap holds. ShapeScore also fills matched, a
        // set, so a piece shared by a row and a column counts once.
        using (RunRules.Try(na, nb)) shape = ShapeScore(board, nb) + ShapeScore(board, na);
        if (matched.Count == 0) return 0;

        float score = 10 * matched.Count;
        touchedBlockers.Clear();
        foreach (var item in matched)
        {
            var node = item.node;
            if (node == null) continue;
            score += PieceValue(board, item, node);
            score += node.i * 1.5f;
            score += Neighbour(board, node.LeftNeighbor(), item.color);
            score += Neighbour(board, node.RightNeighbor(), item.color);
            score += Neighbour(board, node.TopNeighbor(), item.color);
            score += Neighbour(board, node.BottomNeighbor(), item.color);
            if (HasTarget(board, TARGET_TYPE.COLLECTIBLE) && CollectibleAbove(node)) score += 40;
        }
        return score + shape;
    }

    /// <summary>A blocker beside a crushed piece, each counted once per swap.</summary>
    float Neighbour(Board board, Node? n, int colour)
    {
        var blocker = n?.item;
        // Pieces that are crushed themselves do not count as blockers, and Add returns false for a
        // blocker already rated through another crushed piece.
        if (blocker == null || matched.Contains(blocker) || !touchedBlockers.Add(blocker)) return 0;
        return BlockerValue(board, blocker, colour);
    }

    /// <summary>Runs through the cell after the trial swap; adds their pieces and scores the special piece they earn.</summary>
    float ShapeScore(Board board, Node node)
    {
        RunRules.CollectRun(node, FIND_DIRECTION.ROW, 3, row);
        int rowCount = row.Count;
        for (int i = 0; i < row.Count; i++) matched.Add(row[i]);
        RunRules.CollectRun(node, FIND_DIRECTION.COLUMN, 3, column);
        int columnCount = column.Count;
        for (int i = 0; i < column.Count; i++) matched.Add(column[i]);
        // Forecast names the special piece from both lengths together; its bonus grows when the
        // level still wants that kind.
        return RunRules.Forecast(rowCount, columnCount) switch
        {
            SpecialShape.Rainbow => 220 + (HasTarget(board, TARGET_TYPE.RAINBOW) ? 200 : 0),
            SpecialShape.Cross => 130 + (HasTarget(board, TARGET_TYPE.BOMB_BREAKER) || HasTarget(board, TARGET_TYPE.X_BREAKER) ? 150 : 0),
            SpecialShape.Stripe => 80 + (HasTarget(board, TARGET_TYPE.COLUMN_ROW_BREAKER) ? 120 : 0),
            _ => 0,
        };
    }

    static float PieceValue(Board board, Item item, Node node)
    {
        // The bonuses add up: a wanted cookie on a waffle, with waffles still a target, gives 25 +
        // 30 = 55.
        float v = 0;
        if (item.IsCookie() && CookieNeed(board, item.color) > 0) v += 25;
        if (IsBreakerKind(item.type)) v += 60;
        if (item.IsGingerbread() && HasTarget(board, TARGET_TYPE.GINGERBREAD)) v += 45;
        if (node.waffle != null && node.waffle.type != WAFFLE_TYPE.NONE && HasTarget(board, TARGET_TYPE.WAFFLE)) v += 30;
        if (node.cage != null && node.cage.type != CAGE_TYPE.NONE && HasTarget(board, TARGET_TYPE.CAGE)) v += 35;
        return v;
    }

    static bool IsBreakerKind(ITEM_TYPE t) => Item.IsBreaker(t);

    static float BlockerValue(Board board, Item blocker, int colour)
    {
        if (blocker.IsMarshmallow()) return HasTarget(board, TARGET_TYPE.MARSHMALLOW) ? 35 : 8;
        if (blocker.IsChocolate()) return HasTarget(board, TARGET_TYPE.CHOCOLATE) ? 35 : 10;
        // Rock candy counts only beside a crushed piece of its own colour; next to another colour
        // it falls through to 0.
        if (blocker.IsRockCandy() && blocker.color == colour) return HasTarget(board, TARGET_TYPE.ROCK_CANDY) ? 35 : 10;
        return 0;
    }

    static bool CollectibleAbove(Node node)
    {
        // Climbs to the top of the column, so a collectible at any height counts. RunScore asks
        // for each crushed piece, so an upright run of three below one earns 40 three times.
        for (var n = node.TopNeighbor(); n != null; n = n.TopNeighbor())
            if (n.item != null && n.item.IsCollectible()) return true;
        return false;
    }

    static int CookieNeed(Board board, int colour) => board.targets.CookiesWanted(LevelLoader.instance, colour);

    static bool HasTarget(Board board, TARGET_TYPE type) => board.targets.LeftOf(LevelLoader.instance, type) > 0;
}
