/*
 * Points the real cloud backend at servers that refuse, stay silent or send nonsense, and checks
 * that requests end, that no session is left behind and that a login in the game fails with its
 * message while progress stays. Start turns a fault name into a local server and its address. The
 * remaining tests cover what happens before any request: which server addresses are accepted, how
 * the settings file and the command line combine, and how a damaged session file is read.
 */
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Social;

/// <summary>A server that is down, silent or answering garbage: requests fail in a few seconds, the game carries on.</summary>
public class ServerFaultTests
{
    static ServerSettings Settings(string url) => new(new Uri(url), "cookie-cafe", "cookie-cafe-game", Array.Empty<string>());

    /// <summary>
    /// Every name except refused has its own case in Start; refused falls through to the default
    /// there, so a misspelt name would quietly test a refused connection.
    /// </summary>
    public static TheoryData<string> Faults => new() { "refused", "garbage", "error page", "silent" };

    static BadServer? Start(string fault, out string url)
    {
        // For a refused connection no server runs, so the result is null and the address comes
        // from BadServer.Refusing. Callers can still write using, which skips null.
        BadServer? server = fault switch
        {
            "garbage" => new BadServer(BadServer.Kind.Garbage),
            "error page" => new BadServer(BadServer.Kind.ErrorPage),
            "silent" => new BadServer(BadServer.Kind.Silent),
            _ => null,
        };
        url = server?.Url ?? BadServer.Refusing();
        return server;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task Every_request_to_a_broken_server_ends_faulted_or_cancelled(string fault)
    {
        using var server = Start(fault, out var url);
        using var dir = new TempDir();
        using var log = new Log(null, false);
        // The one-second timeout is what ends a request to the silent server; without a short
        // limit the wait below could run out first.
        using var backend = new ParseBackend(Settings(url), dir.Path, log, TimeSpan.FromSeconds(1));
        var tasks = new Task[]
        {
            backend.SignInWithNetwork("1", "token", DateTime.Now),
            backend.GetConfig(),
        };
        foreach (var t in tasks)
        {
            // WhenAny doesn't rethrow the failure of the task, so its status can be checked next.
            // The 20 seconds are only a ceiling that turns a hanging request into a failed
            // assertion.
            await Task.WhenAny(t, Task.Delay(TimeSpan.FromSeconds(20)));
            Assert.True(t.IsFaulted || t.IsCanceled, $"{fault}: {t.Status}");
        }
        Assert.Null(backend.CurrentUser);
        Assert.False(File.Exists(Path.Combine(dir.Path, ParseBackend.SessionFileName)));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_first_login_against_a_broken_server_fails_with_the_message_and_keeps_the_progress(string fault)
    {
        using var server = Start(fault, out var url);
        using var g = new SceneHarness(online: true);
        var services = GameServices.Current;
        // Replaces the in-memory cloud before the map loads. The social network stays in memory
        // and lets the player in, so the login fails at the cloud step and must then undo the
        // network login too.
        using var backend = new ParseBackend(Settings(url), g.DataFolder, g.World.Log, TimeSpan.FromSeconds(1));
        services.Backend = backend;
        g.Load("Map");
        GameData.instance!.SavePlayerCoin(77);
        GameData.instance.SaveOpendedLevel(4);

        SocialFlow.LoginToFB();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // The requests run over real sockets in real time, so advancing game time alone would not
        // complete them. The loop runs frames with short sleeps until the dialog appears or the
        // deadline passes.
        while (NativeDialog.Current == null && DateTime.UtcNow < deadline)
        {
            g.Frame();
            Thread.Sleep(2);
        }
        Assert.NotNull(NativeDialog.Current);
        Assert.Equal(SocialTexts.ConnectionFailed, NativeDialog.Current!.message.text);
        Assert.Equal((77, 4), (GameData.instance.GetPlayerCoin(), GameData.instance.GetOpendedLevel()));
        Assert.False(g.Network!.IsLoggedIn);
        Assert.Equal(0, PlayerPrefs.GetInt(SocialFlow.OnfirstLogin));
    }

    /// <summary>
    /// Plain http is accepted only for this computer; elsewhere it gives null. A trailing parse
    /// segment is cut off, so /game/parse is kept as /game/, and ParseUrl adds it back, which means
    /// both spellings lead to the same place.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1337", "http://127.0.0.1:1337/")]
    [InlineData("http://localhost:1337/parse/", "http://localhost:1337/")]
    [InlineData("https://cafe.example.org/game/parse", "https://cafe.example.org/game/")]
    [InlineData("http://cafe.example.org/", null)]
    [InlineData("ftp://127.0.0.1/", null)]
    [InlineData("not an address", null)]
    public void Server_addresses_are_http_on_this_computer_or_https(string given, string? expected)
    {
        using var dir = new TempDir();
        using var log = new Log(null, false);
        var settings = ServerSettings.Load(dir.Path, given, log);
        Assert.Equal(expected, settings?.Server.AbsoluteUri);
        if (settings != null) Assert.EndsWith("/parse/", settings.ParseUrl.AbsoluteUri);
    }

    [Fact]
    public void The_settings_file_names_the_server_and_a_browser_and_the_command_line_wins()
    {
        using var dir = new TempDir();
        using var log = new Log(null, false);
        Assert.Null(ServerSettings.Load(dir.Path, null, log));
        // The file leaves out the app id, so the default cookie-cafe must fill in while the given
        // client id is used.
        File.WriteAllText(dir.File(ServerSettings.FileName), """{"server":"http://127.0.0.1:4000","clientId":"other","browser":["chromium","--new-window"]}""");
        var s = ServerSettings.Load(dir.Path, null, log)!;
        Assert.Equal(("http://127.0.0.1:4000/", "other", "cookie-cafe"), (s.Server.AbsoluteUri, s.ClientId, s.AppId));
        Assert.Equal(new[] { "chromium", "--new-window" }, s.Browser);
        Assert.Equal("http://127.0.0.1:5000/", ServerSettings.Load(dir.Path, "http://127.0.0.1:5000", log)!.Server.AbsoluteUri);
        // Broken JSON counts as no settings: the result is null, as with no file, and nothing is
        // thrown.
        File.WriteAllText(dir.File(ServerSettings.FileName), "{ broken");
        Assert.Null(ServerSettings.Load(dir.Path, null, log));
    }

    [Fact]
    public void A_kept_session_file_is_owner_only_and_a_damaged_one_means_signed_out()
    {
        using var dir = new TempDir();
        using var log = new Log(null, false);
        var file = new SecretFile(dir.File("s.json"), log);
        file.Write(new System.Text.Json.Nodes.JsonObject { ["sessionToken"] = "r:abc", ["objectId"] = "u1" });
        // Unix file modes are not supported on Windows, where the call would throw.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(dir.File("s.json")));
        // JSON cut off in the middle, written before the backend is created so that it is there
        // when the backend looks for a kept session.
        File.WriteAllText(dir.File(ParseBackend.SessionFileName), "{\"objectId\":");
        using var backend = new ParseBackend(Settings("http://127.0.0.1:9/"), dir.Path, log);
        Assert.Null(backend.CurrentUser);
        Assert.DoesNotContain(log.Lines, l => l.Contains("r:abc", StringComparison.Ordinal));
    }
}
