/*
 * Starts the Node server as a child process, copies its output to a log file and returns from the
 * constructor only once the health address answers. Configuration reaches the child through
 * environment variables, and several processes can share one data folder because each has its own
 * port and log name. Dispose kills the child before it closes the log.
 */
using System.Diagnostics;

namespace CookieCafe.Integration.Support;

/// <summary>One process of the game's server on a port of its own, over the shared database.</summary>
public sealed class ServerProcess : IDisposable
{
    /// <summary>The network's data file of the run, in the data folder (the demo accounts and the tests' own).</summary>
    public const string SocialDataFile = "social.json";

    readonly Process process;
    readonly StreamWriter logFile;

    public ServerProcess(string dataDir, int dbPort, int port, string publicUrl)
    {
        Port = port;
        Url = $"http://127.0.0.1:{port}";
        LogPath = Path.Combine(dataDir, $"server-{port}-{DateTime.Now:HHmmssfff}.log");
        // Flushing each line lets the start-up errors below quote what the server has printed so
        // far.
        logFile = new StreamWriter(LogPath) { AutoFlush = true };
        var psi = new ProcessStartInfo("node") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = RepoPaths.Server };
        psi.ArgumentList.Add(Path.Combine(RepoPaths.Server, "src", "index.js"));
        psi.Environment["CAFE_PORT"] = port.ToString();
        psi.Environment["CAFE_DB_PORT"] = dbPort.ToString();
        psi.Environment["CAFE_PUBLIC_URL"] = publicUrl;
        psi.Environment["CAFE_SECRETS_FILE"] = Path.Combine(dataDir, "secrets.json");
        psi.Environment["CAFE_QUIET"] = "1";
        var social = Path.Combine(dataDir, SocialDataFile);
        // Set only if the file is there; ServerFixture writes it before it starts its first
        // process.
        if (File.Exists(social)) psi.Environment["CAFE_SOCIAL_DATA"] = social;
        var started = Stopwatch.StartNew();
        process = Process.Start(psi)!;
        // Output and error lines arrive on different threads, so both handlers lock the one
        // writer. A null Data marks the end of the stream.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (logFile) logFile.WriteLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (logFile) logFile.WriteLine(e.Data); };
        // Both pipes must be drained, or the child would block once one of them is full.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        WaitHealthy(TimeSpan.FromSeconds(60));
        StartTime = started.Elapsed;
    }

    public int Port { get; }
    public string Url { get; }
    public string LogPath { get; }
    /// <summary>From the process start to the first healthy answer.</summary>
    public TimeSpan StartTime { get; }

    void WaitHealthy(TimeSpan limit)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            // A server that died ends the wait at once, with its log, instead of using up the
            // whole limit.
            if (process.HasExited) throw new InvalidOperationException($"server on {Port} exited at start:\n{File.ReadAllText(LogPath)}");
            try
            {
                // Reading Result wraps a refused connection or a timeout in an AggregateException,
                // which here only means "not up yet" and leads to another try.
                if (http.GetAsync(Url + "/parse/health").Result.IsSuccessStatusCode) return;
            }
            catch (AggregateException) { }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"server on {Port} not healthy in {limit}:\n{File.ReadAllText(LogPath)}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10000);
        }
        process.Dispose();
        // Taking the handlers' lock keeps the file from being closed in the middle of a line.
        lock (logFile) logFile.Dispose();
    }
}
