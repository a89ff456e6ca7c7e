using System.Text.Json;

namespace CookieCafe.Game.Services;

/// <summary>
/// Where the game's server is: "server.json" in the data folder ({"server": "http://127.0.0.1:1337",
/// "clientId": ..., "appId": ..., "browser": [...]}), or --server URL. With neither the game plays offline.
/// </summary>
public sealed record ServerSettings(Uri Server, string AppId, string ClientId, IReadOnlyList<string> Browser)
{
    public const string FileName = "server.json";
    public const string DefaultAppId = "cookie-cafe";
    public const string DefaultClientId = "cookie-cafe-game";

    /// <summary>Parse's REST root; ends in "/parse/".</summary>
    public Uri ParseUrl => new(Server, "parse/");
    /// <summary>The game network's sign-in (OpenID Connect issuer).</summary>
    public string Authority => new Uri(Server, "oidc").AbsoluteUri;
    /// <summary>The game's own page on its server (what a shared result links to) and its picture.</summary>
    public string SharePage => new Uri(Server, "brimlore2/sharing/share.php").AbsoluteUri;
    public string SharePicture => new Uri(Server, "brimlore2/sharing/share.png").AbsoluteUri;

    /// <summary>The settings file, then the command line's address over it; null when no server is named.</summary>
    public static ServerSettings? Load(string dataFolder, string? serverOverride, Log log)
    {
        string? url = null, appId = null, clientId = null;
        var browser = new List<string>();
        var file = Path.Combine(dataFolder, FileName);
        if (File.Exists(file))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                var root = doc.RootElement;
                url = Text(root, "server");
                appId = Text(root, "appId");
                clientId = Text(root, "clientId");
                if (root.TryGetProperty("browser", out var b) && b.ValueKind == JsonValueKind.Array)
                    foreach (var part in b.EnumerateArray())
                        if (part.ValueKind == JsonValueKind.String) browser.Add(part.GetString()!);
            }
            catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
            {
                log.Write($"Server settings {file} cannot be read: {e.Message}");
            }
        }
        if (!string.IsNullOrWhiteSpace(serverOverride)) url = serverOverride;
        if (string.IsNullOrWhiteSpace(url)) return null;
        var server = ParseServerAddress(url);
        if (server == null)
        {
            log.Write($"Server address {url} is not an http or https address; playing offline");
            return null;
        }
        if (server.Scheme == Uri.UriSchemeHttp && !server.IsLoopback)
        {
            // Sign-in and session tokens would cross the network in the clear.
            log.Write($"Server address {url} must use https unless the server runs on this computer; playing offline");
            return null;
        }
        return new ServerSettings(server, appId ?? DefaultAppId, clientId ?? DefaultClientId, browser);
    }

    /// <summary>An absolute http(s) address, kept as the base folder (a trailing "/parse" is taken off).</summary>
    public static Uri? ParseServerAddress(string text)
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)) return null;
        var path = uri.AbsolutePath.TrimEnd('/');
        if (path.EndsWith("/parse", StringComparison.Ordinal)) path = path[..^"/parse".Length];
        return new UriBuilder(uri) { Path = path + "/", Query = "", Fragment = "" }.Uri;
    }

    static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString()!.Trim().Length > 0 ? v.GetString()!.Trim() : null;
}
