/*
 * Sells one booster kind for coins. Start fills the popup from BoosterOffer and the stored coins,
 * BuyButtonClick takes the price and adds the pack to the stock, and the outcome goes to the board
 * in play or to the level popup on the map. When coins are short the popup stays open and the shop
 * opens instead. The booster field and the widgets must be set before Start. The clicking flag is
 * shared by the buy and video buttons, so either one blocks both for a second.
 */
using System.Globalization;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The purchase popup of one booster: two packs for coins, the coin shop when coins are short, and a
/// rewarded video for coins. The in-play boosters' popups show the coins owned; the begin boosters' do not.
/// </summary>
public sealed class UIBoosterPopup : Behaviour, IBackKeyHandler
{
    /// <summary>
    /// Kept per thread, so each thread sees the popup started on it.
    /// </summary>
    [ThreadStatic] public static UIBoosterPopup? Instance;

    const float ClickGuard = 1f;

    public BOOSTER_TYPE booster;
    public Text cost1 = null!, cost2 = null!;
    public Text? coinAmount;
    public GameObject? coinArea;
    public GameObject AdButton = null!;
    public string shopMap = PopupTemplates.ShopMap, shopPlay = PopupTemplates.ShopPlay;
    public Text boosterName = null!;
    public Image boosterIcon = null!;
    public Text boosterDescription = null!;
    public Image boosterIconpack1 = null!, boosterIconpack2 = null!;
    public Text amount1 = null!, amount2 = null!;
    public bool clicking;
    public PopupOpener shopPopup = null!;

    static Configure? C => Configure.instance;
    bool InPlay => BoosterPopups.IsInPlay(booster);

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this popup, since a newer one may have started
        // before this is destroyed.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Instance = this;
        ShowOffer();
        // The opener has no path until this line; buying without enough coins depends on it.
        shopPopup.popupPrefab = InPlay ? shopPlay : shopMap;
        coinArea?.SetActive(InPlay);
        UpdateCoinAmountLabel();
        AdButton.SetActive(RewardedVideo.Ready(needsNetwork: false));
    }

    void ShowOffer()
    {
        var c = C;
        var offer = c == null ? null : BoosterOffer.For(booster, c);
        // With no settings, or BOOSTER_TYPE.NONE, the template's texts and icons stay as they are.
        if (c == null || offer == null)
        {
            Debug.Log($"Booster popup {name} has no booster to offer");
            return;
        }
        cost1.text = Lang.Number(offer.Cost1);
        cost2.text = Lang.Number(offer.Cost2);
        amount1.text = Lang.Get("common.times", ("n", c.package1Amount));
        amount2.text = Lang.Get("common.times", ("n", c.package2Amount));
        boosterName.text = Lang.Get(offer.Name);
        boosterDescription.text = Lang.Get(offer.Description);
        if (offer.Icon == null) return;
        boosterIcon.sprite = boosterIconpack1.sprite = boosterIconpack2.sprite = offer.Icon;
    }

    public void BuyButtonClick(int package)
    {
        if (clicking) return;
        clicking = true;
        // Starts before the checks below, so the buttons come back even when the purchase is
        // refused.
        StartRoutine(ReleaseClick(), "ReleaseClick");
        var c = C;
        var data = GameData.instance;
        var offer = c == null ? null : BoosterOffer.For(booster, c);
        if (c == null || data == null || offer == null || package is not (1 or 2))
        {
            Debug.Log($"Booster purchase {booster} option {package} cannot be made");
            return;
        }
        int price = offer.Cost(package);
        // Having exactly the price is enough: 100 coins buy a pack at 100, while 99 open the shop
        // and nothing is taken.
        if (data.GetPlayerCoin() < price)
        {
            shopPopup.OpenPopup();
            return;
        }
        data.SavePlayerCoin(data.GetPlayerCoin() - price);
        AudioManager.instance?.CoinPayAudio();
        int stock = AddStock(data, BoosterOffer.Amount(package, c));
        if (InPlay) BoughtInPlay(stock);
        else BoughtOnMap(stock);
    }

    /// <summary>
    /// The popup is offered only when the stock is empty, so this is normally just the pack; a stock that
    /// arrived meanwhile (a cloud merge) is kept rather than overwritten by the pack.
    /// </summary>
    int AddStock(GameData data, int amount)
    {
        // A negative stored stock counts as zero: -1 and a pack of 3 give 3, while 2 and a pack of
        // 3 give 5.
        int stock = Math.Max(BoosterStock.Get(data, booster), 0) + amount;
        BoosterStock.Save(data, booster, stock);
        return stock;
    }

    void BoughtInPlay(int stock)
    {
        // The log and the bar both get the new total, not the size of the pack.
        ReplayLog.Stock(booster, stock);
        BoosterBarAmount.Show(booster, stock);
        ClosePopup();
        PlayBoard.Current?.ResumePlay();
    }

    /// <summary>
    /// The map's coin label sits outside this popup, so it is refreshed by hand after the purchase.
    /// </summary>
    void BoughtOnMap(int stock)
    {
        ShowOnLevelPopup(BoosterPopups.BeginSlot(booster), stock);
        ClosePopup();
        MapScene.Instance?.UpdateCoinAmountLabel();
    }

    static void ShowOnLevelPopup(int slot, int stock)
    {
        var level = UILevelPopup.instance;
        if (level == null || level.IsDestroyed) return;
        // Slots 1 and 2 have their own pair; any other number lands on the third.
        var (number, add) = slot switch
        {
            1 => (level.number1, level.add1),
            2 => (level.number2, level.add2),
            _ => (level.number3, level.add3),
        };
        number.text = stock.ToString(CultureInfo.InvariantCulture);
        add.gameObject.SetActive(false);
    }

    void ClosePopup() => GetComponent<Popup>()?.Close();

    IEnumerator<Wait> ReleaseClick()
    {
        yield return Wait.Seconds(ClickGuard);
        clicking = false;
    }

    public void WatchVideoForCoinButtonClick()
    {
        if (clicking) return;
        clicking = true;
        StartRoutine(ReleaseClick(), "ReleaseClick");
        AudioManager.instance?.ButtonClickAudio();
        var scene = World.Current.Scenes.ActiveScene;
        // On the map the video pays through the map's coin reward, in play through this popup.
        RewardedVideo.Request(scene == SceneNames.Map ? AD_REWARD.MAP_COINS : AD_REWARD.BOOSTER_COINS);
    }

    /// <summary>The rewarded video asked for in play paid out.</summary>
    public void CoinsAdReward(int coinValue)
    {
        var data = GameData.instance;
        if (data == null) return;
        data.SavePlayerCoin(data.GetPlayerCoin() + coinValue);
        UpdateCoinAmountLabel();
        AudioManager.instance?.CoinAddAudio();
    }

    public void UpdateCoinAmountLabel()
    {
        // The begin boosters' template makes no coin label, so null is normal here.
        if (coinAmount == null) return;
        coinAmount.text = Lang.Number(GameData.instance?.GetPlayerCoin() ?? 0);
    }

    /// <summary>
    /// Leaves the popup open; OnBackKey and the template's Close each close it afterwards.
    /// </summary>
    public void CloseButtonClick()
    {
        AudioManager.instance?.ButtonClickAudio();
        if (World.Current.Scenes.ActiveScene == SceneNames.Play && PlayBoard.Current is { } board)
            board.ResumePlay();
    }

    public bool OnBackKey()
    {
        CloseButtonClick();
        ClosePopup();
        return true;
    }
}
