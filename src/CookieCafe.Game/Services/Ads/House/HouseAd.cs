namespace CookieCafe.Game.Services;

/// <summary>
/// One ad object of the house ad service, in the shape the game's ad code expects of an ad service:
/// load it with a request, test whether it is loaded, show it, and hear its events.
/// </summary>
public sealed class HouseAd
{
    readonly HouseAdNetwork network;
    bool loading, loaded, shown, destroyed;

    internal HouseAd(HouseAdNetwork network, AdFormat format, string unitId)
    {
        this.network = network;
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public HouseCampaign? Campaign { get; private set; }
    public AdRequest? Request { get; private set; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action<int>? OnUserEarnedReward;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public bool IsLoaded() => loaded && !shown && !destroyed;

    public void LoadAd(AdRequest request)
    {
        if (loading || loaded || destroyed) return;
        loading = true;
        Request = request;
        network.Load(this);
    }

    public void Show()
    {
        if (destroyed) return;
        if (!IsLoaded())
        {
            OnAdFailedToShow?.Invoke("The ad is not loaded");
            return;
        }
        network.Show(this);
    }

    /// <summary>Drops the ad; nothing it would still report arrives.</summary>
    public void Destroy() => destroyed = true;

    internal void ReportLoaded(HouseCampaign campaign)
    {
        loading = false;
        if (destroyed) return;
        Campaign = campaign;
        loaded = true;
        OnAdLoaded?.Invoke();
    }

    internal void ReportLoadFailed(string message)
    {
        loading = false;
        if (!destroyed) OnAdFailedToLoad?.Invoke(message);
    }

    internal void ReportOpening()
    {
        shown = true;
        OnAdOpening?.Invoke();
    }

    internal void ReportShowFailed(string message) => OnAdFailedToShow?.Invoke(message);
    internal void ReportReward(int amount) => OnUserEarnedReward?.Invoke(amount);
    internal void ReportClosed() => OnAdClosed?.Invoke();

    internal void ReportLeftApplication()
    {
        OnAdLeavingApplication?.Invoke();
        network.OpenLink(Campaign?.Link);
    }
}
