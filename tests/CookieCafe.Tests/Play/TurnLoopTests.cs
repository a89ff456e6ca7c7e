/*
 * Follows a turn from its last cascade to what comes next: the win sequence, the bonus play, the
 * lose popup, praise, or play going on. It also covers the opening of a level, the back key and
 * the board's counters of running work. Waits are measured on the simulated clock from the frame
 * in which a popup appears, with a few frames of tolerance. Control is read from the board's state
 * together with lockSwap, since the two change at different moments. The second class covers the
 * offer of extra moves through an ad service put in place before the level opens.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

public class TurnLoopTests
{
    const float Frame = 1f / 60;

    /// <summary>Row 2 gets blue at columns 0, 1 and 3: moving (2,3) left makes the run.</summary>
    static LevelText OneMoveToThreeBlues(int moves, string target = "2,3,1") =>
        With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b")).With("moves", moves.ToString()).With("target_1", target);

    /// <summary>Closes a turn at once: a cascade routine on a board without runs, as after a swap.</summary>
    static void EndTurn(TestGame game)
    {
        // BeginMove takes the lock as a swap would, and FindMatches starts the routine that closes
        // the turn. Since no pieces are swapped, the move count is left alone.
        game.Board.BeginMove();
        game.Board.FindMatches();
    }

    /// <summary>
    /// Returns the simulated time of the frame in which the popup was first found, so differences
    /// between two results are exact to about a frame.
    /// </summary>
    static double WhenOpen(TestGame game, string popup, float within)
    {
        game.AdvanceUntil(() => game.Popup(popup) != null, within);
        return game.World.Clock.time;
    }

    [Fact]
    public void A_last_move_that_meets_every_target_wins_after_the_win_sequence_waits()
    {
        using var game = TestGame.Start(OneMoveToThreeBlues(1));
        var board = game.Board;
        double landed = 0;
        game.Swap(2, 3, SWAP_DIRECTION.LEFT);
        // The turn ends after the last copy has landed (the check runs every 0.1 s).
        while (game.Popup(PlayPopups.CompletedName) == null)
        {
            // The number in flight is read before the frame and compared after it, so the moment
            // it reaches zero is caught. A later flight overwrites the value, which leaves the
            // time of the last landing.
            int flying = board.flyingItems;
            game.Frame();
            if (flying > 0 && board.flyingItems == 0) landed = game.World.Clock.time;
            // Stops the loop with a clear message if the banner never comes.
            Assert.True(game.World.Clock.time < 20, "no level-complete banner");
        }
        double completed = game.World.Clock.time;
        Assert.Equal(0, board.moveLeft);
        // The wait is 1.8 seconds; the upper limit adds one 0.1 second check interval and a few
        // frames.
        Assert.InRange(completed - landed, 1.8 - Frame, 1.8 + 0.1 + 3 * Frame);
        // The banner alone does not change the state; that happens when the win popup opens.
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);

        double won = WhenOpen(game, "WinPopup(Clone)", 5);
        var sound = game.Audio.Plays.Single(p => p.Clip == "levelcompleted");
        // Both times count from the banner: the sound after 0.6 seconds and the popup after 2.1,
        // by which time the banner is gone.
        Assert.InRange(sound.Time - completed, 0.6 - Frame, 0.6 + Frame);
        Assert.InRange(won - completed, 2.1 - Frame, 2.1 + 2 * Frame);
        Assert.Null(game.Popup(PlayPopups.CompletedName));
        Assert.Equal(GAME_STATE.OPENING_POPUP, board.state);
        Assert.Equal(1, game.Audio.Count("UIPopupWin"));
        Assert.Equal(0, game.Audio.Count("levelfailed"));
    }

    [Fact]
    public void Targets_met_with_seven_moves_left_and_five_cookies_make_five_breakers_and_end_at_two_moves_and_a_win()
    {
        // Only five plain cookies; the rest is marshmallow. The only target is already met.
        var level = LevelText.Grid("M b M g", "M M o M", "p M M M", "M M r M").With("target_1", "2,0,1").With("moves", "7");
        using var game = TestGame.Start(level);
        var board = game.Board;
        // An amount of 0 in "2,0,1" makes the target met from the start, so ending any turn leads
        // to the bonus play.
        Assert.True(board.IsLevelCompleted());
        EndTurn(game);
        game.AdvanceUntil(() => board.state == GAME_STATE.PRE_WIN_AUTO_PLAYING, 2);
        double started = game.World.Clock.time;
        // Five stars fly, one every 0.1 s; their cookies leave breakers behind before the breakers are set off.
        game.Advance(1.0f);
        // Each star uses up one move and one plain cookie: 7 - 5 = 2. With no plain cookies left,
        // the other two moves stay unused to the end.
        Assert.Equal(2, board.moveLeft);
        Assert.Equal(5, board.nodes.Count(n => n.item != null && Item.IsBreaker(n.item.type)));
        WhenOpen(game, "WinPopup(Clone)", 30);
        Assert.Equal(2, board.moveLeft);
        Assert.Equal(GAME_STATE.OPENING_POPUP, board.state);
        Assert.True(game.World.Clock.time - started > 1.6 + 0.5);
    }

    [Fact]
    public void A_tap_in_the_bonus_play_hurries_it_silently_to_the_win_popup_with_the_same_result()
    {
        (int score, int stars, double time) Play(bool tap)
        {
            // Both runs use the same seed, so they draw the same random pieces and differ only in
            // the tap.
            using var game = TestGame.Start(OneMoveToThreeBlues(9), seed: 5);
            var board = game.Board;
            game.Swap(2, 3, SWAP_DIRECTION.LEFT);
            game.AdvanceUntil(() => board.state == GAME_STATE.PRE_WIN_AUTO_PLAYING, 10);
            if (tap)
            {
                game.PressAt(board.transform.position);
                game.Release();
                Assert.Equal(Board.FastForwardSteps, game.World.StepsPerFrame);
                // Forgets the sounds made up to the tap, so the list checked at the end holds only
                // what was played while hurrying.
                game.Audio.Clear();
            }
            WhenOpen(game, "WinPopup(Clone)", 60);
            Assert.Equal(1, game.World.StepsPerFrame);
            if (tap) Assert.Equal(new[] { "UIPopupWin" }, game.Audio.Plays.Select(p => p.Clip));
            return (board.score, board.star, game.World.Clock.time);
        }

        var watched = Play(tap: false);
        var hurried = Play(tap: true);
        // Guards the comparison below, which would also pass if both runs had scored nothing.
        Assert.True(watched.score > 0);
        // The tuple includes the simulated clock: hurrying packs more steps into a frame but must
        // not change the steps themselves, so the times match exactly.
        Assert.Equal(watched, hurried);
    }

    /// <summary>
    /// The limits are far below or far above anything one move can score, so the number of stars
    /// does not depend on the exact score: 1 is reached, 999998 is not.
    /// </summary>
    [Theory]
    [InlineData(1, 999998, 999999, 1)]
    [InlineData(1, 2, 3, 3)]
    [InlineData(999997, 999998, 999999, 0)]
    public void The_level_complete_banner_shows_as_many_gold_stars_as_the_score_earns(int s1, int s2, int s3, int gold)
    {
        var level = OneMoveToThreeBlues(1).With("score_1_star", s1.ToString()).With("score_2_star", s2.ToString()).With("score_3_star", s3.ToString());
        using var game = TestGame.Start(level);
        game.Swap(2, 3, SWAP_DIRECTION.LEFT);
        WhenOpen(game, PlayPopups.CompletedName, 10);
        game.Frame();
        var stars = game.Popup(PlayPopups.CompletedName)!.GetComponent<CompletedStars>()!.stars;
        // Gold fills from the first star on and the rest are grey, so a result of one gives gold,
        // grey, grey.
        Assert.Equal(Enumerable.Range(0, 3).Select(k => k < gold ? CompletedStars.Gold : CompletedStars.Grey), stars.Select(s => s!.sprite!.Path));
    }

    [Fact]
    public void Running_out_of_moves_plays_the_lose_animation_then_opens_the_lose_popup()
    {
        // The single move clears a run of three against an order of 30, so the moves run out with
        // the target open.
        using var game = TestGame.Start(OneMoveToThreeBlues(1, "2,30,1"));
        game.Swap(2, 3, SWAP_DIRECTION.LEFT);
        double failed = WhenOpen(game, PlayPopups.LevelFailedName, 10);
        double lost = WhenOpen(game, "LosePopup(Clone)", 5);
        Assert.InRange(lost - failed, 2.5 - Frame, 2.5 + Frame);
        Assert.Equal(1, game.Audio.Count("levelfailed"));
        Assert.Equal(1, game.Audio.Count("UIPopupLose"));
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);
    }

    [Fact]
    public void With_two_cascade_routines_at_once_only_the_last_closes_the_turn_and_clears_the_lock()
    {
        // With no moves and an open target, closing the turn has a visible result, the lose popup,
        // so a turn closed twice would show up as a second one.
        using var game = TestGame.Start(With(5, (2, 0, "b"), (2, 1, "b"), (2, 2, "b")).With("moves", "0"));
        var board = game.Board;
        board.BeginMove();
        board.FindMatches();
        game.Advance(0.1f);
        // The second routine starts while the first is still running, and matching counts both.
        board.FindMatches();
        Assert.Equal(2, board.matching);
        game.AdvanceUntil(() => board.matching == 1, 5);
        // The first to finish only counts itself out.
        Assert.True(board.lockSwap);
        game.AdvanceUntil(() => game.Popup("LosePopup(Clone)") != null, 10);
        // The lock outlives the opening of the popup and is cleared about 0.2 seconds later.
        Assert.True(board.lockSwap);
        game.Advance(0.2f + Frame);
        Assert.False(board.lockSwap);
        Assert.Equal(0, board.matching);
        // Leaves time for a late second closing to show itself before the sounds are counted.
        game.Advance(3f);
        Assert.Equal(1, game.Audio.Count("levelfailed"));
        Assert.Equal(1, game.Audio.Count("UIPopupLose"));
    }

    [Fact]
    public void A_turn_of_long_cascades_shows_one_praise_popup_and_a_second_within_its_two_seconds_none()
    {
        using var game = TestGame.Start(With(5));
        var board = game.Board;
        // Any of the three praises may be chosen, so their sounds are added up and only the total
        // is checked.
        int Praised() => new[] { "amazing", "exellent", "great" }.Sum(game.Audio.Count);
        // Sets the drop count straight to the limit for praise, which saves playing out a long
        // cascade.
        board.dropTime = Configure.instance!.encouragingPopup;
        EndTurn(game);
        game.AdvanceUntilSettled();
        Assert.Equal(1, Praised());
        Assert.True(board.showingInspiringPopup);
        // SingleOrDefault throws if two praise popups are open together, so this also checks that
        // there is only one.
        Assert.NotNull(new[] { PlayPopups.AmazingName, PlayPopups.ExcellentName, PlayPopups.GreatName }.Select(game.Popup).SingleOrDefault(p => p != null));

        EndTurn(game);
        game.AdvanceUntilSettled();
        Assert.Equal(1, Praised());

        game.AdvanceUntil(() => !board.showingInspiringPopup, 3);
        // The earlier praise is over by now, so a missing popup can only be due to the low drop
        // count.
        board.dropTime = 1;
        EndTurn(game);
        game.AdvanceUntilSettled();
        Assert.Equal(1, Praised());
        // Two above the limit praises as well: the limit is a minimum, not an exact number.
        board.dropTime = Configure.instance.encouragingPopup + 2;
        EndTurn(game);
        game.AdvanceUntilSettled();
        Assert.Equal(2, Praised());
    }

    [Fact]
    public void The_opening_shows_the_target_popup_then_lets_the_player_swap()
    {
        // The level is written and opened by hand so that the opening can be watched step by step
        // from its first moment.
        using var game = TestGame.Boot();
        game.WriteLevel(1, OneMoveToThreeBlues(20).Json());
        game.Open(1);
        var board = game.Board;
        Assert.Equal(GAME_STATE.OPENING_POPUP, board.state);
        double opened = WhenOpen(game, PlayPopups.TargetName, 1);
        Assert.InRange(opened, Board.OpeningDelay - Frame, Board.OpeningDelay + 2 * Frame);
        Assert.Equal(1, game.Audio.Count("UIPopupTarget"));
        var popup = game.Popup(PlayPopups.TargetName)!;
        game.Frame();
        Assert.Equal("Level 1", popup.GetComponent<UITarget>()!.levelText!.text);
        game.AdvanceUntil(() => popup.GetComponent<Popup>()!.IsClosing, 3);
        // Each phase begins where the last ended, so the expected times add up: the delay, then
        // the time the popup is shown, then the time it takes to close.
        double closing = Board.OpeningDelay + Board.TargetPopupTime;
        Assert.InRange(game.World.Clock.time, closing - Frame, closing + 2 * Frame);
        game.AdvanceUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, 3);
        double playing = closing + Board.TargetPopupClosing;
        Assert.InRange(game.World.Clock.time, playing - Frame, playing + 2 * Frame);
        // The customers took their seats meanwhile: their orders show when play starts.
        Assert.All(UITargetPlay.Instance!.charecters, c => Assert.True(c.transform.GetChild(0).gameObject.ActiveSelf));
    }

    [Fact]
    public void A_tap_on_the_target_popup_puts_it_away_and_play_starts_at_once_without_a_swap()
    {
        using var game = TestGame.Boot();
        game.WriteLevel(1, OneMoveToThreeBlues(20).Json());
        game.Open(1);
        var board = game.Board;
        WhenOpen(game, PlayPopups.TargetName, 1);
        game.Advance(0.2f);
        double tapped = game.World.Clock.time;
        // The press lands on a piece that could make a run, so the unchanged move count and free
        // lock show that the tap was used up by the popup.
        game.PressAt(board.GetNode(2, 3)!.transform.position);
        game.Release();
        Assert.True(game.Popup(PlayPopups.TargetName)!.GetComponent<Popup>()!.IsClosing);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
        // Only a few frames may pass, so play does not wait for the closing animation to finish.
        Assert.InRange(game.World.Clock.time - tapped, 0, 3 * Frame);
        Assert.Equal(20, board.moveLeft);
        Assert.False(board.lockSwap);
    }

    [Theory]
    [InlineData(GAME_STATE.WAITING_USER_SWAP, false, true)]
    [InlineData(GAME_STATE.WAITING_USER_SWAP, true, false)]
    [InlineData(GAME_STATE.OPENING_POPUP, false, false)]
    public void The_back_key_in_idle_play_pauses_but_not_during_a_swap_or_a_popup(GAME_STATE state, bool swapping, bool pauses)
    {
        using var game = TestGame.Start(With(5));
        game.Board.Enter(state);
        // The state stays WAITING_USER_SWAP during a swap; the lock alone has to keep the pause
        // popup away.
        if (swapping) game.Board.BeginMove();
        game.World.Input.PressKey(KeyCode.Escape);
        // Two frames give the popup time to appear, and the cases that expect none wait just as
        // long.
        game.Frame();
        game.Frame();
        Assert.Equal(pauses, game.Popup("SettingsPopup(Clone)") != null);
    }

    [Fact]
    public void The_back_key_while_a_booster_popup_is_open_closes_that_popup_only()
    {
        using var game = TestGame.Start(With(5));
        game.Board.PauseForPopup();
        PopupOpener.On(game.Board.gameObject, PopupTemplates.SingleBooster).OpenPopup();
        game.Advance(0.5f);
        var booster = game.Popup("SingleBoosterPopup(Clone)")!;
        game.World.Input.PressKey(KeyCode.Escape);
        game.Frame();
        Assert.True(booster.GetComponent<Popup>()!.IsClosing);
        // Play resumes as soon as closing begins, while the popup is still on screen.
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
        game.Advance(0.6f);
        // The key press that closed the booster popup must not also reach the idle board and open
        // the pause popup.
        Assert.Null(game.Popup("SettingsPopup(Clone)"));
        Assert.Null(game.Popup("SingleBoosterPopup(Clone)"));
    }

    [Fact]
    public void The_back_key_closes_an_open_pause_popup_and_play_goes_on()
    {
        using var game = TestGame.Start(With(5));
        game.World.Input.PressKey(KeyCode.Escape);
        game.Frame();
        game.Advance(0.5f);
        Assert.NotNull(game.Popup("SettingsPopup(Clone)"));
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);
        game.World.Input.PressKey(KeyCode.Escape);
        // The state returns to play in the same frame as the key, while the popup itself needs the
        // wait below to disappear.
        game.Frame();
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
        game.Advance(0.6f);
        Assert.Null(game.Popup("SettingsPopup(Clone)"));
    }

    [Fact]
    public void A_counter_ended_more_often_than_begun_stays_at_zero_and_the_log_says_which()
    {
        using var game = TestGame.Start(With(5));
        var b = game.Board;
        // Pairs each counter with its begin and end calls, so one loop can put them all through
        // the same steps.
        var counters = new (string name, Action begin, Action end, Func<int> value)[]
        {
            ("destroyingItems", b.BeginDestroy, b.EndDestroy, () => b.destroyingItems),
            ("droppingItems", b.BeginDrop, b.EndDrop, () => b.droppingItems),
            ("flyingItems", b.BeginFlight, b.EndFlight, () => b.flyingItems),
            ("matching", b.BeginCascade, b.EndCascade, () => b.matching),
        };
        foreach (var (name, begin, end, value) in counters)
        {
            begin();
            end();
            // A matched begin and end must leave the log empty; only the extra end may write to
            // it.
            Assert.False(game.World.Log.Contains(name + " would go below zero"));
            end();
            Assert.Equal(0, value());
            Assert.True(game.World.Log.Contains(name + " would go below zero"), name);
            // The surplus end is not carried over: the next begin brings the counter to 1 and not
            // back to 0.
            begin();
            Assert.Equal(1, value());
            end();
        }
    }

    [Fact]
    public void The_back_key_goes_to_the_popup_opened_last_and_passes_a_timed_display_by()
    {
        using var game = TestGame.Start(With(5));
        game.Board.greatPopup!.OpenPopup();
        game.World.Input.PressKey(KeyCode.Escape);
        game.Frame();
        game.Advance(0.5f);
        var pause = game.Popup("SettingsPopup(Clone)")!.GetComponent<Popup>()!;
        // The praise popup closes by its own timer, so the key leaves it alone and opens the pause
        // popup instead.
        Assert.False(game.Popup(PlayPopups.PraiseName(2))!.GetComponent<Popup>()!.IsClosing);

        PopupOpener.On(game.Board.gameObject, PopupTemplates.ShopPlay).OpenPopup();
        game.Advance(0.5f);
        game.World.Input.PressKey(KeyCode.Escape);
        game.Frame();
        Assert.True(game.Popup("ShopPopupPlay(Clone)")!.GetComponent<Popup>()!.IsClosing);
        Assert.False(pause.IsClosing);
        // The pause popup under the shop is still open, so closing the shop must not return the
        // board to play.
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);

        game.World.Input.PressKey(KeyCode.Escape);
        game.Frame();
        Assert.True(pause.IsClosing);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
    }
}

/// <summary>
/// Replaces the ad service with one the test controls, so that an earned reward or a failed ad can
/// be triggered at a chosen moment and the number of listeners can be read.
/// </summary>
public class SecondChanceTests
{
    [Fact]
    public void Out_of_moves_with_a_second_chance_ready_offers_it_instead_of_the_lose_popup_and_its_reward_gives_five_moves()
    {
        using var game = TestGame.Boot();
        var ads = new SecondChanceAds();
        // This has to come after booting and before the level opens, because the board subscribes
        // to whichever ad service is current when it opens.
        CookieCafe.Game.Services.GameServices.Current.Ads = ads;
        game.WriteLevel(1, Boards.With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b")).With("moves", "1").With("target_1", "2,30,1").Json());
        game.Open(1);
        game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 10);
        Assert.Equal(1, ads.Listeners);
        game.Swap(2, 3, SWAP_DIRECTION.LEFT);
        game.AdvanceUntil(() => game.Popup("RewardInitPopup(Clone)") != null, 10);
        Assert.Null(game.Popup("LosePopup(Clone)"));
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);

        // The reward takes effect within the call: moves, text and state are checked without
        // advancing a frame.
        ads.Earn();
        Assert.Equal(5, game.Board.moveLeft);
        Assert.Equal("5", game.Board.UITop!.movesText!.text);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);

        // Brings the board back to being out of moves, so that the failed ad leads to the lose
        // popup this time.
        game.Board.moveLeft = 0;
        ads.Fail();
        game.Frame();
        Assert.NotNull(game.Popup("LosePopup(Clone)"));
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);
    }

    [Fact]
    public void The_board_stops_listening_to_the_ads_when_it_goes()
    {
        using var game = TestGame.Boot();
        var ads = new SecondChanceAds();
        CookieCafe.Game.Services.GameServices.Current.Ads = ads;
        game.WriteLevel(1, Boards.With(5).Json());
        game.Open(1);
        Assert.Equal(1, ads.Listeners);
        // The service outlives the play scene, so a board that stayed subscribed would still be
        // called after it is gone. Loading the map must bring the listeners from 1 to 0.
        game.World.Scenes.LoadNow(CookieCafe.Game.Scenes.SceneNames.Map);
        Assert.Equal(0, ads.Listeners);
    }
}
