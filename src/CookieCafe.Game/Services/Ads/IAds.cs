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
    /// <summary>Preloads the interstitial unless one is loaded (at each level start).</summary>
    void LoadInterstitialButtonClicked();
    void RequestAndLoadRewardedInterstitialAd();
    /// <summary>Plays the second-chance ad, if one is held (when the offer's countdown ends).</summary>
    void ShowRewardedInterstitialAd() { }
    /// <summary>
    /// Shows the loaded rewarded video, if any, for the reward noted in <c>Configure.currentReward</c>.
    /// When it pays, the grant registered for that kind in <see cref="GameServices.Rewards"/> gets the amount.
    /// </summary>
    void ShowRewardedVideo();

    // The second-chance notifications, raised on the main loop. Ads that never offer a second chance
    // (NoAds) keep these empty defaults.

    /// <summary>The second-chance offer is gone (closed, or no longer available).</summary>
    event Action? disableRewardInit { add { } remove { } }
    /// <summary>The second-chance video failed to show.</summary>
    event Action? showFailed { add { } remove { } }
    /// <summary>The second-chance video paid.</summary>
    event Action? rewardEarned { add { } remove { } }
}
