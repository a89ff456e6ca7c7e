namespace CookieCafe.Game;

/// <summary>How the program was asked to start.</summary>
public sealed class GameStartOptions
{
    /// <summary>Open this level straight in the play scene.</summary>
    public int? Level { get; init; }
    /// <summary>Show the sprite gallery instead of the game.</summary>
    public bool Gallery { get; init; }
    /// <summary>The game's server address from the command line (over the data folder's server.json).</summary>
    public string? Server { get; init; }
}
