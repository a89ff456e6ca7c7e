namespace CookieCafe.Game.Services;

/// <summary>The outside services of the running game, chosen at start-up (tests may replace them).</summary>
public sealed class GameServices
{
    [ThreadStatic] static GameServices? current;

    public static GameServices Current => current ?? throw new InvalidOperationException("Game services are not installed.");
    public static GameServices? CurrentOrNull => current;

    public required IDeviceServices Device { get; set; }
    public IAds Ads { get; set; } = new NoAds();
    /// <summary>Who grants each kind of rewarded video and opens the reward popup (the scenes register).</summary>
    public AdRewards Rewards { get; } = new();
    /// <summary>Where the cross-promotion list comes from: the game's server unless set apart; null without one.</summary>
    public Uri? CrossPromoServer { get => crossPromo ?? Server?.Server; set => crossPromo = value; }
    Uri? crossPromo;
    /// <summary>Draws the house ads full screen (the scenes provide it).</summary>
    public IAdPresenter? AdPresenter { get; set; }
    /// <summary>Where network answers wait for the main loop.</summary>
    public MainLoop MainLoop { get; } = new();
    /// <summary>The game's server; null when none is configured (the game plays offline).</summary>
    public ServerSettings? Server { get; private set; }

    // Without a server the network and the backend are offline (nobody can log in, so the cloud
    // write-through sends nothing); analytics defaults to its local stand-in in the current world.
    ISocialNetwork? social;
    ICloudBackend? backend;
    ICloudSync? cloud;
    IAnalytics? analytics;
    public ISocialNetwork Social { get => social ??= new OfflineSocialNetwork(); set => social = value; }
    public ICloudBackend Backend { get => backend ??= new OfflineBackend(); set => backend = value; }
    public ICloudSync Cloud { get => cloud ?? UserUpdatedData.Ensure(); set => cloud = value; }
    public IAnalytics Analytics { get => analytics ??= new LocalAnalytics(World.Current); set => analytics = value; }

    public static void Install(GameServices services) => current = services;

    /// <summary>Connects the game to its server: the backend and the game network's sign-in, answers on the main loop.</summary>
    public void Connect(ServerSettings settings, World world, Action<string>? openBrowser = null)
    {
        Server = settings;
        var parse = new ParseBackend(settings, world.DataFolder, world.Log);
        backend = parse;
        // the system browser is started from the main loop, like every other outside call
        var launcher = new BrowserLauncher(settings.Browser, Device, world.Log);
        social = new CafeNetwork(settings, world.DataFolder, world.Log, MainLoop, parse, openBrowser ?? (url => MainLoop.Post(() => launcher.Open(url))));
        MainLoopPump.Ensure(MainLoop);
        world.Log.Write($"Cloud server {settings.Server}");
    }
}
