/*
 * Checks against the running server when an access token opens a session and when a login stops
 * working. Both tests sign a Player in through the browser. The first then replays its token, and
 * variations of it, through a raw Rest client; the second logs out and tries to start again from a
 * saved copy of the login file. They share the server of the "server" collection, so each uses an
 * account of its own.
 */
using System.Text.Json.Nodes;
using CookieCafe.Integration.Support;

namespace CookieCafe.Integration;

[Collection("server")]
public class TokenTests
{
    readonly ServerFixture server;

    public TokenTests(ServerFixture server) => this.server = server;

    [Fact]
    public void Only_live_tokens_the_provider_issued_for_that_account_open_a_session()
    {
        using var p = new Player(server);
        var (network, _) = p.SignIn("elin");
        using var anyone = new Rest(server.Server);
        (int status, JsonNode? body) SignIn(string provider, JsonObject data) =>
            anyone.Post("parse/users", new JsonObject { ["authData"] = new JsonObject { [provider] = data } });
        var id = network.UserId;
        var token = network.AccessToken;

        // The forged entry keeps the real id, the second keeps the live token but names another
        // id, and the last keeps both but changes the provider. A server that checked only one of
        // these parts would let an entry through.
        var refused = new (string what, string provider, JsonObject data)[]
        {
            ("forged token", ParseBackend.NetworkProvider, new() { ["id"] = id, ["access_token"] = "forged-" + Guid.NewGuid() }),
            ("a real token for another account", ParseBackend.NetworkProvider, new() { ["id"] = "1000000001", ["access_token"] = token }),
            ("anonymous", "anonymous", new() { ["id"] = Guid.NewGuid().ToString() }),
            ("a provider the server does not know", "facebook", new() { ["id"] = id, ["access_token"] = token }),
        };
        foreach (var (what, provider, data) in refused)
        {
            var (status, body) = SignIn(provider, data);
            Assert.True(status >= 400, $"{what} was accepted: {body?.ToJsonString()}");
        }
        Assert.True(anyone.Post("parse/users", new JsonObject { ["username"] = "elin", ["password"] = "cookies" }).status >= 400, "password sign-up accepted");
        Assert.True(anyone.Get("parse/login?username=elin&password=cookies").status >= 400, "password login accepted");

        // the same token is good until the player's app revokes it
        Assert.Equal(200, SignIn(ParseBackend.NetworkProvider, new() { ["id"] = id, ["access_token"] = token }).status);
        var revoke = anyone.Form("oidc/token/revocation", new Dictionary<string, string>
        {
            ["token"] = token, ["token_type_hint"] = "access_token", ["client_id"] = ServerSettings.DefaultClientId,
        });
        // OAuth revocation may answer 200 even for a token it does not know, so the refused
        // sign-in that follows is the real proof.
        Assert.Equal(200, revoke.status);
        Assert.True(SignIn(ParseBackend.NetworkProvider, new() { ["id"] = id, ["access_token"] = token }).status >= 400, "revoked token accepted");

        // introspection is for the server's own client only
        var peek = anyone.Form("oidc/token/introspection", new Dictionary<string, string> { ["token"] = token, ["client_id"] = ServerSettings.DefaultClientId });
        // Only an explicit "active": true fails here; an error answer without that field, or
        // without a JSON body, gives null and passes.
        Assert.NotEqual(true, peek.body?["active"]?.GetValue<bool>());
    }

    [Fact]
    public void A_logout_ends_the_kept_login_on_the_server()
    {
        using var p = new Player(server);
        var (network, _) = p.SignIn("farid");
        // The copy has to be taken before Logout, which deletes the file, as the assertion below
        // confirms.
        var copy = File.ReadAllBytes(Path.Combine(p.DataFolder, CafeNetwork.LoginFileName));

        network.Logout();
        p.Backend.LogOut();
        Assert.False(network.IsLoggedIn);
        Assert.Null(p.Backend.CurrentUser);
        Assert.False(File.Exists(Path.Combine(p.DataFolder, CafeNetwork.LoginFileName)));
        Assert.False(File.Exists(Path.Combine(p.DataFolder, ParseBackend.SessionFileName)));

        // a copy of the old login file no longer renews anything: the next start finds it ended
        using var other = new Player(server);
        // The file must be in the new player's folder before Network and Init run, since the login
        // is restored from there.
        File.WriteAllBytes(Path.Combine(other.DataFolder, CafeNetwork.LoginFileName), copy);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        CafeNetwork restored;
        // Each round builds a new CafeNetwork, as a fresh start of the game would, and the loop
        // ends as soon as one comes up logged out. Sleep runs only if the login was still alive
        // and time is left.
        do
        {
            restored = other.Network(_ => { });
            restored.Init(() => { });
            other.Pump(() => restored.IsInitialized);
        } while (restored.IsLoggedIn && DateTime.UtcNow < deadline && Sleep(200)); // the revocation is sent without waiting
        Assert.False(restored.IsLoggedIn, File.ReadAllText(Path.Combine(p.DataFolder, "player.log")) + "\n---\n" + File.ReadAllText(Path.Combine(other.DataFolder, "player.log")));
    }

    /// <summary>
    /// Returns true so that the pause can stand inside the loop condition.
    /// </summary>
    static bool Sleep(int ms) { Thread.Sleep(ms); return true; }
}
