namespace CookieCafe.Game.Services;

/// <summary>The outside services of the running game, chosen at start-up (tests may replace them).</summary>
public sealed class GameServices
{
    [ThreadStatic] static GameServices? current;

    public static GameServices Current => current ?? throw new InvalidOperationException("Game services are not installed.");
    public static GameServices? CurrentOrNull => current;

    public required IDeviceServices Device { get; set; }
    public IAds Ads { get; set; } = new NoAds();

    public static void Install(GameServices services) => current = services;
}
