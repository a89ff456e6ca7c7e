using System.Text.Json;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// The ad settings the studio may change for every player: in-app defaults (the start values of
/// <see cref="RemoteData"/>), one fetch per program
/// run from the server's config with no cache, applied when the fetch ends whether it worked or not.
/// A value of the wrong type, like a failed fetch, leaves its default.
/// </summary>
public static class RemoteSettings
{
    /// <summary>Fetches (when a server is configured) and then applies on the main loop; <paramref name="done"/> runs after.</summary>
    public static void Start(ICloudBackend backend, MainLoop mainLoop, Log log, Action? done = null)
    {
        if (!backend.IsConfigured)
        {
            Apply(null, log);
            done?.Invoke();
            return;
        }
        Task<JsonObject> fetch;
        try
        {
            fetch = backend.GetConfig();
        }
        catch (Exception e)
        {
            fetch = Task.FromException<JsonObject>(e);
        }
        fetch.ContinueWith(t =>
        {
            var values = t.IsCompletedSuccessfully ? t.Result : null;
            if (values == null) log.Write($"Remote settings not fetched ({Reason(t)}); the defaults apply");
            mainLoop.Post(() => { Apply(values, log); done?.Invoke(); });
        }, TaskScheduler.Default);
    }

    static string Reason(Task t) => t.IsCanceled ? "timed out" : t.Exception?.InnerException?.Message ?? "no answer";

    /// <summary>Stores each key's value (or its default) into <see cref="RemoteData"/>; numbers are truncated toward zero.</summary>
    public static void Apply(JsonObject? fetched, Log log)
    {
        RemoteData.isAdsEnabled = Bool(fetched, RemoteData.Ad_Live, true, log);
        RemoteData.isAds_WinEnabled = Bool(fetched, RemoteData.Ad_Win_available, true, log);
        RemoteData.isAds_FailEnabled = Bool(fetched, RemoteData.Ad_Fail_available, true, log);
        RemoteData.adsWinCounter = Int(fetched, RemoteData.Ad_Win_Counter, 1, log);
        RemoteData.adsFailCounter = Int(fetched, RemoteData.Ad_fail_Counter, 1, log);
        RemoteData.adsStartlevel = Int(fetched, RemoteData.Ad_StartLevel, 3, log);
    }

    static bool Bool(JsonObject? o, string key, bool fallback, Log log)
    {
        var v = Value(o, key);
        if (v == null) return fallback;
        if (v.GetValueKind() is JsonValueKind.True or JsonValueKind.False) return v.GetValue<bool>();
        log.Write($"Remote setting {key} is not true or false; {fallback} is kept");
        return fallback;
    }

    static int Int(JsonObject? o, string key, int fallback, Log log)
    {
        var v = Value(o, key);
        if (v == null) return fallback;
        if (v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) && double.IsFinite(d))
            return (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue);
        log.Write($"Remote setting {key} is not a number; {fallback} is kept");
        return fallback;
    }

    static JsonValue? Value(JsonObject? o, string key) => o != null && o.TryGetPropertyValue(key, out var n) ? n as JsonValue : null;
}
