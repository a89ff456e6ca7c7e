/*
 * Buys boosters through their popups, before a level on the map and during play, and checks coins,
 * stock, labels and board state. ShopScenes supplies the popups along with Data, the player's
 * saved coins and stock, and C, the configured prices and amounts. A purchase either takes the
 * price and adds the pack or, with too few coins, opens the coin shop and leaves both alone.
 * Expected values are mostly read from C or BoosterOffer, so the tests keep working when prices
 * change.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Scenes.Shop.ShopScenes;

namespace CookieCafe.Tests.Scenes.Shop;

public class BoosterPurchaseTests
{
    /// <summary>
    /// The four pairs reach each of the three slots and both pack sizes without running all six
    /// combinations.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    public void A_begin_booster_bought_with_exactly_its_price_leaves_no_coins_and_shows_on_the_level_popup(int slot, int package)
    {
        using var g = new SceneHarness();
        var level = LevelPopup(g);
        var (number, add) = slot switch { 1 => (level.number1, level.add1), 2 => (level.number2, level.add2), _ => (level.number3, level.add3) };
        // The add mark stands for an empty stock; while it shows, a tap on the slot sells the
        // booster instead of choosing it.
        Assert.True(add.gameObject.ActiveSelf);
        var popup = BeginBoosterPopup(g, level, slot);
        // Slots count from 1, the Begin array from 0.
        var booster = BoosterPopups.Begin[slot - 1];
        Assert.Equal(BoosterPopups.Name(booster), popup.name);
        int price = BoosterOffer.For(booster, C)!.Cost(package), amount = package == 1 ? C.package1Amount : C.package2Amount;
        // Exactly the price is the lowest balance that may buy. It is saved after the popup
        // opened, so the click has to read the current balance.
        Data.SavePlayerCoin(price);

        popup.BuyButtonClick(package);

        Assert.Equal(0, Data.GetPlayerCoin());
        Assert.Equal(amount, BoosterStock.Get(Data, booster));
        // The level popup beneath is updated by the purchase itself, before a frame has run.
        Assert.Equal(amount.ToString(), number.text);
        Assert.False(add.gameObject.ActiveSelf);
        Assert.Equal("0", MapScene.Instance!.coinText.text);
        Assert.Equal(1, g.Audio.Count("coinPay"));
        g.Advance(0.6f);
        Assert.Null(g.Find("Canvas/" + popup.name));
        // The level popup is still up, so the map keeps ignoring level taps.
        Assert.True(MapScene.popupEnabled);

        // Now in stock, the next tap chooses the booster instead of selling it.
        level.BeginBoosterClick(slot);
        Assert.True(slot switch { 1 => C.beginFiveMoves, 2 => C.beginRainbow, _ => C.beginBombBreaker });
    }

    [Fact]
    public void A_second_tap_within_a_second_of_a_purchase_does_nothing()
    {
        using var g = new SceneHarness();
        var popup = BeginBoosterPopup(g, LevelPopup(g), 2);
        // Three times the price would pay for a repeated first pack, so it is the guard and not a
        // lack of coins that stops the second tap.
        int price = C.beginRainbowCost1;
        Data.SavePlayerCoin(price * 3);

        popup.BuyButtonClick(1);
        popup.BuyButtonClick(1);
        // Still inside the second, and with the other pack: the guard covers the whole popup, not
        // one button.
        g.Advance(0.4f);
        popup.BuyButtonClick(2);

        Assert.Equal(price * 2, Data.GetPlayerCoin());
        Assert.Equal(C.package1Amount, Data.GetBeginRainbow());
        Assert.Equal(1, g.Audio.Count("coinPay"));
    }

    [Fact]
    public void The_guard_also_holds_when_coins_are_short_and_lets_go_after_a_second()
    {
        using var g = new SceneHarness();
        var popup = BeginBoosterPopup(g, LevelPopup(g), 2);
        int price = C.beginRainbowCost1;
        // One coin short, so the first tap opens the shop and the guard must then keep further
        // taps from opening more.
        Data.SavePlayerCoin(price - 1);

        popup.BuyButtonClick(1);
        popup.BuyButtonClick(2);
        g.Advance(0.9f);
        popup.BuyButtonClick(1);
        var canvas = g.Find("/Canvas")!.transform;
        Assert.Single(canvas.Children, t => t.name == "ShopPopupMap(Clone)");

        // The time is now 1.1 seconds after the first tap. The ignored tap at 0.9 must not have
        // restarted the guard, or it would hold until 1.9 and this purchase would fail.
        g.Advance(0.2f);
        Data.SavePlayerCoin(price);
        popup.BuyButtonClick(1);
        Assert.Equal(0, Data.GetPlayerCoin());
        Assert.Equal(C.package1Amount, Data.GetBeginRainbow());
    }

    [Fact]
    public void Too_few_coins_open_the_coin_shop_and_change_nothing_else()
    {
        using var g = new SceneHarness();
        var level = LevelPopup(g);
        var popup = BeginBoosterPopup(g, level, 3);
        // One coin below the price of pack 2 is the highest balance that must still be refused.
        Data.SavePlayerCoin(C.beginBombBreakerCost2 - 1);

        popup.BuyButtonClick(2);
        g.Advance(0.5f);

        Assert.True(IsOpen(g, "ShopPopupMap(Clone)"));
        // The purchase popup stays under the shop, so the player can come back to it with new
        // coins.
        Assert.True(IsOpen(g, popup.name));
        Assert.Equal(C.beginBombBreakerCost2 - 1, Data.GetPlayerCoin());
        Assert.Equal(0, Data.GetBeginBombBreaker());
        Assert.Equal("0", level.number3.text);
        Assert.True(level.add3.gameObject.ActiveSelf);
        Assert.Equal(0, g.Audio.Count("coinPay"));
    }

    [Theory]
    [InlineData(BOOSTER_TYPE.SINGLE_BREAKER)]
    [InlineData(BOOSTER_TYPE.ROW_BREAKER)]
    [InlineData(BOOSTER_TYPE.OVEN_BREAKER)]
    public void An_in_play_booster_bought_with_exactly_option_2_gives_the_pack_and_play_goes_on(BOOSTER_TYPE booster)
    {
        using var g = InLevel();
        var popup = InPlayPopup(g, booster);
        var offer = BoosterOffer.For(booster, C)!;
        Data.SavePlayerCoin(offer.Cost2);
        // Coins saved straight to Data don't reach the label by themselves, so it is refreshed by
        // hand.
        popup.UpdateCoinAmountLabel();
        Assert.Equal(offer.Cost2.ToString(), popup.coinAmount!.text);

        popup.BuyButtonClick(2);

        Assert.Equal(0, Data.GetPlayerCoin());
        Assert.Equal(C.package2Amount, BoosterStock.Get(Data, booster));
        // The board is released by the purchase at once, while the popup is still closing; it is
        // gone only after the 0.6 seconds below.
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, Board.Instance!.state);
        g.Advance(0.6f);
        Assert.Null(g.Find("Canvas/" + BoosterPopups.Name(booster)));
    }

    [Fact]
    public void In_play_too_few_coins_open_the_play_shop_and_the_board_keeps_waiting_for_the_popup()
    {
        using var g = InLevel();
        var popup = InPlayPopup(g, BOOSTER_TYPE.RAINBOW_BREAKER);
        Data.SavePlayerCoin(C.rainbowBreakerCost1 - 1);
        popup.BuyButtonClick(1);
        g.Advance(0.5f);
        Assert.True(IsOpen(g, "ShopPopupPlay(Clone)"));
        // The purchase popup is still open behind the shop, so the board must not accept swaps
        // yet.
        Assert.Equal(GAME_STATE.OPENING_POPUP, Board.Instance!.state);
        Assert.Equal(0, Data.GetRainbowBreaker());

        // Closing the purchase popup instead hands the board back to the player.
        popup.CloseButtonClick();
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, Board.Instance.state);
    }

    [Fact]
    public void A_stock_that_arrived_while_the_popup_was_open_is_kept()
    {
        using var g = new SceneHarness();
        var popup = BeginBoosterPopup(g, LevelPopup(g), 1);
        Data.SavePlayerCoin(C.beginFiveMovesCost1);
        // The stock changes after the popup opened. The purchase must add to what is saved now; a
        // count remembered from opening, 0, would lose these 2.
        Data.SaveBeginFiveMoves(2);
        popup.BuyButtonClick(1);
        Assert.Equal(2 + C.package1Amount, Data.GetBeginFiveMoves());
    }

    [Theory]
    [InlineData(BOOSTER_TYPE.COLUMN_BREAKER)]
    [InlineData(BOOSTER_TYPE.RAINBOW_BREAKER)]
    public void The_popup_shows_its_booster_prices_and_the_coins_owned_in_play(BOOSTER_TYPE booster)
    {
        using var g = InLevel();
        // Saved before the popup opens, so its label shows 345 without a refresh.
        Data.SavePlayerCoin(345);
        var popup = InPlayPopup(g, booster);
        var offer = BoosterOffer.For(booster, C)!;
        Assert.Equal(Lang.Get(offer.Name), popup.boosterName.text);
        Assert.Equal(Lang.Get(offer.Description), popup.boosterDescription.text);
        Assert.Equal(offer.Cost1.ToString(), popup.cost1.text);
        Assert.Equal(offer.Cost2.ToString(), popup.cost2.text);
        Assert.Equal("x" + C.package2Amount, popup.amount2.text);
        Assert.Same(offer.Icon, popup.boosterIconpack2.sprite);
        Assert.Equal("345", popup.coinAmount!.text);
        Assert.True(popup.coinArea!.ActiveSelf);
        Assert.Equal(PopupTemplates.ShopPlay, popup.shopPopup.popupPrefab);
        Assert.False(popup.AdButton.ActiveSelf);
    }

    [Fact]
    public void The_begin_booster_popup_has_no_coin_area_and_its_shop_is_the_map_shop()
    {
        using var g = new SceneHarness();
        var popup = BeginBoosterPopup(g, LevelPopup(g), 2);
        // On the map the popup has no coin display of its own, so code that uses coinArea must
        // allow for null.
        Assert.Null(popup.coinArea);
        Assert.Equal(PopupTemplates.ShopMap, popup.shopPopup.popupPrefab);
        Assert.Equal("Rainbow Start", popup.boosterName.text);
        Assert.False(popup.AdButton.ActiveSelf);
    }

    [Fact]
    public void The_video_for_coins_pays_through_the_map_on_the_map_and_through_the_popup_in_play()
    {
        using (var g = new SceneHarness(online: true))
        {
            var ads = new VideoReadyAds();
            // The ads service is replaced before the popup is built, because the video button's
            // visibility is settled from it.
            GameServices.Current.Ads = ads;
            var popup = BeginBoosterPopup(g, LevelPopup(g), 1);
            Assert.True(popup.AdButton.ActiveSelf);
            popup.WatchVideoForCoinButtonClick();
            // The second click must not ask for another video while the first request is under
            // way.
            popup.WatchVideoForCoinButtonClick();
            // currentReward records who is to pay out once a video ends: the map here, the
            // purchase popup during play.
            Assert.Equal(AD_REWARD.MAP_COINS, C.currentReward);
            Assert.Equal(1, ads.VideoRequests);
        }
        using (var g = InLevel(online: true))
        {
            var ads = new VideoReadyAds();
            GameServices.Current.Ads = ads;
            Data.SavePlayerCoin(10);
            var popup = InPlayPopup(g, BOOSTER_TYPE.SINGLE_BREAKER);
            popup.WatchVideoForCoinButtonClick();
            Assert.Equal(AD_REWARD.BOOSTER_COINS, C.currentReward);
            // Called directly in place of a finished video: 10 coins plus 40 give 50, and the
            // popup updates its own label.
            popup.CoinsAdReward(40);
            Assert.Equal(50, Data.GetPlayerCoin());
            Assert.Equal("50", popup.coinAmount!.text);
            Assert.Equal(1, g.Audio.Count("coinAdd"));
        }
    }

    [Fact]
    public void Without_a_network_the_video_request_says_so_and_asks_the_ads_for_nothing()
    {
        using var g = InLevel(online: false);
        var ads = new VideoReadyAds();
        GameServices.Current.Ads = ads;
        var popup = InPlayPopup(g, BOOSTER_TYPE.SINGLE_BREAKER);
        popup.WatchVideoForCoinButtonClick();
        // The network is checked before the ads service, so even a video that is ready is not
        // requested.
        Assert.Equal("No Internet Access", NativeDialog.Current!.message.text);
        Assert.Equal(0, ads.VideoRequests);
    }
}
