namespace CookieCafe.Game.Services;

/// <summary>What the server made of one score write.</summary>
public readonly record struct ScoreOutcome(ScoreResult Result, Exception? Error = null);

public enum ScoreResult
{
    /// <summary>The cloud now holds this score (raised, created, or it was there already).</summary>
    Stored,
    /// <summary>The cloud holds a better score for the level; nothing was written.</summary>
    CloudBetter,
    Failed,
}
