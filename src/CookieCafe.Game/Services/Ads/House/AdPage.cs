namespace CookieCafe.Game.Services;

/// <summary>
/// One house ad on screen. The presenter reports what the player did; the ad turns it into the
/// service's events. Each report counts once.
/// </summary>
public sealed class AdPage
{
    readonly HouseAd ad;
    bool rewarded, closed;

    internal AdPage(HouseAd ad, float seconds)
    {
        this.ad = ad;
        Seconds = seconds;
    }

    public HouseCampaign Campaign => ad.Campaign!;
    public AdFormat Format => ad.Format;
    /// <summary>The video's length, or the wait before an interstitial can be closed.</summary>
    public float Seconds { get; }
    public bool Rewarded => rewarded;
    public bool Closed => closed;

    /// <summary>The video played to its end: the reward is earned (once).</summary>
    public void Finish()
    {
        if (closed || rewarded || Format == AdFormat.Interstitial) return;
        rewarded = true;
        ad.ReportReward(Campaign.Reward);
    }

    /// <summary>The player closed the page; before the end of a video this earns nothing.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        ad.ReportClosed();
    }

    /// <summary>The player clicked the ad: its link opens and the page goes.</summary>
    public void Click()
    {
        if (closed) return;
        ad.ReportLeftApplication();
        Close();
    }
}
