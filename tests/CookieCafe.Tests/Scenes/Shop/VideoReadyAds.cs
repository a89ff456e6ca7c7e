using CookieCafe.Game.Services;

namespace CookieCafe.Tests.Scenes.Shop;

/// <summary>The ad service with a rewarded video always loaded; it counts the requests and pays nothing by itself.</summary>
public sealed class VideoReadyAds : IAds
{
    public int VideoRequests { get; private set; }

    public bool isVideoAdAvailable() => true;
    public bool IsRewardInitAvailable() => false;
    public bool AdShowing => false;
    public void ShowInterstitialButtonClicked() { }
    public void LoadInterstitialButtonClicked() { }
    public void RequestAndLoadRewardedInterstitialAd() { }
    public void ShowRewardedVideo() => VideoRequests++;
}
