namespace CookieCafe.Game.Services;

/// <summary>
/// One full or paced upload of level scores: it counts its own finished levels, so the next hundred
/// is released by this upload's hundredth answer and not by whatever other uploads counted before.
/// </summary>
public sealed class UploadRun
{
    public int Hits { get; private set; }

    /// <summary>One more level finished (sent, found already in the cloud, or refused for good); the new count.</summary>
    public int Hit() => ++Hits;
}
