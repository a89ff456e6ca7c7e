using System.Text.Json.Nodes;
using CookieCafe.Game.Services;

namespace CookieCafe.Tests.Support;

/// <summary>
/// The game network for scene tests that must stay server-free: one account that logs in when asked,
/// answers on the next frame through the game's main loop, as the real client does.
/// </summary>
public sealed class MemoryNetwork : ISocialNetwork
{
    readonly MainLoop loop;
    string userId = "";

    public MemoryNetwork(MainLoop loop) => this.loop = loop;

    /// <summary>The account the next login gives.</summary>
    public string Account { get; set; } = "1000000001";
    public string FirstName { get; set; } = "Amélie";
    /// <summary>The next login's answer when not a success.</summary>
    public SocialLoginStatus? NextLogin { get; set; }
    /// <summary>The profile request fails.</summary>
    public bool FailProfile { get; set; }
    public byte[]? Picture { get; set; }
    public List<string> Requests { get; } = new();

    public bool IsAvailable => true;
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => userId.Length > 0;
    public string UserId => userId;
    public string AccessToken => IsLoggedIn ? "token" : "";
    public DateTime AccessTokenExpiry => DateTime.MaxValue;

    /// <summary>A login kept from an earlier run.</summary>
    public void Keep(string account) => userId = account;

    public void Init(Action onInitComplete) => loop.Post(() => { IsInitialized = true; onInitComplete(); });

    public void Login(Action<SocialLoginResult> onResult) => loop.Post(() =>
    {
        var status = NextLogin ?? SocialLoginStatus.Success;
        NextLogin = null;
        if (status == SocialLoginStatus.Success) userId = Account;
        onResult(new SocialLoginResult(status, status == SocialLoginStatus.Success ? "" : "no"));
    });

    public void GraphRequest(string path, Action<GraphAnswer> onResult)
    {
        Requests.Add(path);
        GraphAnswer answer = path.Contains("/picture")
            ? (Picture != null ? new GraphAnswer(null, "", Picture) : GraphAnswer.Failed("no picture"))
            : path.StartsWith("me?", StringComparison.Ordinal)
                ? (FailProfile ? GraphAnswer.Failed("profile refused") : new GraphAnswer(null, new JsonObject { ["id"] = userId, ["first_name"] = FirstName }.ToJsonString()))
                : new GraphAnswer(null, """{"data":[]}""");
        loop.Post(() => onResult(answer));
    }

    public void AppRequest(string message, IReadOnlyList<string> to, Action<GraphAnswer> onResult) => loop.Post(() => onResult(new GraphAnswer(null, "{}")));
    public void ShareLink(string contentUrl, string title, string description, string pictureUrl, Action<GraphAnswer> onResult) => loop.Post(() => onResult(new GraphAnswer(null, "{}")));
    public void Logout() => userId = "";
}
