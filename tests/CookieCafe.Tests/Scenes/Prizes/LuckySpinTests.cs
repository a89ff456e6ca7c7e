/*
 * Checks the prize wheel at two levels: through the popup on the map, where turns cost money or
 * use the free one, and through LuckySpin's own functions for the draw, the easing and the
 * sectors. A turn is paid for or stamped when the button is clicked, runs for four seconds, and
 * gives its booster when it stops. The tests work out the sector from the angle at which the wheel
 * rests and compare its prize with the stock and the text shown. The time of the last free turn is
 * kept in the preferences and decides which button appears.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes.Prizes;

/// <summary>The lucky-spin wheel on the map, on the virtual clock with the real preferences file.</summary>
public class LuckySpinTests
{
    static GameData Data => GameData.instance!;

    static FortuneWheelManager OpenWheel(SceneHarness g)
    {
        MapScene.Instance!.LuckySpinButtonClick();
        g.Advance(0.5f);
        return FortuneWheelManager.Instance!;
    }

    /// <summary>
    /// Sums the stock over every booster type, so a rise of exactly one rules out a second prize of
    /// another kind as well as a missing one.
    /// </summary>
    static int TotalStock() => Enum.GetValues<BOOSTER_TYPE>().Sum(k => BoosterStock.Get(Data, k));

    [Fact]
    public void The_first_opening_offers_a_free_turn_which_turns_four_seconds_locked_and_gives_the_sector_under_the_pointer()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        var map = MapScene.Instance!;
        Assert.True(map.spinnerdotIndicator.ActiveSelf);
        var wheel = OpenWheel(g);
        Assert.True(wheel.FreeTurnButton.ActiveSelf);
        Assert.False(wheel.PaidTurnButton.ActiveSelf);
        Assert.Equal(1, g.Audio.Count("freeSpin"));

        wheel.TurnWheelButtonClick();
        Assert.False(map.spinnerdotIndicator.ActiveSelf);
        // The free turn is used up at the click, before any frame of the turn has run.
        Assert.Equal(g.Now.Ticks.ToString(), PlayerPrefs.GetString(PrefKeys.LastFreeTurnTimeTicks));
        g.Advance(2);
        // Mid-turn: nothing closes the wheel, and the coin shop does not open over it.
        Assert.True(wheel._isStarted);
        Assert.False(wheel.closeBtm.ActiveSelf);
        float angle = wheel.Circle.transform.localEulerAngles.Z;
        // The wheel turns towards negative angles, and -2160 is six whole turns. The range is wide
        // because the drawn sector changes the distance, and halfway through the wheel has to be
        // well under way.
        Assert.InRange(angle, -2160f, -100f);
        g.World.Input.PressKey(KeyCode.Escape);
        g.Frame();
        map.CoinButtonClick();
        g.Advance(0.3f);
        Assert.False(wheel.GetComponent<Popup>()!.IsClosing);
        Assert.False(PopupNames.IsOpen(PopupNames.ShopMap));
        Assert.Equal(0, TotalStock());

        g.Advance(2);
        Assert.False(wheel._isStarted);
        // The sector comes from the wheel's resting angle and not from the draw, so the prize is
        // checked against what the player sees under the pointer.
        int sector = LuckySpin.SectorAt(wheel.Circle.transform.localEulerAngles.Z);
        var won = LuckySpin.Booster(wheel.SectorPrize(sector));
        Assert.Equal(1, BoosterStock.Get(Data, won));
        Assert.Equal(1, TotalStock());
        Assert.Equal("+1", wheel.DeltaCoinsText.text);
        var panel = wheel.CoinsDeltaImage.transform.parent!.gameObject;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(wheel.awardName[LuckySpin.AwardIndex(wheel.SectorPrize(sector))], wheel.CoinsDeltaImage.transform.GetChild(1).gameObject.GetComponent<Text>()!.text);
        Assert.Equal(1, g.Audio.Count("spinReward"));
        Assert.True(wheel.closeBtm.ActiveSelf);
        Assert.True(wheel.PaidTurnButton.ActiveSelf);
        Assert.False(wheel.FreeTurnButton.ActiveSelf);
        // A few seconds have passed since the stamp, so the countdown reads a little under 24
        // hours.
        Assert.StartsWith("2", wheel.NextFreeTurnTimerText.text);
        g.Advance(2.6f);
        Assert.False(panel.ActiveSelf);

        g.World.Input.PressKey(KeyCode.Escape);
        g.Frame();
        Assert.True(wheel.GetComponent<Popup>()!.IsClosing);
    }

    [Fact]
    public void A_paid_turn_with_exactly_its_price_leaves_no_coins_and_the_next_tap_opens_the_coin_shop()
    {
        using var g = new SceneHarness();
        // Stamping the present moment uses up the free turn, which leaves only the paid one on
        // offer.
        PromptClock.Stamp(PrefKeys.LastFreeTurnTimeTicks, g.Now);
        Data.SavePlayerCoin(25);
        g.Load("Map");
        Assert.False(MapScene.Instance!.spinnerdotIndicator.ActiveSelf);
        var wheel = OpenWheel(g);
        Assert.True(wheel.PaidTurnButton.ActiveSelf);
        Assert.Equal("24:00:00", wheel.NextFreeTurnTimerText.text);

        wheel.TurnWheelButtonClick();
        // The price is taken at the click: 25 - 25 leaves 0 before the wheel has moved. The
        // wheel's own coin label is checked only after 0.6 seconds.
        Assert.Equal(0, Data.GetPlayerCoin());
        Assert.Equal("0", MapScene.Instance.coinText.text);
        Assert.Equal("-25", wheel.DeltaCoinsText.text);
        Assert.Equal(1, g.Audio.Count("coinPay"));
        g.Advance(0.6f);
        Assert.Equal("0", wheel.CurrentCoinsText.text);
        g.Advance(4);
        Assert.Equal(1, TotalStock());

        wheel.TurnWheelButtonClick();
        g.Advance(0.5f);
        Assert.False(wheel._isStarted);
        Assert.NotNull(g.Find("Canvas/ShopPopupMap(Clone)"));
        Assert.Equal(0, Data.GetPlayerCoin());
        // The coins really were saved.
        Assert.Equal(0, SaveFileWrites.OnDisk(g.World).GetProperty(SaveKeys.player_coin).GetInt32());
    }

    [Fact]
    public void Every_turn_gives_the_prize_of_the_sector_it_rests_under_and_all_eight_come_up()
    {
        using var g = new SceneHarness();
        PromptClock.Stamp(PrefKeys.LastFreeTurnTimeTicks, g.Now);
        const int turns = 120;
        // 120 turns at 25 coins come to 3000, so the purse lasts for exactly this many turns and
        // must be empty after the last. One turn charged twice would leave a later one unpaid.
        Data.SavePlayerCoin(25 * turns);
        g.Load("Map");
        var wheel = OpenWheel(g);
        var seen = new HashSet<int>();
        for (int k = 0; k < turns; k++)
        {
            int before = TotalStock();
            wheel.TurnWheelButtonClick();
            // One long frame turns the wheel to its end.
            g.World.Frame(4.05f);
            float rest = wheel.Circle.transform.localEulerAngles.Z;
            // Eight sectors share 360 degrees, 45 each, and the wheel must stop on a whole
            // multiple and never between two prizes.
            Assert.Equal(0, rest % 45, 3);
            int sector = LuckySpin.SectorAt(rest);
            seen.Add(sector);
            Assert.Equal(before + 1, TotalStock());
            Assert.Equal(wheel.awardName[LuckySpin.AwardIndex(wheel.SectorPrize(sector))], wheel.CoinsDeltaImage.transform.GetChild(1).gameObject.GetComponent<Text>()!.text);
        }
        // With fair draws, the chance that any sector is still missing after 120 turns is about
        // one in a million, so a failure points to the draw or the angles.
        Assert.Equal(8, seen.Count);
        Assert.Equal(0, Data.GetPlayerCoin());
    }

    [Fact]
    public void Over_eight_thousand_seeded_turns_each_sector_comes_up_about_one_time_in_eight()
    {
        using var world = new TestWorld(seed: 19);
        const int turns = 8000;
        var angles = new float[LuckySpin.Sectors];
        // Sectors are numbered from 1 to 8; the extra slot lets the number serve as the index, and
        // slot 0 is skipped when the counts are read.
        var counts = new int[LuckySpin.Sectors + 1];
        for (int k = 0; k < turns; k++)
        {
            LuckySpin.FillSectorAngles(angles);
            // Follows the steps of a turn without the popup: draw an index, take its angle, work
            // out where the turn ends, and reduce that to a resting angle from which the sector is
            // read.
            float rest = LuckySpin.RestingAngle(LuckySpin.FinalAngle(angles[LuckySpin.Draw()]));
            counts[LuckySpin.SectorAt(rest)]++;
        }
        var bySector = counts.Skip(1).ToArray();
        // With 8000 turns the expected count is 1000 and the deviation is the square root of 875,
        // about 29.6, so each sector must land between about 882 and 1118.
        double expected = turns / 8.0, sd = Math.Sqrt(turns * (1 / 8.0) * (7 / 8.0));
        Assert.All(bySector, n => Assert.InRange(n, expected - 4 * sd, expected + 4 * sd));
        // Adds up the deviations of all eight sectors, which catches a draw that is slightly off
        // in many places though each count alone is within its range.
        double chi2 = bySector.Sum(n => (n - expected) * (n - expected) / expected);
        // 24.32 is chi-square's 0.1% point for 7 degrees of freedom.
        Assert.True(chi2 < 24.32, $"chi-square {chi2:F1}: {string.Join(", ", bySector)}");
    }

    /// <summary>
    /// Each further 45 degrees below zero lowers the sector by one, wrapping from 1 to 8: -45 gives
    /// 8 and -90 gives 7. -2160 is six whole turns and so rests where 0 does.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-45f, 8)]
    [InlineData(-90f, 7)]
    [InlineData(-135f, 6)]
    [InlineData(-180f, 5)]
    [InlineData(-225f, 4)]
    [InlineData(-270f, 3)]
    [InlineData(-315f, 2)]
    [InlineData(-2160f, 1)]
    public void The_resting_angle_picks_the_sector(float angle, int sector) => Assert.Equal(sector, LuckySpin.SectorAt(LuckySpin.RestingAngle(angle)));

    [Fact]
    public void A_turn_eases_out_from_still_to_still_in_four_seconds()
    {
        Assert.Equal(0f, LuckySpin.Ease(0));
        Assert.Equal(1f, LuckySpin.Ease(4));
        Assert.Equal(0.5f, LuckySpin.Ease(2), 4);
        // Fast early, slow late: the last second covers little of the way.
        Assert.True(LuckySpin.Ease(3) > 0.89f);
        // The first second covers less than 0.11 of the way, as does the last, so the two middle
        // seconds cover more than 0.78 of it.
        Assert.True(LuckySpin.Ease(1) < 0.11f);
    }

    [Theory]
    [InlineData(-1.0)]     // the clock set back a day
    [InlineData(-365.0)]   // and a year
    public void A_clock_set_back_before_the_last_free_turn_neither_gives_one_nor_holds_it_back_longer_than_a_day(double days)
    {
        using var dir = new TempDir();
        var turnedAt = new DateTime(2026, 3, 14, 12, 0, 0);
        // This harness exists only to write the stamp to the folder. It is disposed before the
        // next one opens the same folder, so the stamp is read back from the saved file.
        using (var before = new SceneHarness(dataFolder: dir.Path, start: turnedAt))
            PromptClock.Stamp(PrefKeys.LastFreeTurnTimeTicks, turnedAt);
        using var g = new SceneHarness(dataFolder: dir.Path, start: turnedAt.AddDays(days));
        g.Load("Map");
        Assert.False(MapScene.Instance!.spinnerdotIndicator.ActiveSelf);
        var wheel = OpenWheel(g);
        Assert.False(wheel.FreeTurnButton.ActiveSelf);
        Assert.Equal("24:00:00", wheel.NextFreeTurnTimerText.text);
        // For the row of -1 this brings the clock back only to the moment of the saved turn, and
        // for -365 it is still far earlier. The free turn returns because the wait runs from the
        // opening with the clock set back.
        g.Now = g.Now.AddHours(24);
        g.Frame();
        g.Frame();
        Assert.True(wheel.FreeTurnButton.ActiveSelf);
    }

    [Fact]
    public void The_dot_comes_back_the_day_after_a_free_turn()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        var wheel = OpenWheel(g);
        wheel.TurnWheelButtonClick();
        g.Advance(4.2f);
        // The stamp dates from the click, 4.2 seconds earlier, so 23 hours on is still short of a
        // day and one hour more passes it.
        g.Now = g.Now.AddHours(23);
        g.Load("Map");
        Assert.False(MapScene.Instance!.spinnerdotIndicator.ActiveSelf);
        g.Now = g.Now.AddHours(1);
        g.Load("Map");
        Assert.True(MapScene.Instance!.spinnerdotIndicator.ActiveSelf);
    }
}
