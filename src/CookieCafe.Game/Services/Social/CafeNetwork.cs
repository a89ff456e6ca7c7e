/*
 * Signs the player in and out, keeps the login between runs, and turns path-style requests such as
 * "me/friends?limit=25" into backend function calls or picture downloads. Init must run first: it
 * restores a stored login and renews its access token before reporting ready. Login and renewal
 * both end in TakeTokens, which updates memory and the stored file together, while Forget clears
 * both. Network work runs as tasks whose results are posted to the main loop, where state changes
 * and callbacks happen; a request refused at once is answered directly inside the call.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Duende.IdentityModel.Client;
using Duende.IdentityModel.OidcClient;

namespace CookieCafe.Game.Services;

/// <summary>
/// The game network on the game's own server: sign-in through its OpenID Connect provider in the
/// system browser (code + PKCE, loopback redirect), the login kept between runs as a refresh token in
/// an owner-only file, and its requests answered by the server for the signed-in player.
/// </summary>
public sealed partial class CafeNetwork : ISocialNetwork, IDisposable
{
    public const string LoginFileName = "network-login.json";
    const string Scopes = "openid profile offline_access";

    readonly ServerSettings settings;
    readonly Log log;
    readonly MainLoop loop;
    readonly ICloudBackend backend;
    readonly Action<string> openBrowser;
    readonly SecretFile store;
    readonly HttpClient http;
    /// <summary>
    /// No lock guards these fields: sign-in and renewal write them inside loop.Post callbacks, so
    /// Init and Logout belong on the main loop's thread too.
    /// </summary>
    string userId = "", refreshToken = "", accessToken = "";
    DateTime accessExpiry = DateTime.MinValue;
    bool loginRunning;

    /// <param name="openBrowser">Opens the sign-in page in the player's browser (tests drive a real one).</param>
    public CafeNetwork(ServerSettings settings, string dataFolder, Log log, MainLoop loop, ICloudBackend backend, Action<string> openBrowser, TimeSpan? timeout = null)
    {
        this.settings = settings;
        this.log = log;
        this.loop = loop;
        this.backend = backend;
        this.openBrowser = openBrowser;
        store = new SecretFile(Path.Combine(dataFolder, LoginFileName), log);
        // The same timeout is passed on as the back-channel timeout in Client, so it also bounds
        // the token requests of a sign-in.
        http = new HttpClient { Timeout = timeout ?? TimeSpan.FromSeconds(8) };
    }

    /// <summary>How long the player has to finish the sign-in page.</summary>
    public TimeSpan SignInTimeout { get; set; } = TimeSpan.FromMinutes(5);

    public bool IsAvailable => true;
    public bool IsInitialized { get; private set; }
    /// <summary>
    /// Only the user id decides this. After a renewal that failed for a passing reason the player
    /// counts as logged in while AccessToken is still empty.
    /// </summary>
    public bool IsLoggedIn => userId.Length > 0;
    public string UserId => userId;
    public string AccessToken => accessToken;
    public DateTime AccessTokenExpiry => accessExpiry;

    public void Init(Action onInitComplete)
    {
        var saved = store.Read();
        userId = saved?["sub"]?.GetValue<string>() ?? "";
        refreshToken = saved?["refreshToken"]?.GetValue<string>() ?? "";
        if (userId.Length == 0 || refreshToken.Length == 0)
        {
            // Half a record is of no use: without the id nobody is logged in, and without the
            // refresh token nothing can be renewed. Both are cleared so that IsLoggedIn turns
            // false.
            userId = refreshToken = "";
            loop.Post(() => Ready(onInitComplete));
            return;
        }
        // A kept login gets a fresh access token first, as the service would at start.
        var kept = refreshToken;
        // Task.Run also turns an exception thrown while the client is built into a failed task, so
        // the continuation still runs and Ready is still reached.
        Task.Run(() => Client(null).RefreshTokenAsync(kept)).ContinueWith(t => loop.Post(() =>
        {
            if (t.IsCompletedSuccessfully && !t.Result.IsError) TakeTokens(t.Result.AccessToken, t.Result.AccessTokenExpiration, t.Result.RefreshToken);
            else if (t.IsCompletedSuccessfully && t.Result.Error == "invalid_grant")
            {
                // The standard error invalid_grant means the refresh token itself is refused, so
                // trying it again cannot help and the stored login goes. Other failures, such as
                // no connection, keep it for the next run.
                log.Write("Game network login has ended on the server; logged out");
                Forget();
            }
            else log.Write($"Game network login kept; its access could not be renewed now: {Describe(t)}");
            // Runs after success, refusal and failure alike, because the game waits for this
            // callback to go on.
            Ready(onInitComplete);
        }));
    }

    public void Login(Action<SocialLoginResult> onResult)
    {
        if (loginRunning)
        {
            onResult(new SocialLoginResult(SocialLoginStatus.Cancelled, "A sign-in is already open"));
            return;
        }
        loginRunning = true;
        Task.Run(SignIn).ContinueWith(t => loop.Post(() =>
        {
            // Cleared before any result is handed out, so onResult may call Login again at once.
            loginRunning = false;
            if (!t.IsCompletedSuccessfully)
            {
                onResult(new SocialLoginResult(SocialLoginStatus.Error, Describe(t)));
                return;
            }
            var r = t.Result;
            if (r.IsError)
            {
                // The last test matches the error text LoopbackBrowser gives when its wait runs
                // out. Rewording it there would turn a player's timeout from Cancelled into Error.
                bool cancelled = r.Error is "access_denied" or "UserCancel" or "Timeout" || r.Error.Contains("not finished in time", StringComparison.Ordinal);
                onResult(new SocialLoginResult(cancelled ? SocialLoginStatus.Cancelled : SocialLoginStatus.Error, r.Error));
                return;
            }
            var sub = r.User?.FindFirst("sub")?.Value ?? "";
            if (sub.Length == 0)
            {
                onResult(new SocialLoginResult(SocialLoginStatus.Error, "The sign-in gave no account id"));
                return;
            }
            // The id must be set before TakeTokens, which writes it to the file beside the refresh
            // token.
            userId = sub;
            TakeTokens(r.AccessToken, r.AccessTokenExpiration, r.RefreshToken);
            onResult(new SocialLoginResult(SocialLoginStatus.Success));
        }));
    }

    public void GraphRequest(string path, Action<GraphAnswer> onResult)
    {
        // For "me/invitable_friends?limit=150" the route selects invitableFriends and the
        // parameters become limit 150. Query names other than limit and after are not passed on.
        var (route, query) = Split(path);
        Task<GraphAnswer> work;
        if (PictureRoute().Match(route) is { Success: true } m)
            work = Picture(m.Groups[1].Value == "me" ? userId : m.Groups[1].Value);
        else
        {
            var parameters = new JsonObject();
            // A limit that is absent or not a whole number in int range is left out, so
            // "limit=abc" sends none.
            if (Number(query, "limit") is int limit) parameters["limit"] = limit;
            if (query.TryGetValue("after", out var after)) parameters["after"] = after;
            string? function = route switch
            {
                "me" => "me",
                "me/friends" => "friends",
                "me/invitable_friends" => "invitableFriends",
                _ => null,
            };
            if (function == null)
            {
                onResult(GraphAnswer.Failed($"Unsupported request {route}"));
                return;
            }
            work = Call(function, parameters);
        }
        // A failed or cancelled task becomes a failed answer, so the caller gets its callback on
        // the main loop either way.
        work.ContinueWith(t => loop.Post(() => onResult(t.IsCompletedSuccessfully ? t.Result : GraphAnswer.Failed(Describe(t)))));
    }

    public void DownloadPicture(string url, Action<GraphAnswer> onResult)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            // Missing is set because a malformed address, or one with another scheme, would fail
            // the same way on each try.
            onResult(new GraphAnswer("not a picture address", "", Missing: true));
            return;
        }
        Fetch(address).ContinueWith(t => loop.Post(() => onResult(t.IsCompletedSuccessfully ? t.Result : GraphAnswer.Failed(Describe(t)))));
    }

    public void AppRequest(string message, string title, IReadOnlyList<string> to, Action<GraphAnswer> onResult)
    {
        var ids = new JsonArray();
        foreach (var id in to) ids.Add(id);
        Call("appRequests", new JsonObject { ["to"] = ids, ["message"] = message, ["title"] = title })
            .ContinueWith(t => loop.Post(() => onResult(t.IsCompletedSuccessfully ? t.Result : GraphAnswer.Failed(Describe(t)))));
    }

    public void ShareLink(string contentUrl, string title, string description, string pictureUrl, Action<GraphAnswer> onResult)
    {
        // The game network shows a shared link as its server's share page for that result.
        var p = new JsonObject { ["contentUrl"] = contentUrl, ["title"] = title, ["description"] = description, ["picture"] = pictureUrl };
        // "Level 12 with score of 3400" gives level 12 and score 3400. The pattern's limits of 9
        // and 15 digits keep the numbers within int and long. A description in another form is
        // still shared, without these two fields.
        var levelScore = ShareNumbers().Match(description);
        if (levelScore.Success)
        {
            p["level"] = int.Parse(levelScore.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            p["score"] = long.Parse(levelScore.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        }
        Call("shareLink", p).ContinueWith(t => loop.Post(() => onResult(t.IsCompletedSuccessfully ? t.Result : GraphAnswer.Failed(Describe(t)))));
    }

    public void Logout()
    {
        // Copied first, because Forget clears the field and the revocation below still needs the
        // token.
        var token = refreshToken;
        Forget();
        if (token.Length == 0) return;
        // Ends the kept login on the server too; logged out here is logged out either way.
        var request = new TokenRevocationRequest
        {
            Address = settings.Authority + "/token/revocation",
            ClientId = settings.ClientId,
            Token = token,
            TokenTypeHint = "refresh_token",
            // a public client names itself in the form; an empty Basic secret is refused
            ClientCredentialStyle = ClientCredentialStyle.PostBody,
        };
        // Nobody waits for this request; a failure is only logged, since the local login is
        // already gone.
        _ = http.RevokeTokenAsync(request).ContinueWith(t =>
        {
            if (!t.IsCompletedSuccessfully || t.Result.IsError) log.Write($"Game network logout not confirmed by the server: {(t.IsCompletedSuccessfully ? t.Result.Error : Describe(t))}");
        });
    }

    public void Dispose() => http.Dispose();

    void Ready(Action onInitComplete)
    {
        // Set before the callback, so code run from it already sees the network as initialized.
        IsInitialized = true;
        onInitComplete();
    }

    async Task<LoginResult> SignIn()
    {
        // The constructor starts the listener and fixes the port, which Client needs for the
        // redirect address. The await on the return keeps the listener open until the sign-in has
        // ended.
        using var browser = new LoopbackBrowser(openBrowser);
        var client = Client(browser);
        var request = new LoginRequest
        {
            BrowserTimeout = (int)SignInTimeout.TotalSeconds,
            // Always the sign-in page (the player may want another account) and the grant of a kept login.
            FrontChannelExtraParameters = new Parameters { { "prompt", "login consent" } },
        };
        return await client.LoginAsync(request);
    }

    OidcClient Client(LoopbackBrowser? browser)
    {
        // Without a browser the client serves only token renewal, which opens no page and receives
        // no redirect.
        var options = new OidcClientOptions
        {
            Authority = settings.Authority,
            ClientId = settings.ClientId,
            Scope = Scopes,
            RedirectUri = browser?.RedirectUri ?? "http://127.0.0.1/callback",
            Browser = browser,
            BackchannelTimeout = http.Timeout,
            LoadProfile = true,
            DisablePushedAuthorization = true,
        };
        return new OidcClient(options);
    }

    void TakeTokens(string access, DateTimeOffset expiry, string? refresh)
    {
        accessToken = access ?? "";
        accessExpiry = expiry.LocalDateTime;
        // A server may renew access without issuing a new refresh token; the one already held then
        // stays valid for the next run and must not be overwritten with nothing.
        if (!string.IsNullOrEmpty(refresh)) refreshToken = refresh;
        // The access token is not stored, which is why Init has to renew it at each start.
        store.Write(new JsonObject { ["sub"] = userId, ["refreshToken"] = refreshToken });
    }

    void Forget()
    {
        userId = refreshToken = accessToken = "";
        accessExpiry = DateTime.MinValue;
        store.Delete();
    }

    async Task<GraphAnswer> Call(string function, JsonObject parameters)
    {
        var result = await backend.CallFunction(function, parameters);
        // A function that returns null gives an empty text with no error, so callers must be ready
        // for Text that is not JSON.
        return new GraphAnswer(null, result?.ToJsonString() ?? "");
    }

    Task<GraphAnswer> Picture(string id) => Fetch(new Uri(settings.Server, $"social/{Uri.EscapeDataString(id)}/picture?type=large"));

    /// <summary>A picture is small: a longer answer is not taken in.</summary>
    const int MaxPictureBytes = 2 << 20;

    async Task<GraphAnswer> Fetch(Uri url)
    {
        // Returning after the headers lets the size checks act before the body is loaded into
        // memory.
        using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
        int status = (int)response.StatusCode;
        // Only 404 and 410 say that there is no picture. Another status, such as 503, leaves
        // Missing false, so a later try can still succeed.
        if (!response.IsSuccessStatusCode) return new GraphAnswer($"picture: {status}", "", Missing: status is 404 or 410);
        // With no declared length this comparison is false, and the count in the loop below
        // enforces the limit instead.
        if (response.Content.Headers.ContentLength > MaxPictureBytes) return new GraphAnswer("picture too large", "", Missing: true);
        await using var stream = await response.Content.ReadAsStreamAsync();
        var buffer = new MemoryStream();
        var chunk = new byte[16384];
        int n;
        while ((n = await stream.ReadAsync(chunk)) > 0)
        {
            // Checked before the write, so the buffer never passes 2,097,152 bytes; a picture of
            // exactly that size is accepted.
            if (buffer.Length + n > MaxPictureBytes) return new GraphAnswer("picture too large", "", Missing: true);
            buffer.Write(chunk, 0, n);
        }
        return new GraphAnswer(null, "", buffer.ToArray());
    }

    static (string route, Dictionary<string, string> query) Split(string path)
    {
        // "/me/friends?limit=25&after=abc" gives the route "me/friends" with limit "25" and after
        // "abc".
        var text = path.Trim().TrimStart('/');
        int q = text.IndexOf('?');
        var route = q < 0 ? text : text[..q];
        var query = new Dictionary<string, string>(StringComparer.Ordinal);
        if (q >= 0)
            foreach (var pair in text[(q + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = pair.IndexOf('=');
                // Splits at the first equals sign, so a value may contain more of them. A pair
                // with no name or no equals sign is dropped, and a repeated name keeps its last
                // value.
                if (eq > 0) query[Uri.UnescapeDataString(pair[..eq])] = Uri.UnescapeDataString(pair[(eq + 1)..]);
            }
        return (route.TrimEnd('/'), query);
    }

    static int? Number(Dictionary<string, string> query, string key) =>
        query.TryGetValue(key, out var v) && int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>A short reason for a failed task, without anything it carried.</summary>
    static string Describe(Task t) =>
        t.IsCanceled ? "timed out" : t.Exception?.InnerException is { } e ? (e is CloudException c ? c.Message : e.GetType().Name + ": " + e.Message) : "failed";

    /// <summary>
    /// The id must be a single segment, so "me/friends/picture" does not match and goes on to the
    /// function routes, where it is refused.
    /// </summary>
    [GeneratedRegex("^([A-Za-z0-9_-]{1,64})/picture$")]
    private static partial Regex PictureRoute();

    [GeneratedRegex(@"Level (\d{1,9}) with score of (\d{1,15})")]
    private static partial Regex ShareNumbers();
}
