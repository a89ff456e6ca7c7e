/*
 * Follows a rewarded video from loading to payment in a headless game with the real house ads. A
 * tap on an entry point stores its kind in Configure.currentReward, the video plays, and watching
 * it to the end pays what belongs to that kind and sets the stored kind back to NONE. Tests wait
 * for a loaded video, tap, let a frame pass so the page can appear, and then watch it or leave
 * early. Other tests cover failed loads, failed shows and a lost network.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Tests.Scenes.Shop;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using static CookieCafe.Tests.Services.Ads.HouseAdsGame;

namespace CookieCafe.Tests.Services.Ads;

/// <summary>The rewarded video through the real house ads: loading, playing, paying each entry point, closing early.</summary>
public class RewardedVideoTests
{
    [Fact]
    public void A_video_from_the_map_watched_to_the_end_pays_its_coins_shows_the_reward_popup_and_loads_the_next()
    {
        using var g = new HouseAdsGame();
        // The video must be ready before the map loads, as the map's ad button is expected to be
        // visible right after the load.
        g.WaitForVideo();
        g.Scenes.Load("Map");
        Assert.True(MapScene.Instance!.AdButton.ActiveSelf);
        Data.SavePlayerCoin(5);

        MapScene.Instance.ADButtonClicked();
        Assert.Equal(AD_REWARD.MAP_COINS, C.currentReward);
        g.Scenes.Frame();
        Assert.NotNull(g.Page);
        Assert.Contains("HandleRewardedAdOpening event received", g.World.Log.Lines);
        g.Watch();
        g.Advance(0.3f);

        Assert.Equal(5 + HouseCampaigns.BuiltInReward, Data.GetPlayerCoin());
        Assert.Equal(AD_REWARD.NONE, C.currentReward);
        // After payment the kind is cleared from currentReward but kept in rewardPopupType, with
        // the amount in rewardCount, for the popup that tells the player what was won.
        Assert.Equal(AD_REWARD.MAP_COINS, C.rewardPopupType);
        Assert.Equal(HouseCampaigns.BuiltInReward, C.rewardCount);
        var popup = g.Scenes.Find("Canvas/RewardPopup(Clone)")!.GetComponent<RewardPopupType>()!;
        Assert.Equal("+" + HouseCampaigns.BuiltInReward, popup.cointext.text);
        Assert.False(popup.life.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(AdsManager.AdFrequencyKey));
        Assert.Contains("HandleRewardedAdClosed event received", g.World.Log.Lines);
        // the next video began loading while this one played
        Assert.True(g.Ads.isVideoAdAvailable());
    }

    [Fact]
    public void A_video_closed_before_its_end_grants_nothing_but_is_counted_and_keeps_the_reward_kind()
    {
        using var g = new HouseAdsGame();
        g.WaitForVideo();
        g.Scenes.Load("Map");
        Data.SavePlayerCoin(5);
        MapScene.Instance!.ADButtonClicked();
        g.Scenes.Frame();
        // The video runs 15 s, so leaving after 14.5 s is just short of the end and must pay
        // nothing.
        g.Watch(leaveAfter: 14.5f);
        g.Advance(0.5f);

        Assert.Equal(5, Data.GetPlayerCoin());
        Assert.Null(g.Scenes.Find("Canvas/RewardPopup(Clone)"));
        Assert.Equal(1, PlayerPrefs.GetInt(AdsManager.AdFrequencyKey));
        // Only a payment clears the kind: here it stays at MAP_COINS, where the fully watched
        // video leaves NONE.
        Assert.Equal(AD_REWARD.MAP_COINS, C.currentReward);
    }

    [Fact]
    public void Loads_are_debounced_for_half_a_second_and_a_failed_load_is_not_retried()
    {
        // A fill rate of 0 makes every load fail, here after 0.2 s. The first load has already
        // begun when the game is built.
        using var g = new HouseAdsGame(new HouseAdSettings { loadDelay = 0.2f, fillRate = 0, seed = 3 });
        var first = g.Ads.rewardedAd;
        Assert.NotNull(first);
        Assert.True(g.Ads.isRewardLoading);
        // Asked again at once, it must neither start another load nor replace the ad object.
        g.Ads.CreateAndLoadRewardedAd();
        Assert.Same(first, g.Ads.rewardedAd);

        // Three seconds is far longer than the load delay and the debounce, so a retry would show
        // as a second failure line or a new ad object.
        g.Advance(3);
        Assert.False(g.Ads.isRewardLoading);
        Assert.False(g.Ads.isVideoAdAvailable());
        Assert.Contains("HandleRewardedAdFailedToLoad event received with message: No fill", g.World.Log.Lines);
        Assert.Same(first, g.Ads.rewardedAd);
        Assert.Single(g.World.Log.Lines, l => l.StartsWith("HandleRewardedAdFailedToLoad"));
    }

    [Fact]
    public void Without_a_network_the_video_button_tells_the_player_and_nothing_plays()
    {
        using var g = new HouseAdsGame();
        g.WaitForVideo();
        g.Scenes.Load("Map");
        // The network goes only after the video has loaded, so the tap must check the connection
        // itself and not rely on a ready video.
        g.Scenes.Device.ReachableOverride = false;
        MapScene.Instance!.ADButtonClicked();
        g.Scenes.Frame();
        Assert.Null(g.Page);
        Assert.Equal("No Internet Access", NativeDialog.Current!.message.text);
    }

    [Fact]
    public void A_show_that_fails_plays_nothing_and_pays_nothing()
    {
        using var g = new HouseAdsGame(new HouseAdSettings { loadDelay = 0.5f, showFailureRate = 1, seed = 2 });
        g.WaitForVideo();
        g.Scenes.Load("Map");
        Data.SavePlayerCoin(0);
        MapScene.Instance!.ADButtonClicked();
        g.Advance(1);
        Assert.Null(g.Page);
        Assert.Equal(0, Data.GetPlayerCoin());
        // Only the start of the line is compared, so the reason given after it is free to change.
        Assert.Contains(g.World.Log.Lines, l => l.StartsWith("HandleRewardedAdFailedToShow event received with message: "));
    }

    public static TheoryData<AD_REWARD> EntryPoints => new() { AD_REWARD.MAP_COINS, AD_REWARD.COINS, AD_REWARD.LIFE, AD_REWARD.BOOSTER_COINS, AD_REWARD.CONTINUE_GAME, AD_REWARD.SPIN_COINS };

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void Each_entry_point_is_paid_by_its_own_grant(AD_REWARD kind)
    {
        using var g = new HouseAdsGame();
        g.WaitForVideo();
        Data.SavePlayerCoin(10);
        // Each branch opens its entry point, taps its video button and sets the condition that
        // tells when its own reward has arrived. The shared steps after the switch then play the
        // video and wait for that condition.
        Func<bool> granted;
        // Continuing a game gives moves back on the board, so it is the one kind without a reward
        // popup.
        bool popupExpected = kind != AD_REWARD.CONTINUE_GAME;
        switch (kind)
        {
            case AD_REWARD.MAP_COINS:
                g.Scenes.Load("Map");
                MapScene.Instance!.ADButtonClicked();
                // The stored balance alone is not enough: the label on screen must show the new
                // sum as well.
                granted = () => Data.GetPlayerCoin() == 10 + HouseCampaigns.BuiltInReward && MapScene.Instance.coinText.text == (10 + HouseCampaigns.BuiltInReward).ToString();
                break;
            case AD_REWARD.COINS:
                g.Scenes.Load("Map");
                MapScene.Instance!.CoinButtonClick();
                g.Advance(0.5f);
                Assert.True(ShopManager.instance!.AdButton.ActiveSelf);
                ShopManager.instance.WatchVideoForCoinButtonClick();
                granted = () => Data.GetPlayerCoin() == 10 + HouseCampaigns.BuiltInReward && ShopManager.instance.coinText!.text == (10 + HouseCampaigns.BuiltInReward).ToString();
                break;
            case AD_REWARD.LIFE:
                g.Scenes.Load("Map");
                C.life = 2;
                MapScene.Instance!.LifeButtonClick();
                g.Advance(0.5f);
                Assert.True(LifePopup.Instance!.AdButton.ActiveSelf);
                LifePopup.Instance.WatchVideoForLifeButtonClick();
                // One life is paid, from 2 to 3, and the open popup must show it without being
                // reopened.
                granted = () => C.life == 3 && LifePopup.Instance.lifeRemain.text == "3/" + C.maxLife;
                break;
            case AD_REWARD.SPIN_COINS:
                g.Scenes.Load("Map");
                MapScene.Instance!.LuckySpinButtonClick();
                g.Advance(0.5f);
                var wheel = FortuneWheelManager.Instance!;
                Assert.True(wheel.AdButton.ActiveSelf);
                wheel.WatchVideoForCoinsButtonClick();
                // The wheel lies over the map, so both coin labels have to show the new sum.
                granted = () => Data.GetPlayerCoin() == 10 + HouseCampaigns.BuiltInReward && wheel.CurrentCoinsText.text == (10 + HouseCampaigns.BuiltInReward).ToString()
                    && MapScene.Instance.coinText.text == wheel.CurrentCoinsText.text;
                break;
            case AD_REWARD.BOOSTER_COINS:
                g.Play();
                ShopScenes.InPlayPopup(g.Scenes, BOOSTER_TYPE.SINGLE_BREAKER).WatchVideoForCoinButtonClick();
                granted = () => Data.GetPlayerCoin() == 10 + HouseCampaigns.BuiltInReward && UIBoosterPopup.Instance!.coinAmount!.text == (10 + HouseCampaigns.BuiltInReward).ToString();
                break;
            // Takes CONTINUE_GAME, the only listed kind without a case of its own.
            default:
                g.Play();
                var board = Board.Instance!;
                // With no moves left, the later value of 5 can only be what the video gave.
                board.moveLeft = 0;
                board.PauseForPopup();
                PlaySceneUI.Instance!.losePopup.OpenPopup();
                g.Advance(0.5f);
                Assert.True(UILosePopup.Instance!.AdButton.ActiveSelf);
                UILosePopup.Instance.WatchVideoForContinueButtonClick();
                var lose = UILosePopup.Instance;
                // The lose popup may already be destroyed or still be closing when the board
                // resumes, so either state is accepted.
                granted = () => board.moveLeft == 5 && board.state == GAME_STATE.WAITING_USER_SWAP && (!lose.Exists() || lose!.GetComponent<Popup>()!.IsClosing);
                break;
        }
        // The kind must be stored before the video plays, because the payment at its end is chosen
        // by it.
        Assert.Equal(kind, C.currentReward);
        g.Scenes.Frame();
        g.Watch();
        Assert.True(g.AdvanceUntil(granted, 1), $"{kind} was not granted");
        // A little more time lets the reward popup appear, or shows that none comes for a
        // continued game.
        g.Advance(0.2f);
        Assert.Equal(popupExpected, g.Scenes.Find("Canvas/RewardPopup(Clone)") != null);
        Assert.Equal(AD_REWARD.NONE, C.currentReward);
    }
}
