namespace CookieCafe.Game.Services;

/// <summary>
/// The answer to a network request: an error text or none, the raw JSON text, and for picture requests
/// the picture's bytes. <see cref="Missing"/> says the address has no picture, so asking again is no use.
/// </summary>
public sealed record GraphAnswer(string? Error, string Text, byte[]? Picture = null, bool Missing = false)
{
    public static GraphAnswer Failed(string error) => new(error, "");
}
