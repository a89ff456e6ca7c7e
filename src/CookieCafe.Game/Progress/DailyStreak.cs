using System.Globalization;
using CookieCafe.Game.Play.Boosters;

namespace CookieCafe.Game.Progress;

/// <summary>
/// The daily prize streak: which day may be claimed, from the last claimed day and when it was
/// claimed, and what each day gives. Days follow each other when the next claim comes one to two days
/// after the last; a longer gap starts over at day 1, and so does the day after the last day.
/// </summary>
public static class DailyStreak
{
    public const string TimeFormat = "O";
    /// <summary>The last day's own prize, whatever its amount in the list says.</summary>
    public const int LastDayCoins = 50, LastDayLives = 2;

    /// <summary>The claimable day (0 for none) and the last claimed day as the streak now stands.</summary>
    public static (int available, int last) Check(int lastReward, DateTime? lastRewardTime, DateTime now, int days)
    {
        if (lastRewardTime == null) return (1, lastReward);
        double hours = (now - lastRewardTime.Value).TotalHours;
        if ((int)hours < 0) return (0, lastReward);
        int d = (int)(Math.Abs(hours) / 24);
        if (d == 0) return (0, lastReward);
        if (d == 1) return lastReward != days ? (lastReward + 1, lastReward) : (1, 0);
        return (1, 0);
    }

    public static DateTime? ParseTime(string text) =>
        !string.IsNullOrEmpty(text) && DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t)
            ? t : null;

    public static string FormatTime(DateTime t) => t.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>What a day's prize is, for its card: coins, or a booster kind with its count, and lives.</summary>
    public static DailyPrize PrizeOf(int day, IReadOnlyList<int> rewards)
    {
        int amount = day >= 1 && day <= rewards.Count ? rewards[day - 1] : 0;
        return day switch
        {
            2 => new DailyPrize(0, BOOSTER_TYPE.ROW_BREAKER, amount, 0),
            4 => new DailyPrize(0, BOOSTER_TYPE.COLUMN_BREAKER, amount, 0),
            6 => new DailyPrize(0, BOOSTER_TYPE.RAINBOW_BREAKER, amount, 0),
            7 => new DailyPrize(LastDayCoins, BOOSTER_TYPE.NONE, 0, LastDayLives),
            _ => new DailyPrize(amount, BOOSTER_TYPE.NONE, 0, 0),
        };
    }

    /// <summary>Gives a day's prize: coins and boosters through the saved data, lives up to the most a player holds.</summary>
    public static void Give(DailyPrize prize, GameData data, Configure settings, Life? lifeCounter)
    {
        if (prize.Coins != 0) data.SavePlayerCoin(data.GetPlayerCoin() + prize.Coins);
        if (prize.Booster != BOOSTER_TYPE.NONE)
            BoosterStock.Save(data, prize.Booster, BoosterStock.Get(data, prize.Booster) + prize.BoosterCount);
        if (prize.Lives == 0) return;
        if (lifeCounter != null && !lifeCounter.IsDestroyed) lifeCounter.AddLife(prize.Lives);
        else settings.life = Math.Min(settings.life + prize.Lives, settings.maxLife);
        settings.SaveLifeInfo();
    }
}
