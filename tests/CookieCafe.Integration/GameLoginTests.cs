/*
 * Follows accounts through login, restart, reinstall and logout, and checks which side's progress
 * wins each time. A host stands for one run of the game and its folder for one install: the same
 * folder means a restart, a new one a fresh device. The browser given to a host decides which
 * account signs in. GameData, PlayerPrefs and GameServices are reached statically, so one host is
 * closed before the next starts.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Destruction;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Hud;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Scene;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using CookieCafe.Integration.Support;

namespace CookieCafe.Integration;

/// <summary>The game's login sequence end to end: the real game, server, sign-in page and browser.</summary>
[Collection("server")]
public class GameLoginTests
{
    readonly ServerFixture server;

    public GameLoginTests(ServerFixture server) => this.server = server;

    /// <summary>
    /// A new folder is a new install, without a save, a stored login or a session.
    /// </summary>
    static string NewFolder() => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "cookiecafe-game-" + Guid.NewGuid().ToString("N")[..8])).FullName;

    [Fact]
    public void Offline_progress_goes_up_at_the_first_login_comes_back_at_a_restore_and_down_to_a_fresh_device()
    {
        // Kept in a variable because the second host has to start on the same install.
        var deviceA = NewFolder();
        using (var game = new GameHost(server, deviceA, server.Browser.SignIn("jonas", "cookies")))
        {
            game.Load("Map");
            var data = GameData.instance!;
            data.SavePlayerCoin(300);
            data.SaveOpendedLevel(12);
            data.SaveLevelStatistics(4, 2500, 3, 0);

            Assert.True(game.LogIn(), game.LogTail);
            Assert.Equal((300, 12), (data.GetPlayerCoin(), data.GetOpendedLevel()));
            Assert.Equal("1000000010", PlayerPrefs.GetString(SocialFlow.FBUserID));
            // The picture is loaded after login, so the test waits until the default one has been
            // replaced.
            Assert.True(game.RunUntil(() => MapScene.Instance?.FB_ProfilePic?.sprite != FacebookLogin.Instance!.defaultPic, 10), "no profile picture on the map");
            Assert.False(MapScene.Instance!.Fb_loginButton.ActiveSelf);
        }

        // the next start of the same install: restored, not signed in again, nothing asked of the browser
        using (var game = new GameHost(server, deviceA))
        {
            game.Load("Splash");
            Assert.True(game.RunUntil(() => GameServices.Current.Social.IsInitialized, 15), game.LogTail);
            // Gives a needless cloud sign-in time to appear in the log before its absence is
            // checked.
            game.Run(1);
            Assert.True(GameServices.Current.Social.IsLoggedIn);
            Assert.True(SocialFlow.FirstLoginDone);
            Assert.True(SplashScene.instance!.facebookLogoutButton.ActiveSelf);
            Assert.DoesNotContain(game.World.Log.Lines, l => l.Contains("Cloud sign-in", StringComparison.Ordinal));
            Assert.Equal(300, GameData.instance!.GetPlayerCoin());
        }

        // a fresh install, the same account: the cloud's progress comes down
        using (var game = new GameHost(server, NewFolder(), server.Browser.SignIn("jonas", "cookies")))
        {
            game.Load("Map");
            // Shows that the install is really fresh, so the 12 levels and 300 coins after login
            // must come from the cloud.
            Assert.Equal(1, GameData.instance!.GetOpendedLevel());
            Assert.True(game.LogIn(), game.LogTail);
            Assert.Equal((300, 12), (GameData.instance.GetPlayerCoin(), GameData.instance.GetOpendedLevel()));
        }
    }

    /// <summary>
    /// Logs out and checks what is wiped and what stays, then logs in with a second account on the
    /// same device.
    /// </summary>
    [Fact]
    public void A_logout_returns_the_device_to_a_fresh_start_and_another_account_then_keeps_it()
    {
        using var game = new GameHost(server, NewFolder(), server.Browser.SignIn("kaya", "cookies"));
        game.Load("Splash");
        PlayerPrefs.SetFloat(SoundKeys.MusicOn, 0.4f);
        GameData.instance!.SavePlayerCoin(222);
        Assert.True(game.LogIn(), game.LogTail);
        Assert.Equal(222, GameData.instance.GetPlayerCoin());

        // While logged in, the login button opens a dialog that offers the logout instead.
        SplashScene.instance!.FB_LoginClick();
        NativeDialog.Current!.Choose("Log Out");
        game.Run(0.5);
        Assert.False(GameServices.Current.Social.IsLoggedIn);
        Assert.Null(GameServices.Current.Backend.CurrentUser);
        // Progress falls from 222 coins to the starting 50, but the music volume is a setting of
        // the device and stays.
        Assert.Equal(50, GameData.instance.GetPlayerCoin());
        Assert.Equal(0.4f, PlayerPrefs.GetFloat(SoundKeys.MusicOn));
        Assert.False(PlayerPrefs.HasKey(SocialFlow.FBUserID));
        // Both stored logins must go, the social one and the backend session, or the next start
        // could restore the old account.
        foreach (var file in new[] { CafeNetwork.LoginFileName, ParseBackend.SessionFileName })
            Assert.False(File.Exists(Path.Combine(game.DataFolder, file)));

        // another account on the same device: the fresh progress stays and becomes that account's
        game.Browser = server.Browser.SignIn("leo", "cookies");
        // 61 differs from the starting 50 and from the first account's 222, so the last check
        // shows that the device's own value was kept.
        GameData.instance.SavePlayerCoin(61);
        Assert.True(game.LogIn(), game.LogTail);
        Assert.Equal("1000000012", PlayerPrefs.GetString(SocialFlow.FBUserID));
        Assert.Equal(61, GameData.instance.GetPlayerCoin());
    }
}
