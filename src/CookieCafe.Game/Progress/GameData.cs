namespace CookieCafe.Game.Progress;

/// <summary>Saved progress and inventory.</summary>
public sealed partial class GameData : Behaviour
{
    [ThreadStatic] public static GameData? instance;

    public int openedLevel;

    /// <summary>The opened level, or 0 when no saved data is loaded.</summary>
    public static int OpenedLevelOrZero() => instance != null && !instance.IsDestroyed ? instance.openedLevel : 0;
}
