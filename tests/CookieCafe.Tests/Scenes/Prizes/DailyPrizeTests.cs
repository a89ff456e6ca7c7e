/*
 * Checks the seven-day prize streak from the saved claim to the cards on screen. A test sets the
 * harness clock, loads the map so that the streak is worked out for that moment, and then claims
 * or closes through the calendar's own buttons. The streak lives in two preferences, the last day
 * claimed and the time of that claim; Claimed writes them directly, while Claim goes through the
 * interface. Days count from 1, and an offered day of 0 means there is nothing to claim.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes.Prizes;

/// <summary>The daily prize calendar on the map, on the virtual clock with the real preferences file.</summary>
public class DailyPrizeTests
{
    static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0);
    static GameData Data => GameData.instance!;

    static DailyRewardsInterface? Calendar(SceneHarness g) => g.Find("Canvas/" + PopupNames.DailyRewards)?.GetComponent<DailyRewardsInterface>();

    /// <summary>
    /// Cards are stored from index 0 and days start at 1, hence the shift: day 7 is card 6.
    /// </summary>
    static DailyRewardUI Card(DailyRewardsInterface calendar, int day) => calendar.g_dailyRewardGo[day - 1].GetComponent<DailyRewardUI>()!;

    /// <summary>Comes back to the map at a moment and opens the calendar (it may have opened by itself).</summary>
    static DailyRewardsInterface Visit(SceneHarness g, DateTime at)
    {
        // The clock is set before the load because the offered day is worked out as the map
        // starts.
        g.Now = at;
        g.Load("Map");
        // Clicking only when no calendar is up avoids opening a second one over one that opened by
        // itself.
        if (Calendar(g) == null) MapScene.Instance!.DailyRewardsButtonClick();
        g.Advance(0.5f);
        return Calendar(g)!;
    }

    static void Claim(SceneHarness g, DailyRewardsInterface calendar)
    {
        // The claim brings up the reward panel over the calendar, so the panel is closed first and
        // the calendar after it; the last step covers the half second a popup needs to go.
        calendar.OnClaimClick();
        calendar.OnCloseRewardsClick();
        calendar.CloseButtonClick();
        g.Advance(0.6f);
    }

    /// <summary>The saved streak as a player who last claimed that day at that moment.</summary>
    static void Claimed(int day, DateTime at)
    {
        PlayerPrefs.SetInt(PrefKeys.LastReward, day);
        // Written in the format the game itself reads back, so the saved streak looks like one
        // left by a real claim.
        PlayerPrefs.SetString(PrefKeys.LastRewardTime, DailyStreak.FormatTime(at));
    }

    [Fact]
    public void The_first_visit_opens_the_calendar_by_itself_with_day_one_to_claim_and_the_claim_pays_it()
    {
        using var g = new SceneHarness(firstVisit: true, start: Start);
        g.Load("Map");
        var calendar = Calendar(g);
        Assert.NotNull(calendar);
        var daily = DailyRewards.instance!;
        Assert.True(daily.availableIndicator!.ActiveSelf);
        Assert.Equal(7, calendar!.g_dailyRewardGo.Count);
        Assert.True(Card(calendar, 1).isAvailable);
        Assert.True(calendar.btnClaim.ActiveSelf);
        Assert.False(calendar.txtTimeDue.gameObject.ActiveSelf);

        calendar.OnClaimClick();
        Assert.Equal(daily.rewards[0], Data.GetPlayerCoin());
        Assert.Equal(daily.rewards[0].ToString(), MapScene.Instance!.coinText.text);
        Assert.True(calendar.panelReward.ActiveSelf);
        Assert.Equal(daily.rewards[0] + " coins", calendar.txtReward.text);
        Assert.False(daily.availableIndicator.ActiveSelf);
        Assert.True(Card(calendar, 1).isClaimed);
        Assert.True(Card(calendar, 1).tickImage.ActiveSelf);
        Assert.False(Card(calendar, 2).isAvailable);
        Assert.False(calendar.btnClaim.ActiveSelf);
        // No time has passed since the claim, so the whole day is still to run.
        Assert.Equal("Next prize in 24:00:00", calendar.txtTimeDue.text);
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.LastReward));
        Assert.Equal(Start, DailyStreak.ParseTime(PlayerPrefs.GetString(PrefKeys.LastRewardTime)));
        // A second claim the same day gives nothing.
        calendar.OnClaimClick();
        Assert.Equal(daily.rewards[0], Data.GetPlayerCoin());

        // Back on the map the same day: no calendar by itself, and the time due runs down.
        Claim(g, calendar);
        g.Now = Start.AddHours(2);
        g.Load("Map");
        Assert.Null(Calendar(g));
        MapScene.Instance!.DailyRewardsButtonClick();
        g.Advance(1.2f);
        // Two hours and a little over a second after the claim, just under 22 hours remain, so the
        // text starts with 21. Checking the first digit alone keeps the test free of exact
        // seconds.
        Assert.StartsWith("Next prize in 2", Calendar(g)!.txtTimeDue.text);
    }

    /// <summary>
    /// A claim becomes possible at 24 hours, and the streak still holds at 47 but is lost at 50.
    /// Day 6 after 47 hours therefore gives day 7, while day 3 after 50 hours falls back to day 1.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 4)]    // the next day: the streak goes on
    [InlineData(3, 50, 1)]    // a day missed: it starts again
    [InlineData(3, 23, 0)]    // too soon: nothing yet
    [InlineData(7, 30, 1)]    // after the last day a new round begins
    [InlineData(7, 24, 1)]
    [InlineData(6, 47, 7)]
    public void Coming_back_some_hours_after_a_claim_offers_the_next_day_day_one_or_nothing(int lastDay, int hours, int offered)
    {
        using var g = new SceneHarness(start: Start);
        Claimed(lastDay, Start);
        var calendar = Visit(g, Start.AddHours(hours));
        Assert.Equal(offered, DailyRewards.instance!.availableReward);
        Assert.Equal(offered != 0, calendar.btnClaim.ActiveSelf);
        // With 0 offered no card matches, so the same check also proves that every card is closed.
        for (int d = 1; d <= 7; d++) Assert.Equal(d == offered, Card(calendar, d).isAvailable);
        // A new round shows no day of the old one as claimed.
        Assert.Equal(offered == 1 ? 0 : lastDay, calendar.g_dailyRewardGo.Count(c => c.GetComponent<DailyRewardUI>()!.isClaimed));
    }

    [Fact]
    public void Each_day_of_the_week_gives_its_prize_and_day_seven_gives_fifty_coins_and_two_lives_up_to_the_most()
    {
        using var g = new SceneHarness(start: Start);
        var rewards = new List<int>();
        var moment = Start;
        for (int day = 1; day <= 7; day++)
        {
            var calendar = Visit(g, moment);
            rewards = DailyRewards.instance!.rewards;
            Assert.Equal(day, DailyRewards.instance.availableReward);
            // Two lives on top of 4 would pass the limit, so this shows the prize being cut off at
            // maxLife.
            if (day == 7) Configure.instance!.life = 4;
            Claim(g, calendar);
            // 25 hours is past the 24 needed for the next claim and well short of losing the
            // streak.
            moment = moment.AddHours(25);
        }
        // Days 1, 3 and 5 pay coins from indexes 0, 2 and 4, and day 7 adds its 50. Days 2, 4 and
        // 6 pay the three boosters checked next.
        Assert.Equal(rewards[0] + rewards[2] + rewards[4] + 50, Data.GetPlayerCoin());
        Assert.Equal(rewards[1], Data.GetRowBreaker());
        Assert.Equal(rewards[3], Data.GetColumnBreaker());
        Assert.Equal(rewards[5], Data.GetRainbowBreaker());
        Assert.Equal(0, Data.GetSingleBreaker());
        Assert.Equal(Configure.instance!.maxLife, Configure.instance.life);
        Assert.Equal(Configure.instance.maxLife, PlayerPrefs.GetInt(PrefKeys.stringLife));
        Assert.Equal(7, PlayerPrefs.GetInt(PrefKeys.LastReward));

        // The loop has already moved the clock 25 hours past the seventh claim, so this visit
        // starts a new round.
        var next = Visit(g, moment);
        Assert.Equal(1, DailyRewards.instance!.availableReward);
        Assert.All(next.g_dailyRewardGo, c => Assert.False(c.GetComponent<DailyRewardUI>()!.isClaimed));
    }

    [Theory]
    [InlineData(-1.0)]     // the clock set back before the claim
    [InlineData(-365.0)]
    public void A_clock_set_back_before_the_last_claim_offers_no_day_and_the_streak_goes_on_a_day_later(double days)
    {
        using var g = new SceneHarness(start: Start);
        Claimed(2, Start);
        var calendar = Visit(g, Start.AddDays(days));
        Assert.Equal(0, DailyRewards.instance!.availableReward);
        Assert.False(calendar.btnClaim.ActiveSelf);
        // Counted from the saved claim, a clock one day back would have 48 hours to wait. The wait
        // shown is never more than a full day.
        Assert.Equal("Next prize in 24:00:00", calendar.txtTimeDue.text);
        int coins = Data.GetPlayerCoin();
        calendar.OnClaimClick();
        Assert.Equal(coins, Data.GetPlayerCoin());

        calendar.CloseButtonClick();
        calendar = Visit(g, Start.AddDays(days).AddHours(25));
        // For the row of -1 this is only one hour after the saved claim, and for -365 still long
        // before it. Day 3 can be offered only because the wait runs from the visit with the clock
        // set back.
        Assert.Equal(3, DailyRewards.instance!.availableReward);
    }

    [Fact]
    public void The_calendar_opens_by_itself_again_only_a_whole_day_after_it_last_opened()
    {
        using var g = new SceneHarness(firstVisit: true, start: Start);
        g.Load("Map");
        Assert.NotNull(Calendar(g));
        // 23.9 hours is just inside the day and 24 exactly on its end, so the limit itself must
        // count as a whole day.
        g.Now = Start.AddHours(23.9);
        g.Load("Map");
        Assert.Null(Calendar(g));
        g.Now = Start.AddHours(24);
        g.Load("Map");
        Assert.NotNull(Calendar(g));
        Assert.True(MapScene.popupEnabled);
        // The back key closes it like the map's other popups.
        g.World.Input.PressKey(KeyCode.Escape);
        g.Frame();
        Assert.True(Calendar(g)!.GetComponent<Popup>()!.IsClosing);
    }

    [Fact]
    public void The_countdown_reaching_zero_while_the_calendar_is_open_offers_the_next_day()
    {
        using var g = new SceneHarness(start: Start);
        Claimed(1, Start);
        // 0.01 of an hour is 36 seconds, so the visit begins that far short of the claim and the
        // 40 seconds below carry the open calendar across it.
        var calendar = Visit(g, Start.AddHours(23.99));
        Assert.False(calendar.btnClaim.ActiveSelf);
        g.Advance(40);
        Assert.True(calendar.btnClaim.ActiveSelf);
        Assert.True(Card(calendar, 2).isAvailable);
        calendar.OnClaimClick();
        Assert.Equal(DailyRewards.instance!.rewards[1], Data.GetRowBreaker());
        Assert.Equal(DailyRewards.instance.rewards[1] + " Row Rockets", calendar.txtReward.text);
        Assert.Equal(BOOSTER_TYPE.ROW_BREAKER, DailyStreak.PrizeOf(2, DailyRewards.instance.rewards).Booster);
    }
}
