using CookieCafe.Game;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

namespace CookieCafe.Tests.Support;

/// <summary>
/// A headless game set up as the program does (services, templates, scenes, long-lived objects),
/// offline unless asked, with a clock the test moves by hand. Unless a test asks for the first visit,
/// the player has seen today's daily calendar already, so the map does not open it over the test.
/// </summary>
public sealed class SceneHarness : IDisposable
{
    readonly TestWorld test;
    DateTime now;

    public SceneHarness(bool online = false, string? dataFolder = null, DateTime? start = null, bool firstVisit = false)
    {
        test = new TestWorld(dataFolder: dataFolder);
        now = start ?? new DateTime(2026, 3, 14, 12, 0, 0);
        World.Now = () => now;
        GameBoot.Install(World);
        Device = (DesktopDeviceServices)GameServices.Current.Device;
        Device.ReachableOverride = online;
        if (online)
        {
            // a network that can log in, and a cloud in memory: scene tests stay server-free
            var services = GameServices.Current;
            Network = new MemoryNetwork(services.MainLoop);
            Cloud = new MemoryBackend();
            services.Social = Network;
            services.Backend = Cloud;
            MainLoopPump.Ensure(services.MainLoop);
        }
        Analytics = new LocalAnalytics(World, startupDelay: 0);
        GameServices.Current.Analytics = Analytics;
        PersistentObjects.Ensure();
        if (!firstVisit && !PlayerPrefs.HasKey(PrefKeys.LastRewardTimeTicks)) PromptClock.Stamp(PrefKeys.LastRewardTimeTicks, now);
    }

    public World World => test.World;
    public string DataFolder => test.DataFolder;
    public RecordingAudio Audio => test.Audio;
    public DesktopDeviceServices Device { get; }
    public LocalAnalytics Analytics { get; }
    public MemoryNetwork? Network { get; }
    public MemoryBackend? Cloud { get; }

    public DateTime Now { get => now; set => now = value; }

    public void Frame() => test.Frame();
    public void Advance(float seconds) => test.Advance(seconds);
    public bool AdvanceUntil(Func<bool> condition, float maxSeconds = 10) => World.AdvanceUntil(condition, maxSeconds);

    /// <summary>Loads the scene and runs it until its loading screen has gone.</summary>
    public void Load(string scene)
    {
        World.Scenes.LoadNow(scene);
        Advance(0.4f);
    }

    public GameObject? Find(string path) => GameObject.Find(path);

    public void Dispose() => test.Dispose();
}
