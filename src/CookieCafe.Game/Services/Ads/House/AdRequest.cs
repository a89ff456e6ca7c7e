namespace CookieCafe.Game.Services;

/// <summary>What an ad request carries: one fixed targeting keyword and nothing else (no personal data).</summary>
public sealed record AdRequest(string Keyword)
{
    public const string DefaultKeyword = "puzzle";
}
