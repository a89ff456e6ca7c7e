namespace CookieCafe.Game.Services;

/// <summary>What the game asks of the ads: whether a video or second chance is ready, and the level-end interstitial.</summary>
public interface IAds
{
    bool isVideoAdAvailable();
    bool IsRewardInitAvailable();
    /// <summary>True while a full-screen ad is on screen; the loading overlay waits for it.</summary>
    bool AdShowing { get; }
    /// <summary>Shows the interstitial if one is loaded, and counts it.</summary>
    void ShowInterstitialButtonClicked();
    void LoadInterstitial();
    void RequestAndLoadRewardedInterstitialAd();
}
