using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// Every watch-video button asks through here: the reward it will grant is noted first, then the ads
/// are asked for the video; without a network the player is told so instead.
/// </summary>
public static class RewardedVideo
{
    /// <summary>Whether a watch-video button may show: a video is ready, and the network is up where the popup needs it.</summary>
    public static bool Ready(bool needsNetwork)
    {
        var services = GameServices.CurrentOrNull;
        if (services == null || !services.Ads.isVideoAdAvailable()) return false;
        return !needsNetwork || services.Device.IsInternetReachable;
    }

    public static void Request(AD_REWARD reward)
    {
        if (Configure.instance != null) Configure.instance.currentReward = reward;
        var services = GameServices.CurrentOrNull;
        if (services == null) return;
        if (!services.Device.IsInternetReachable)
        {
            NativeDialog.ShowNoInternet();
            return;
        }
        services.Ads.ShowRewardedVideo();
    }
}
