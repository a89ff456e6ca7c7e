/*
 * Loads the map with the cross-promotion on it and checks when its panel shows, what an answer
 * from the server changes and which links may open. MapPromo loads the scene, and each load counts
 * as one appearance; the second in a row asks the server and resets the counter. Most tests load
 * once and pass an answer straight to Answer, so the panel they see is not the work of the
 * counter. LinkPolicy, which decides on links, is also checked by itself.
 */
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Services.Promo;

/// <summary>The cross-promotion on the map: its appearance counter, the built-in games, and what an answer may and may not do.</summary>
public class CrossPromoTests
{
    /// <summary>
    /// Loading the map again sets up the promotion anew, so a test must use the object from its
    /// latest call.
    /// </summary>
    static CrossPromoAPI MapPromo(SceneHarness g)
    {
        g.Load("Map");
        return CrossPromoAPI.Instance!;
    }

    static CrossPromoPanel Panel(CrossPromoAPI api) => (CrossPromoPanel)api.panel!;

    [Fact]
    public void Every_second_appearance_asks_and_without_a_server_shows_a_built_in_game()
    {
        using var g = new SceneHarness(online: true);
        var api = MapPromo(g);
        // The counter runs 1, 0: the first appearance only counts, the second asks and starts
        // over.
        Assert.Equal(1, PlayerPrefs.GetInt(CrossPromoAPI.CounterKey));
        Assert.False(Panel(api).Visible);

        api = MapPromo(g);
        Assert.Equal(0, PlayerPrefs.GetInt(CrossPromoAPI.CounterKey));
        Assert.True(Panel(api).Visible);
        Assert.Contains(api.g_name, CrossPromoAPI.BuiltIn().Select(b => b.txtName));
        // a built-in game has no link: a tap does nothing, the cross closes
        api.OnclickAd();
        Assert.True(Panel(api).Visible);
        api.AdClose();
        Assert.False(Panel(api).Visible);
    }

    [Fact]
    public void Offline_no_panel_shows()
    {
        using var g = new SceneHarness(online: false);
        // The first appearance would show nothing even online, so the second is the one that
        // proves the point.
        MapPromo(g);
        var api = MapPromo(g);
        Assert.False(Panel(api).Visible);
    }

    /// <summary>
    /// The last status wins over the earlier ones. With no statuses the panel shows if the answer
    /// has a gameslist, even an empty one; text that is not JSON, or not an object, keeps it
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData("""{"gameslist": [], "adstatus": [{"status": "True"}, {"status": "False"}]}""", false)]
    [InlineData("""{"gameslist": [], "adstatus": [{"status": "False"}, {"status": "True"}]}""", true)]
    [InlineData("""{"gameslist": []}""", true)]
    [InlineData("""{"adstatus": []}""", false)]
    [InlineData("not json {", false)]
    [InlineData("[1, 2]", false)]
    public void The_panel_follows_the_last_status_of_the_answer(string answer, bool shown)
    {
        using var g = new SceneHarness(online: true);
        var api = MapPromo(g);
        // The pair is the answer's text and the transport error; here the error is null.
        api.Answer((answer, null));
        Assert.Equal(shown, Panel(api).Visible);
    }

    [Fact]
    public void A_transport_error_is_logged_and_shows_nothing()
    {
        using var g = new SceneHarness(online: true);
        var api = MapPromo(g);
        api.Answer((null, "connection refused"));
        Assert.Contains("WWW Error: connection refused", g.World.Log.Lines);
        Assert.False(Panel(api).Visible);
    }

    [Fact]
    public void A_hostile_entry_names_no_file_and_opens_no_link()
    {
        using var g = new SceneHarness(online: true);
        var api = MapPromo(g);
        // The entry's imagename climbs out of its folder towards this file, so its bytes are
        // compared before and after; null stands for no file.
        var save = Path.Combine(g.DataFolder, "cookie.dat");
        var before = File.Exists(save) ? File.ReadAllBytes(save) : null;
        api.Answer(("""
            {"gameslist": [{"gamename": "Evil", "androidlink": "javascript:alert(1)", "ioslink": "file:///etc/passwd",
                            "gameimage": "file:///etc/passwd", "imagename": "../../cookie.dat"}]}
            """, null));
        g.Advance(0.5f);
        // The name stays in the list as plain text, but no picture is loaded through it.
        Assert.Equal("../../cookie.dat", api.gamesList[0].imageName);
        Assert.Null(api.gamesList[0].imgPic);
        Assert.Equal(before, File.Exists(save) ? File.ReadAllBytes(save) : null);
        // A cache folder that is missing and one that is empty are both accepted.
        Assert.False(Directory.Exists(Path.Combine(g.DataFolder, CrossPromoAPI.CacheFolder)) &&
                     Directory.EnumerateFiles(Path.Combine(g.DataFolder, CrossPromoAPI.CacheFolder)).Any());
        // a picture download was started (and refused), so a built-in game is promoted; its tap and a hostile one open nothing
        Assert.True(api.newDataLoaded);
        // Setting the link directly goes past the handling of answers, so the refusal comes from
        // the tap itself.
        api.urlLink = "javascript:alert(1)";
        api.OnclickAd();
        Assert.DoesNotContain(g.World.Log.Lines, l => l.StartsWith("Open link"));
        Assert.Contains("Cross-promotion link not opened: javascript link is not a web address", g.World.Log.Lines);
    }

    /// <summary>
    /// Both http and https pass, a local address and port included. Other schemes, a link without a
    /// scheme, an empty one and https without a host are refused.
    /// </summary>
    [Theory]
    [InlineData("https://cookie-cafe.example/game", true)]
    [InlineData("http://127.0.0.1:1347/promo", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///home/player/cookie.dat", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("//cookie-cafe.example/x", false)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    public void Only_web_addresses_are_opened(string link, bool allowed) => Assert.Equal(allowed, LinkPolicy.IsAllowed(link));
}
