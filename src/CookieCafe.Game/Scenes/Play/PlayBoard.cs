using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Scenes;

/// <summary>The end-of-level and pause popups' way to the running level's board.</summary>
public static class PlayBoard
{
    public static Board? Current => Board.Instance is { IsDestroyed: false } b ? b : null;

    /// <summary>Saves the level as played: score and stars merged, the next level opened, bonus coins added.</summary>
    public static void SaveLevelInfo(Board board) => board.SaveLevelInfo();
}
