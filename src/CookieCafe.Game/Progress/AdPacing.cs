using CookieCafe.Game.Services;

namespace CookieCafe.Game.Progress;

/// <summary>
/// When full-screen ads show: after every so many won or lost levels (from the remote settings) and
/// every so many in-play opportunities. The counters last one program run and are never saved.
/// </summary>
public static class AdPacing
{
    // Thread-static so parallel headless games stay apart.
    [ThreadStatic] public static int adsIncrementel;
    [ThreadStatic] public static int adsWinIncrementel;
    [ThreadStatic] public static int adsFailIncrementel;

    public static void Reset() => adsIncrementel = adsWinIncrementel = adsFailIncrementel = 0;

    /// <summary>Interstitial pacing after a won level, at the next scene load.</summary>
    public static void AfterWin()
    {
        if (!RemoteData.isAdsEnabled || !RemoteData.isAds_WinEnabled) return;
        adsWinIncrementel++;
        if (adsWinIncrementel < RemoteData.adsWinCounter || GameData.OpenedLevelOrZero() <= RemoteData.adsStartlevel) return;
        adsWinIncrementel = 0;
        GameServices.CurrentOrNull?.Ads.ShowInterstitialButtonClicked();
    }

    /// <summary>Interstitial pacing after a lost level, at the next scene load.</summary>
    public static void AfterFail()
    {
        if (!RemoteData.isAdsEnabled || !RemoteData.isAds_FailEnabled) return;
        adsFailIncrementel++;
        if (adsFailIncrementel < RemoteData.adsFailCounter || GameData.OpenedLevelOrZero() <= RemoteData.adsStartlevel) return;
        adsFailIncrementel = 0;
        GameServices.CurrentOrNull?.Ads.ShowInterstitialButtonClicked();
    }

    /// <summary>One in-play opportunity: every <see cref="Configure.AdsCounter"/>-th shows an ad.</summary>
    public static void CountInPlayOpportunity(Configure? settings)
    {
        adsIncrementel++;
        if (settings == null || adsIncrementel < settings.AdsCounter) return;
        adsIncrementel = 0;
        GameServices.CurrentOrNull?.Ads.ShowInterstitialButtonClicked();
    }
}
