using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Play.Controls;

/// <summary>
/// Draws what the board's controls hold: the keyboard cursor, a frame round its cell, and the picked piece,
/// a gold frame over a glow that follow the piece and breathe so the choice reads on any background.
/// </summary>
public sealed class BoardMarks : Behaviour
{
    static readonly Color Gold = Color.Rgb(255, 196, 40);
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
        marks.cursor = Picture(go.transform, res, "Cursor", "UI/Board/cursor", "Effect", 6, 1f, Cursor, pulse: false);
        marks.picked = new GameObject("Picked");
        marks.picked.transform.SetParent(go.transform, false);
        // The glow lies under the piece and over the tiles and their borders; the frame goes over the cursor.
        Picture(marks.picked.transform, res, "Glow", "Effects/Particles/glow", "Border", 100, 1.5f, Gold.WithAlpha(0.9f), pulse: true, additive: true);
        Picture(marks.picked.transform, res, "Ring", "UI/Board/cursor", "Effect", 7, 1f, Gold, pulse: true);
        marks.cursor.SetActive(false);
        marks.picked.SetActive(false);
        return marks;
    }

    static GameObject Picture(Transform parent, Resources res, string name, string sprite, string layer, int order, float scale, Color color, bool pulse, bool additive = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = res.LoadSprite(sprite);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        sr.color = color;
        sr.additive = additive;
        if (pulse) Tween.ScaleTo(go, new Vector3(scale * 1.1f, scale * 1.1f, 1), 0.45f).Ease(EaseType.easeInOutSine).Loop(LoopType.PingPong);
        return go;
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
