using System.Globalization;
using System.Text.Json;

namespace CookieCafe.Game.Services;

/// <summary>
/// How the house ads behave like an ad service: how long a load takes, how often one is filled, how
/// often loading or showing fails, and how long the pages last. "ads.json" in the data folder may set
/// any of them, so a player or a test can make ads scarce, slow or broken.
/// </summary>
public sealed record HouseAdSettings
{
    public const string FileName = "ads.json";

    public float loadDelay { get; init; } = 1.5f;
    /// <summary>Share of loads that get an ad (0..1).</summary>
    public float fillRate { get; init; } = 1f;
    /// <summary>Share of loads that fail with an error (0..1), drawn before the fill.</summary>
    public float loadFailureRate { get; init; }
    /// <summary>Share of shows that fail (0..1).</summary>
    public float showFailureRate { get; init; }
    /// <summary>Length of a rewarded video.</summary>
    public float videoSeconds { get; init; } = 15f;
    /// <summary>Wait before an interstitial may be closed.</summary>
    public float interstitialCloseDelay { get; init; } = 3f;
    /// <summary>Random seed of the fill and failure draws; 0 takes one from the clock.</summary>
    public int seed { get; init; }
    public string keyword { get; init; } = AdRequest.DefaultKeyword;

    /// <summary>The settings file over the defaults; a bad file or value is logged and the default kept.</summary>
    public static HouseAdSettings Load(string dataFolder, Log log)
    {
        var file = Path.Combine(dataFolder, FileName);
        var s = new HouseAdSettings();
        if (!File.Exists(file)) return s;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var r = doc.RootElement;
            return s with
            {
                loadDelay = Number(r, "loadDelay", s.loadDelay, 0, 60, log),
                fillRate = Number(r, "fillRate", s.fillRate, 0, 1, log),
                loadFailureRate = Number(r, "loadFailureRate", s.loadFailureRate, 0, 1, log),
                showFailureRate = Number(r, "showFailureRate", s.showFailureRate, 0, 1, log),
                videoSeconds = Number(r, "videoSeconds", s.videoSeconds, 1, 120, log),
                interstitialCloseDelay = Number(r, "interstitialCloseDelay", s.interstitialCloseDelay, 0, 30, log),
                seed = (int)Number(r, "seed", s.seed, int.MinValue, int.MaxValue, log),
                keyword = r.TryGetProperty("keyword", out var k) && k.ValueKind == JsonValueKind.String && k.GetString()!.Length is > 0 and <= 40 ? k.GetString()! : s.keyword,
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write($"Ad settings {file} cannot be read: {e.Message}; the defaults apply");
            return s;
        }
    }

    static float Number(JsonElement root, string name, float fallback, float min, float max, Log log)
    {
        if (!root.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d) && d >= min && d <= max) return (float)d;
        log.Write($"Ad setting {name} = {v.GetRawText()} is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; {fallback.ToString(CultureInfo.InvariantCulture)} is kept");
        return fallback;
    }
}
