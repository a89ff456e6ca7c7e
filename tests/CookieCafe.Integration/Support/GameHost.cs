using System.Diagnostics;
using CookieCafe.Game;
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

namespace CookieCafe.Integration.Support;

/// <summary>
/// The whole game, headless, on one data folder, connected to the real server with the test browser as
/// the player's browser. Frames run on this thread; network answers arrive in real time.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameHost(ServerFixture server, string dataFolder, Action<string>? browser = null, ServerProcess? process = null)
    {
        DataFolder = dataFolder;
        World = new World(new WorldOptions { DataFolder = dataFolder, AssetRoot = AssetLocator.Find(), LogFile = Path.Combine(dataFolder, "game.log") });
        World.MakeCurrent();
        GameBoot.Install(World);
        ((DesktopDeviceServices)GameServices.Current.Device).ReachableOverride = true;
        Browser = browser ?? (_ => throw new InvalidOperationException("no browser expected"));
        GameServices.Current.Connect(server.Settings(process), World, url => Browser(url));
        PersistentObjects.Ensure();
    }

    public World World { get; }
    /// <summary>The player's browser for the next sign-in.</summary>
    public Action<string> Browser { get; set; }
    public string DataFolder { get; }

    public void Load(string scene)
    {
        World.Scenes.LoadNow(scene);
        Run(0.5);
    }

    /// <summary>Runs frames for this much game time, in real time.</summary>
    public void Run(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) Frame();
    }

    /// <summary>Runs frames until the condition holds; false after the limit.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Frame();
        }
        return true;
    }

    void Frame()
    {
        World.MakeCurrent();
        World.Frame(World.Clock.FixedStep);
        Thread.Sleep(2);
    }

    public string LogTail => string.Join("\n", World.Log.Lines.TakeLast(20));

    /// <summary>Runs frames until every cloud write the game made has been answered.</summary>
    public bool RunUntilSynced(double seconds = 60) =>
        RunUntil(() => UserUpdatedData.Instance is { Sending: false } sync && sync.Pending.Count == 0 && SceneSettled, seconds);

    /// <summary>No scene change under way: the loading screen fades in before the load is even asked for.</summary>
    bool SceneSettled => !World.Scenes.LoadPending && !(SceneLoader.instance is { IsDestroyed: false, IsLoading: true });

    /// <summary>The player presses a login button and finishes the sign-in page; true once the device is linked.</summary>
    public bool LogIn()
    {
        SocialFlow.LoginToFB();
        return RunUntil(() => SocialFlow.FirstLoginDone && !(SocialController.Instance?.FirstLoginRunning ?? true), 40) && RunUntil(() => SceneSettled, 5);
    }

    public void Dispose()
    {
        World.MakeCurrent();
        World.Dispose();
    }
}
