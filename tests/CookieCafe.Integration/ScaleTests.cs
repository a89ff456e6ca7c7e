/*
 * Runs two server processes under one public address, signs in on the first, replaces that
 * process, and carries on with the refresh token it issued. The token is redeemed on the second
 * process, and the access token it yields opens sessions on both. That works only if sign-ins,
 * tokens and sessions outlive the process that made them.
 */
using System.Text.Json.Nodes;
using CookieCafe.Integration.Support;

namespace CookieCafe.Integration;

[Collection("server")]
public class ScaleTests
{
    readonly ServerFixture server;

    public ScaleTests(ServerFixture server) => this.server = server;

    [Fact]
    public void Two_server_processes_share_sign_ins_and_refresh_tokens_across_a_restart()
    {
        // two processes on one database under one public address, as behind a load balancer
        int portA = Shell.FreePort();
        var publicUrl = $"http://127.0.0.1:{portA}";
        // Not a using, because the variable is given a new process halfway; the finally block
        // disposes whichever one it holds.
        var a = server.StartProcess(publicUrl, portA);
        using var b = server.StartProcess(publicUrl);
        try
        {
            string refresh, objectId;
            using (var p = new Player(server, process: a))
            {
                var (_, user) = p.SignIn("greta");
                objectId = user.ObjectId!;
                // Taken from the client's login file, so the token can be redeemed below without
                // game code.
                refresh = JsonNode.Parse(File.ReadAllText(Path.Combine(p.DataFolder, CafeNetwork.LoginFileName)))!["refreshToken"]!.GetValue<string>();
            }

            // The old process must be gone first, as its successor listens on the same port to
            // keep the public address valid.
            a.Dispose();
            a = server.StartProcess(publicUrl, portA);

            using var viaB = new Rest(b);
            var (status, tokens) = viaB.Form("oidc/token", new Dictionary<string, string>
            {
                ["grant_type"] = "refresh_token", ["refresh_token"] = refresh, ["client_id"] = ServerSettings.DefaultClientId,
            });
            Assert.True(status == 200, tokens?.ToJsonString());
            var access = tokens!["access_token"]!.GetValue<string>();

            foreach (var process in new[] { a, b })
            {
                using var rest = new Rest(process);
                var (signIn, session) = rest.Post("parse/users", new JsonObject
                {
                    ["authData"] = new JsonObject { [ParseBackend.NetworkProvider] = new JsonObject { ["id"] = "1000000007", ["access_token"] = access } },
                });
                Assert.Equal(200, signIn);
                // The id from the first sign-in shows that the existing user was found and no
                // second one made.
                Assert.Equal(objectId, session!["objectId"]!.GetValue<string>());
                // a session opened on one process is good on the other
                using var other = new Rest(process == a ? b : a, session["sessionToken"]!.GetValue<string>());
                // The first pass checks a's session on b, the second b's on a.
                Assert.Equal(objectId, other.Get("parse/users/me").body!["objectId"]!.GetValue<string>());
            }
        }
        finally
        {
            a.Dispose();
        }
    }
}
