using System.Diagnostics;

namespace CookieCafe.Integration.Support;

/// <summary>
/// The real server for the whole run: a throwaway PostgreSQL cluster made by the start script, the
/// npm packages, one server process, and a headless Chromium for the sign-in pages.
/// </summary>
public sealed class ServerFixture : IDisposable
{
    public ServerFixture()
    {
        // under /tmp so the postgres user can reach it when the tests run as root
        DataDir = Path.Combine("/tmp", "cookiecafe-integration-" + Guid.NewGuid().ToString("N")[..8]);
        DbPort = Shell.FreePort();
        var clock = Stopwatch.StartNew();
        Shell.Run("bash", new[] { Path.Combine(RepoPaths.Server, "start.sh"), "--data", DataDir, "--db-port", DbPort.ToString(), "--db-only" });
        DatabaseStart = clock.Elapsed;
        if (!File.Exists(Path.Combine(RepoPaths.Server, "node_modules", ".package-lock.json")))
            Shell.Run("npm", new[] { "ci", "--no-audit", "--no-fund", "--loglevel=error" }, RepoPaths.Server, TimeSpan.FromMinutes(5));
        TestAccounts.WriteDataFile(Path.Combine(RepoPaths.Server, "data", "social.json"), Path.Combine(DataDir, ServerProcess.SocialDataFile));
        int port = Shell.FreePort();
        Server = new ServerProcess(DataDir, DbPort, port, $"http://127.0.0.1:{port}");
        Browser = new BrowserDriver();
        Console.WriteLine($"integration server: database {DatabaseStart.TotalSeconds:0.0} s, server {Server.StartTime.TotalSeconds:0.0} s; data in {DataDir}");
    }

    public string DataDir { get; }
    public int DbPort { get; }
    public ServerProcess Server { get; }
    public BrowserDriver Browser { get; }
    public TimeSpan DatabaseStart { get; }

    public ServerSettings Settings(ServerProcess? server = null) =>
        new(new Uri((server ?? Server).Url + "/"), ServerSettings.DefaultAppId, ServerSettings.DefaultClientId, Array.Empty<string>());

    /// <summary>Another process on the same database and under the same public address, as behind a load balancer.</summary>
    public ServerProcess StartProcess(string publicUrl, int? port = null) => new(DataDir, DbPort, port ?? Shell.FreePort(), publicUrl);

    /// <summary>Stops the database under the running server processes (fast: open connections are cut).</summary>
    public void StopDatabase() => Shell.Run("bash", new[] { Path.Combine(RepoPaths.Server, "start.sh"), "--data", DataDir, "--stop-db" });

    public void StartDatabase() => Shell.Run("bash", new[] { Path.Combine(RepoPaths.Server, "start.sh"), "--data", DataDir, "--db-port", DbPort.ToString(), "--db-only" });

    public void Dispose()
    {
        Browser.Dispose();
        Server.Dispose();
        try
        {
            Shell.Run("bash", new[] { Path.Combine(RepoPaths.Server, "start.sh"), "--data", DataDir, "--stop-db" });
        }
        finally
        {
            try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}

[CollectionDefinition("server")]
public sealed class ServerCollection : ICollectionFixture<ServerFixture> { }
