/*
 * Holds one interstitial ad at a time and replaces it with a new one for each load. The ad's
 * events keep two flags current: isInterstitial_loaded, which blocks needless loads, and the
 * shared AdsManager.adShowned, which is true from just before a show until the ad closes, is
 * clicked or fails to show.
 */
namespace CookieCafe.Game.Services;

/// <summary>The one interstitial slot; it serves both won and lost levels.</summary>
public sealed class Interstitial_Units
{
    readonly HouseAdNetwork network;
    readonly Func<bool> reachable;
    readonly AdRequest request;

    public HouseAd? interstitialAD;
    public string ad_interstitialID = "";
    public bool isInterstitial_loaded;

    public Interstitial_Units(HouseAdNetwork network, Func<bool> reachable, AdRequest request)
    {
        this.network = network;
        this.reachable = reachable;
        this.request = request;
    }

    public bool IsInitLoaded() => reachable() && interstitialAD != null && interstitialAD.IsLoaded();

    public void LoadInterstitial()
    {
        if (isInterstitial_loaded) return;
        // A destroyed ad no longer reports load results, so a late answer to the old request
        // cannot change the flag.
        interstitialAD?.Destroy();
        var ad = network.CreateAd(AdFormat.Interstitial, ad_interstitialID);
        interstitialAD = ad;
        ad.OnAdLoaded += () => isInterstitial_loaded = true;
        ad.OnAdFailedToLoad += message =>
        {
            isInterstitial_loaded = false;
            World.Current.Log.Write("Interstitial failed to load: " + message);
        };
        // An ad shows only once, so clearing the flag here lets the next load create a fresh one.
        ad.OnAdOpening += () => isInterstitial_loaded = false;
        ad.OnAdClosed += () => AdsManager.adShowned = false;
        ad.OnAdLeavingApplication += () => AdsManager.adShowned = false;
        // Not a handler the schedule names, but without it a failed show would keep the loading screen up for good.
        ad.OnAdFailedToShow += message =>
        {
            AdsManager.adShowned = false;
            World.Current.Log.Write("Interstitial failed to show: " + message);
        };
        ad.LoadAd(request);
    }

    public void ShowInterstitial()
    {
        if (!reachable()) return;
        // With nothing loaded, this call only starts a load, which a later call can show.
        if (interstitialAD == null || !interstitialAD.IsLoaded())
        {
            AdsManager.adShowned = false;
            LoadInterstitial();
            return;
        }
        // Set before Show, because a show can fail within that call and its handler must have the
        // last word.
        AdsManager.adShowned = true;
        interstitialAD.Show();
    }
}
