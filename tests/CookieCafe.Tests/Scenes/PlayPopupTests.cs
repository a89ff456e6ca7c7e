/*
 * Drives the popups that end or interrupt a level through their own button methods and checks what
 * they leave in the saves, the lives and the next scene. A test gets its scene from InLevel, sets
 * scores, lives or coins straight on the live singletons, opens a popup and then moves time on
 * through the harness. Board, GameData, Configure and PlayerPrefs are shared by the popups and the
 * tests, so starting values have to be in place before the popup or button that reads them. The
 * amounts passed to Advance sit on either side of an animation or payment and so pin down the
 * order of events.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes;

/// <summary>The end-of-level and pause popups on a real play scene of level 1, opened as the turn loop would open them.</summary>
public class PlayPopupTests
{
    /// <summary>
    /// A property rather than a stored field, so each use reads the current instance and not one
    /// kept from an earlier harness.
    /// </summary>
    static Configure C => Configure.instance!;

    static SceneHarness InLevel(int level = 1)
    {
        var g = new SceneHarness();
        // The level is chosen before the load, so the scene comes up on it. The wait ends once the
        // board takes swaps; a board that has not got there in 8 seconds fails here rather than in
        // some later check.
        LevelChoice.Choose(level);
        g.Load("Play");
        Assert.True(g.AdvanceUntil(() => Board.Instance?.state == GAME_STATE.WAITING_USER_SWAP, 8));
        return g;
    }

    /// <summary>What the board does before the win popup: the result is saved and the next level opened.</summary>
    static void Won(int score, int stars)
    {
        var board = Board.Instance!;
        board.score = score;
        board.star = stars;
        // Has to come before CommitLevelResult: read afterwards, the stored score would already
        // take this result into account, and the previous best would be lost.
        Board.currentLevelScore = GameData.instance!.GetLevelScore(LevelChoice.Level);
        GameData.instance.CommitLevelResult(LevelChoice.Level, score, stars, 0, C.maxLevel);
        board.PauseForPopup();
    }

    static UIWinPopup OpenWin(SceneHarness g)
    {
        PlaySceneUI.Instance!.winPopup.OpenPopup();
        // One frame lets the popup fill in its texts while the star sequence has barely begun, so
        // a caller can still see the first star hidden.
        g.Frame();
        return g.Find("Canvas/WinPopup(Clone)")!.GetComponent<UIWinPopup>()!;
    }

    [Fact]
    public void The_win_popup_shows_the_stars_one_by_one_gives_the_life_back_and_only_then_lets_the_player_go_on()
    {
        using var g = InLevel();
        // One life below the 5 expected further down, so the life given back shows as 4 + 1.
        C.life = 4;
        Won(2500, 3);
        var win = OpenWin(g);
        Assert.Equal("Level 1", win.levelText.text);
        Assert.Equal("NEW BEST!", win.newBanner.text);
        Assert.Equal("2,500", win.bestscoreText.text);
        // No other level has a score yet, so the total over all levels equals this level's best.
        Assert.Equal(2500, GameData.instance!.GetTotalScores());
        Assert.Equal(5, C.life);
        Assert.Equal(AD_TYPE.WIN, C.adType);
        Assert.Contains("Open_Screen Screen_Name=Level -1 Completed", g.Analytics.Events);
        Assert.Contains(g.Analytics.Events, e => e.StartsWith("level_end") && e.Contains("score=2500"));
        Assert.False(win.star1.gameObject.ActiveSelf);

        // Continue before the stars have finished does nothing.
        win.MapAutoPopup();
        // The stars come at intervals: after 1.1 seconds only the first is out, and after 2.2 the
        // third is too. The taps before and between these steps therefore both fall inside the
        // sequence.
        g.Advance(1.1f);
        Assert.True(win.star1.gameObject.ActiveSelf);
        Assert.False(win.star2.gameObject.ActiveSelf);
        Assert.Equal(1, g.Audio.Count("star1"));
        win.MapAutoPopup();
        g.Advance(1.1f);
        Assert.True(win.star3.gameObject.ActiveSelf);
        Assert.Equal(1, g.Audio.Count("star3"));
        // A value other than 0 here would name the level whose popup the map opens on arrival, as
        // the 2 further down does for level 2.
        Assert.Equal(0, C.autoPopup);
        Assert.Equal("Play", g.World.Scenes.ActiveScene);

        // The button's parent object becomes active only after the stars, so this waits for the
        // moment from which a tap counts.
        Assert.True(g.AdvanceUntil(() => win.buttonText.transform.parent!.gameObject.activeInHierarchy, 2));
        Assert.Equal("Continue", win.buttonText.text);
        win.MapAutoPopup();
        Assert.Equal(2, C.autoPopup);
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Map", 2));
        Assert.True(g.AdvanceUntil(() => UILevelPopup.instance != null, 2));
        g.Frame();
        Assert.Equal("Level 2", UILevelPopup.instance!.levelText.text);
        // The WIN mark set by the popup outlives the scene change and is cleared only on the map.
        Assert.True(g.AdvanceUntil(() => C.adType == AD_TYPE.NONE, 2));
    }

    [Fact]
    public void A_worse_score_keeps_the_best_and_the_banner_and_the_rate_counter_counts_a_level_once()
    {
        using var g = InLevel();
        // Both counters are static and belong to no harness, so they are set to zero here instead
        // of relying on what an earlier test left.
        Configure.rateTemp = 0;
        Configure.rateIncrementer = 0;
        Won(3000, 3);
        var first = OpenWin(g);
        Assert.Equal(1, Configure.rateIncrementer);
        first.GetComponent<Popup>()!.Close();
        // Both win popups carry the same object name, so the first must be gone before the second
        // opens, or the lookup could return the old one.
        g.Advance(0.6f);

        Won(1000, 1);
        var second = OpenWin(g);
        Assert.Equal("BEST", second.newBanner.text);
        Assert.Equal("3,000", second.bestscoreText.text);
        Assert.Equal("1,000", second.scoreText.text);
        Assert.Equal(1, Configure.rateIncrementer);
        // The total adds up best scores, not plays: the second result of 1000 leaves it at 3000
        // rather than 4000.
        Assert.Equal(3000, GameData.instance!.GetTotalScores());
    }

    [Fact]
    public void Winning_the_last_level_reads_Close_and_returns_to_the_map_without_a_popup()
    {
        using var g = InLevel();
        // Only the level number changes; the board is still the one loaded for level 1. That is
        // enough for the popup to find no next level and change its button text.
        LevelLoader.instance!.level = C.maxLevel;
        Won(2000, 2);
        var win = OpenWin(g);
        Assert.Equal("Close", win.buttonText.text);
        Assert.True(g.AdvanceUntil(() => win.buttonText.transform.parent!.gameObject.activeInHierarchy, 4));
        win.MapAutoPopup();
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Map", 2));
        g.Advance(1);
        Assert.Null(g.Find("Canvas/LevelPopup(Clone)"));
        // The number still moves one past the last level, and the map opens no popup for it.
        Assert.Equal(C.maxLevel + 1, C.autoPopup);
    }

    static UILosePopup OpenLose(SceneHarness g)
    {
        // The board is paused before the popup opens, as Won does for the win popup, and half a
        // second is allowed for the opening before the instance is read.
        Board.Instance!.PauseForPopup();
        PlaySceneUI.Instance!.losePopup.OpenPopup();
        g.Advance(0.5f);
        return UILosePopup.Instance!;
    }

    [Fact]
    public void Skipping_pays_and_saves_the_level_as_played_in_one_write_of_the_save_file()
    {
        using var g = InLevel();
        var data = GameData.instance!;
        // Seven coins over the price tell an exact payment from an emptied purse: cost + 7 - cost
        // leaves 7.
        data.SavePlayerCoin(C.skipLevelCost + 7);
        Board.Instance!.score = 120;
        var lose = OpenLose(g);
        // Counting begins after the setup has done its own saving, so only the skip's writes are
        // counted. A single write means that the payment, the score and the opened level reach the
        // disk together, and none can be saved without the others.
        using var writes = new SaveFileWrites();
        lose.SkipButtonClick();
        Assert.Equal(1, writes.Count);
        var disk = SaveFileWrites.OnDisk(g.World);
        Assert.Equal(7, disk.GetProperty(SaveKeys.player_coin).GetInt32());
        Assert.Equal(2, disk.GetProperty(SaveKeys.opened_level).GetInt32());
        // The unfinished level keeps the 120 points it had when skipped, and the next level opens
        // as it would after a win.
        Assert.Equal(120, SaveFileWrites.LevelScore(disk, 1));
        Assert.Equal(120, data.GetTotalScores());
        Assert.Equal(2, C.autoPopup);
    }

    [Fact]
    public void Skipping_with_too_few_coins_changes_nothing()
    {
        using var g = InLevel();
        // One coin below the price is the largest amount that must still be refused.
        GameData.instance!.SavePlayerCoin(C.skipLevelCost - 1);
        var lose = OpenLose(g);
        Assert.Equal(AD_TYPE.FAIL, C.adType);
        Assert.False(lose.AdButton.ActiveSelf);
        lose.SkipButtonClick();
        g.Advance(1);
        Assert.Equal(C.skipLevelCost - 1, GameData.instance.GetPlayerCoin());
        Assert.Equal(1, GameData.instance.GetOpendedLevel());
        Assert.Equal(0, C.autoPopup);
        Assert.Equal("Play", g.World.Scenes.ActiveScene);

        // Back closes the shop, then the lose popup still takes the player to the map.
        Assert.False(Board.Instance!.mapBtnClicked);
        g.World.Input.PressKey(KeyCode.Escape);
        g.Advance(0.6f);
        // The refused skip had opened the shop over the lose popup. One back press takes away only
        // the upper of the two, and it needs a second press to leave for the map.
        Assert.Null(g.Find("Canvas/ShopPopupPlay(Clone)"));
        Assert.NotNull(g.Find("Canvas/LosePopup(Clone)"));
        g.World.Input.PressKey(KeyCode.Escape);
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Map", 2));
    }

    [Fact]
    public void Keeping_on_with_exactly_the_price_leaves_no_coins_and_five_more_moves()
    {
        using var g = InLevel();
        var board = Board.Instance!;
        board.moveLeft = 0;
        // Exactly the price is the smallest amount that must be accepted, and 0 moves + 5 gives
        // the 5 checked below.
        GameData.instance!.SavePlayerCoin(C.keepPlayingCost);
        var lose = OpenLose(g);
        Assert.Equal(C.keepPlayingCost.ToString(), lose.keepCost.text);
        lose.KeepButtonClick();
        g.Advance(0.6f);
        Assert.Equal(0, GameData.instance.GetPlayerCoin());
        Assert.Equal(5, board.moveLeft);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
        Assert.Null(g.Find("Canvas/LosePopup(Clone)"));
        Assert.Equal(1, g.Audio.Count("coinPay"));
    }

    [Fact]
    public void Keeping_on_after_giving_up_adds_five_to_the_moves_still_in_hand_and_the_counter_shows_them()
    {
        using var g = InLevel();
        var board = Board.Instance!;
        // Level 1 starts with 12 moves and none has been used, so the message must say 12 and
        // playing on must give 12 + 5 = 17.
        Assert.Equal(12, board.moveLeft);
        GameData.instance!.SavePlayerCoin(C.keepPlayingCost);
        PlaySceneUI.Instance!.SettingsClick();
        g.Advance(0.6f);
        g.Find("Canvas/SettingsPopup(Clone)")!.GetComponent<UISettingsPopup>()!.OpenLevelFailed();
        g.Advance(0.6f);
        var lose = UILosePopup.Instance!;
        Assert.Equal("You still have 12 moves left. Play on with five more?", lose.message!.text);
        lose.KeepButtonClick();
        g.Advance(0.6f);
        Assert.Equal(17, board.moveLeft);
        // The top bar keeps its own number and its own text, so both have to follow
        // board.moveLeft.
        Assert.Equal(17, board.UITop!.moves);
        Assert.Equal("17", board.UITop.movesText!.text);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
        // The wording is checked directly for one move, where "move" must lose its plural.
        Assert.Equal("You still have 1 move left. Play on with five more?", UILosePopup.GaveUpMessage(1));
    }

    [Theory]
    [InlineData(0, "Out of moves! Still to serve:", "12")]
    [InlineData(10, "So close! Just these left to serve:", "2")]
    public void Out_of_moves_the_lose_popup_shows_the_orders_left_open_and_says_so_close_only_when_it_is(int served, string message, string left)
    {
        using var g = InLevel();
        var board = Board.Instance!;
        board.moveLeft = 0;
        // Level 1 asks for 12 of target 1, so 0 served leaves 12 and 10 served leaves 2. The two
        // rows place the "so close" wording at 2 left but not at 12.
        for (int k = 0; k < served; k++) board.targets.CountOne(1);
        var lose = OpenLose(g);
        Assert.Equal(message, lose.message!.text);
        Assert.True(lose.missed!.slots[1]!.ActiveSelf);
        Assert.Equal(left, lose.missed.amounts[1]!.text);
        // Slots are counted by target number, and level 1 has no order for targets 2 to 4, so
        // their slots stay hidden.
        Assert.All(new[] { 2, 3, 4 }, k => Assert.False(lose.missed.slots[k]!.ActiveSelf));
    }

    [Fact]
    public void Replaying_from_the_lose_popup_reopens_the_same_level_on_the_map_and_gives_no_life_back()
    {
        using var g = InLevel();
        // As the map leaves them after the play button took a life.
        PlayerPrefs.SetInt(PrefKeys.stringLife, 5);
        C.life = 4;
        C.timer = 1790;
        var lose = OpenLose(g);
        lose.ReplayButtonClick();
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Map", 2));
        Assert.True(g.AdvanceUntil(() => UILevelPopup.instance != null, 2));
        g.Frame();
        Assert.Equal("Level 1", UILevelPopup.instance!.levelText.text);
        Assert.Equal(4, C.life);
    }

    /// <summary>
    /// Only a full set of lives loses one: 5 becomes 4, while 3 stays 3. The timer goes to 900 in
    /// both cases, and the saved count has to match the live one.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(3, 3)]
    public void Leaving_a_paused_level_for_the_map_costs_a_full_life_and_sets_the_timer_to_900(int lives, int left)
    {
        using var g = InLevel();
        C.life = lives;
        PlaySceneUI.Instance!.SettingsClick();
        g.Advance(0.5f);
        Assert.Equal(GAME_STATE.OPENING_POPUP, Board.Instance!.state);
        var pause = g.Find("Canvas/SettingsPopup(Clone)")!.GetComponent<UISettingsPopup>()!;
        Assert.Equal("Level 1", pause.levelNum.text);
        pause.GoToMap();
        Assert.Equal(left, C.life);
        Assert.Equal(900f, C.timer);
        Assert.Equal(left, PlayerPrefs.GetInt(PrefKeys.stringLife));
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Map", 2));
    }

    [Fact]
    public void The_pause_switches_remember_the_volume_and_resume_and_give_up_hand_the_board_back()
    {
        using var g = InLevel();
        PlayerPrefs.SetFloat(SoundKeys.MusicOn, 0.4f);
        PlayerPrefs.SetFloat(SoundKeys.MusicOnTemp, 0.4f);
        PlayerPrefs.SetFloat(SoundKeys.SoundOn, 0f);
        PlayerPrefs.SetFloat(SoundKeys.SoundOnTemp, 0f);
        PlaySceneUI.Instance!.SettingsClick();
        g.Advance(0.5f);
        var pause = g.Find("Canvas/SettingsPopup(Clone)")!.GetComponent<UISettingsPopup>()!;
        Assert.True(pause.soundCross.ActiveSelf);
        Assert.False(pause.musicCross.ActiveSelf);
        // Off and on again: the volume returns to the remembered 0.4 and not to full.
        pause.Music();
        pause.Music();
        Assert.Equal(0.4f, PlayerPrefs.GetFloat(SoundKeys.MusicOn));
        // Sound starts off with a remembered volume of 0, so there is no level to return to and
        // switching it on gives the full 1.
        pause.Sound();
        Assert.Equal(1f, PlayerPrefs.GetFloat(SoundKeys.SoundOn));
        Assert.False(pause.soundCross.ActiveSelf);

        pause.CloseButtonClick();
        // Checked without moving time on: the board takes swaps as soon as close is clicked,
        // before the popup has finished leaving.
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, Board.Instance!.state);
        PlaySceneUI.Instance.SettingsClick();
        // The first pause popup is still closing when the second opens under the same name; 0.6
        // seconds is enough for the old one to go, so the lookup finds the new one.
        g.Advance(0.6f);
        pause = g.Find("Canvas/SettingsPopup(Clone)")!.GetComponent<UISettingsPopup>()!;
        pause.OpenLevelFailed();
        g.Advance(0.6f);
        var lose = g.Find("Canvas/LosePopup(Clone)")!.GetComponent<UILosePopup>()!;
        // Given up with moves left: the popup does not claim the moves ran out.
        Assert.Equal("Level failed", lose.title!.text);
        Assert.Null(g.Find("Canvas/SettingsPopup(Clone)"));
        // The pause popup has gone but the lose popup has taken its place, so the board must not
        // be released in between.
        Assert.Equal(GAME_STATE.OPENING_POPUP, Board.Instance.state);
        Assert.Contains("Open_Screen Screen_Name=Level -1 Playing", g.Analytics.Events);
    }
}
