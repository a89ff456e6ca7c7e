/*
 * Follows a login from the browser page to the files it leaves, its restoration by a second Player
 * on the same folder, and two attempts that end as cancelled. Login and Init finish while the
 * player is pumped, so the tests pump until a result or flag appears. The browser works on its own
 * thread; Settle waits for it and rethrows its failure, so it comes before LastPageText is read.
 */
using System.Diagnostics;
using CookieCafe.Integration.Support;

namespace CookieCafe.Integration;

[Collection("server")]
public class SignInTests
{
    readonly ServerFixture server;

    public SignInTests(ServerFixture server) => this.server = server;

    [Fact]
    public void Signing_in_through_the_browser_is_kept_owner_only_and_restored_at_the_next_start()
    {
        using var p = new Player(server);
        var clock = Stopwatch.StartNew();
        var (network, user) = p.SignIn("amelie", screenshot: "sign-in-page.png");
        Console.WriteLine($"sign-in through the browser and the backend: {clock.ElapsedMilliseconds} ms, of which the cloud sign-in {p.LastCloudSignIn.TotalMilliseconds:0} ms");

        Assert.Equal("1000000001", network.UserId);
        Assert.Equal("1000000001", user.GetString("socialId"));
        Assert.Contains("You're signed in", server.Browser.Settle().LastPageText);
        foreach (var file in new[] { CafeNetwork.LoginFileName, ParseBackend.SessionFileName })
        {
            var path = Path.Combine(p.DataFolder, file);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
            // The access token must not reach the disk in either file, so the next start has to
            // obtain a new one.
            Assert.DoesNotContain(network.AccessToken, File.ReadAllText(path));
        }
        Assert.DoesNotContain(user.SessionToken, File.ReadAllText(Path.Combine(p.DataFolder, "player.log")));

        // the next start: the kept login gets a fresh access token, the kept session still works
        using var again = new Player(server, p.DataFolder);
        // An opener that throws makes the test fail if the restore falls back to the sign-in page.
        var restored = again.Network(_ => throw new InvalidOperationException("no browser at a restore"));
        restored.Init(() => { });
        // IsInitialized only ends the wait; whether the login was restored is checked separately.
        again.Pump(() => restored.IsInitialized);
        Assert.True(restored.IsLoggedIn);
        Assert.Equal("1000000001", restored.UserId);
        Assert.NotEqual("", restored.AccessToken);
        Assert.Equal(user.ObjectId, again.Backend.CurrentUser!.ObjectId);
        Assert.Equal("1000000001", Player.Wait(again.Backend.RefreshCurrentUser()).GetString("socialId"));

        // a second sign-in of the same account is the same cloud user
        var second = Player.Wait(again.Backend.SignInWithNetwork(restored.UserId, restored.AccessToken, restored.AccessTokenExpiry));
        Assert.Equal(user.ObjectId, second.ObjectId);
    }

    [Fact]
    public void A_wrong_password_stays_on_the_page_and_not_now_cancels_the_sign_in()
    {
        using var p = new Player(server);
        var network = p.Network(server.Browser.SignIn("bruno", "not-the-password"));
        // After a wrong password the page stays open and nothing returns to the game, so this
        // timeout is what ends the attempt as Cancelled. Four seconds keeps it well inside the 30
        // that Pump is given.
        network.SignInTimeout = TimeSpan.FromSeconds(4);
        SocialLoginResult? result = null;
        network.Login(r => result = r);
        p.Pump(() => result != null, 30);
        Assert.Equal(SocialLoginStatus.Cancelled, result!.Value.Status);
        Assert.Contains("That name and password do not match.", server.Browser.Settle().LastPageText);
        Assert.False(network.IsLoggedIn);

        // Without this reset the next Pump would stop at once on the first attempt's result.
        result = null;
        // The opener is fixed when the network is made, so another page behaviour takes a new one.
        // The name and password stay empty because the cancel path does not type them.
        network = p.Network(server.Browser.SignIn("", "", cancel: true));
        network.Login(r => result = r);
        p.Pump(() => result != null, 30);
        Assert.Equal(SocialLoginStatus.Cancelled, result!.Value.Status);
        Assert.Contains("Not signed in", server.Browser.Settle().LastPageText);
        // Same data folder for both attempts, so this covers the wrong password too.
        Assert.False(File.Exists(Path.Combine(p.DataFolder, CafeNetwork.LoginFileName)));
    }
}
