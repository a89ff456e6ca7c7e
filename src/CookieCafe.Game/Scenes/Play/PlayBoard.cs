using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Scenes;

/// <summary>The end-of-level and pause popups' way to the running level's board.</summary>
public static class PlayBoard
{
    public static Board? Current => Board.Instance is { IsDestroyed: false } b ? b : null;
}
