using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Controls;

/// <summary>
/// The board's clicks and keys. A click picks a piece (it is highlighted) and a click on a neighbour then
/// swaps the two; a click on the same piece or anywhere else puts it down. The arrows move a cursor,
/// Enter or Space picks the piece under it and an arrow then swaps it that way; with a booster armed,
/// Enter fires it at the cursor, and B (or Page Down / Page Up) goes through the boosters. Every swap
/// goes the way a drag goes, so the same rules and the tutorial's limits hold.
/// </summary>
public sealed class BoardControls
{
    readonly Board board;
    Item? pressed;

    public BoardControls(Board board) => this.board = board;

    /// <summary>The piece picked by a click or by Enter, waiting for its neighbour.</summary>
    public Item? selected { get; private set; }
    public int cursorRow { get; private set; } = -1;
    public int cursorColumn { get; private set; } = -1;
    /// <summary>The cursor shows once a key moves it and goes when the pointer is pressed.</summary>
    public bool cursorShown { get; private set; }

    /// <summary>The board takes no move now: what was picked is put down.</summary>
    public void Idle()
    {
        pressed = null;
        Deselect();
    }

    public void Deselect() => selected = null;

    // ---- pointer ----

    public void PointerDown(Item? piece)
    {
        cursorShown = false;
        pressed = piece != null && piece.Movable() ? piece : null;
        if (pressed == null) Deselect();
    }

    /// <summary>A release over the piece the press began on, with no swap under way, is a click.</summary>
    public void PointerUp(Item? piece)
    {
        var p = pressed;
        pressed = null;
        if (p == null || p.IsDestroyed || p != piece || p.swapItem != null) return;
        Click(p);
    }

    void Click(Item piece)
    {
        var picked = Live(selected);
        if (picked == null)
        {
            selected = piece;
            return;
        }
        Deselect();
        if (picked == piece) return;
        var direction = DirectionTo(picked, piece);
        if (direction != SWAP_DIRECTION.NONE) board.SwapPiece(picked, direction);
    }

    // ---- keys ----

    public void Keys()
    {
        var keys = Input.keys;
        // A popup with buttons on top has the keys; a tutorial step's ring has Enter.
        if (keys.Count == 0 || KeyFocus.OwnsKeys) return;
        bool ringHasEnter = KeyFocus.Focused != null;
        for (int k = 0; k < keys.Count && !board.lockSwap; k++)
        {
            switch (keys[k])
            {
                case KeyCode.Enter or KeyCode.Space when ringHasEnter: break;
                case KeyCode.Up: Arrow(SWAP_DIRECTION.TOP); break;
                case KeyCode.Down: Arrow(SWAP_DIRECTION.BOTTOM); break;
                case KeyCode.Left: Arrow(SWAP_DIRECTION.LEFT); break;
                case KeyCode.Right: Arrow(SWAP_DIRECTION.RIGHT); break;
                case KeyCode.Enter or KeyCode.Space: Pick(); break;
                case KeyCode.B or KeyCode.PageDown: board.boosterScript?.CycleByKey(1); break;
                case KeyCode.PageUp: board.boosterScript?.CycleByKey(-1); break;
            }
        }
    }

    void Arrow(SWAP_DIRECTION direction)
    {
        var picked = Live(selected);
        if (picked != null && board.booster == BOOSTER_TYPE.NONE)
        {
            Deselect();
            if (picked.node != null) PlaceCursor(picked.node.i, picked.node.j);
            board.SwapPiece(picked, direction);
            return;
        }
        if (!ShowCursor()) return;
        var (di, dj) = Step(direction);
        // Holes in the field are passed over; at the edge the cursor stays.
        for (int i = cursorRow + di, j = cursorColumn + dj; board.GetNode(i, j) is { } cell; i += di, j += dj)
        {
            if (!cell.CanGoThrough()) continue;
            PlaceCursor(i, j);
            return;
        }
    }

    void Pick()
    {
        if (!ShowCursor()) return;
        var piece = board.GetNode(cursorRow, cursorColumn)?.item;
        if (board.booster != BOOSTER_TYPE.NONE)
        {
            board.BoosterTouch(piece);
            return;
        }
        var picked = Live(selected);
        if (piece == null || !piece.Movable() || piece == picked)
        {
            Deselect();
            return;
        }
        if (picked != null && DirectionTo(picked, piece) is var d && d != SWAP_DIRECTION.NONE)
        {
            Deselect();
            board.SwapPiece(picked, d);
            return;
        }
        board.TouchPiece(piece);
        selected = piece;
    }

    /// <summary>Shows the cursor where it was (the middle of the board at first); false when it was hidden.</summary>
    bool ShowCursor()
    {
        if (cursorShown) return true;
        cursorShown = true;
        if (board.GetNode(cursorRow, cursorColumn) == null) PlaceCursor(board.RowCount / 2, board.ColumnCount / 2);
        var picked = Live(selected);
        if (picked?.node != null) PlaceCursor(picked.node.i, picked.node.j);
        return false;
    }

    void PlaceCursor(int i, int j)
    {
        cursorRow = i;
        cursorColumn = j;
    }

    Item? Live(Item? piece) => piece != null && !piece.IsDestroyed && piece.node != null ? piece : null;

    static (int di, int dj) Step(SWAP_DIRECTION d) => d switch
    {
        SWAP_DIRECTION.TOP => (-1, 0),
        SWAP_DIRECTION.BOTTOM => (1, 0),
        SWAP_DIRECTION.LEFT => (0, -1),
        _ => (0, 1),
    };

    /// <summary>Which way <paramref name="to"/> lies from <paramref name="from"/>; NONE unless they are neighbours.</summary>
    public static SWAP_DIRECTION DirectionTo(Item from, Item to)
    {
        if (from.node == null || to.node == null) return SWAP_DIRECTION.NONE;
        int di = to.node.i - from.node.i, dj = to.node.j - from.node.j;
        return (di, dj) switch
        {
            (-1, 0) => SWAP_DIRECTION.TOP,
            (1, 0) => SWAP_DIRECTION.BOTTOM,
            (0, -1) => SWAP_DIRECTION.LEFT,
            (0, 1) => SWAP_DIRECTION.RIGHT,
            _ => SWAP_DIRECTION.NONE,
        };
    }
}
