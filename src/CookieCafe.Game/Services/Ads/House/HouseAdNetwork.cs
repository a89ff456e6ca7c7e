namespace CookieCafe.Game.Services;

/// <summary>
/// The game's own ad service: house ads of the game and of its server's campaigns. Loads take a
/// while and may fail or go unfilled by the settings' rates; a shown ad is drawn by the presenter.
/// Everything runs on the main loop's clock.
/// </summary>
public sealed class HouseAdNetwork : Behaviour
{
    HouseAdSettings settings = new();
    Rng random = new(1);
    HouseCampaigns campaigns = HouseCampaigns.BuiltIn();
    IDeviceServices? device;

    public HouseAdSettings Settings => settings;
    public HouseCampaigns Campaigns => campaigns;
    /// <summary>Draws the pages (the scenes' presenter unless a test sets one). Without one every show fails.</summary>
    public IAdPresenter? presenter;
    IAdPresenter? Presenter => presenter ?? GameServices.CurrentOrNull?.AdPresenter;

    public void Configure(HouseAdSettings s, IDeviceServices? deviceServices, HouseCampaigns? list = null)
    {
        settings = s;
        device = deviceServices;
        random = new Rng(s.seed != 0 ? s.seed : Environment.TickCount);
        if (list != null) campaigns = list;
    }

    public HouseAd CreateAd(AdFormat format, string unitId) => new(this, format, unitId);

    internal void Load(HouseAd ad) => StartRoutine(Loading(ad));

    IEnumerator<Wait> Loading(HouseAd ad)
    {
        if (settings.loadDelay > 0) yield return Wait.Seconds(settings.loadDelay);
        if (device != null && !device.IsInternetReachable) { ad.ReportLoadFailed("Network error"); yield break; }
        if (Draw(settings.loadFailureRate)) { ad.ReportLoadFailed("Internal error"); yield break; }
        var campaign = campaigns.Pick(ad.Format, random);
        if (campaign == null || !Draw(settings.fillRate)) { ad.ReportLoadFailed("No fill"); yield break; }
        ad.ReportLoaded(campaign);
    }

    internal void Show(HouseAd ad)
    {
        var draw = Presenter;
        if (draw == null) { ad.ReportShowFailed("Nothing can draw the ad"); return; }
        if (Draw(settings.showFailureRate)) { ad.ReportShowFailed("The ad could not be shown"); return; }
        ad.ReportOpening();
        float seconds = ad.Format == AdFormat.Interstitial ? settings.interstitialCloseDelay : settings.videoSeconds;
        draw.Present(new AdPage(ad, seconds));
    }

    internal void OpenLink(string? link)
    {
        if (link == null) return;
        if (!LinkPolicy.IsAllowed(link)) { World.Current.Log.Write($"Ad link not opened: {LinkPolicy.Describe(link)}"); return; }
        device?.OpenUrl(link);
    }

    // A rate of 1 always passes and 0 never does, whatever the draw.
    bool Draw(float rate) => rate >= 1f || (rate > 0f && random.Value < rate);
}
