using System.Diagnostics;

namespace CookieCafe.Integration.Support;

/// <summary>
/// One game install talking to the server: its own data folder, the real backend and network clients,
/// and a main loop the test pumps while it waits for answers.
/// </summary>
public sealed class Player : IDisposable
{
    readonly bool ownFolder;

    public Player(ServerFixture server, string? dataFolder = null, ServerProcess? process = null)
    {
        ownFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "cookiecafe-player-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(DataFolder);
        Log = new Log(Path.Combine(DataFolder, "player.log"), echo: false);
        Settings = server.Settings(process);
        Backend = new ParseBackend(Settings, DataFolder, Log);
        Browser = server.Browser;
    }

    public string DataFolder { get; }
    public Log Log { get; }
    public ServerSettings Settings { get; }
    public MainLoop Loop { get; } = new();
    public ParseBackend Backend { get; }
    public BrowserDriver Browser { get; }
    /// <summary>How long the last cloud sign-in took (the provider confirms the token twice).</summary>
    public TimeSpan LastCloudSignIn { get; private set; }

    public CafeNetwork Network(Action<string> opener) => new(Settings, DataFolder, Log, Loop, Backend, opener);

    /// <summary>Signs in through the browser and the backend, as the first login does.</summary>
    public (CafeNetwork network, CloudUser user) SignIn(string login, string password = "cookies", string? screenshot = null)
    {
        var network = Network(Browser.SignIn(login, password, screenshot));
        network.Init(() => { });
        Pump(() => network.IsInitialized);
        SocialLoginResult? result = null;
        network.Login(r => result = r);
        Pump(() => result != null, 30);
        Assert.True(result!.Value.Status == SocialLoginStatus.Success, $"sign-in {result.Value.Status}: {result.Value.Error}; page: {Browser.LastError?.Message} {Browser.LastPageText}");
        var clock = Stopwatch.StartNew();
        var user = Wait(Backend.SignInWithNetwork(network.UserId, network.AccessToken, network.AccessTokenExpiry));
        LastCloudSignIn = clock.Elapsed;
        return (network, user);
    }

    /// <summary>Runs queued answers until the condition holds.</summary>
    public void Pump(Func<bool> condition, double seconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException("no answer in time");
            Loop.Drain(Log);
            Thread.Sleep(5);
        }
    }

    public static void Wait(Task task, double seconds = 15)
    {
        if (!task.Wait(TimeSpan.FromSeconds(seconds))) throw new TimeoutException("task did not finish");
    }

    public static T Wait<T>(Task<T> task, double seconds = 15)
    {
        if (!task.Wait(TimeSpan.FromSeconds(seconds))) throw new TimeoutException("task did not finish");
        return task.Result;
    }

    /// <summary>The error a task ended with (unwrapped), or null when it succeeded.</summary>
    public static Exception? Fault(Task task, double seconds = 15)
    {
        try
        {
            task.Wait(TimeSpan.FromSeconds(seconds));
            return task.IsCompleted ? null : new TimeoutException();
        }
        catch (AggregateException e)
        {
            return e.InnerException;
        }
    }

    public void Dispose()
    {
        Backend.Dispose();
        Log.Dispose();
        if (ownFolder) try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }
}
