namespace CookieCafe.Bot;

/// <summary>How one bot game of a level ended.</summary>
public readonly record struct GameResult(int Level, int Seed, bool Won, int Stars, int MovesLeft, int Score, bool Stuck, double GameSeconds, string? StuckAt = null);
