/*
 * Runs the login sequence in a loaded scene against an in-memory network and cloud, and checks how
 * the device's save, the cloud's records and the stored login flags end up. Map gives a logged-out
 * game and LogIn carries a first login through to its end; between the two, a test sets up
 * progress on the device or in the cloud. The cases cover merging the two sides, failed and
 * cancelled logins, a changed account, logout and the restore at start. State lives in GameData,
 * PlayerPrefs and the static scene instances, so game time must be advanced before results are
 * read.
 */
using System.Text.Json.Nodes;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Social;

/// <summary>The login sequence on the game's side, against a cloud held in memory.</summary>
public class SocialLoginTests
{
    static SceneHarness Map(out MemoryNetwork network, out MemoryBackend cloud)
    {
        var g = new SceneHarness(online: true);
        g.Load("Map");
        network = g.Network!;
        cloud = g.Cloud!;
        return g;
    }

    static void LogIn(SceneHarness g)
    {
        SocialFlow.LoginToFB();
        // On failure the last ten log lines become the message, which shows where the sequence
        // stopped.
        Assert.True(g.AdvanceUntil(() => SocialFlow.FirstLoginDone, 5), string.Join("\n", g.World.Log.Lines.TakeLast(10)));
        // The flag can be set while uploads are still under way; the extra time lets them finish
        // before a test looks at the cloud.
        g.Advance(1.5f);
    }

    /// <summary>
    /// Also a check: it fails if a login leaves no player record or makes a second one.
    /// </summary>
    static JsonObject Record(MemoryBackend cloud) => Assert.Single(cloud.Rows("playerdata"));

    [Fact]
    public void A_first_login_keeps_offline_progress_and_makes_the_cloud_record_from_it()
    {
        using var g = Map(out _, out var cloud);
        var data = GameData.instance!;
        data.SavePlayerCoin(80);
        data.SaveOpendedLevel(5);
        // The arguments are level, score, stars and upload status. The status starts at 0 and must
        // read 1 once the login has sent the result up.
        data.SaveLevelStatistics(2, 900, 2, 0);

        LogIn(g);

        var record = Record(cloud);
        // Coins and opened level are kept as text in the player record, whereas the score records
        // further down hold numbers.
        Assert.Equal("80", record["player_coin"]!.GetValue<string>());
        Assert.Equal("5", record["opened_level"]!.GetValue<string>());
        Assert.Equal("1000000001", record["fbid"]!.GetValue<string>());
        Assert.Equal((80, 5), (data.GetPlayerCoin(), data.GetOpendedLevel()));
        // the cloud had no scores: the device's result stays and goes up
        Assert.Equal((900, 2, 1), (data.GetLevelScore(2), data.GetLevelStar(2), data.GetLevelParseStatus(2)));
        var score = Assert.Single(cloud.Rows("FBUserScore"), r => r["level"]!.GetValue<int>() == 2);
        Assert.Equal((2, 900, 2), (score["level"]!.GetValue<int>(), score["score"]!.GetValue<int>(), score["stars"]!.GetValue<int>()));
        var user = Assert.Single(cloud.Rows("_User"));
        Assert.Equal("Amélie", user["displayname"]!.GetValue<string>());
        Assert.Equal("1000000001", user["profile"]!["facebookId"]!.GetValue<string>());
        Assert.Equal("1000000001", PlayerPrefs.GetString(SocialFlow.FBUserID));
        Assert.Equal("DataSend", PlayerPrefs.GetString(SocialController.ParseNewUpdatedFlag));
        Assert.False(SocialController.Instance!.FirstLoginRunning);
    }

    [Fact]
    public void A_first_login_takes_the_clouds_coins_and_the_higher_level_and_results()
    {
        using var g = Map(out _, out var cloud);
        var data = GameData.instance!;
        data.SavePlayerCoin(80);
        data.SaveOpendedLevel(5);
        data.SaveLevelStatistics(3, 2000, 3, 0);
        data.SaveLevelStatistics(4, 500, 1, 0);
        // Signed in only to create the user these records point to; the logout before LogIn makes
        // the login start without a cloud session.
        cloud.SignInNow("1000000001");
        var me = cloud.CurrentUser!;
        var row = cloud.NewObject("playerdata");
        row.Set("player_coin", "300");
        row.Set("opened_level", "12");
        row.Set("row_breaker", "7");
        // The row has no fbid, so the login can find it only through its user pointer. If it did
        // not, it would make a second row and the last check would fail.
        row.SetPointer("userid", me);
        cloud.Put(row);
        // Level 3 has two cloud records, 1000 and 50, both below the device's 2000, so both are
        // raised to 2000. Level 4 goes the other way, 800 over the device's 500, and level 9
        // exists only in the cloud.
        foreach (var (level, score, stars) in new[] { (3, 1000, 2), (3, 50, 1), (4, 800, 2), (9, 700, 3) })
        {
            var s = cloud.NewObject("FBUserScore");
            s.Set("level", level); s.Set("score", score); s.Set("stars", stars); s.SetPointer("userid", me);
            cloud.Put(s);
        }
        cloud.LogOut();

        LogIn(g);

        // Coins are taken from the cloud, 300 in place of 80, without comparing, but the opened
        // level is the higher of 5 and 12.
        Assert.Equal((300, 12, 7), (data.GetPlayerCoin(), data.GetOpendedLevel(), data.GetRowBreaker()));
        // the better of device and cloud per level; the device's better one goes up to both of the level's records
        Assert.Equal((2000, 3, 1), (data.GetLevelScore(3), data.GetLevelStar(3), data.GetLevelParseStatus(3)));
        Assert.All(cloud.Rows("FBUserScore").Where(r => r["level"]!.GetValue<int>() == 3), r => Assert.Equal(2000, r["score"]!.GetValue<int>()));
        Assert.Equal((800, 2, 1), (data.GetLevelScore(4), data.GetLevelStar(4), data.GetLevelParseStatus(4)));
        Assert.Equal((700, 3, 1), (data.GetLevelScore(9), data.GetLevelStar(9), data.GetLevelParseStatus(9)));
        Assert.Single(cloud.Rows("playerdata"));
    }

    [Fact]
    public void A_higher_opened_level_on_the_device_is_not_lost_to_the_cloud()
    {
        using var g = Map(out _, out var cloud);
        // The reverse of the case above: 20 on the device against 3 in the cloud, so taking over
        // the cloud's record as it is would close levels again.
        GameData.instance!.SaveOpendedLevel(20);
        cloud.SignInNow("1000000001");
        var row = cloud.NewObject("playerdata");
        row.Set("opened_level", "3");
        row.SetPointer("userid", cloud.CurrentUser!);
        cloud.Put(row);
        cloud.LogOut();

        LogIn(g);
        Assert.Equal(20, GameData.instance.GetOpendedLevel());
    }

    [Theory]
    [InlineData("cloud sign-in refused")]
    [InlineData("profile refused")]
    public void A_failing_step_logs_out_of_both_and_says_so_once_leaving_progress_as_it_was(string fault)
    {
        using var g = Map(out var network, out var cloud);
        GameData.instance!.SavePlayerCoin(123);
        // The two faults strike at different steps of the sequence, yet both must end in the same
        // clean-up, checked below.
        if (fault == "cloud sign-in refused") cloud.RefuseSignIn = true;
        else network.FailProfile = true;

        SocialFlow.LoginToFB();
        Assert.True(g.AdvanceUntil(() => NativeDialog.Current != null, 5));
        Assert.Equal((SocialTexts.ConnectionTitle, "Failed To Connect"), (NativeDialog.Current!.title.text, NativeDialog.Current.message.text));
        // The dialog can appear before the clean-up is complete, so a little time passes before
        // the logged-out state is checked.
        g.Advance(0.5f);
        Assert.False(network.IsLoggedIn);
        Assert.Null(cloud.CurrentUser);
        Assert.Equal(0, PlayerPrefs.GetInt(SocialFlow.OnfirstLogin));
        Assert.False(SocialController.Instance!.loadingParse!.ActiveSelf);
        Assert.Equal(123, GameData.instance.GetPlayerCoin());
        Assert.Same(FacebookLogin.Instance!.defaultPic, MapScene.Instance!.FB_ProfilePic!.sprite);
        // Closing the dialog and waiting shows that no second message was queued behind it.
        NativeDialog.Current.Choose("Ok");
        g.Advance(1);
        Assert.Null(NativeDialog.Current);
    }

    [Fact]
    public void A_cancelled_login_changes_nothing_and_shows_no_message()
    {
        using var g = Map(out var network, out var cloud);
        network.NextLogin = SocialLoginStatus.Cancelled;
        SocialFlow.LoginToFB();
        g.Advance(1);
        Assert.Null(NativeDialog.Current);
        Assert.False(network.IsLoggedIn);
        // Cancelling stops the sequence before the cloud is contacted at all, so there is nothing
        // to undo there.
        Assert.Empty(cloud.Calls);
        Assert.False(SocialController.Instance!.loadingParse!.ActiveSelf);
    }

    [Fact]
    public void The_profile_picture_shows_on_the_map_and_a_picture_that_is_not_one_is_refused()
    {
        using var g = Map(out var network, out _);
        network.Picture = File.ReadAllBytes(Path.Combine(g.World.Resources.AssetRoot, "Sprites", "UI", "Avatar", "frame.png"));
        LogIn(g);
        var pic = MapScene.Instance!.FB_ProfilePic!.sprite!;
        Assert.NotSame(FacebookLogin.Instance!.defaultPic, pic);
        // The sprite comes from a file in the data folder's pictures directory, so the picture was
        // saved before it was shown.
        Assert.StartsWith(Path.Combine(g.DataFolder, "pictures"), pic.FilePath);

        // The callback is called directly with bytes that are HTML. It must reject them and leave
        // the earlier sprite in place, not fall back to the default picture.
        FacebookLogin.Instance.ProfilePhotoCallback(new GraphAnswer(null, "", "<html>not a picture</html>"u8.ToArray()));
        Assert.Same(pic, FacebookLogin.Instance.fb_image);
    }

    [Fact]
    public void Another_account_than_the_stored_one_starts_from_a_fresh_save_and_a_logout_in_between_does_not()
    {
        using var g = Map(out var network, out _);
        LogIn(g);
        GameData.instance!.SavePlayerCoin(999);

        // the account changed outside the game: the next start restores with another id
        PlayerPrefs.SetString(SocialFlow.FBUserID, "1000000002");
        SocialController.Instance!.InitUserData();
        g.Advance(0.5f);
        // 50 is what a fresh save starts with, so the 999 coins are gone, and the stored id is
        // again that of the logged-in account.
        Assert.Equal(50, GameData.instance.GetPlayerCoin());
        Assert.Equal("1000000001", PlayerPrefs.GetString(SocialFlow.FBUserID));

        // a logout, then another account: no reset at that login
        SocialFlow.FBLogout();
        g.Advance(1.5f);
        GameData.instance.SavePlayerCoin(321);
        network.Account = "1000000002";
        LogIn(g);
        Assert.Equal(321, GameData.instance.GetPlayerCoin());
        Assert.Equal("1000000002", PlayerPrefs.GetString(SocialFlow.FBUserID));
    }

    [Fact]
    public void Two_logouts_within_a_fifth_of_a_second_run_once_and_the_logout_keeps_the_five_values()
    {
        using var g = Map(out var network, out _);
        LogIn(g);
        PlayerPrefs.SetFloat(SoundKeys.MusicOn, 0.25f);
        PlayerPrefs.SetFloat(SoundKeys.SoundOnTemp, 0.5f);
        PlayerPrefs.SetInt("GoogleLogin", 1);
        PlayerPrefs.SetInt(PrefKeys.stringLife, 2);

        SocialFlow.FBLogout();
        // A marker that logout does not keep. If it survives the second call, that call was
        // ignored; once the 0.25 seconds have passed the third call runs and wipes it.
        PlayerPrefs.SetInt("SetBetweenTheTwo", 1);
        SocialFlow.FBLogout();
        Assert.True(PlayerPrefs.HasKey("SetBetweenTheTwo"));
        g.Advance(0.25f);
        SocialFlow.FBLogout();
        Assert.False(PlayerPrefs.HasKey("SetBetweenTheTwo"));

        Assert.False(network.IsLoggedIn);
        Assert.Equal((0.25f, 0.5f, 1), (PlayerPrefs.GetFloat(SoundKeys.MusicOn), PlayerPrefs.GetFloat(SoundKeys.SoundOnTemp), PlayerPrefs.GetInt("GoogleLogin")));
        // Everything outside the kept values goes, including the lives and the stored account id.
        Assert.False(PlayerPrefs.HasKey(PrefKeys.stringLife));
        Assert.False(PlayerPrefs.HasKey(SocialFlow.FBUserID));
    }

    [Fact]
    public void A_kept_login_whose_first_login_never_finished_is_dropped_at_start()
    {
        using var g = new SceneHarness(online: true);
        // Only the network login is kept and the first-login flag is not set, as after a game
        // closed in the middle of logging in. The start must log out and offer the login button
        // again.
        g.Network!.Keep("1000000001");
        g.Load("Splash");
        g.Advance(0.5f);
        Assert.False(g.Network.IsLoggedIn);
        Assert.Contains("logout", g.World.Log.Lines);
        Assert.True(SplashScene.instance!.facebookButton.ActiveSelf);
    }

    [Fact]
    public void A_restore_reuses_the_cloud_session_and_downloads_nothing()
    {
        using var g = new SceneHarness(online: true);
        PlayerPrefs.SetInt(SocialFlow.OnfirstLogin, 1);
        PlayerPrefs.SetString(SocialFlow.FBUserID, "1000000001");
        g.Network!.Keep("1000000001");
        g.Cloud!.SignInNow("1000000001");
        // Signing in above was itself recorded, so the list is cleared to hold only what the
        // restore calls.
        g.Cloud.Calls.Clear();
        g.Load("Splash");
        g.Advance(1);
        Assert.True(g.Network.IsLoggedIn);
        // no sign-in and no download: only the write-through of the record, made from the device's values
        Assert.Equal(new[] { "find playerdata", "save playerdata" }, g.Cloud.Calls);
        Assert.Equal(GameData.instance!.GetPlayerCoin().ToString(), Assert.Single(g.Cloud.Rows("playerdata"))["player_coin"]!.GetValue<string>());
        Assert.Contains(g.Network.Requests, r => r.StartsWith("/me/friends", StringComparison.Ordinal));
        Assert.True(SplashScene.instance!.facebookLogoutButton.ActiveSelf);
    }

    [Fact]
    public void The_profile_map_leaves_out_what_the_answer_lacks()
    {
        var full = JsonNode.Parse("""{"id":"42","first_name":"Ana","location":{"name":"Porto"},"gender":"female","birthday":"01/02/1990","email":"a@b"}""")!.AsObject();
        // An empty gender counts as missing, like the absent location and birthday, and its key is
        // left out entirely.
        var bare = JsonNode.Parse("""{"id":"42","first_name":"Ana","gender":""}""")!.AsObject();
        var server = new Uri("http://127.0.0.1:1337/");
        // The answer's email is not carried over, while pictureURL is added although the answer
        // has none: it is built from the server address and the id.
        Assert.Equal(new[] { "birthday", "facebookId", "gender", "location", "name", "pictureURL" }, ProfileMap.Build(full, server).Keys.Order());
        var map = ProfileMap.Build(bare, server);
        Assert.Equal(new[] { "facebookId", "name", "pictureURL" }, map.Keys.Order());
        Assert.Equal("http://127.0.0.1:1337/social/42/picture?type=large&return_ssl_resources=1", map["pictureURL"]);
        // Without an id no picture address can be built, so an empty answer gives an empty map.
        Assert.Empty(ProfileMap.Build(new JsonObject(), server));
    }
}
