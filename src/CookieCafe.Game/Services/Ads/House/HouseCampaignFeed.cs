/*
 * Turns the server's JSON answer into campaigns that carry loaded sprites. Fetch gets the text,
 * Parse filters it into campaign and picture pairs, and a PictureStore supplies each picture from
 * its cache or by download. Start runs this on the thread pool and posts the callback to the main
 * loop. A failed request, an unusable answer or a lack of usable pictures yields an empty list,
 * and then the callback is not called.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// The house-ad campaigns of the game's server ("/ads/campaigns") and their pictures, fetched once at
/// start. Campaigns whose picture cannot be had are left out; an answer that is not the expected
/// list changes nothing.
/// </summary>
public static class HouseCampaignFeed
{
    /// <summary>
    /// Without a leading slash this resolves relative to the server address: a base path of
    /// "/game/" gives "/game/ads/campaigns", while "/game" gives "/ads/campaigns".
    /// </summary>
    public const string Path = "ads/campaigns";
    public const string CacheFolder = "ads-cache";

    /// <summary>Fetches off the main loop and hands the campaigns to <paramref name="use"/> on it.</summary>
    public static Task Start(Uri server, string dataFolder, Log log, MainLoop loop, Action<IReadOnlyList<HouseCampaign>> use)
    {
        MainLoopPump.Ensure(loop);
        return Task.Run(async () =>
        {
            var campaigns = await Fetch(server, dataFolder, log).ConfigureAwait(false);
            if (campaigns.Count > 0) loop.Post(() => use(campaigns));
        });
    }

    public static async Task<IReadOnlyList<HouseCampaign>> Fetch(Uri server, string dataFolder, Log log)
    {
        string text;
        try
        {
            // Running past this timeout surfaces as TaskCanceledException, which is why the catch
            // below lists it.
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(8) };
            text = await http.GetStringAsync(new Uri(server, Path)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            log.Write($"Ad campaigns not fetched: {e.Message}; the game's own are shown");
            return Array.Empty<HouseCampaign>();
        }
        var list = Parse(text, log);
        using var store = new PictureStore(dataFolder, CacheFolder, log);
        var result = new List<HouseCampaign>();
        foreach (var (campaign, picture) in list)
        {
            // Downloads run one at a time, in list order; a null file or sprite drops only that
            // campaign.
            var file = store.Cached(picture) != null ? store.FileOf(picture) : await store.Download(picture).ConfigureAwait(false);
            var sprite = file != null ? PictureStore.SpriteOf(file) : null;
            if (sprite != null) result.Add(campaign with { Picture = sprite });
        }
        return result;
    }

    /// <summary>The well-formed campaigns of an answer, with their picture addresses.</summary>
    public static List<(HouseCampaign campaign, string picture)> Parse(string text, Log log)
    {
        var list = new List<(HouseCampaign, string)>();
        JsonArray? items;
        try
        {
            // Valid JSON of another shape ends as null through the casts, so it takes the same
            // path as malformed text.
            items = (JsonNode.Parse(text) as JsonObject)?["campaigns"] as JsonArray;
        }
        catch (JsonException)
        {
            items = null;
        }
        if (items == null)
        {
            log.Write("Ad campaigns answer is not a campaign list; the game's own are shown");
            return list;
        }
        // The cap counts raw entries, before the checks: 25 entries with 3 malformed among the
        // first 20 give 17 campaigns.
        foreach (var node in items.Take(20))
        {
            if (node is not JsonObject o) continue;
            var id = Str(o, "id");
            var kind = Str(o, "kind") switch { "interstitial" => AdFormat.Interstitial, "rewarded" => AdFormat.Rewarded, _ => (AdFormat?)null };
            var picture = Str(o, "picture");
            if (id == null || kind == null || picture == null) continue;
            // A bad reward doesn't drop the campaign: 1000 is kept, while 1001, -5 or the string
            // "50" becomes 0.
            int reward = o["reward"] is JsonValue r && r.TryGetValue(out int n) && n is >= 0 and <= 1000 ? n : 0;
            var title = Str(o, "title") ?? "";
            list.Add((new HouseCampaign(id, kind.Value, title.Length > 120 ? title[..120] : title, Str(o, "link"), reward), picture));
        }
        return list;
    }

    /// <summary>
    /// Missing, non-string and empty values all give null, so an empty id rejects its entry and an
    /// empty link means no link.
    /// </summary>
    static string? Str(JsonObject o, string key) => o[key] is JsonValue v && v.TryGetValue(out string? s) && s.Length > 0 ? s : null;
}
