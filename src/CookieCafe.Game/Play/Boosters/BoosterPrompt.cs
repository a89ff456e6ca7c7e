using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>
/// The armed booster's "what to do now", placed when it shows: on the floor between the board and the
/// bar where the floor is tall enough for it, else just above the board, so it never lies over a row;
/// on the bar itself when the bar stands beside the board.
/// </summary>
public sealed class BoosterPrompt : Behaviour
{
    /// <summary>The bar's top edge and half its width, in the bar's own units, and room kept round the text (canvas units).</summary>
    public float barTop, barHalfWidth, margin = 8;
    public Transform? bar;
    /// <summary>How far outside its cells the board's frame reaches (world units).</summary>
    const float FrameWidth = 0.18f;

    protected override void OnEnable() => Place();

    public void Place()
    {
        var board = Board.Instance;
        var text = GetComponent<Text>();
        if (board == null || bar == null || text == null || board.RowCount == 0) return;
        float unit = (bar.TransformPoint(new Vector3(0, 1, 0)) - bar.TransformPoint(Vector3.Zero)).Y;
        float half = (text.size.Y / 2 + margin) * unit;
        float boardBottom = board.CellWorldPosition(board.RowCount - 1, 0).Y - Board.CellSize / 2 - FrameWidth;
        float boardTop = board.CellWorldPosition(0, 0).Y + Board.CellSize / 2 + FrameWidth;
        float floorTop = bar.TransformPoint(new Vector3(0, barTop, 0)).Y;
        float barLeft = bar.TransformPoint(new Vector3(-barHalfWidth, 0, 0)).X, barRight = bar.TransformPoint(new Vector3(barHalfWidth, 0, 0)).X;
        float boardLeft = board.CellWorldPosition(0, 0).X - Board.CellSize / 2, boardRight = board.CellWorldPosition(0, board.ColumnCount - 1).X + Board.CellSize / 2;
        float y;
        // A bar beside the board (a wide window) has the prompt standing on it.
        if (barLeft >= boardRight || barRight <= boardLeft) y = floorTop + half;
        else y = boardBottom - floorTop >= 2 * half ? (boardBottom + floorTop) / 2 : boardTop + half;
        var p = transform.position;
        transform.position = new Vector3(bar.position.X, y, p.Z);
    }
}
