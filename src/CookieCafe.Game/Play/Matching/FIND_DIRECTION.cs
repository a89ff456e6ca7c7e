namespace CookieCafe.Game.Play.Matching;

public enum FIND_DIRECTION
{
    /// <summary>The row, and the column when the row gives no run.</summary>
    NONE = 0,
    ROW = 1,
    COLUMN = 2,
}
