/*
 * Drives the coin shop, its video offer, login gift and page links through the real Map, Play and
 * Splash scenes in a headless harness. A test builds a SceneHarness, sets the balance, links or
 * network on the shared Configure and GameData instances, opens the shop by a tap and then reads
 * what the popup shows. Popups open and close over simulated time, so Advance calls stand between
 * a tap and the checks that depend on it. ShopManager.instance is the way to the shop just opened,
 * and a test that reopens the shop has to fetch it again.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Scenes.Shop.ShopScenes;

namespace CookieCafe.Tests.Scenes.Shop;

public class ShopTests
{
    /// <summary>
    /// Loads the map afresh on each call, so balance, links and ad service are set beforehand when
    /// the opening shop should show them. The half second lets the popup come up before its
    /// instance is read.
    /// </summary>
    static ShopManager OpenMapShop(SceneHarness g)
    {
        g.Load("Map");
        MapScene.Instance!.CoinButtonClick();
        g.Advance(0.5f);
        return ShopManager.instance!;
    }

    /// <summary>
    /// Looks up a row by its object name under mobileData. The null-forgiving mark only quiets the
    /// compiler, so a renamed row is not reported here but where the result is used.
    /// </summary>
    static Transform Row(ShopManager shop, string name) => shop.mobileData.transform.Find(name)!;

    [Fact]
    public void The_map_shop_hides_the_video_offer_without_a_video_and_closes_the_gap()
    {
        // The harness is online, so the lack of a ready video is what hides the offer, not the
        // network.
        using var g = new SceneHarness(online: true);
        Data.SavePlayerCoin(120);
        C.projectPageLink = "https://example.org/cookie-cafe";
        var shop = OpenMapShop(g);
        Assert.False(shop.AdButton.ActiveSelf);
        // With the offer hidden the gift row takes the top place, which the offer itself holds
        // when shown, and the store row comes one spacing below. A gap left for the hidden row
        // would shift both.
        Assert.Equal(shop.rows.top, Row(shop, "GiftRow").localPosition.Y);
        Assert.Equal(shop.rows.top - shop.rows.spacing, Row(shop, "StoreRow").localPosition.Y);
        Assert.Equal("120", shop.coinText!.text);
        Assert.True(shop.mobileData.ActiveSelf);

        // The coin button does not stack a second shop.
        MapScene.Instance!.CoinButtonClick();
        Assert.Single(g.Find("/Canvas")!.transform.Children, t => t.name == "ShopPopupMap(Clone)");
    }

    [Fact]
    public void The_shop_says_truly_what_the_wheel_and_the_daily_prizes_give()
    {
        using var g = new SceneHarness();
        var shop = OpenMapShop(g);
        var words = shop.panel.transform.Find("Earn")!.gameObject.GetComponent<Text>()!.text;
        Assert.Contains("daily prizes for coins", words);
        Assert.Contains("lucky wheel for boosters", words);
        // The shop is closed and given 0.6 s to go before the wheel is opened on the same map.
        Popup.CloseIfOpen(PopupNames.ShopMap);
        g.Advance(0.6f);

        MapScene.Instance!.LuckySpinButtonClick();
        g.Advance(0.5f);
        var wheel = FortuneWheelManager.Instance!;
        // Sectors are numbered from 1. A single sector paying coins, or no booster, would make the
        // shop's sentence about the wheel untrue.
        Assert.All(Enumerable.Range(1, 8), sector =>
        {
            Assert.Equal(0, LuckySpin.Coins(wheel.SectorPrize(sector)));
            Assert.NotEqual(BOOSTER_TYPE.NONE, LuckySpin.Booster(wheel.SectorPrize(sector)));
        });
        var rewards = DailyRewards.instance!.rewards;
        // Days also count from 1. Asking for at least four coin days, not an exact list, lets
        // single prizes change while the sentence about daily coins still holds.
        Assert.True(Enumerable.Range(1, rewards.Count).Count(d => DailyStreak.PrizeOf(d, rewards).Coins > 0) >= 4);
    }

    [Fact]
    public void The_video_offer_shows_only_with_a_network_and_a_ready_video()
    {
        using var g = new SceneHarness(online: false);
        // This service always reports a video ready, so in the first half only the missing network
        // can hide the offer.
        var ads = new VideoReadyAds();
        GameServices.Current.Ads = ads;
        var shop = OpenMapShop(g);
        Assert.False(shop.AdButton.ActiveSelf);
        // Kept as the height without the video row, to compare with the reopened shop, which must
        // be taller by one row spacing.
        float shortPanel = shop.panel.size.Y;
        // The handler is called although its button is hidden: it must check the network itself,
        // show the dialog and send no request.
        shop.WatchVideoForCoinButtonClick();
        Assert.Equal("Network", NativeDialog.Current!.title.text);
        Assert.Equal(0, ads.VideoRequests);

        // The network returns, but the dialog must be answered and the shop closed and reopened,
        // since the row layout is checked on a newly opened shop.
        g.Device.ReachableOverride = true;
        NativeDialog.Current.Choose("Ok");
        Popup.CloseIfOpen(PopupNames.ShopMap);
        g.Advance(0.6f);
        shop = OpenMapShop(g);
        Assert.True(shop.AdButton.ActiveSelf);
        Assert.Equal(shop.rows.top, shop.AdButton.transform.localPosition.Y);
        Assert.Equal(shortPanel + shop.rows.spacing, shop.panel.size.Y);
        // Two taps with no time between them may ask for one video only; a second request would
        // raise the count to 2.
        shop.WatchVideoForCoinButtonClick();
        shop.WatchVideoForCoinButtonClick();
        Assert.Equal(1, ads.VideoRequests);
        Assert.Equal(AD_REWARD.COINS, C.currentReward);
    }

    [Fact]
    public void The_shop_video_reward_adds_coins_to_the_shop_and_the_map()
    {
        using var g = new SceneHarness(online: true);
        var popup = BeginBoosterPopup(g, LevelPopup(g), 1);
        // The balance is set ten coins below the first price, so the buy tap cannot be paid and
        // leads to the shop instead.
        Data.SavePlayerCoin(C.beginFiveMovesCost1 - 10);
        popup.BuyButtonClick(1);
        g.Advance(0.5f);
        var shop = ShopManager.instance!;

        shop.CoinsAdReward(25);

        // The sum is price - 10 + 25 = price + 15. The shop and the map behind it must both show
        // it without being reopened.
        Assert.Equal(C.beginFiveMovesCost1 + 15, Data.GetPlayerCoin());
        Assert.Equal(Data.GetPlayerCoin().ToString(), shop.coinText!.text);
        Assert.Equal(Data.GetPlayerCoin().ToString(), MapScene.Instance!.coinText.text);
        Assert.Equal(1, g.Audio.Count("coinAdd"));
    }

    [Fact]
    public void The_login_gift_is_given_once_after_connecting()
    {
        using var g = new SceneHarness(online: true);
        Data.SavePlayerCoin(30);
        var shop = OpenMapShop(g);
        Assert.Equal("Connect", shop.gift.buttonText.text);

        // The tap only starts the login. The balance is still 30 straight after it, and the gift
        // arrives in a later frame, hence the wait of up to 3 s.
        shop.GiftButtonClick();
        Assert.Equal(30, Data.GetPlayerCoin());
        Assert.True(g.AdvanceUntil(() => Data.GetPlayerCoin() != 30, 3));

        Assert.Equal(30 + C.FBLoginCoin, Data.GetPlayerCoin());
        Assert.True(shop.gift.tick.ActiveSelf);
        Assert.False(shop.gift.button.ActiveSelf);
        Assert.NotNull(shop.GetComponentInChildren<CoinpopupClose>());

        // Tries both ways to a second gift, the grant called directly and the button's handler,
        // with time after each for a late payment to show up.
        shop.FbLoginPlusCoin();
        g.Advance(1.1f);
        shop.GiftButtonClick();
        g.Advance(1);
        Assert.Equal(30 + C.FBLoginCoin, Data.GetPlayerCoin());

        // A later shop remembers it.
        Popup.CloseIfOpen(PopupNames.ShopMap);
        g.Advance(0.6f);
        // The reopened shop is a new popup, so its tick has to come from the remembered gift and
        // not from the state of the old one.
        Assert.True(OpenMapShop(g).gift.tick.ActiveSelf);
    }

    [Fact]
    public void The_login_gift_waits_for_a_login_that_works()
    {
        using var g = new SceneHarness(online: false);
        var shop = OpenMapShop(g);
        shop.GiftButtonClick();
        // Two seconds give a login that wrongly went ahead time to finish and pay.
        g.Advance(2);
        Assert.Equal("No Internet Access", NativeDialog.Current!.message.text);
        Assert.Equal(0, Data.GetPlayerCoin());
        Assert.False(ShopManager.GiftGiven);

        // Even the grant called directly pays nothing while nobody is logged in, so the rule does
        // not hang on the button alone.
        shop.FbLoginPlusCoin();
        Assert.Equal(0, Data.GetPlayerCoin());
    }

    [Fact]
    public void A_player_already_logged_in_claims_the_gift_at_once()
    {
        using var g = new SceneHarness(online: true);
        var social = GameServices.Current.Social;
        g.Load("Map");
        SocialFlow.LoginToFB();
        // The first login reloads the scene, so the wait covers both the finished login and a live
        // map before the shop is opened.
        Assert.True(g.AdvanceUntil(() => SocialFlow.FirstLoginDone && MapScene.Instance != null, 5));
        g.Advance(1);
        Assert.True(social.IsLoggedIn);
        var shop = OpenMapShop(g);
        Assert.Equal("Claim", shop.gift.buttonText.text);
        shop.GiftButtonClick();
        // No time passes between tap and check: with the login already done, the gift is paid
        // within the click itself.
        Assert.Equal(C.FBLoginCoin, Data.GetPlayerCoin());
    }

    /// <summary>
    /// Android gets the store page with the app id and language added, iOS gets its own link
    /// unchanged, and for any other system, here Windows, a null line means that nothing may be
    /// opened.
    /// </summary>
    [Theory]
    [InlineData("Android", "Open link https://cookie.cafe/store?id=cafe.cookie.desktop&hl=en")]
    [InlineData("iOS", "Open link https://cookie.cafe/")]
    [InlineData("Windows", null)]
    public void The_game_link_opens_the_store_page_of_its_system(string os, string? line)
    {
        using var g = new SceneHarness(online: true);
        C.storePageLink = "https://cookie.cafe/store";
        C.iOS_link = "https://cookie.cafe/";
        var shop = OpenMapShop(g);
        var opened = new List<string>();
        // Opened links are observed through the log, where opening one writes a line that starts
        // with "Open link".
        g.World.Log.LineWritten += l => { if (l.StartsWith("Open link")) opened.Add(l); };
        shop.GameLink(os);
        if (line == null) Assert.Empty(opened);
        else Assert.Equal(line, Assert.Single(opened));
    }

    [Fact]
    public void With_no_page_set_neither_the_rate_row_nor_the_rate_button_shows_and_no_link_is_tried()
    {
        using var g = new SceneHarness(online: true);
        Assert.Equal("", C.projectPageLink);
        Assert.Equal("", C.storePageLink);
        var shop = OpenMapShop(g);
        Assert.False(Row(shop, "StoreRow").gameObject.ActiveSelf);
        var tried = new List<string>();
        // The filter takes any line that mentions a link in any letter case, so a logged failed
        // attempt would count as well as an opened page.
        g.World.Log.LineWritten += l => { if (l.Contains("link", StringComparison.OrdinalIgnoreCase)) tried.Add(l); };
        shop.RateGame();
        shop.GameLink("Android");
        shop.GameLink("iOS");
        Assert.Empty(tried);

        g.Load("Splash");
        // Escape on the splash scene brings up the quit popup, whose rate button must follow the
        // same rule as the shop's row.
        g.World.Input.PressKey(KeyCode.Escape);
        g.Advance(0.5f);
        var quit = g.Find("Canvas/QuitPopup(Clone)")!.GetComponent<UIQuitPopup>()!;
        Assert.False(quit.rateButton.ActiveSelf);
    }

    [Fact]
    public void With_a_page_set_the_shop_and_the_quit_popup_both_open_it_to_rate_the_game()
    {
        using var g = new SceneHarness(online: true);
        C.projectPageLink = "https://example.org/cookie-cafe";
        var shop = OpenMapShop(g);
        Assert.True(Row(shop, "StoreRow").gameObject.ActiveSelf);
        var opened = new List<string>();
        // The listener sits on the world's log and not on a scene, so it still collects after
        // Splash replaces Map.
        g.World.Log.LineWritten += l => { if (l.StartsWith("Open link")) opened.Add(l); };
        shop.RateGame();

        g.Load("Splash");
        g.World.Input.PressKey(KeyCode.Escape);
        g.Advance(0.5f);
        var quit = g.Find("Canvas/QuitPopup(Clone)")!.GetComponent<UIQuitPopup>()!;
        Assert.True(quit.rateButton.ActiveSelf);
        quit.RateUsButtonClick();
        // Two equal entries are expected, the first from the shop's rate action and the second
        // from the quit popup; a missing or doubled opening changes the count.
        Assert.Equal(new[] { "Open link https://example.org/cookie-cafe", "Open link https://example.org/cookie-cafe" }, opened);
    }

    /// <summary>
    /// An unescaped "&amp;" in the id would begin a new query parameter. So "a&amp;b=c" must become
    /// "a%26b%3Dc", while the "&amp;" before hl stays a separator.
    /// </summary>
    [Fact]
    public void The_store_address_escapes_the_app_id() =>
        Assert.Equal("https://s/p?id=a%26b%3Dc&hl=en", ShopManager.StorePageUrl("https://s/p", "a&b=c"));

    [Fact]
    public void Short_of_coins_on_the_lose_popup_the_play_shop_opens_and_refreshes_the_lose_popup_coins()
    {
        using var g = InLevel();
        // One coin under the price is the nearest balance that must still send the player to the
        // shop.
        Data.SavePlayerCoin(C.keepPlayingCost - 1);
        Board.Instance!.PauseForPopup();
        PlaySceneUI.Instance!.losePopup.OpenPopup();
        g.Advance(0.5f);
        var lose = UILosePopup.Instance!;
        lose.KeepButtonClick();
        g.Advance(0.5f);
        Assert.True(IsOpen(g, "ShopPopupPlay(Clone)"));
        Assert.False(lose.girlCharacter.ActiveSelf);
        // The shop stands in for the lose popup: no second ribbon or close button behind it.
        Assert.False(lose.panel!.ActiveSelf);
        var shop = ShopManager.instance!;
        Assert.Equal((C.keepPlayingCost - 1).ToString(), shop.GetComponent<UIShopPopupPlay>()!.coinAmount.text);

        // One coin brings the balance exactly to the price. The lose popup must take the new
        // amount although its panel is hidden at that moment.
        shop.CoinsAdReward(1);
        Assert.Equal(C.keepPlayingCost.ToString(), lose.coinText.text);
        Assert.Equal(C.keepPlayingCost.ToString(), shop.GetComponent<UIShopPopupPlay>()!.coinAmount.text);

        // No time is advanced after this call, so the lose popup has to be restored as soon as the
        // shop starts to close, not when its closing ends.
        Popup.CloseIfOpen(PopupNames.ShopPlay);
        Assert.True(lose.girlCharacter.ActiveSelf);
        Assert.True(lose.panel.ActiveSelf);
    }

    [Fact]
    public void Short_of_coins_for_a_life_the_map_shop_opens()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        C.life = 2;
        MapScene.Instance!.LifeButtonClick();
        g.Advance(0.5f);
        // Set after the life popup is open and one coin under the price of a life, so the tap on
        // recovery meets a balance that falls just short.
        Data.SavePlayerCoin(C.recoveryCostPerLife - 1);
        LifePopup.Instance!.RecoveryButtonClick();
        g.Advance(0.5f);
        Assert.True(IsOpen(g, "ShopPopupMap(Clone)"));
        // The refused purchase must leave both sides alone: no life is added and no coin is taken.
        Assert.Equal(2, C.life);
        Assert.Equal(C.recoveryCostPerLife - 1, Data.GetPlayerCoin());
    }
}
