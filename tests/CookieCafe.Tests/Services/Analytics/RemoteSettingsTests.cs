/*
 * Checks how the remote ad settings get their values, first by applying ready answers and then by
 * running the whole fetch against missing or broken servers. The values live in the static
 * RemoteData, so each test resets it and then sets a few wrong values, to tell a default that was
 * written from one that was merely left alone. Values packs six of them into one string for
 * comparison.
 */
using System.Text.Json.Nodes;
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Services.Analytics;

public class RemoteSettingsTests
{
    /// <summary>
    /// The order here must match Defaults and the expected strings of the rows;
    /// isRewardInitAdEnabled is left out and checked on its own.
    /// </summary>
    static string Values() =>
        $"{RemoteData.isAdsEnabled} {RemoteData.isAds_WinEnabled} {RemoteData.isAds_FailEnabled} {RemoteData.adsWinCounter} {RemoteData.adsFailCounter} {RemoteData.adsStartlevel}";

    const string Defaults = "True True True 1 1 3";

    /// <summary>
    /// Keys missing from an answer are expected at their defaults, and 1e12, which does not fit an
    /// int, ends at int.MaxValue.
    /// </summary>
    public static TheoryData<string, string> Answers => new()
    {
        { """{"AdsLive": false, "Ads_At_LevelWin": false, "Ads_At_LevelFail": true, "Ad_LevelWin_Counter": 4, "Ad_LevelFail_Counter": 2, "Ad_StartLevel": 0}""", "False False True 4 2 0" },
        // numbers are truncated toward zero
        { """{"Ad_LevelWin_Counter": 2.9, "Ad_LevelFail_Counter": -2.9, "Ad_StartLevel": 1e12}""", $"True True True 2 -2 {int.MaxValue}" },
        // a value of the wrong type keeps its default; unknown keys change nothing
        { """{"AdsLive": "no", "Ad_LevelWin_Counter": "5", "Ad_StartLevel": null, "Ads_RewardInit_Available": false, "Other": 1}""", Defaults },
        { "{}", Defaults },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Fetched_values_are_applied_key_by_key(string answer, string expected)
    {
        using var world = new TestWorld();
        RemoteData.Reset();
        // An answer without Ad_StartLevel must give 3 and not 77, so Apply falls back to the
        // default and not to the value held before.
        RemoteData.adsStartlevel = 77;
        RemoteSettings.Apply((JsonObject)JsonNode.Parse(answer)!, world.World.Log);
        Assert.Equal(expected, Values());
        // One row sends false for Ads_RewardInit_Available, and the setting must still be true.
        Assert.True(RemoteData.isRewardInitAdEnabled);
    }

    public static TheoryData<string> Faults => new() { "none", "refused", "garbage", "error page", "silent" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Without_a_server_or_with_a_broken_one_the_defaults_apply_when_the_fetch_ends(string fault)
    {
        using var world = new TestWorld();
        using var log = new Log(null, false);
        RemoteData.Reset();
        // Neither value is a default, so a fetch that ended without applying anything would be
        // noticed.
        RemoteData.isAdsEnabled = false;
        RemoteData.adsWinCounter = 9;
        var loop = new MainLoop();
        // For \"none\" and \"refused\" this is null, which a using declaration accepts.
        using var bad = fault switch
        {
            "garbage" => new BadServer(BadServer.Kind.Garbage),
            "error page" => new BadServer(BadServer.Kind.ErrorPage),
            "silent" => new BadServer(BadServer.Kind.Silent),
            _ => null,
        };
        // With \"refused\" there is no bad server, so the address is one that refuses connections;
        // the one-second timeout ends the \"silent\" case.
        ICloudBackend backend = fault == "none"
            ? new OfflineBackend()
            : new ParseBackend(new ServerSettings(new Uri(bad?.Url ?? BadServer.Refusing()), "cookie-cafe", "cookie-cafe-game", Array.Empty<string>()), world.DataFolder, log, TimeSpan.FromSeconds(1));
        bool done = false;
        RemoteSettings.Start(backend, loop, log, () => done = true);
        var until = DateTime.UtcNow.AddSeconds(20);
        // The loop is drained by hand because no game is running here; the 20-second limit turns a
        // fetch that never ends into a failure naming its fault.
        while (!done && DateTime.UtcNow < until)
        {
            loop.Drain(log);
            Thread.Sleep(10);
        }
        Assert.True(done, fault);
        Assert.Equal(Defaults, Values());
        (backend as IDisposable)?.Dispose();
    }
}
