/*
 * Checks how lives are spent, bought and refilled over time, including time spent away from the
 * Map scene or with the game closed. Lives and the countdown sit in Configure, Life changes and
 * displays them on the map, and the popups act on them. Most tests load Map and run a frame first
 * so that Life has started. A restart is played by disposing one harness and opening another on
 * the same folder with a later start time; within one run, setting Now moves the wall clock
 * without advancing game time.
 */
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Progress;

public class LifeTests
{
    /// <summary>
    /// The instance is looked up on each use, so after a restart this refers to the new harness's
    /// settings, not the old ones.
    /// </summary>
    static Configure C => Configure.instance!;

    /// <summary>
    /// 5345 s is 1 h, 29 min and 5 s. Fractions of a second are cut off, not rounded: 59.9 shows
    /// 00:59.
    /// </summary>
    [Theory]
    [InlineData(1745f, 0, "29:05")]
    [InlineData(5345f, 1, "01:29:05")]
    [InlineData(59.9f, 0, "00:59")]
    [InlineData(0f, 0, "00:00")]
    public void The_timer_shows_minutes_and_seconds_or_hours_too(float timer, int recoveryHour, string text) =>
        Assert.Equal(text, Life.TimerText(timer, recoveryHour));

    [Theory]
    [InlineData(3, 100f, 1900)]
    [InlineData(5, 0f, 82800)]
    public void Quitting_schedules_the_full_lives_notification_and_the_next_start_reports_and_cancels_it(int lives, float timer, int seconds)
    {
        using var dir = new TempDir();
        var quitAt = new DateTime(2026, 3, 14, 12, 0, 0);
        using (var g = new SceneHarness(dataFolder: dir.Path, start: quitAt))
        {
            g.Load("Map");
            C.life = lives;
            C.timer = timer;
            // The device is fetched before the world is disposed, because its scheduled list is
            // read afterwards.
            var n = g.Device;
            // Disposing the world is the quit that saves the lives and schedules the notification.
            g.World.Dispose();
            Assert.Equal(quitAt.AddSeconds(seconds), Assert.Single(n.Scheduled).Due);
        }
        // Starting five seconds after the due time makes the notification overdue, so it is logged
        // and no longer pending.
        using var again = new SceneHarness(dataFolder: dir.Path, start: quitAt.AddSeconds(seconds + 5));
        Assert.Contains(again.World.Log.Lines, l => l.StartsWith("Notification due") && l.Contains("You got full lifes"));
        Assert.Empty(again.Device.Scheduled);
    }

    [Fact]
    public void Coming_back_after_longer_than_the_full_refill_shows_full_lives()
    {
        using var dir = new TempDir();
        var start = new DateTime(2026, 3, 14, 12, 0, 0);
        using (var g = new SceneHarness(dataFolder: dir.Path, start: start))
        {
            g.Load("Map");
            C.life = 1;
            C.timer = 600;
        }
        // From 1 life with 600 s left, a full refill takes 600 + 3 * 1800 = 6000 s, and 2 h 1 min
        // is 7260 s.
        using var back = new SceneHarness(dataFolder: dir.Path, start: start.AddHours(2).AddMinutes(1));
        back.Load("Map");
        back.Frame();
        Assert.Equal(5, C.life);
        Assert.Equal("FULL", Life.instance!.timerText!.text);
        Assert.Equal("5", Life.instance.lifeText!.text);
    }

    [Fact]
    public void A_new_player_who_closes_the_game_on_the_splash_still_has_every_life()
    {
        using var dir = new TempDir();
        // This run ends without loading the map. What it leaves behind must not be read as a
        // player with no lives.
        using (new SceneHarness(dataFolder: dir.Path)) { }
        using var back = new SceneHarness(dataFolder: dir.Path);
        back.Load("Map");
        back.Frame();
        Assert.Equal(5, C.life);
        Assert.Equal("FULL", Life.instance!.timerText!.text);
    }

    [Fact]
    public void Quitting_away_from_the_map_keeps_the_time_since_the_map_for_the_refill()
    {
        using var dir = new TempDir();
        var start = new DateTime(2026, 3, 14, 12, 0, 0);
        using (var g = new SceneHarness(dataFolder: dir.Path, start: start))
        {
            g.Load("Map");
            g.Frame();
            Life.instance!.ReduceLife(1);
            Life.instance.ReduceLife(1);
            g.Advance(10);
            MapScene.Instance!.splashScene.PerformTransition();
            Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Splash", 2));
            // A long while on the splash (or in a level), then the game is closed there.
            g.Now = g.Now.AddSeconds(1000);
        }
        // If closing on the splash had stored a new moment, about 1010 s would count here. That is
        // less than the 1790 s left, and no life would come back.
        using var back = new SceneHarness(dataFolder: dir.Path, start: start.AddSeconds(2010));
        back.Load("Map");
        back.Advance(0.1f);
        // About 1790 s were left when the map was left 2000 s ago: one life back, some 1590 s to the next.
        Assert.Equal(4, C.life);
        Assert.InRange(C.timer, 1570, 1600);
    }

    [Fact]
    public void The_refill_clock_catches_up_the_time_spent_away_from_the_map()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        g.Frame();
        Life.instance!.ReduceLife(1);
        Life.instance.ReduceLife(1);
        Assert.Equal(3, C.life);
        g.Advance(10);
        Assert.InRange(C.timer, 1789, 1791);
        Assert.StartsWith("29:", Life.instance.timerText!.text);

        MapScene.Instance!.splashScene.PerformTransition();
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Splash", 2));
        // About 1790 s were left, so 1800 s of wall-clock time give one life and use some 10 s of
        // the next countdown.
        g.Now = g.Now.AddSeconds(1800);
        g.World.Scenes.LoadNow("Map");
        g.Advance(0.1f);
        Assert.Equal(4, C.life);
        Assert.InRange(C.timer, 1780, 1800);
    }

    [Fact]
    public void Buying_a_life_with_exactly_its_price_leaves_no_coins()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        g.Frame();
        Life.instance!.ReduceLife(1);
        Life.instance.ReduceLife(1);
        // Holding exactly the price is the border case: the purchase must go through and leave 0.
        GameData.instance!.SavePlayerCoin(C.recoveryCostPerLife);
        MapScene.Instance!.LifeButtonClick();
        g.Advance(0.5f);
        var popup = LifePopup.Instance!;
        Assert.Equal("3/5", popup.lifeRemain.text);
        Assert.Equal(3, popup.RedSprites.Count(h => h.ActiveSelf));

        // One click must update the coins, the lives, the popup's text and the map's coin text
        // without a frame in between.
        popup.RecoveryButtonClick();
        Assert.Equal(0, GameData.instance.GetPlayerCoin());
        Assert.Equal(4, C.life);
        Assert.Equal("4/5", popup.lifeRemain.text);
        Assert.Equal("0", MapScene.Instance.coinText.text);
        // The congratulation is a voice: it plays on the voice source, not among the effects.
        Assert.Equal("SpinSound", Assert.Single(g.Audio.Plays, p => p.Clip == "congrates").Source);

        // Too few coins: nothing is bought.
        popup.RecoveryButtonClick();
        Assert.Equal(4, C.life);
    }

    [Fact]
    public void A_level_started_with_no_lives_opens_the_life_popup_and_takes_none()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        g.Frame();
        // Five reductions use up a new player's full set of lives.
        for (int i = 0; i < 5; i++) Life.instance!.ReduceLife(1);
        MapScene.Instance!.OpenLevelPopup(1);
        g.Advance(0.5f);
        UILevelPopup.instance!.PlayButtonClick();
        g.Advance(0.5f);
        Assert.NotNull(g.Find("Canvas/LifePopup(Clone)"));
        Assert.Equal(0, C.life);
        // Staying on the map shows that the play button did not start the level.
        Assert.Equal("Map", g.World.Scenes.ActiveScene);
    }
}
