namespace CookieCafe.Game.Services;

/// <summary>The outside services of the running game, chosen at start-up (tests may replace them).</summary>
public sealed class GameServices
{
    [ThreadStatic] static GameServices? current;

    public static GameServices Current => current ?? throw new InvalidOperationException("Game services are not installed.");
    public static GameServices? CurrentOrNull => current;

    public required IDeviceServices Device { get; set; }
    public IAds Ads { get; set; } = new NoAds();

    // The social network, cloud and analytics default to their local stand-ins in the current world.
    ISocialNetwork? social;
    ICloudSync? cloud;
    IAnalytics? analytics;
    public ISocialNetwork Social { get => social ??= new LocalSocialNetwork(World.Current, Device); set => social = value; }
    public ICloudSync Cloud { get => cloud ??= new LocalCloudSync(World.Current, Social, Device); set => cloud = value; }
    public IAnalytics Analytics { get => analytics ??= new LocalAnalytics(World.Current); set => analytics = value; }

    public static void Install(GameServices services) => current = services;
}
