/*
 * Keeps the ad switches and counters as static properties over one Values object per thread.
 * RemoteSettings.Apply fills them on the main loop, and Reset replaces the whole object so that
 * nothing carries over.
 */
namespace CookieCafe.Game.Services;

/// <summary>Ad settings that the remote configuration may change; the start values are the in-app defaults.</summary>
public static class RemoteData
{
    public const string Ad_Live = "AdsLive";
    public const string Ad_Win_available = "Ads_At_LevelWin";
    public const string Ad_Fail_available = "Ads_At_LevelFail";
    public const string Ad_Win_Counter = "Ad_LevelWin_Counter";
    public const string Ad_fail_Counter = "Ad_LevelFail_Counter";
    public const string Ad_StartLevel = "Ad_StartLevel";
    public const string Ad_RewardInit_available = "Ads_RewardInit_Available";

    /// <summary>
    /// An initialiser on a thread-static field would run for one thread only, so V creates the
    /// object on first use in each thread. A value set on one thread is not seen on another, so
    /// write and read on the same thread.
    /// </summary>
    [ThreadStatic] static Values? values;
    static Values V => values ??= new Values();

    public static bool isAdsEnabled { get => V.adsEnabled; set => V.adsEnabled = value; }
    public static bool isAds_WinEnabled { get => V.winEnabled; set => V.winEnabled = value; }
    public static bool isAds_FailEnabled { get => V.failEnabled; set => V.failEnabled = value; }
    public static int adsWinCounter { get => V.winCounter; set => V.winCounter = value; }
    public static int adsFailCounter { get => V.failCounter; set => V.failCounter = value; }
    public static int adsStartlevel { get => V.startLevel; set => V.startLevel = value; }
    public static bool isRewardInitAdEnabled { get => V.rewardInitEnabled; set => V.rewardInitEnabled = value; }

    /// <summary>Back to the start values (a new program run).</summary>
    public static void Reset() => values = new Values();

    sealed class Values
    {
        /// <summary>
        /// These start values and the fallbacks in RemoteSettings.Apply must agree, because a
        /// missing key writes its fallback over them.
        /// </summary>
        public bool adsEnabled = true, winEnabled = true, failEnabled = true, rewardInitEnabled = true;
        public int winCounter = 1, failCounter = 1, startLevel = 3;
    }
}
