using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Controls;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The board's frame: the back key, presses and releases that start and end drags, clicks and keys (in
/// <see cref="BoardControls"/>), and the settling rule.
/// </summary>
public sealed partial class Board
{
    public readonly BoardControls controls;

    protected override void Update()
    {
        if (Input.BackPressed) BackKey();
        if (Input.GetMouseButtonDown(0))
        {
            if (state == GAME_STATE.OPENING_POPUP) SkipTargetPopup();
            else if (state == GAME_STATE.PRE_WIN_AUTO_PLAYING) FastForwardBonus();
        }
        if (state == GAME_STATE.WAITING_USER_SWAP && !lockSwap && moveLeft > 0) HandleInput();
        else controls.Idle();
        if (state == GAME_STATE.DESTROYING_ITEMS && !lockSwap && IsStill) WaitForSwap();
        ReusePiecesWhenSettled();
    }

    bool settled;

    /// <summary>
    /// The turn's routines, lists and tweens that held the pieces it destroyed have all ended once the
    /// board waits for a swap again: from then on those pieces may come back as new ones.
    /// </summary>
    void ReusePiecesWhenSettled()
    {
        bool now = state == GAME_STATE.WAITING_USER_SWAP && !lockSwap && IsStill;
        if (now && !settled) gameObject.World.Resources.ReuseDestroyed();
        settled = now;
    }

    void HandleInput()
    {
        if (Configure.instance?.touchIsSwallowed == true)
        {
            var help = GameObject.Find("Help");
            if (help != null && help.activeInHierarchy) return;
        }
        // A player acting may have changed what a new colouring can do.
        if (Input.GetMouseButtonDown(0)) regenerationGaveUp = false;
        controls.Keys();
        if (lockSwap) return;
        if (booster != BOOSTER_TYPE.NONE)
        {
            controls.Deselect();
            if (Input.GetMouseButtonDown(0)) BoosterTouch(ItemUnderPointer());
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            var piece = ItemUnderPointer();
            controls.PointerDown(piece);
            if (piece == null || !piece.Movable()) return;
            piece.drag = true;
            piece.mousePostion = piece.GetMousePosition();
            piece.deltaPosition = Vector3.Zero;
            TouchPiece(piece);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            var piece = ItemUnderPointer();
            if (piece == null) return;
            piece.drag = false;
            piece.swapDirection = Vector3.Zero;
            controls.PointerUp(piece);
        }
    }

    /// <summary>A piece is pressed or picked: this turn's gingerbread may climb and come again after the next move.</summary>
    public void TouchPiece(Item piece)
    {
        ReplayLog.Touch(piece);
        movingGingerbread = false;
        generatingGingerbread = false;
        skipGenerateGingerbread = false;
    }

    /// <summary>Swaps the piece with its neighbour as a drag that way would (a click, a key, a replay).</summary>
    public void SwapPiece(Item piece, SWAP_DIRECTION direction)
    {
        if (direction == SWAP_DIRECTION.NONE || piece.IsDestroyed) return;
        piece.Reset();
        piece.SwapDirection(DragTowards(direction));
    }

    /// <summary>Press minus pointer, as the drag measures it: a positive x means the pointer went left.</summary>
    public static Vector3 DragTowards(SWAP_DIRECTION direction) => direction switch
    {
        SWAP_DIRECTION.RIGHT => new Vector3(-0.5f, 0, 0),
        SWAP_DIRECTION.LEFT => new Vector3(0.5f, 0, 0),
        SWAP_DIRECTION.BOTTOM => new Vector3(0, 0.5f, 0),
        _ => new Vector3(0, -0.5f, 0),
    };

    static Item? ItemUnderPointer()
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        return Physics2D.OverlapPoint(new Vector2(p.X, p.Y))?.GetComponent<Item>();
    }
}
