namespace CookieCafe.Engine;

/// <summary>A file left as it is this session, and why, in words for the player.</summary>
public sealed record SavingOffEntry(string File, string Reason);
