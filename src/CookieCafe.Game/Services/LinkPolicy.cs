namespace CookieCafe.Game.Services;

/// <summary>Which links from outside (ad campaigns, the cross-promotion list) the game opens: web addresses only.</summary>
public static class LinkPolicy
{
    /// <summary>An absolute http or https address with a host; file:, javascript:, custom schemes and relative paths are refused.</summary>
    public static bool IsAllowed(string? link) =>
        !string.IsNullOrWhiteSpace(link) && link.Length <= 2048
        && Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && uri.Host.Length > 0;

    /// <summary>The link for a log line: its scheme only when it is not a web address, so nothing hostile is echoed whole.</summary>
    public static string Describe(string link)
    {
        int colon = link.IndexOf(':');
        var scheme = colon > 0 && colon < 20 ? link[..colon] : "no scheme";
        return $"{scheme} link is not a web address";
    }
}
