using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>One report as it is kept and sent: its place in the install's order, when, which install, what.</summary>
public sealed record AnalyticsEvent(long Seq, DateTime Time, string Install, string Name, JsonObject Params)
{
    public JsonObject ToJson() => new()
    {
        ["seq"] = Seq,
        ["time"] = Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
        ["install"] = Install,
        ["event"] = Name,
        ["params"] = Params.DeepClone(),
    };
}
