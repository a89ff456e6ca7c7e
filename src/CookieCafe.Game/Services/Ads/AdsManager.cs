using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Services;

/// <summary>
/// Owns the ad objects, loads and reloads them and turns their events into game effects: the rewarded
/// video and its grants, the level-end interstitial slot, and the second chance after a loss.
/// Long-lived; the newest manager takes over from an older one.
/// </summary>
public sealed class AdsManager : Behaviour, IAds
{
    public const string AdFrequencyKey = "AD_FREQUENCY";
    public const string ShowAdFrequencyKey = "ShowAdFrequency";

    [ThreadStatic] static AdsManager? instance;
    public static AdsManager? Instance => instance;
    /// <summary>From an interstitial's show until it closes or the player leaves by it; the loading screen waits on it.</summary>
    [ThreadStatic] public static bool adShowned;

    public HouseAd? rewardedAd;
    public Interstitial_Units INT_LevelWin = null!;
    public string adAndroidInterst = "cafe-interstitial";
    public string adAndroidReward = "cafe-rewarded";
    public string adAndroidRewardInit = "cafe-rewarded-interstitial";
    public bool isRewardLoading;
    public event Action? disableRewardInit;
    public event Action? showFailed;
    public event Action? rewardEarned;
    public bool isRewardedInit;
    public HouseAd? rewardedInterstitialAd;

    HouseAdNetwork network = null!;
    AdRequest request = new(AdRequest.DefaultKeyword);

    static GameServices? Services => GameServices.CurrentOrNull;
    static bool Reachable => Services?.Device.IsInternetReachable ?? false;
    static Log Log => World.Current.Log;

    /// <summary>The ads' long-lived object with the house ad service behind it, installed as the game's ads.</summary>
    public static AdsManager Install(HouseAdSettings settings, HouseCampaigns? campaigns = null)
    {
        var go = new GameObject("AdsManager");
        var net = go.AddComponent<HouseAdNetwork>();
        net.Configure(settings, Services?.Device, campaigns);
        go.SetActive(false);
        var ads = go.AddComponent<AdsManager>();
        ads.network = net;
        ads.request = new AdRequest(settings.keyword);
        go.SetActive(true);
        GameObject.DontDestroyOnLoad(go);
        if (Services is { } services)
        {
            services.Ads = ads;
            // the server's campaigns replace the built-in ones once they and their pictures are in
            if (services.Server is { } server)
                HouseCampaignFeed.Start(server.Server, World.Current.DataFolder, World.Current.Log, services.MainLoop, list => net.Campaigns.Replace(list));
        }
        return ads;
    }

    public HouseAdNetwork Network => network;

    protected override void Awake()
    {
        instance = this;
        // A new ad layer has no ad on screen; one left showing when an earlier game on this thread ended would hold the loading screen up for good.
        adShowned = false;
        network ??= GetComponent<HouseAdNetwork>()!;
        INT_LevelWin = new Interstitial_Units(network, () => Reachable, request) { ad_interstitialID = adAndroidInterst };
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        adShowned = false;
    }

    protected override void Start() => CreateAndLoadRewardedAd();

    // ---- rewarded video ----

    public void CreateAndLoadRewardedAd()
    {
        if (isRewardLoading || (rewardedAd != null && rewardedAd.IsLoaded())) return;
        var ad = network.CreateAd(AdFormat.Rewarded, adAndroidReward);
        rewardedAd = ad;
        isRewardLoading = true;
        ad.OnAdLoaded += () => Log.Write("HandleRewardedAdLoaded event received");
        ad.OnAdFailedToLoad += message => Log.Write("HandleRewardedAdFailedToLoad event received with message: " + message);
        ad.OnAdOpening += HandleRewardedAdOpening;
        ad.OnAdFailedToShow += message => Log.Write("HandleRewardedAdFailedToShow event received with message: " + message);
        ad.OnUserEarnedReward += amount => StartRoutine(GrantAfter(amount));
        ad.OnAdClosed += HandleRewardedAdClosed;
        StartRoutine(EndLoadDebounce());
        ad.LoadAd(request);
    }

    IEnumerator<Wait> EndLoadDebounce()
    {
        yield return Wait.Seconds(0.5f);
        isRewardLoading = false;
    }

    void HandleRewardedAdOpening()
    {
        Log.Write("HandleRewardedAdOpening event received");
        StartRoutine(ReloadWhilePlaying());
    }

    // The next video loads while this one plays.
    IEnumerator<Wait> ReloadWhilePlaying()
    {
        yield return Wait.Seconds(0.2f);
        CreateAndLoadRewardedAd();
    }

    void HandleRewardedAdClosed()
    {
        Log.Write("HandleRewardedAdClosed event received");
        PlayerPrefs.SetInt(AdFrequencyKey, PlayerPrefs.GetInt(AdFrequencyKey) + 1);
    }

    IEnumerator<Wait> GrantAfter(int amount)
    {
        yield return Wait.Seconds(0.1f);
        var settings = Configure.instance;
        var kind = settings?.currentReward ?? AD_REWARD.NONE;
        var rewards = Services?.Rewards;
        bool granted = rewards != null && rewards.Grant(kind, amount);
        if (!granted && kind != AD_REWARD.NONE) Log.Write($"Rewarded video paid {amount} for {kind}, which nothing grants here");
        if (settings != null)
        {
            settings.rewardPopupType = kind;
            settings.rewardCount = amount;
            settings.currentReward = AD_REWARD.NONE;
        }
        // the popup reads the two fields above when it starts, on the next frame
        if (granted && kind != AD_REWARD.CONTINUE_GAME) RewardPopup();
    }

    public void ShowRewardedAd()
    {
        if (!Reachable || rewardedAd == null || !rewardedAd.IsLoaded()) return;
        rewardedAd.Show();
    }

    public bool isVideoAdAvailable() => rewardedAd != null && rewardedAd.IsLoaded();

    public void RewardPopup() => Services?.Rewards.openRewardPopup?.Invoke();

    // ---- interstitial ----

    public bool AdShowing => adShowned;

    public void LoadInterstitialButtonClicked()
    {
        if (!INT_LevelWin.IsInitLoaded()) INT_LevelWin.LoadInterstitial();
    }

    public void ShowInterstitialButtonClicked()
    {
        if (!INT_LevelWin.IsInitLoaded()) return;
        adShowned = true;
        INT_LevelWin.ShowInterstitial();
        int shown = PlayerPrefs.GetInt(ShowAdFrequencyKey) + 1;
        PlayerPrefs.SetInt(ShowAdFrequencyKey, shown);
        Services?.Analytics.AdFrequency(shown.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void ShowRewardedVideo() => ShowRewardedAd();

    // ---- rewarded interstitial: the second chance ----

    public void RequestAndLoadRewardedInterstitialAd()
    {
        isRewardedInit = false;
        if (!Reachable || !RemoteData.isAdsEnabled || !RemoteData.isRewardInitAdEnabled) return;
        var ad = network.CreateAd(AdFormat.RewardedInterstitial, adAndroidRewardInit);
        ad.OnAdLoaded += () => HoldRewardedInterstitial(ad);
        ad.OnAdFailedToLoad += message => Log.Write("Rewarded interstitial failed to load: " + message);
        ad.LoadAd(request);
    }

    void HoldRewardedInterstitial(HouseAd ad)
    {
        rewardedInterstitialAd = ad;
        ad.OnAdClosed += () => RewardedInterstitialDismissed(ad);
        ad.OnAdFailedToShow += message =>
        {
            if (rewardedInterstitialAd == ad) rewardedInterstitialAd = null;
            Log.Write("Rewarded interstitial failed to show: " + message);
        };
    }

    public bool IsRewardInitAvailable() =>
        Reachable && RemoteData.isAdsEnabled && RemoteData.isRewardInitAdEnabled && rewardedInterstitialAd != null;

    public void ShowRewardedInterstitialAd()
    {
        var ad = rewardedInterstitialAd;
        if (ad == null) return;
        ad.OnUserEarnedReward += _ =>
        {
            isRewardedInit = true;
            if (rewardedInterstitialAd == ad) rewardedInterstitialAd = null;
            StartRoutine(NextFrame(() => rewardEarned?.Invoke()));
        };
        ad.Show();
    }

    void RewardedInterstitialDismissed(HouseAd ad)
    {
        if (rewardedInterstitialAd == ad) rewardedInterstitialAd = null;
        StartRoutine(NextFrame(() =>
        {
            disableRewardInit?.Invoke();
            StartRoutine(FailUnlessRewarded());
            StartRoutine(ReloadRewardedInterstitial());
        }));
    }

    // a reward reported just after the dismissal still arrives first
    IEnumerator<Wait> FailUnlessRewarded()
    {
        yield return Wait.Seconds(0.3f);
        if (!isRewardedInit) showFailed?.Invoke();
    }

    IEnumerator<Wait> ReloadRewardedInterstitial()
    {
        yield return Wait.Seconds(5f);
        RequestAndLoadRewardedInterstitialAd();
    }

    static IEnumerator<Wait> NextFrame(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }
}
