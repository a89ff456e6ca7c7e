namespace CookieCafe.Game.Services;

/// <summary>
/// One house ad: what its page shows and where a click leads. <see cref="Picture"/> is a sprite of the
/// game's own art (built-in campaigns) or, once downloaded, a picture from the server.
/// </summary>
public sealed record HouseCampaign(string Id, AdFormat Kind, string Title, string? Link, int Reward, string? SpritePath = null)
{
    /// <summary>A downloaded picture; null while it is loading or for the built-in art.</summary>
    public Sprite? Picture { get; init; }
}
