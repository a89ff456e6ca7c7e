/*
 * Carries one swap from the pointer to its verdict. Update watches a held piece until
 * SwapDirection settles on a neighbour, then Swap tweens the pair and OnCompleteSwap exchanges the
 * cells and looks for runs. An accepted swap costs a move and sets off a cascade or the special
 * effects; a refused one is tweened back and its cells restored. The fields swapDirection,
 * neighborNode and swapItem carry the swap between these steps, so Reset may run only once a swap
 * is refused or finished.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;

// A part of Item, which lives in Play/Pieces: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Pieces;

/// <summary>
/// Swapping by drag: a press on the piece, a drag of more than 0.1 world units towards a neighbour, the
/// two pieces exchange cells in a linear tween, and the swap is judged when it ends.
/// </summary>
public sealed partial class Item
{
    const float DragThreshold = 0.1f;

    /// <summary>Tutorial steps that allow one swap only: the pair of cells, dragged from either end.</summary>
    static readonly (int level, int step, int cellA, SWAP_DIRECTION dirA, int cellB, SWAP_DIRECTION dirB)[] HelpSwaps =
    {
        (1, 2, 5, SWAP_DIRECTION.BOTTOM, 14, SWAP_DIRECTION.TOP),
        (2, 1, 10, SWAP_DIRECTION.BOTTOM, 17, SWAP_DIRECTION.TOP),
        (2, 2, 19, SWAP_DIRECTION.BOTTOM, 26, SWAP_DIRECTION.TOP),
        (3, 1, 14, SWAP_DIRECTION.BOTTOM, 22, SWAP_DIRECTION.TOP),
        (3, 2, 38, SWAP_DIRECTION.BOTTOM, 46, SWAP_DIRECTION.TOP),
        (3, 3, 18, SWAP_DIRECTION.BOTTOM, 26, SWAP_DIRECTION.TOP),
        (3, 4, 26, SWAP_DIRECTION.BOTTOM, 34, SWAP_DIRECTION.TOP),
        (4, 1, 36, SWAP_DIRECTION.RIGHT, 37, SWAP_DIRECTION.LEFT),
        (4, 2, 52, SWAP_DIRECTION.RIGHT, 53, SWAP_DIRECTION.LEFT),
        (5, 1, 42, SWAP_DIRECTION.RIGHT, 43, SWAP_DIRECTION.LEFT),
        (6, 1, 45, SWAP_DIRECTION.RIGHT, 46, SWAP_DIRECTION.LEFT),
    };

    protected override void Update()
    {
        if (!drag) return;
        deltaPosition = mousePostion - GetMousePosition();
        // A direction already chosen means a swap is under way, so further pointer movement can't
        // start a second one.
        if (swapDirection == Vector3.Zero) SwapDirection(deltaPosition);
    }

    public Vector3 GetMousePosition()
    {
        var cam = Camera.main;
        if (cam == null) return Vector3.Zero;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        // Z is flattened so that the drag length is measured in the board plane only.
        return new Vector3(p.X, p.Y, 0);
    }

    /// <summary>Decides the direction from press-minus-current (positive x: the pointer went left) and starts the swap.</summary>
    public void SwapDirection(Vector3 delta)
    {
        deltaPosition = delta;
        if (delta.Length() <= DragThreshold || node == null) return;
        float ax = MathF.Abs(delta.X), ay = MathF.Abs(delta.Y);
        // The longer axis wins: a delta of (0.3, -0.1) sets X to 1, which picks the left
        // neighbour. An exact diagonal sets neither axis, so no neighbour is found below and the
        // drag ends.
        if (ax > ay) swapDirection.X = delta.X > 0 ? 1 : -1;
        else if (ax < ay) swapDirection.Y = delta.Y > 0 ? 1 : -1;

        var (neighbor, direction) =
            swapDirection.X > 0 ? (node.LeftNeighbor(), SWAP_DIRECTION.LEFT) :
            swapDirection.X < 0 ? (node.RightNeighbor(), SWAP_DIRECTION.RIGHT) :
            swapDirection.Y > 0 ? (node.BottomNeighbor(), SWAP_DIRECTION.BOTTOM) :
            swapDirection.Y < 0 ? (node.TopNeighbor(), SWAP_DIRECTION.TOP) :
            ((Node?)null, SWAP_DIRECTION.NONE);
        neighborNode = neighbor?.item != null && neighbor.item.Movable() ? neighbor : null;
        if (neighborNode?.item == null || !CheckHelpSwapable(direction))
        {
            // Also clears the drag flag, so a refused direction needs a new press before another
            // try.
            Reset();
            return;
        }
        swapItem = neighborNode.item;
        board.touchedItem = this;
        board.swappedItem = swapItem;
        // Logged before the tween, while the piece still stands in its starting cell.
        ReplayLog.Swap(this, direction);
        Swap();
    }

    /// <summary>Whether this tutorial step allows one swap only.</summary>
    public static bool HelpSwapOnly(int level, int step) => HelpSwapOf(level, step) != null;

    /// <summary>
    /// Null means the step has no rule, which CheckHelpSwapable takes as every direction allowed.
    /// </summary>
    static (int level, int step, int cellA, SWAP_DIRECTION dirA, int cellB, SWAP_DIRECTION dirB)? HelpSwapOf(int level, int step)
    {
        foreach (var rule in HelpSwaps)
            if (rule.level == level && rule.step == step) return rule;
        return null;
    }

    public bool CheckHelpSwapable(SWAP_DIRECTION direction)
    {
        int level = LevelLoader.instance?.level ?? 0;
        int step = Help.instance != null && !Help.instance.IsDestroyed ? Help.instance.step : 0;
        if (HelpSwapOf(level, step) is not { } rule) return true;
        int cell = node?.OrderOnBoard() ?? -1;
        // At level 1, step 2, only cell 5 dragged to the bottom or cell 14 dragged to the top
        // passes. A piece without a cell has -1 and matches neither end.
        return (cell == rule.cellA && direction == rule.dirA) || (cell == rule.cellB && direction == rule.dirB);
    }

    public void Swap()
    {
        if (swapDirection == Vector3.Zero || neighborNode == null || swapItem == null) return;
        float time = Configure.instance!.swapTime;
        // Only the dragged piece's tween carries the callbacks, so the swap is started and judged
        // once for the pair. The cells keep their old pieces until it completes.
        Tween.MoveTo(gameObject, swapItem.transform.position, time).OnStart(onStartSwap).OnComplete(onCompleteSwap);
        Tween.MoveTo(swapItem.gameObject, transform.position, time);
    }

    public void OnStartSwap()
    {
        if (spriteRenderer != null) spriteRenderer.sortingOrder = 1;
        AudioManager.instance?.SwapAudio();
        board.BeginMove();
        board.HideHint();
        // DestroyMatches adds one for each further pass, so a turn with two follow-up passes
        // brings this to 3.
        board.dropTime = 1;
        Help.instance?.Hide();
    }

    public void OnCompleteSwap()
    {
        if (spriteRenderer != null) spriteRenderer.sortingOrder = 0;
        // Must come before the counts, because FindMatches reads the pieces from the cells.
        SwapItem();
        var other = swapItem!;
        // The run through the dragged piece's new cell; c is the same for the other piece. The row
        // is tried first, so a row of 3 crossing a column of 5 counts as 3. A cell without a
        // matchable piece counts as 0.
        int b = node?.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0;
        int c = other.node?.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0;
        bool special = IsSpecialSwap(this, other);
        // With checkSwap off, even a swap that forms nothing is kept and costs a move.
        if (b <= 0 && c <= 0 && !special && Configure.instance!.checkSwap)
        {
            SwapBack();
            // Leaves without Reset, since the way back still needs swapItem.
            return;
        }
        board.moveLeft--;
        board.UITop?.DecreaseMoves(false);
        if (special)
        {
            RainbowDestroy(this, other);
            TwoColRowBreakerDestroy(this, other);
            TwoBombBreakerDestroy(this, other);
            TwoXBreakerDestory(this, other);
            ColRowBreakerAndBombBreakerDestroy(this, other);
            ColRowBreakerAndXBreakerDestroy(this, other);
            BombBreakerAndXBreakerDestroy(this, other);
        }
        else
        {
            // Must precede FindMatches: MarkStripe and MarkRainbow leave a run alone once one of
            // its pieces has a next kind, so the swap's choice replaces their default place.
            ChooseNext(other, b, c);
            board.FindMatches();
        }
        Reset();
    }

    /// <summary>A swap's own run of four gives a breaker along the swap, five or more a rainbow; the dragged piece goes first.</summary>
    void ChooseNext(Item other, int b, int c)
    {
        var v = transform.position - other.transform.position;
        // One branch at most runs, and both fours are tested before the longer runs. With b 5 and
        // c 4 the other piece gets its breaker, and the run of five is left to MarkRainbow in the
        // cascade.
        if (b == 4) next = GetColRowBreaker(type, v);
        else if (c == 4) other.next = GetColRowBreaker(other.type, v);
        else if (b > 4) next = ITEM_TYPE.COOKIE_RAINBOW;
        else if (c > 4) other.next = ITEM_TYPE.COOKIE_RAINBOW;
    }

    /// <summary>A rainbow with a cookie, a breaker or another rainbow, or two breakers: they fire whether or not a run forms.</summary>
    public static bool IsSpecialSwap(Item dragged, Item other)
    {
        static bool Partner(Item i) => i.IsCookie() || IsBreaker(i.type) || i.type == ITEM_TYPE.COOKIE_RAINBOW;
        return (dragged.type == ITEM_TYPE.COOKIE_RAINBOW && Partner(other))
            || (other.type == ITEM_TYPE.COOKIE_RAINBOW && Partner(dragged))
            || (IsBreaker(dragged.type) && IsBreaker(other.type));
    }

    /// <summary>The two pieces exchange cells: node links both ways, and each object moves under its new cell.</summary>
    public void SwapItem()
    {
        var from = node!;
        var to = neighborNode!;
        var other = swapItem!;
        from.item = other;
        to.item = this;
        node = to;
        other.node = from;
        // Keeping the world position leaves both pieces where the tween brought them.
        transform.SetParent(to.transform, true);
        other.transform.SetParent(from.transform, true);
    }

    public void SwapItemBack()
    {
        var other = swapItem!;
        // After SwapItem the other piece's cell is this piece's old one, so the way home is read
        // from the links and not from neighborNode.
        var mine = other.node!;
        var theirs = node!;
        mine.item = this;
        theirs.item = other;
        node = mine;
        other.node = theirs;
        transform.SetParent(mine.transform, true);
        other.transform.SetParent(theirs.transform, true);
    }

    void SwapBack()
    {
        var other = swapItem!;
        float time = Configure.instance!.swapTime;
        // The cells stay exchanged during this tween; OnCompleteSwapBack restores them.
        Tween.MoveTo(gameObject, other.transform.position, time).OnStart(onStartSwapBack).OnComplete(onCompleteSwapBack);
        Tween.MoveTo(other.gameObject, transform.position, time);
    }

    public void OnStartSwapBack()
    {
        if (spriteRenderer != null) spriteRenderer.sortingOrder = 1;
        AudioManager.instance?.SwapBackAudio();
        var help = Help.instance;
        if (help != null && !help.IsDestroyed && help.gameObject.activeInHierarchy) help.HideOnSwapBack();
    }

    public void OnCompleteSwapBack()
    {
        if (spriteRenderer != null) spriteRenderer.sortingOrder = 0;
        SwapItemBack();
        // Needs the restored node, hence after SwapItemBack.
        transform.localPosition = board.NodeLocalPosition(node!.i, node.j);
        Reset();
        board.UnlockSwap();
        // OnStartSwap emptied the hint list through HideHint, so unless a display is already
        // running, this one waits out the delay, finds nothing to shake and starts a new search.
        board.StartRoutine(board.ShowHint());
    }

    public void Reset()
    {
        drag = false;
        swapDirection = Vector3.Zero;
        neighborNode = null;
        swapItem = null;
    }
}
