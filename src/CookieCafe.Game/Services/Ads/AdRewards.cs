namespace CookieCafe.Game.Services;

/// <summary>
/// Who pays out each kind of rewarded video, and who shows the reward popup. The scenes register
/// their grants here (the ads cannot see the scenes); a new entry point registers its kind the same way.
/// </summary>
public sealed class AdRewards
{
    readonly Dictionary<AD_REWARD, Action<int>> grants = new();

    /// <summary>Opens the reward popup (of the map when it is up, else of the play scene).</summary>
    public Action? openRewardPopup;

    /// <summary>The grant of a kind; it receives the amount the ad paid. A later registration replaces an earlier one.</summary>
    public void Register(AD_REWARD kind, Action<int> grant) => grants[kind] = grant;

    public bool Has(AD_REWARD kind) => grants.ContainsKey(kind);

    /// <summary>Pays the kind out; false when nobody grants it (NONE, or no grant registered).</summary>
    public bool Grant(AD_REWARD kind, int amount)
    {
        if (kind == AD_REWARD.NONE || !grants.TryGetValue(kind, out var grant)) return false;
        grant(amount);
        return true;
    }
}
