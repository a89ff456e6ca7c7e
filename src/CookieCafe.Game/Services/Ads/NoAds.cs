namespace CookieCafe.Game.Services;

/// <summary>Ads that never load anything, so no video is offered (the tools and the tests that do not play ads).</summary>
public sealed class NoAds : IAds
{
    public bool isVideoAdAvailable() => false;
    public bool IsRewardInitAvailable() => false;
    public bool AdShowing => false;
    public void ShowInterstitialButtonClicked() { }
    public void LoadInterstitialButtonClicked() { }
    public void RequestAndLoadRewardedInterstitialAd() { }
    public void ShowRewardedVideo() => World.Current.Log.Write("Rewarded video not shown: none is loaded");
}
