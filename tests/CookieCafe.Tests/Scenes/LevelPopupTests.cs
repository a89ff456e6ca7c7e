/*
 * Checks the popup a player sees before starting a level: its begin boosters, stars, orders,
 * difficulty badge and play button. Each test sets unlock levels, stock or statistics first, then
 * calls Open, which loads the map and brings up the popup. The tests click through the popup's own
 * methods and read the outcome from its widgets, from the choices kept in Configure, or from the
 * scene that follows. Configure, GameData and LevelLoader are reached through static instances
 * that belong to the running harness, so one has to exist before they are used.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes;

public class LevelPopupTests
{
    static Configure C => Configure.instance!;

    /// <summary>
    /// The opened level is saved before the map loads, so both map and popup are built from it.
    /// Stock and unlock levels must be set by the caller beforehand. The half second lets the popup
    /// finish opening before it is read.
    /// </summary>
    static UILevelPopup Open(SceneHarness g, int level, int opened)
    {
        GameData.instance!.SaveOpendedLevel(opened);
        g.Load("Map");
        MapScene.Instance!.OpenLevelPopup(level);
        g.Advance(0.5f);
        return UILevelPopup.instance!;
    }

    /// <summary>
    /// The highest opened level decides whether the booster is available, not the level being
    /// entered: level 5 with 13 opened has it, level 11 with 12 opened does not. Once it is no
    /// longer free, an empty stock shows 0 with the add mark and a stock of 2 shows only its
    /// number.
    /// </summary>
    [Theory]
    [InlineData(5, 13, 3, true, "3", false)]     // past the unlock level: usable in every level
    [InlineData(11, 12, 3, false, "3", false)]   // not yet reached
    [InlineData(12, 12, 0, true, "∞", false)]    // at the unlock level it is free: nothing for sale
    [InlineData(13, 13, 0, true, "0", true)]
    [InlineData(20, 20, 2, true, "2", false)]
    public void The_rainbow_begin_booster_is_offered_by_its_unlock_level(int level, int opened, int stock, bool available, string number, bool addMark)
    {
        using var g = new SceneHarness();
        // Fixed here so that the rows around 12 hold whatever the game's own setting is.
        C.beginRainbowLevel = 12;
        GameData.instance!.SaveBeginRainbow(stock);
        var popup = Open(g, level, opened);
        Assert.Equal(available, popup.avaialbe2);
        Assert.Equal(!available, popup.locked2.ActiveSelf);
        Assert.Equal(number, popup.number2.text);
        Assert.Equal(addMark, popup.add2.gameObject.ActiveSelf);
        if (!available) Assert.Equal("12", popup.lockedText2.text);
    }

    [Fact]
    public void A_tap_on_an_empty_booster_offers_its_pack_while_a_free_one_and_a_stocked_one_toggle()
    {
        using var g = new SceneHarness();
        // With level 12 opened, the three boosters land in three different states: rainbow is free
        // at its own unlock level, five moves is past its level with 2 in stock, and bomb is past
        // its level with none.
        C.beginRainbowLevel = 12;
        C.beginFiveMovesLevel = 10;
        C.beginBombBreakerLevel = 11;
        GameData.instance!.SaveBeginFiveMoves(2);
        var popup = Open(g, 12, 12);
        // An empty booster must not be chosen. The click notes which booster is wanted and opens
        // its pack popup instead.
        popup.BeginBoosterClick(3);
        Assert.False(C.beginBombBreaker);
        Assert.Equal(BOOSTER_TYPE.BEGIN_BOMB_BREAKER, C.boosterUnlock);
        g.Advance(0.5f);
        Assert.NotNull(g.Find("Canvas/BeginBooster3Popup(Clone)"));
        CookieCafe.Game.UI.Popup.CloseIfOpen("BeginBooster3Popup(Clone)");
        g.Advance(0.6f);

        // The rainbow start is free at its unlock level: chosen with none in stock.
        popup.BeginBoosterClick(2);
        Assert.True(C.beginRainbow);
        Assert.True(popup.tick2.gameObject.ActiveSelf);
        Assert.Null(g.Find("Canvas/BeginBooster2Popup(Clone)"));

        // Three clicks go on, off, on. The last one leaves the booster chosen, so that the check
        // after reopening has something to catch.
        popup.BeginBoosterClick(1);
        Assert.True(C.beginFiveMoves);
        Assert.True(popup.tick1.gameObject.ActiveSelf);
        popup.BeginBoosterClick(1);
        Assert.False(C.beginFiveMoves);
        Assert.False(popup.tick1.gameObject.ActiveSelf);
        popup.BeginBoosterClick(1);

        // The choice never carries over to the next opening.
        popup.CloseButtonClick();
        g.Advance(0.6f);
        MapScene.Instance!.OpenLevelPopup(12);
        g.Advance(0.5f);
        Assert.False(C.beginFiveMoves);
    }

    [Fact]
    public void A_locked_booster_opens_the_lock_popup_with_its_description()
    {
        using var g = new SceneHarness();
        // The unlock levels are left as the game sets them here, so the 23 in the text comes from
        // its own configuration.
        var popup = Open(g, 1, 1);
        popup.BeginBoosterClick(3);
        g.Advance(0.5f);
        var lockPopup = g.Find("Canvas/Locking(Clone)")!.GetComponent<UILockPopup>()!;
        Assert.Equal("Unlocks at level 23.", lockPopup.Description.text);
        Assert.False(C.beginBombBreaker);
    }

    [Fact]
    public void The_popup_shows_the_level_its_stars_cake_target_and_difficulty()
    {
        using var g = new SceneHarness();
        // Two stars and a score of 900 are stored, so the second star shows, the third does not,
        // and the best score reads 900.
        GameData.instance!.SaveLevelStatistics(1, 900, 2, 0);
        var popup = Open(g, 1, 2);
        var loader = LevelLoader.instance!;
        Assert.Equal("Level 1", popup.levelText.text);
        Assert.True(popup.star2.gameObject.ActiveSelf);
        Assert.False(popup.star3.gameObject.ActiveSelf);
        Assert.Equal(loader.targetText, popup.targetText.text);
        Assert.Equal(LevelChoice.CakeSprite(loader.cake), popup.cake.sprite!.Path);
        Assert.Equal(loader.levelMode == DIFFICULTY.EASY, popup.EasyText.ActiveSelf);
        Assert.Single(new[] { popup.EasyText, popup.MediumText, popup.HardText }, o => o.ActiveSelf);
        Assert.True(popup.info.gameObject.ActiveSelf); // offline
        // The orders as play shows them, and the best score so far.
        var orders = popup.GetComponentInChildren<UITarget>()!;
        Assert.True(orders.slots[1]!.ActiveSelf);
        Assert.Equal(loader.TargetAmount(1).ToString(), orders.amounts[1]!.text);
        Assert.False(orders.slots[2]!.ActiveSelf);
        Assert.Equal("Best: 900", popup.bestText!.text);
        Assert.True(popup.bestText.gameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(DIFFICULTY.EASY)]
    [InlineData(DIFFICULTY.MEDIUM)]
    [InlineData(DIFFICULTY.HARD)]
    public void The_difficulty_badge_follows_the_shipped_list(DIFFICULTY difficulty)
    {
        // The list writes DIFFICULT where the enum says HARD; the other two words match the enum
        // names.
        string word = difficulty == DIFFICULTY.HARD ? "DIFFICULT" : difficulty.ToString();
        // Takes the first listed level of that difficulty, so the test follows the data instead of
        // fixed numbers. First throws if no line has the word, and the var pattern only gives the
        // number's text a name for parsing.
        int level = File.ReadAllLines(Path.Combine(ScreenTexts.Root, "Levels", "difficulty.txt"))
            .Select(l => l.Split(' ')).First(f => f[1] == word)[0] is var n ? int.Parse(n) : 0;
        using var g = new SceneHarness();
        // Opening up to 100 keeps the listed level within reach, wherever it lies in the list.
        var popup = Open(g, level, 100);
        Assert.Equal(difficulty, LevelLoader.instance!.levelMode);
        Assert.Equal(new[] { difficulty == DIFFICULTY.EASY, difficulty == DIFFICULTY.MEDIUM, difficulty == DIFFICULTY.HARD },
            new[] { popup.EasyText.ActiveSelf, popup.MediumText.ActiveSelf, popup.HardText.ActiveSelf });
        // Never played: no best score to show.
        Assert.False(popup.bestText!.gameObject.ActiveSelf);
    }

    [Fact]
    public void Play_takes_one_life_and_starts_the_level_with_the_chosen_boosters()
    {
        using var g = new SceneHarness();
        C.beginFiveMovesLevel = 1;
        GameData.instance!.SaveBeginFiveMoves(1);
        var popup = Open(g, 1, 1);
        g.Frame();
        popup.BeginBoosterClick(1);
        popup.PlayButtonClick();
        // A second click before the scene changes must not cost another life: 4 are left, not 3.
        popup.PlayButtonClick();
        Assert.Equal(4, C.life);
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Play", 2));
        Assert.Equal(1, LevelLoader.instance!.level);
        Assert.NotNull(Board.Instance);
    }

    [Fact]
    public void From_the_play_button_to_the_first_possible_swap_of_level_1_takes_under_three_seconds()
    {
        using var g = new SceneHarness();
        var popup = Open(g, 1, 1);
        g.Frame();
        // Measured on the world's clock, so the limit is about game time and not about how fast
        // the test machine runs.
        double pressed = g.World.Clock.time;
        popup.PlayButtonClick();
        // The pattern is also false while there is no board, which covers the scene change. The
        // wait goes on for up to 10 seconds, well past the limit of 3, so a slow start fails with
        // its measured time.
        Assert.True(g.AdvanceUntil(() => Board.Instance is { state: GAME_STATE.WAITING_USER_SWAP, lockSwap: false }, 10));
        Assert.InRange(g.World.Clock.time - pressed, 0, 3);
    }
}
