using System.Globalization;
using System.Text;
using CookieCafe.Game.Scenes;

namespace CookieCafe.Bot;

/// <summary>
/// The economy as a new player meets it: one save from a fresh start, levels played in order by the bot
/// (a lost level is played again), and each simulated day opened on the map, where the daily prize is
/// claimed from the calendar and the free turn of the wheel is spun. Nothing is bought, so the coins and
/// boosters show what the game gives. The clock moves with the time played and by a day between days.
/// </summary>
public sealed class Campaign
{
    public sealed record Row(int Day, int Level, int Attempt, bool Won, int Coins, int[] Stock);

    public sealed record Report(IReadOnlyList<Row> Rows, IReadOnlyList<string> Days)
    {
        /// <summary>The first level played with at least that many coins in hand, or 0 when never.</summary>
        public int FirstLevelWith(int coins) => Rows.FirstOrDefault(r => r.Coins >= coins)?.Level ?? 0;
    }

    static readonly BOOSTER_TYPE[] Kinds =
    {
        BOOSTER_TYPE.SINGLE_BREAKER, BOOSTER_TYPE.ROW_BREAKER, BOOSTER_TYPE.COLUMN_BREAKER, BOOSTER_TYPE.RAINBOW_BREAKER,
        BOOSTER_TYPE.OVEN_BREAKER, BOOSTER_TYPE.BEGIN_FIVE_MOVES, BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER, BOOSTER_TYPE.BEGIN_BOMB_BREAKER,
    };

    public static readonly string[] KindNames = { "hammer", "row", "column", "rainbow", "oven", "+5", "r.start", "b.start" };

    readonly int lastLevel, attemptsPerDay, seed;
    readonly float step;
    DateTime now = new(2027, 1, 4, 18, 0, 0);

    public Campaign(int lastLevel, int attemptsPerDay, int seed, float step)
    {
        this.lastLevel = lastLevel;
        this.attemptsPerDay = attemptsPerDay;
        this.seed = seed;
        this.step = step;
    }

    public Report Run()
    {
        var world = BotWorld.Create(seed, null, step);
        world.Now = () => now;
        var rows = new List<Row>();
        var days = new List<string>();
        try
        {
            int level = 1, attempt = 0, day = 0, game = 0;
            while (level <= lastLevel)
            {
                day++;
                days.Add($"day {day}: " + OpenTheDay(world));
                for (int k = 0; k < attemptsPerDay && level <= lastLevel; k++)
                {
                    attempt++;
                    double before = world.Clock.time;
                    var result = new BotPlayer(world, step).Play(level, seed + 1000 * game++);
                    now = now.AddSeconds(world.Clock.time - before);
                    var data = GameData.instance!;
                    rows.Add(new Row(day, level, attempt, result.Won, data.GetPlayerCoin(), Kinds.Select(kind => BoosterStock.Get(data, kind)).ToArray()));
                    if (result.Won) { level++; attempt = 0; }
                }
                now = now.AddDays(1);
            }
        }
        finally
        {
            if (world.ScriptErrors > 0) Console.Error.WriteLine($"{world.ScriptErrors} error(s) in game code; the first: {world.FirstScriptError}");
            BotWorld.Dispose(world);
        }
        return new Report(rows, days);
    }

    /// <summary>The map at the start of a day: the calendar's prize and the wheel's free turn, as a player takes them.</summary>
    string OpenTheDay(World world)
    {
        world.Scenes.LoadNow("Map");
        world.Advance(1);
        var map = MapScene.Instance ?? throw new InvalidOperationException("no map");
        var said = new StringBuilder();
        var calendar = CalendarOpen();
        if (calendar == null)
        {
            map.DailyRewardsButtonClick();
            world.Advance(0.5f);
            calendar = CalendarOpen();
        }
        int coins = GameData.instance!.GetPlayerCoin();
        var streak = DailyRewards.instance!;
        int dayOfStreak = streak.availableReward;
        if (calendar != null && dayOfStreak != 0)
        {
            calendar.OnClaimClick();
            calendar.OnCloseRewardsClick();
            said.Append($"calendar day {dayOfStreak} ({calendar.txtReward.text})");
        }
        else said.Append("no daily prize");
        calendar?.CloseButtonClick();
        world.Advance(0.6f);

        map.LuckySpinButtonClick();
        world.Advance(0.5f);
        var wheel = FortuneWheelManager.Instance!;
        if (wheel._isFreeTurnAvailable)
        {
            var before = Kinds.Select(kind => BoosterStock.Get(GameData.instance!, kind)).ToArray();
            wheel.TurnWheelButtonClick();
            world.Advance(4.5f);
            var after = Kinds.Select(kind => BoosterStock.Get(GameData.instance!, kind)).ToArray();
            int won = -1;
            for (int k = 0; k < after.Length; k++) if (after[k] > before[k]) won = k;
            said.Append(", wheel: ").Append(won >= 0 ? KindNames[won] : "coins");
        }
        else said.Append(", no free turn");
        wheel.CloseButtonClick();
        world.Advance(0.6f);
        said.Append($", coins {coins} -> {GameData.instance!.GetPlayerCoin()}");
        return said.ToString();
    }

    static DailyRewardsInterface? CalendarOpen() =>
        GameObject.Find("Canvas/DailyRewardsPopup(Clone)")?.GetComponent<DailyRewardsInterface>();

    public static string Markdown(Report report)
    {
        var sb = new StringBuilder();
        sb.Append("| day | level | try | won | coins | ").Append(string.Join(" | ", KindNames)).Append(" |\n");
        sb.Append("|---|---|---|---|---|").Append(string.Concat(KindNames.Select(_ => "---|"))).Append('\n');
        foreach (var r in report.Rows)
            sb.Append(CultureInfo.InvariantCulture, $"| {r.Day} | {r.Level} | {r.Attempt} | {(r.Won ? "yes" : "no")} | {r.Coins} | ")
              .Append(string.Join(" | ", r.Stock)).Append(" |\n");
        return sb.ToString();
    }
}
