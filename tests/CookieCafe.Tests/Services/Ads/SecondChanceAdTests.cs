/*
 * Plays a one-move level to its loss in a booted game and follows the second-chance offer through
 * its possible ends. Lose sets up remote data, the house ads and the level, makes the losing swap
 * and returns when an end popup is up. CountDown then carries the offer to its ad page, so it
 * needs a game fresh from Lose. The tests move time by Advance and Frame, and their waits are
 * chosen around the offer's countdown and the 15-second video.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Services.Ads;

/// <summary>The second chance after a loss through the real house ads: the offer's countdown, the ad watched, closed early or declined.</summary>
public class SecondChanceAdTests
{
    const string Offer = "RewardInitPopup(Clone)";

    /// <summary>Level 1 with one move, played to its loss.</summary>
    static TestGame Lose(Action? remote = null)
    {
        var game = TestGame.Boot();
        ((DesktopDeviceServices)GameServices.Current.Device).ReachableOverride = true;
        // The reset comes before the callback, because the other order would wipe the switch that
        // the callback sets.
        RemoteData.Reset();
        remote?.Invoke();
        AdsManager.Install(new HouseAdSettings { loadDelay = 0.5f, videoSeconds = 15, seed = 9 });
        // The target is far beyond what one swap can collect, so the single move must end in a
        // loss.
        game.WriteLevel(1, With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b")).With("moves", "1").With("target_1", "2,30,1").Json());
        game.Open(1);
        game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 10);
        // The b at (2, 3) moves to (2, 2) and lines up with those at (2, 0) and (2, 1), which
        // makes the swap valid and uses up the only move.
        game.Swap(2, 3, SWAP_DIRECTION.LEFT);
        // Either popup ends the wait, since with ads switched off the offer does not come; the
        // caller checks which one it got.
        game.AdvanceUntil(() => game.Popup(Offer) != null || game.Popup("LosePopup(Clone)") != null, 10);
        return game;
    }

    /// <summary>
    /// No ad may show after 4.5 seconds and one must show after 5.5, which places the end of the
    /// countdown between the two.
    /// </summary>
    static AdPageView CountDown(TestGame game)
    {
        Assert.NotNull(game.Popup(Offer));
        game.Advance(4.5f);
        Assert.Null(AdScreen.Current);
        game.Advance(1);
        var page = AdScreen.Current!;
        Assert.Equal(AdFormat.RewardedInterstitial, page.Page.Format);
        return page;
    }

    [Fact]
    public void Watched_to_the_end_the_second_chance_gives_exactly_five_moves_and_play_goes_on()
    {
        using var game = Lose();
        var page = CountDown(game);
        // The video lasts 15 seconds, so closing at 15.2 counts as watched.
        game.Advance(15.2f);
        page.Close();
        game.Advance(0.6f);
        // The loss left no moves, so five is the whole gift.
        Assert.Equal(5, game.Board.moveLeft);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
        Assert.Null(game.Popup(Offer));
        Assert.Null(game.Popup("LosePopup(Clone)"));
        // a new one is asked for five seconds after the dismissal
        Assert.Null(AdsManager.Instance!.rewardedInterstitialAd);
        // With the 0.6 seconds above this makes 6.6 since the close, enough for the five-second
        // wait and the 0.5-second load delay.
        game.Advance(6);
        Assert.NotNull(AdsManager.Instance.rewardedInterstitialAd);
    }

    [Fact]
    public void Closed_before_its_end_the_offer_goes_and_the_lose_popup_follows_after_a_moment()
    {
        using var game = Lose();
        var page = CountDown(game);
        game.Advance(3);
        page.Close();
        game.Frame();
        game.Frame();
        Assert.Null(game.Popup("LosePopup(Clone)"));
        game.Advance(0.1f);
        // The popup may still be playing its closing animation here, so gone and closing are both
        // accepted.
        Assert.True(game.Popup(Offer) == null || game.Popup(Offer)!.GetComponent<CookieCafe.Game.UI.Popup>()!.IsClosing);
        game.Advance(0.3f);
        Assert.NotNull(game.Popup("LosePopup(Clone)"));
        Assert.Equal(0, game.Board.moveLeft);
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);
    }

    [Fact]
    public void Declining_the_offer_opens_the_lose_popup_and_plays_no_ad()
    {
        using var game = Lose();
        game.Advance(2);
        game.Popup(Offer)!.GetComponent<RewardInitPopup>()!.Close();
        // Seven seconds have now passed since the loss, longer than the countdown, so a missing ad
        // shows that declining stopped it.
        game.Advance(5);
        Assert.Null(AdScreen.Current);
        Assert.NotNull(game.Popup("LosePopup(Clone)"));
    }

    [Fact]
    public void With_ads_switched_off_remotely_a_loss_goes_straight_to_the_lose_popup()
    {
        using var game = Lose(() => RemoteData.isAdsEnabled = false);
        Assert.Null(game.Popup(Offer));
        Assert.NotNull(game.Popup("LosePopup(Clone)"));
        // rewarded videos do not follow the switch
        Assert.True(AdsManager.Instance!.isVideoAdAvailable());
    }
}
