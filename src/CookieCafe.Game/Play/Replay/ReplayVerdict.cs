namespace CookieCafe.Game.Play.Replay;

/// <summary>What playing a replay again came to: whether it ended as recorded, and a plain line saying so.</summary>
public sealed record ReplayVerdict(bool Matches, int Score, string Message);
