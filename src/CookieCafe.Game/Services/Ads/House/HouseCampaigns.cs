namespace CookieCafe.Game.Services;

/// <summary>
/// The campaigns the house ads choose from: the built-in set of the game's own art, replaced by the
/// server's campaigns once those and their pictures have arrived.
/// </summary>
public sealed class HouseCampaigns
{
    public const int BuiltInReward = 20;
    List<HouseCampaign> list;

    public HouseCampaigns(IEnumerable<HouseCampaign> campaigns) => list = campaigns.ToList();

    public IReadOnlyList<HouseCampaign> All => list;
    public bool FromServer { get; private set; }

    public static HouseCampaigns BuiltIn() => new(new[]
    {
        new HouseCampaign("cafe-levels", AdFormat.Interstitial, "A hundred levels of cookies to bake!", null, 0, "UI/Logo/title"),
        new HouseCampaign("cafe-boosters", AdFormat.Interstitial, "Stuck? Rainbow cookies clear a whole colour", null, 0, "UI/Boosters/rainbow"),
        new HouseCampaign("cafe-coins", AdFormat.Rewarded, "Fresh from the oven, just for you", null, BuiltInReward, "UI/Icons/coin"),
        new HouseCampaign("cafe-moves", AdFormat.Rewarded, "Watch the cookies bake", null, BuiltInReward, "UI/Boosters/plus_five_moves"),
    });

    /// <summary>The server's campaigns replace the set, if they hold at least one of each kind the game shows.</summary>
    public void Replace(IReadOnlyList<HouseCampaign> fresh)
    {
        if (!fresh.Any(c => c.Kind == AdFormat.Interstitial) && !fresh.Any(c => c.Kind == AdFormat.Rewarded)) return;
        var merged = fresh.ToList();
        // keep the built-in art for a kind the server does not cover
        foreach (var kind in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
            if (!merged.Any(c => c.Kind == kind)) merged.AddRange(list.Where(c => c.Kind == kind));
        list = merged;
        FromServer = true;
    }

    /// <summary>One campaign of the kind at random; the second chance plays rewarded campaigns.</summary>
    public HouseCampaign? Pick(AdFormat format, Rng random)
    {
        var kind = format == AdFormat.RewardedInterstitial ? AdFormat.Rewarded : format;
        int count = 0;
        foreach (var c in list) if (c.Kind == kind) count++;
        if (count == 0) return null;
        int pick = random.Range(0, count);
        foreach (var c in list)
            if (c.Kind == kind && pick-- == 0) return c;
        return null;
    }
}
