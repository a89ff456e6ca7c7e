/*
 * Runs game hosts against a real server to check what the ads, analytics and promotion code takes
 * from it and sends to it. Each test makes its own temporary data folder, starts one or more hosts
 * on it, advances them with RunUntil until a condition holds, and deletes the folder in a finally
 * block. Requests with the master key set the server up or read what players may not. The server
 * and its config outlive a single test and RemoteData is static, so a test that changes them has
 * to put them back.
 */
using System.Text.Json.Nodes;
using CookieCafe.Game.Scenes;
using CookieCafe.Integration.Support;

namespace CookieCafe.Integration;

/// <summary>The ads, analytics and cross-promotion against the real server: remote settings, events, campaigns and the promotion list.</summary>
[Collection("server")]
public class AdsServerTests
{
    readonly ServerFixture server;

    public AdsServerTests(ServerFixture server) => this.server = server;

    /// <summary>
    /// Read from the server's data folder at each use, so the server must have written secrets.json
    /// before a test asks for it.
    /// </summary>
    string MasterKey => (string)JsonNode.Parse(File.ReadAllText(Path.Combine(server.DataDir, "secrets.json")))!["masterKey"]!;

    /// <summary>
    /// Gives a client that can read and write past the players' permissions. The caller owns it and
    /// disposes it.
    /// </summary>
    Rest Master()
    {
        var rest = new Rest(server.Server);
        rest.AddHeader("X-Parse-Master-Key", MasterKey);
        return rest;
    }

    /// <summary>
    /// The system adds a random ending to the prefix, so tests do not meet each other's saves or
    /// caches.
    /// </summary>
    static string NewFolder() => Directory.CreateTempSubdirectory("cookiecafe-ads-").FullName;

    /// <summary>
    /// Starts the game twice on one folder with a config change in between. The first start shows
    /// the values before the change, so the second one's values can only come from it.
    /// </summary>
    [Fact]
    public void Settings_changed_in_the_servers_config_reach_the_game_at_its_next_start()
    {
        using var master = Master();
        var dir = NewFolder();
        try
        {
            using (var first = new GameHost(server, dir))
            {
                var analytics = GameAnalytics.Install(first.World);
                Assert.True(first.RunUntil(() => analytics.RemoteSettingsApplied, 15), first.LogTail);
                Assert.True(RemoteData.isAdsEnabled);
                Assert.Equal(3, RemoteData.adsStartlevel);
            }
            // The values probe the edges of the parsing: 2.9 must arrive as the whole number 2,
            // cut and not rounded to 3, and a start level of 0 must count as a real value. The
            // setting behind isAds_FailEnabled is left out and has to stay true.
            var (status, _) = master.Put("parse/config", new JsonObject { ["params"] = new JsonObject { ["AdsLive"] = false, ["Ad_LevelWin_Counter"] = 2.9, ["Ad_StartLevel"] = 0 } });
            Assert.Equal(200, status);
            // The settings are static and would survive the first host, so they are cleared to
            // make the second host fetch them itself.
            RemoteData.Reset();
            using (var next = new GameHost(server, dir))
            {
                var analytics = GameAnalytics.Install(next.World);
                Assert.True(next.RunUntil(() => analytics.RemoteSettingsApplied, 15), next.LogTail);
                Assert.False(RemoteData.isAdsEnabled);
                Assert.Equal(2, RemoteData.adsWinCounter);
                Assert.Equal(0, RemoteData.adsStartlevel);
                Assert.True(RemoteData.isAds_FailEnabled);
            }
        }
        finally
        {
            // The config belongs to the shared server, so it is restored even after a failed
            // assertion; a start level of 3 is what the first half of this test expects to find.
            master.Put("parse/config", new JsonObject { ["params"] = new JsonObject { ["AdsLive"] = true, ["Ad_LevelWin_Counter"] = 1, ["Ad_StartLevel"] = 3 } });
            RemoteData.Reset();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Follows events from the game's calls to the server's rows, then tries to reach those rows as
    /// clients without the master key.
    /// </summary>
    [Fact]
    public void Events_arrive_on_the_server_and_no_player_can_read_or_change_them()
    {
        var dir = NewFolder();
        try
        {
            using var host = new GameHost(server, dir);
            var analytics = GameAnalytics.Install(host.World);
            // Events are logged only once the analytics have finished their check, so that the
            // uploader exists when it is flushed.
            Assert.True(host.RunUntil(() => analytics.isChecked, 10));
            analytics.LevelStart("7");
            analytics.LevelEnd("7", 1234);
            analytics.Uploader!.Flush();
            // The task is held in a local so that the wait is for this flush, even if a later send
            // replaces LastSend.
            var sent = analytics.Uploader.LastSend;
            Assert.True(host.RunUntil(() => sent.IsCompleted, 15));
            // The install id is taken from the first event in the local event file. It narrows the
            // query below to this host's rows, since other tests send events to the same server.
            var install = (string)JsonNode.Parse(EventFile.ReadAll(Path.Combine(dir, EventFile.FolderName)).First())!["install"]!;

            using var master = Master();
            // The filter is JSON inside a query string, so its braces and quotes have to be
            // escaped.
            var where = Uri.EscapeDataString(new JsonObject { ["install"] = install }.ToJsonString());
            var (status, body) = master.Get($"parse/classes/AnalyticsEvent?where={where}&order=seq");
            Assert.Equal(200, status);
            var rows = body!["results"]!.AsArray();
            // Two calls make four events. Sorting by seq gives the order in which they were
            // logged, which is why row 2 can be read as level_end with its score of 1234.
            Assert.Equal(new[] { "level_start", "user_property", "level_end", "post_score" }, rows.Select(r => (string)r!["event"]!));
            Assert.Equal(1234, (int)rows[2]!["params"]!["score"]!);
            var id = (string)rows[0]!["objectId"]!;

            // a client without the master key, signed in or not, gets nothing back and changes nothing
            using var player = new Player(server);
            player.SignIn("amelie");
            using var anyone = new Rest(server.Server);
            using var signedIn = new Rest(server.Server, player.Backend.CurrentUser!.SessionToken);
            foreach (var client in new[] { anyone, signedIn })
            {
                // Listing, reading by id, changing, deleting and aggregating are tried separately,
                // because permission for one says nothing about the others.
                Assert.NotEqual(200, client.Get("parse/classes/AnalyticsEvent").status);
                Assert.NotEqual(200, client.Get($"parse/classes/AnalyticsEvent/{id}").status);
                Assert.NotEqual(200, client.Put($"parse/classes/AnalyticsEvent/{id}", new JsonObject { ["event"] = "forged" }).status);
                Assert.NotEqual(200, client.Send(HttpMethod.Delete, $"parse/classes/AnalyticsEvent/{id}").status);
                Assert.NotEqual(200, client.Post("parse/aggregate/AnalyticsEvent", new JsonObject()).status);
            }
            // events that are not the game's shape are refused
            Assert.NotEqual(201, anyone.Post("parse/classes/AnalyticsEvent", new JsonObject { ["event"] = new string('x', 200), ["install"] = install }).status);
            Assert.NotEqual(201, anyone.Post("parse/classes/AnalyticsEvent", new JsonObject { ["event"] = "x", ["install"] = "me@example.com" }).status);
            // Read back with the master key: the row still exists and still has its first name, so
            // neither the forged change nor the delete took effect behind its error status.
            Assert.Equal("level_start", (string)master.Get($"parse/classes/AnalyticsEvent/{id}").body!["event"]!);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_house_ads_take_the_servers_campaigns_with_their_pictures()
    {
        var dir = NewFolder();
        try
        {
            using var host = new GameHost(server, dir);
            var ads = AdsManager.Install(new HouseAdSettings { loadDelay = 0.2f, seed = 4 });
            // FromServer tells the server's campaigns from any the network had before, so the
            // assertions below cannot pass on local ones.
            Assert.True(host.RunUntil(() => ads.Network.Campaigns.FromServer, 20), host.LogTail);
            var campaigns = ads.Network.Campaigns.All;
            Assert.Contains(campaigns, c => c.Id == "coin-oven" && c.Reward == 25 && c.Picture != null);
            // A campaign may come without a picture; those that have one must show a file from
            // this host's own cache folder.
            Assert.All(campaigns.Where(c => c.Picture != null), c => Assert.StartsWith(Path.Combine(dir, HouseCampaignFeed.CacheFolder), c.Picture!.FilePath));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_promotion_list_and_its_pictures_load_and_a_cached_game_is_promoted()
    {
        var dir = NewFolder();
        try
        {
            using var host = new GameHost(server, dir);
            // the first appearance counts, the second asks and caches the pictures (a built-in game is shown meanwhile)
            host.Load("Map");
            host.Load("Map");
            var api = CrossPromoAPI.Instance!;
            // Waiting for the list alone would be too early, since its pictures are still being
            // fetched; Busy must be false before the cached files are counted.
            Assert.True(host.RunUntil(() => api.gamesList.Count == 3 && !api.Busy, 20), host.LogTail);
            Assert.All(api.gamesList, g => Assert.NotNull(g.imgPic));
            var cache = Path.Combine(dir, CrossPromoAPI.CacheFolder);
            Assert.Equal(3, Directory.GetFiles(cache, "*.png").Length);
            // Cached files must not carry the image name the list gave, so a name from the server
            // does not decide where a file is written.
            Assert.DoesNotContain(Directory.GetFiles(cache), f => api.gamesList.Any(g => Path.GetFileName(f) == g.imageName));

            // two appearances later every picture comes from the cache, so a server game is promoted
            host.Load("Map");
            host.Load("Map");
            // The instance is read again after the scene loads, so the checks look at the current
            // scene's object.
            api = CrossPromoAPI.Instance!;
            Assert.True(host.RunUntil(() => ((CrossPromoPanel)api.panel!).Visible, 20), host.LogTail);
            Assert.False(api.newDataLoaded);
            Assert.Contains(api.g_name, new[] { "Cookie Café: Night Bakery", "Cake Towers", "Candy Map Trail" });
            Assert.StartsWith("https://cookie-cafe.example/", api.urlLink);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Each string is one run of the theory. The first has links with other schemes, an oversized
    /// picture and an image name that climbs out of its folder; the second has a local file as
    /// picture and an absolute image name; the third is not JSON.
    /// </summary>
    public static TheoryData<string> HostileLists => new()
    {
        """{"gameslist": [{"gamename": "Evil", "androidlink": "javascript:alert(1)", "ioslink": "file:///etc/passwd", "gameimage": "HUGE", "imagename": "../../cookie.dat"}]}""",
        """{"gameslist": [{"gamename": "Evil", "androidlink": "file:///etc/passwd", "gameimage": "file:///etc/passwd", "imagename": "/etc/passwd"}], "adstatus": [{"status": "True"}]}""",
        "\u0001 garbage {{{ not json",
    };

    [Theory]
    [MemberData(nameof(HostileLists))]
    public void A_hostile_list_changes_nothing_outside_the_cache_and_opens_nothing(string list)
    {
        var dir = NewFolder();
        using var hostile = new HostileServer();
        try
        {
            // The hostile server's address is known only once it runs, so the HUGE mark is
            // replaced here; lists without the mark pass unchanged.
            hostile.List = list.Replace("HUGE", hostile.Url + "huge.png");
            using var host = new GameHost(server, dir);
            // Set before the first map load, so that the promotion code asks the hostile server
            // from the start.
            Game.Services.GameServices.Current.CrossPromoServer = new Uri(hostile.Url);
            host.Load("Map");
            var save = Path.Combine(dir, "cookie.dat");
            // The save is captured after the first load and before the second, the one that
            // fetches the list. Null stands for no save, so a save created by the list would also
            // fail the comparison.
            var before = File.Exists(save) ? File.ReadAllBytes(save) : null;
            host.Load("Map");
            var api = CrossPromoAPI.Instance!;
            // The condition can't become true, so the host runs for the full 4 and gives a slow or
            // repeated download time to show itself.
            host.RunUntil(() => false, 4);
            Assert.False(api.Busy);
            Assert.Equal(before, File.Exists(save) ? File.ReadAllBytes(save) : null);
            var cache = Path.Combine(dir, CrossPromoAPI.CacheFolder);
            Assert.True(!Directory.Exists(cache) || Directory.GetFiles(cache).Length == 0);
            // From a cache directly under dir, "../../cookie.dat" leads to dir's parent and not to
            // the save, so that place is checked too.
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(dir)!, "cookie.dat")));
            // a tap on whatever is shown, and on the hostile link itself, opens nothing
            api.OnclickAd();
            api.urlLink = "javascript:alert(1)";
            api.OnclickAd();
            api.urlLink = "file:///etc/passwd";
            api.OnclickAd();
            Assert.DoesNotContain(host.World.Log.Lines, l => l.StartsWith("Open link"));
            // Only the first list offers the big picture; its log line shows that it was refused
            // for its size and not simply left unrequested.
            if (list.Contains("HUGE")) Assert.Contains(host.World.Log.Lines, l => l.Contains("is larger than"));
            // One request is allowed for the big picture, so a refused download must not be tried
            // again.
            Assert.True(hostile.PictureRequests <= 1);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
