using System.Globalization;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The coin shop, on the map and in play. It sells nothing for money: it offers a rewarded video for
/// coins, a one-time gift for connecting a social account, and a link to the game's store page.
/// </summary>
public sealed class ShopManager : Behaviour
{
    [ThreadStatic] public static ShopManager? instance;

    /// <summary>Preference entry: 1 once the social-login gift has been given.</summary>
    public const string LoginGiftGiven = "social_login_gift";
    const float ClickGuard = 1f;

    public bool clicking;
    public GameObject AdButton = null!;
    public GameObject mobileData = null!;
    /// <summary>The shop's own coin count on the map (the in-play shop has <see cref="UIShopPopupPlay"/>).</summary>
    public Text? coinText;
    public ShopGiftRow gift = null!;
    public GameObject? storeRow;
    public ShopRows rows = null!;
    public Image panel = null!;

    static GameServices? Services => GameServices.CurrentOrNull;
    UIShopPopupPlay? InPlayShop => GetComponent<UIShopPopupPlay>();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        mobileData.SetActive(true);
        AdButton.SetActive(RewardedVideo.Ready(needsNetwork: true));
        gift.Show(GiftState());
        // Rating goes where the rate prompt and the quit popup send the player; with no page set there is nothing to offer.
        storeRow?.SetActive(ProjectPage.IsSet);
        rows.Arrange(panel);
        UpdateCoinAmountLabel();
    }

    public static bool GiftGiven => PlayerPrefs.GetInt(LoginGiftGiven, 0) == 1;

    ShopGiftRow.State GiftState()
    {
        if (GiftGiven) return ShopGiftRow.State.Given;
        return Services?.Social.IsLoggedIn ?? false ? ShopGiftRow.State.Claim : ShopGiftRow.State.Connect;
    }

    bool IgnoredAsDoubleTap()
    {
        if (clicking) return true;
        clicking = true;
        StartRoutine(ReleaseClick(), "ReleaseClick");
        return false;
    }

    IEnumerator<Wait> ReleaseClick()
    {
        yield return Wait.Seconds(ClickGuard);
        clicking = false;
    }

    public void WatchVideoForCoinButtonClick()
    {
        if (!(Services?.Device.IsInternetReachable ?? false))
        {
            NativeDialog.ShowNoInternet();
            return;
        }
        if (IgnoredAsDoubleTap()) return;
        RewardedVideo.Request(AD_REWARD.COINS);
    }

    /// <summary>The shop's rewarded video paid out.</summary>
    public void CoinsAdReward(int count)
    {
        AddCoins(count, AdButton.transform.Find("Watch") ?? AdButton.transform);
        UIBoosterPopup.Instance?.UpdateCoinAmountLabel();
    }

    /// <summary>The gift button: connect first if needed; the gift follows the login.</summary>
    public void GiftButtonClick()
    {
        if (IgnoredAsDoubleTap()) return;
        AudioManager.instance?.ButtonClickAudio();
        if (Services?.Social.IsLoggedIn ?? false) FbLoginPlusCoin();
        else SocialFlow.LoginToFB(OnLoggedIn);
    }

    void OnLoggedIn()
    {
        MapScene.Instance?.RefreshLoginButtons();
        if (!IsDestroyed) FbLoginPlusCoin();
    }

    /// <summary>The social-login gift: given once, and only to a logged-in player.</summary>
    public void FbLoginPlusCoin()
    {
        if (GiftGiven || !(Services?.Social.IsLoggedIn ?? false))
        {
            Debug.Log("Social login gift not given: " + (GiftGiven ? "already received" : "not logged in"));
            return;
        }
        PlayerPrefs.SetInt(LoginGiftGiven, 1);
        AddCoins(Configure.instance?.FBLoginCoin ?? 0, gift.tick.transform);
        gift.Show(ShopGiftRow.State.Given);
    }

    void AddCoins(int count, Transform from)
    {
        var data = GameData.instance;
        if (data == null) return;
        data.SavePlayerCoin(data.GetPlayerCoin() + count);
        AudioManager.instance?.CoinAddAudio();
        UpdateCoinAmountLabel();
        CoinFly.Launch(from, CoinCounter(), count);
    }

    Transform? CoinCounter() => (InPlayShop?.coinAmount ?? coinText)?.transform.parent;

    public void UpdateCoinAmountLabel()
    {
        var playShop = InPlayShop;
        if (playShop != null)
        {
            playShop.UpdateCoinAmountLabel();
            if (PopupNames.IsOpen(PopupNames.Lose)) UILosePopup.Instance?.UpdateCoinAmountLabel();
            return;
        }
        if (coinText != null) coinText.text = Lang.Number(GameData.instance?.GetPlayerCoin() ?? 0);
        MapScene.Instance?.UpdateCoinAmountLabel();
    }

    /// <summary>Opens the game's store page: "Android" the store's web page of this app, "iOS" the iOS link.</summary>
    public void GameLink(string OS_type)
    {
        var services = Services;
        var c = Configure.instance;
        if (services == null || c == null) return;
        string? url = OS_type switch
        {
            "Android" => StorePage(),
            "iOS" => c.iOS_link,
            _ => null,
        };
        if (string.IsNullOrEmpty(url)) return;
        AudioManager.instance?.ButtonClickAudio();
        services.Device.OpenUrl(url);
    }

    public static string StorePageUrl(string storePage, string appId) =>
        storePage + "?id=" + Uri.EscapeDataString(appId) + "&hl=en";

    /// <summary>The shop's rate row: the project's page.</summary>
    public void RateGame()
    {
        AudioManager.instance?.ButtonClickAudio();
        ProjectPage.Open();
    }

    /// <summary>The game's store page, or null while none is set (a link to nowhere would fail without a word).</summary>
    public static string? StorePage()
    {
        var c = Configure.instance;
        var services = GameServices.CurrentOrNull;
        if (c == null || services == null || string.IsNullOrWhiteSpace(c.storePageLink)) return null;
        return StorePageUrl(c.storePageLink, services.Device.AppId);
    }
}
