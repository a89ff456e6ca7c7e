using CookieCafe.Game.Audio;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The daily prize streak on the map: which day may be claimed now, the claim, and the map's marker while
/// a prize waits. Its clock starts at now and runs with the game, one second per second.
/// </summary>
public sealed class DailyRewards : Behaviour
{
    [ThreadStatic] static DailyRewards? _instance;
    public static DailyRewards? instance => _instance is { IsDestroyed: false } i ? i : null;

    /// <summary>Each day's amount, day 1 first: coins on days 1, 3 and 5, boosters on 2, 4 and 6; day 7 gives its own prize.</summary>
    public List<int> rewards = new() { 30, 2, 50, 2, 80, 1, DailyStreak.LastDayCoins };
    public List<Sprite?> rewardsIcons = new();
    public DateTime timer;
    public DateTime lastRewardTime;
    public int availableReward;
    public int lastReward;
    public event Action<int>? onClaimPrize, onPrizeAlreadyClaimed;
    public float t;
    public bool isInitialized;
    public GameObject? availableIndicator;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        CheckRewards();
        availableIndicator?.SetActive(availableReward != 0);
    }

    protected override void Update()
    {
        t += Time.deltaTime;
        if (t < 1) return;
        timer = timer.AddSeconds(1);
        t = 0;
    }

    public void CheckRewards()
    {
        if (!isInitialized)
        {
            timer = World.Current.Now();
            isInitialized = true;
        }
        lastReward = PlayerPrefs.GetInt(PrefKeys.LastReward, 0);
        var last = DailyStreak.ParseTime(PlayerPrefs.GetString(PrefKeys.LastRewardTime, ""));
        if (last == null)
        {
            availableReward = 1;
            return;
        }
        lastRewardTime = last.Value;
        var (available, streak) = DailyStreak.Check(lastReward, lastRewardTime, timer, rewards.Count);
        availableReward = available;
        lastReward = streak;
        // A claim that lies ahead of the clock (the clock was set back) counts from now, or the next day would wait that long too.
        if (lastRewardTime > timer)
        {
            lastRewardTime = timer;
            PlayerPrefs.SetString(PrefKeys.LastRewardTime, DailyStreak.FormatTime(timer));
        }
    }

    public void ClaimPrize(int day)
    {
        if (availableReward == day && day >= 1)
        {
            onClaimPrize?.Invoke(day);
            PlayerPrefs.SetInt(PrefKeys.LastReward, day);
            PlayerPrefs.SetString(PrefKeys.LastRewardTime, DailyStreak.FormatTime(timer));
            Give(day);
            MapScene.Instance?.UpdateCoinAmountLabel();
            availableIndicator?.SetActive(false);
        }
        else if (day <= lastReward) onPrizeAlreadyClaimed?.Invoke(day);
        CheckRewards();
    }

    void Give(int day)
    {
        var data = GameData.instance;
        var settings = Configure.instance;
        if (data == null || settings == null) return;
        DailyStreak.Give(DailyStreak.PrizeOf(day, rewards), data, settings, Life.instance);
        AudioManager.instance?.CoinAddAudio();
    }

    /// <summary>Forgets the streak: the next check offers day 1.</summary>
    public void Reset()
    {
        PlayerPrefs.DeleteKey(PrefKeys.LastReward);
        PlayerPrefs.DeleteKey(PrefKeys.LastRewardTime);
    }

    /// <summary>Moves this clock on (the calendar's test actions).</summary>
    public void Advance(TimeSpan by) => timer += by;
}
