/*
 * Runs one promotion round from Start: Appear counts the visit, SendRequest fetches the list off
 * the main loop, and Answer takes the result back on it. Answer first lets Refresh rebuild
 * gamesList and start missing picture downloads, then decides whether OpenAd shows a game. Fetch
 * and the picture downloads touch no fields; their results return through MainLoop.Post, so the
 * lists, counters and Busy need no lock. The visit counter is kept in PlayerPrefs and so outlives
 * the scene's object.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// The cross-promotion: every second time it comes up with its scene it asks the promotion server for
/// the list of the studio's games, caches their pictures and shows one game in its panel; a tap opens
/// that game's page. Built-in games fill in while fresh pictures are still downloading, and serve
/// alone when no server is configured.
/// </summary>
public sealed class CrossPromoAPI : Behaviour
{
    public const string CounterKey = "CrossPromoAPIIncrementel";
    public const string RequestPath = "index.php/service/contacts/Brimlore%202";
    public const string CacheFolder = "promo-cache";

    [ThreadStatic] static CrossPromoAPI? instance;
    public static CrossPromoAPI? Instance => instance;
    [ThreadStatic] public static int CrossPromoAPIIncrementel;

    /// <summary>
    /// Visits needed for one request. With 2, a stored 0 becomes 1 and nothing is asked; the next
    /// visit reaches 2, asks, and stores 0 again.
    /// </summary>
    public int CrossPromoAPICounter = 2;
    public List<GameDataUI> gamesList = new();
    /// <summary>
    /// Set once a listed picture has to be downloaded; while it is true OpenAd picks from
    /// localgames instead of gamesList.
    /// </summary>
    public bool newDataLoaded;
    public GameDataUI[] localgames = BuiltIn();
    public IPromoPanel? panel;
    public string urlLink = "";
    public string g_name = "";

    PictureStore? pictures;
    int pendingDownloads;

    static GameServices? Services => GameServices.CurrentOrNull;

    /// <summary>Answers and downloads under way (tests wait on it).</summary>
    public bool Busy { get; private set; }

    public static GameDataUI[] BuiltIn() => new[]
    {
        new GameDataUI { txtName = "Cookie Café: Night Bakery", spritePath = "Cakes/cake_9_4" },
        new GameDataUI { txtName = "Cake Towers", spritePath = "Cakes/cake_5_4" },
    };

    protected override void Awake()
    {
        CrossPromoAPIIncrementel = PlayerPrefs.GetInt(CounterKey);
        if (instance == null || instance.IsDestroyed) instance = this;
        newDataLoaded = false;
    }

    protected override void OnDestroy()
    {
        // Only the registered object clears the reference, so destroying a second one leaves the
        // first in place.
        if (instance == this) instance = null;
        pictures?.Dispose();
    }

    protected override void Start() => ShowCrossPromoAPI();

    public void ShowCrossPromoAPI() => StartRoutine(Appear());

    IEnumerator<Wait> Appear()
    {
        yield return Wait.Seconds(0.1f);
        CrossPromoAPIIncrementel++;
        bool ask = CrossPromoAPIIncrementel >= CrossPromoAPICounter;
        if (ask) CrossPromoAPIIncrementel = 0;
        // Stored before the request goes out, so a failed request still uses up the turn and the
        // next visit starts counting from 0.
        PlayerPrefs.SetInt(CounterKey, CrossPromoAPIIncrementel);
        if (ask) SendRequest();
    }

    void SendRequest()
    {
        var server = Services?.CrossPromoServer;
        if (server == null)
        {
            // no promotion server: the built-in games
            OpenAd();
            return;
        }
        var loop = Services!.MainLoop;
        // Without the pump nothing drains the queue each frame, and the posted answer would wait
        // there with Busy still true.
        MainLoopPump.Ensure(loop);
        Busy = true;
        // Standard URI joining applies: a server address with a path needs a trailing slash, or
        // its last segment is replaced by RequestPath.
        var url = new Uri(server, RequestPath);
        // Success, failure and cancellation all become a tuple, so Answer is posted in every case
        // and can update Busy.
        _ = Fetch(url).ContinueWith(t => loop.Post(() => Answer(t.IsCompletedSuccessfully ? t.Result : (null, t.Exception?.InnerException?.Message ?? "cancelled"))), TaskScheduler.Default);
    }

    static async Task<(string? text, string? error)> Fetch(Uri url)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        try
        {
            using var answer = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode) return (null, $"HTTP/1.1 {(int)answer.StatusCode} {answer.ReasonPhrase}");
            // An answer that declares no length gives null here, which compares as false; the
            // check after reading catches it, counting characters rather than bytes.
            if (answer.Content.Headers.ContentLength > 256 * 1024) return (null, "answer too large");
            var text = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
            return text.Length > 256 * 1024 ? (null, "answer too large") : (text, null);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>The server's answer, on the main loop.</summary>
    public void Answer((string? text, string? error) result)
    {
        // The scene may have gone while the request was under way.
        if (IsDestroyed) return;
        Busy = pendingDownloads > 0;
        var log = World.Current.Log;
        if (result.text == null)
        {
            log.Write("WWW Error: " + result.error);
            return;
        }
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(result.text) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }
        if (root == null)
        {
            log.Write("Cross-promotion answer is not a JSON object; nothing shown");
            return;
        }
        // Must come before OpenAd, whose choice depends on gamesList and newDataLoaded. An answer
        // without the list keeps the earlier games.
        if (root["gameslist"] is JsonArray list) Refresh(list);
        if (root["adstatus"] is JsonArray status)
        {
            // The last element decides, and only the exact string "True" opens the panel. A JSON
            // true, or an empty array, shows nothing; a missing adstatus opens it.
            var last = status.Count > 0 ? status[^1] as JsonObject : null;
            if (Text(last, "status") == "True") OpenAd();
        }
        else OpenAd();
    }

    void Refresh(JsonArray list)
    {
        gamesList.Clear();
        pictures ??= new PictureStore(World.Current.DataFolder, CacheFolder, World.Current.Log);
        // The limit counts positions, so skipped non-objects use up some of the 50.
        for (int index = 0; index < list.Count && index < 50; index++)
        {
            if (list[index] is not JsonObject g) continue;
            var entry = new GameDataUI
            {
                txtName = Text(g, "gamename") ?? "",
                android_url = Text(g, "androidlink") ?? "",
                ios_url = Text(g, "ioslink") ?? "",
                pic_url = Text(g, "gameimage") ?? "",
                imageName = Text(g, "imagename") ?? "",
            };
            gamesList.Add(entry);
            entry.imgPic = entry.pic_url.Length > 0 ? pictures.Cached(entry.pic_url) : null;
            if (entry.imgPic == null && entry.pic_url.Length > 0) Download(entry);
        }
    }

    void Download(GameDataUI entry)
    {
        newDataLoaded = true;
        pendingDownloads++;
        Busy = true;
        var loop = Services!.MainLoop;
        // The entry itself is captured, so a picture arriving after another Refresh only fills the
        // old entry. A failed download leaves imgPic null.
        _ = pictures!.Download(entry.pic_url).ContinueWith(t => loop.Post(() =>
        {
            pendingDownloads--;
            Busy = pendingDownloads > 0;
            if (t.IsCompletedSuccessfully && t.Result is string file) entry.imgPic = PictureStore.SpriteOf(file);
        }), TaskScheduler.Default);
    }

    /// <summary>
    /// Gives null for a missing object, a missing key or a value that is not a string, so server
    /// data of the wrong type never throws here.
    /// </summary>
    static string? Text(JsonObject? o, string key) =>
        o != null && o[key] is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    public void OpenAd()
    {
        // Offline, or with no services installed, nothing is picked and the panel is left as it
        // was.
        if (!(Services?.Device.IsInternetReachable ?? false)) return;
        g_name = "";
        var random = World.Current.VisualRandom;
        // Listed games are used only when no download was started; otherwise a built-in one is
        // drawn, or null when localgames is empty.
        var pick = !newDataLoaded && gamesList.Count > 0
            ? gamesList[random.Range(0, gamesList.Count)]
            : localgames.Length > 0 ? localgames[random.Range(0, localgames.Length)] : null;
        if (pick == null) return;
        g_name = pick.txtName;
        urlLink = pick.android_url;
        panel?.Show(pick);
    }

    /// <summary>A tap on the panel: the game's page opens if it is a web address, and the page goes.</summary>
    public void OnclickAd()
    {
        // Built-in games have no address, so a tap on one ends here with the panel still shown.
        if (string.IsNullOrEmpty(urlLink)) return;
        // The address comes from the server's answer, so it is checked first; a refused one is
        // logged and the panel still closes.
        if (LinkPolicy.IsAllowed(urlLink)) Services?.Device.OpenUrl(urlLink);
        else World.Current.Log.Write("Cross-promotion link not opened: " + LinkPolicy.Describe(urlLink));
        panel?.Hide();
    }

    public void AdClose() => panel?.Hide();
}
