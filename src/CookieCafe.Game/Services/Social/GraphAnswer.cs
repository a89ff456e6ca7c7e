namespace CookieCafe.Game.Services;

/// <summary>The answer to a network request: an error text or none, the raw JSON text, and for picture requests the picture's bytes.</summary>
public sealed record GraphAnswer(string? Error, string Text, byte[]? Picture = null)
{
    public static GraphAnswer Failed(string error) => new(error, "");
}
