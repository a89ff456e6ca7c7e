using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Play.Controls;

/// <summary>
/// Draws what the board's controls hold: the keyboard cursor, a frame round its cell, and the picked piece,
/// a gold frame over a glow that follow the piece and breathe so the choice reads on any background.
/// </summary>
public sealed class BoardMarks : Behaviour
{
    static readonly Color Cursor = Color.Rgb(120, 220, 255);

    Board board = null!;
    GameObject cursor = null!, picked = null!;

    public static BoardMarks Build(Board board)
    {
        var go = new GameObject("Marks");
        go.transform.SetParent(board.transform, false);
        var marks = go.AddComponent<BoardMarks>();
        marks.board = board;
        var res = board.gameObject.World.Resources;
        marks.cursor = MarkPicture.Create(go.transform, res, "Cursor", "UI/Board/cursor", "Effect", 6, 1f, Cursor, pulse: false);
        marks.picked = new GameObject("Picked");
        marks.picked.transform.SetParent(go.transform, false);
        // The glow lies under the piece and over the tiles and their borders; the frame goes over the cursor.
        MarkPicture.Create(marks.picked.transform, res, "Glow", "Effects/Particles/glow", "Border", 100, 1.5f, MarkPicture.Gold.WithAlpha(0.9f), pulse: true, additive: true);
        MarkPicture.Create(marks.picked.transform, res, "Ring", "UI/Board/cursor", "Effect", 7, 1f, MarkPicture.Gold, pulse: true);
        marks.cursor.SetActive(false);
        marks.picked.SetActive(false);
        return marks;
    }

    protected override void LateUpdate()
    {
        var controls = board.controls;
        var piece = controls.selected;
        bool showPiece = piece != null && !piece.IsDestroyed;
        if (picked.ActiveSelf != showPiece) picked.SetActive(showPiece);
        if (showPiece) Place(picked, piece!.transform.position);
        bool showCursor = controls.cursorShown && board.GetNode(controls.cursorRow, controls.cursorColumn) != null;
        if (cursor.ActiveSelf != showCursor) cursor.SetActive(showCursor);
        if (showCursor) Place(cursor, board.CellWorldPosition(controls.cursorRow, controls.cursorColumn));
    }

    static void Place(GameObject mark, Vector3 at) => mark.transform.position = new Vector3(at.X, at.Y, -5);
}
