/*
 * Plays the social network client from lists and switches that a test sets. Init, Login and the
 * request methods post their callbacks to the main loop and do not call them directly, so a caller
 * has returned from its request before it handles the answer. Graph requests, downloads, invites
 * and shares are recorded at the moment of the call, so a test can check them before an answer
 * arrives. The login state is userId alone: empty means logged out.
 */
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
    /// <summary>Friends who play, and friends who do not yet, as (id, name).</summary>
    public List<(string id, string name)> Friends { get; } = new();
    public List<(string id, string name)> Invitable { get; } = new();
    /// <summary>The picture every friend's address gives; an address can fail a few times first, or have none.</summary>
    public byte[]? FriendPicture { get; set; }
    /// <summary>
    /// Maps a full address to the failures it has left: 2 makes two downloads fail, and the third
    /// goes on to FriendPicture.
    /// </summary>
    public Dictionary<string, int> FailingPictures { get; } = new();
    /// <summary>
    /// Holds full addresses as PictureUrl builds them, not ids, and takes precedence over
    /// FailingPictures.
    /// </summary>
    public HashSet<string> MissingPictures { get; } = new();
    public List<string> Downloads { get; } = new();
    public List<(string message, string title, IReadOnlyList<string> to)> Invites { get; } = new();
    public List<(string content, string title, string description, string picture)> Shares { get; } = new();

    public static string PictureUrl(string id) => $"http://pictures.test/{id}.png";

    /// <summary>
    /// The address sits at picture.data.url, and the same PictureUrl is the key for the download
    /// switches.
    /// </summary>
    static JsonObject Entry((string id, string name) f) => new()
    {
        ["id"] = f.id, ["name"] = f.name, ["picture"] = new JsonObject { ["data"] = new JsonObject { ["url"] = PictureUrl(f.id) } },
    };

    /// <summary>
    /// Wraps the entries in a data array; with no people the answer is {"data":[]}, not a failure.
    /// </summary>
    static string List(IEnumerable<(string, string)> people)
    {
        var data = new JsonArray();
        foreach (var p in people) data.Add(Entry(p));
        return new JsonObject { ["data"] = data }.ToJsonString();
    }

    public bool IsAvailable => true;
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => userId.Length > 0;
    public string UserId => userId;
    public string AccessToken => IsLoggedIn ? "token" : "";
    public DateTime AccessTokenExpiry => DateTime.MaxValue;

    /// <summary>A login kept from an earlier run.</summary>
    public void Keep(string account) => userId = account;

    /// <summary>
    /// The flag is set before the callback, so code run from it already sees IsInitialized as true.
    /// </summary>
    public void Init(Action onInitComplete) => loop.Post(() => { IsInitialized = true; onInitComplete(); });

    public void Login(Action<SocialLoginResult> onResult) => loop.Post(() =>
    {
        // NextLogin and Account are read when the posted action runs, not when Login is called, so
        // a test can still set them in between.
        var status = NextLogin ?? SocialLoginStatus.Success;
        // Cleared before onResult, so a login started from the callback succeeds unless the test
        // sets a new status.
        NextLogin = null;
        // Set ahead of the callback so that its handler sees IsLoggedIn and UserId. An
        // unsuccessful login leaves an earlier account in place.
        if (status == SocialLoginStatus.Success) userId = Account;
        onResult(new SocialLoginResult(status, status == SocialLoginStatus.Success ? "" : "no"));
    });

    public void GraphRequest(string path, Action<GraphAnswer> onResult)
    {
        Requests.Add(path);
        // The order of the tests matters: a path containing /picture is taken as a picture request
        // whatever it starts with, and a path that fits none of the cases gets the Friends list.
        GraphAnswer answer = path.Contains("/picture")
            ? (Picture != null ? new GraphAnswer(null, "", Picture) : GraphAnswer.Failed("no picture"))
            : path.StartsWith("me?", StringComparison.Ordinal)
                ? (FailProfile ? GraphAnswer.Failed("profile refused") : new GraphAnswer(null, new JsonObject { ["id"] = userId, ["first_name"] = FirstName }.ToJsonString()))
                : path.StartsWith("me/invitable_friends", StringComparison.Ordinal) ? new GraphAnswer(null, List(Invitable))
                : new GraphAnswer(null, List(Friends));
        // The answer was built during the call, so a change to Friends or Picture made before the
        // loop runs does not reach it.
        loop.Post(() => onResult(answer));
    }

    public void DownloadPicture(string url, Action<GraphAnswer> onResult)
    {
        Downloads.Add(url);
        GraphAnswer answer;
        if (MissingPictures.Contains(url)) answer = new GraphAnswer("picture: 404", "", Missing: true);
        else if (FailingPictures.TryGetValue(url, out int left) && left > 0)
        {
            // Counts down per download, so a caller that retries gets past the failures; an
            // address at 0 is treated like an unlisted one.
            FailingPictures[url] = left - 1;
            answer = GraphAnswer.Failed("picture: 503");
        }
        else answer = FriendPicture != null ? new GraphAnswer(null, "", FriendPicture) : GraphAnswer.Failed("no picture");
        loop.Post(() => onResult(answer));
    }

    public void AppRequest(string message, string title, IReadOnlyList<string> to, Action<GraphAnswer> onResult)
    {
        // Copies the recipients, so the record keeps its content if the caller reuses the list.
        Invites.Add((message, title, to.ToList()));
        loop.Post(() => onResult(new GraphAnswer(null, "{}")));
    }

    public void ShareLink(string contentUrl, string title, string description, string pictureUrl, Action<GraphAnswer> onResult)
    {
        Shares.Add((contentUrl, title, description, pictureUrl));
        loop.Post(() => onResult(new GraphAnswer(null, "{}")));
    }
    /// <summary>
    /// Takes effect at once, without the loop. Account is untouched, so the next successful login
    /// gives the same user again.
    /// </summary>
    public void Logout() => userId = "";
}
