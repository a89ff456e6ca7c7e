/*
 * Tests the splash scene's quit popup, its start button and its login and logout button in a
 * headless game. Keys and clicks go to the live SplashScene, simulated time is advanced, and the
 * outcome is read from the scene, the open dialog, PlayerPrefs, GameData and the log. The first
 * login reloads the scene, so a SplashScene reference taken before it must be fetched again.
 */
using System.Text;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes;

public class SplashSceneTests
{
    [Fact]
    public void The_back_key_toggles_the_quit_popup_and_start_goes_to_the_map()
    {
        using var g = new SceneHarness();
        g.Load("Splash");
        g.World.Input.PressKey(KeyCode.Escape);
        g.Advance(0.5f);
        Assert.NotNull(g.Find("Canvas/QuitPopup(Clone)"));
        Assert.False(g.Find("Canvas/QuitPopup(Clone)")!.GetComponent<UIQuitPopup>()!.rateButton.ActiveSelf);
        g.World.Input.PressKey(KeyCode.Escape);
        // The popup leaves the scene only when its closing has run out, so the time is advanced
        // before it is looked up again.
        g.Advance(0.6f);
        Assert.Null(g.Find("Canvas/QuitPopup(Clone)"));

        SplashScene.instance!.TouchStartClick();
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Map", 2));
    }

    /// <summary>
    /// Rating needs both conditions: the second case lacks the page and the third the network, so
    /// each condition is shown to hide the button by itself.
    /// </summary>
    [Theory]
    [InlineData(true, "https://cookie-cafe.example/", true)]
    [InlineData(true, "", false)]
    [InlineData(false, "https://cookie-cafe.example/", false)]
    public void The_quit_popup_offers_rating_only_online_and_with_a_page_which_it_opens(bool online, string page, bool offered)
    {
        using var g = new SceneHarness(online: online);
        Configure.instance!.projectPageLink = page;
        g.Load("Splash");
        g.World.Input.PressKey(KeyCode.Escape);
        g.Advance(0.5f);
        var quit = g.Find("Canvas/QuitPopup(Clone)")!.GetComponent<UIQuitPopup>()!;
        Assert.Equal(offered, quit.rateButton.ActiveSelf);
        // Without an offer there is no button to press, so those cases end here.
        if (!offered) return;
        quit.RateUsButtonClick();
        Assert.Contains("Open link " + page, g.World.Log.Lines);
    }

    [Fact]
    public void Without_a_network_login_shows_the_network_message_and_no_login_button()
    {
        using var g = new SceneHarness();
        g.Load("Splash");
        Assert.False(SplashScene.instance!.facebookButton.ActiveSelf);
        // The handler is called although its button is hidden, and must answer with the network
        // dialog without logging in.
        SplashScene.instance.FB_LoginClick();
        var dialog = NativeDialog.Current!;
        Assert.Equal(("Network", "No Internet Access"), (dialog.title.text, dialog.message.text));
        dialog.Choose("Ok");
        // The answered dialog is looked for only after one more frame.
        g.Frame();
        Assert.Null(NativeDialog.Current);
        Assert.False(GameServices.Current.Social.IsLoggedIn);
    }

    [Fact]
    public void Logging_in_links_the_device_and_logging_out_keeps_only_the_sound_settings_and_resets_progress()
    {
        using var g = new SceneHarness(online: true);
        g.Load("Splash");
        var splash = SplashScene.instance!;
        Assert.True(splash.facebookButton.ActiveSelf);
        // Gives the player progress that differs from a new player's, so the reset after logout
        // can be seen: 400 coins, level 6 and a stored life count. The music setting of 0.3 is the
        // one value that has to survive.
        GameData.instance!.SavePlayerCoin(400);
        GameData.instance.SaveOpendedLevel(6);
        PlayerPrefs.SetFloat(SoundKeys.MusicOn, 0.3f);
        PlayerPrefs.SetInt(PrefKeys.stringLife, 2);

        splash.FB_LoginClick();
        g.Advance(1);
        Assert.True(GameServices.Current.Social.IsLoggedIn);
        Assert.Equal(1, PlayerPrefs.GetInt("OnfirstLogin"));
        Assert.Equal(400, GameData.instance.GetPlayerCoin());
        // the first login ends by reloading the scene
        g.Advance(1.1f);
        // A different instance proves that the scene was reloaded. The old reference is dropped
        // because the checks below concern the new scene's buttons.
        Assert.NotSame(splash, SplashScene.instance);
        splash = SplashScene.instance!;
        Assert.True(splash.facebookLogoutButton.ActiveSelf);
        // The same handler serves both ways: once logged in, it asks for confirmation and logs out
        // only when "Log Out" is chosen.
        splash.FB_LoginClick();
        var dialog = NativeDialog.Current!;
        Assert.Equal("Cookie Café Friends Logout", dialog.title.text);
        Assert.Equal("Are you sure!..Want to logout from Cookie Café Friends?", dialog.message.text);
        dialog.Choose("Log Out");
        Assert.False(GameServices.Current.Social.IsLoggedIn);
        Assert.Equal(0.3f, PlayerPrefs.GetFloat(SoundKeys.MusicOn));
        Assert.False(PlayerPrefs.HasKey(PrefKeys.stringLife));
        Assert.False(PlayerPrefs.HasKey("OnfirstLogin"));
        // These are a new player's values. The 400 coins and level 6 from before the login must
        // not show through.
        Assert.Equal(50, GameData.instance.GetPlayerCoin());
        Assert.Equal(2, GameData.instance.GetRowBreaker());
        Assert.Equal(1, GameData.instance.GetOpendedLevel());
        Assert.Equal(6, GameData.instance.levelStatistics.Count);
        // The reset must also reach the disk, or the old progress would return at the next start.
        // The save file is read as UTF-8 text and searched for the new balance.
        Assert.Contains("\"player_coin\":50", Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(g.DataFolder, "cookie.dat"))));
        Assert.True(splash.facebookButton.ActiveSelf);
    }
}
