/*
 * Reports a video as available at all times while its show and load calls do nothing, so
 * subscribers hear of an outcome only when a test calls Earn, Fail or Withdraw.
 */
using CookieCafe.Game.Services;

namespace CookieCafe.Tests.Support;

/// <summary>Ads with a second-chance video always ready; the test raises its notifications by hand.</summary>
public sealed class SecondChanceAds : IAds
{
    public bool isVideoAdAvailable() => true;
    public bool IsRewardInitAvailable() => true;
    public bool AdShowing => false;
    public void ShowInterstitialButtonClicked() { }
    public void LoadInterstitialButtonClicked() { }
    public void RequestAndLoadRewardedInterstitialAd() { }
    public void ShowRewardedVideo() { }

    public event Action? disableRewardInit;
    public event Action? showFailed;
    public event Action? rewardEarned;

    /// <summary>
    /// An event without handlers is null, which counts as 0 here.
    /// </summary>
    public int Listeners => rewardEarned?.GetInvocationList().Length ?? 0;
    public void Earn() => rewardEarned?.Invoke();
    public void Fail() => showFailed?.Invoke();
    public void Withdraw() => disableRewardInit?.Invoke();
}
