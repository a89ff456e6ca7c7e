namespace CookieCafe.Game.Services;

/// <summary>The ads as they are until an ad network is connected: nothing is ever loaded, so no video is offered.</summary>
public sealed class NoAds : IAds
{
    public bool isVideoAdAvailable() => false;
    public bool IsRewardInitAvailable() => false;
    public bool AdShowing => false;
    public void ShowInterstitialButtonClicked() { }
    public void LoadInterstitial() { }
    public void RequestAndLoadRewardedInterstitialAd() { }
    public void ShowRewardedVideo() => World.Current.Log.Write("Rewarded video not shown: none is loaded");
}
