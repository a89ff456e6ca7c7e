using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Grid;

/// <summary>The board's frame: the back key, presses and releases that start and end drags, and the settling rule.</summary>
public sealed partial class Board
{
    protected override void Update()
    {
        if (Input.BackPressed) BackKey();
        if (state == GAME_STATE.WAITING_USER_SWAP && !lockSwap && moveLeft > 0) HandleInput();
        if (state == GAME_STATE.DESTROYING_ITEMS && !lockSwap && IsStill) ResumePlay();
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
        if (booster != BOOSTER_TYPE.NONE)
        {
            if (Input.GetMouseButtonDown(0)) BoosterTouch(ItemUnderPointer());
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            var piece = ItemUnderPointer();
            if (piece == null || !piece.Movable()) return;
            piece.drag = true;
            piece.mousePostion = piece.GetMousePosition();
            piece.deltaPosition = Vector3.Zero;
            movingGingerbread = false;
            generatingGingerbread = false;
            skipGenerateGingerbread = false;
        }
        else if (Input.GetMouseButtonUp(0))
        {
            var piece = ItemUnderPointer();
            if (piece == null) return;
            piece.drag = false;
            piece.swapDirection = Vector3.Zero;
        }
    }

    static Item? ItemUnderPointer()
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        return Physics2D.OverlapPoint(new Vector2(p.X, p.Y))?.GetComponent<Item>();
    }
}
