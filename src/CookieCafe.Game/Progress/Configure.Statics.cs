/*
 * Gives the settings class its static side: key names callers can read through it, and counters
 * for the current run. The keys are constants forwarded from SaveKeys and PrefKeys, so the strings
 * are defined there, while the ad counters are kept in AdPacing and only passed through. Awake
 * runs ResetStatics once the instance has claimed the singleton, so a second copy from a reloaded
 * scene leaves the running counters alone.
 */
namespace CookieCafe.Game.Progress;

public sealed partial class Configure
{
    // The key names live in SaveKeys and PrefKeys; these keep the names the settings object is known by.
    public const string game_data = SaveKeys.game_data;
    public const string opened_level = SaveKeys.opened_level;
    public const string level_statistics = SaveKeys.level_statistics;
    public const string level_star = SaveKeys.level_star;
    public const string level_score = SaveKeys.level_score;
    public const string level_number = SaveKeys.level_number;
    public const string level_parseStatus = SaveKeys.level_parseStatus;
    public const string player_coin = SaveKeys.player_coin;
    public const string single_breaker = SaveKeys.single_breaker;
    public const string row_breaker = SaveKeys.row_breaker;
    public const string column_breaker = SaveKeys.column_breaker;
    public const string rainbow_breaker = SaveKeys.rainbow_breaker;
    public const string oven_breaker = SaveKeys.oven_breaker;
    public const string begin_five_moves = SaveKeys.begin_five_moves;
    public const string begin_rainbow = SaveKeys.begin_rainbow;
    public const string begin_bomb_breaker = SaveKeys.begin_bomb_breaker;
    public const string total_level_score = SaveKeys.total_level_score;
    public const string exit_date_time = PrefKeys.exit_date_time;
    public const string stringLife = PrefKeys.stringLife;
    public const string stringTimer = PrefKeys.stringTimer;
    public const string currentLaung = PrefKeys.currentLaung;
    public const string LastFreeTurnTimeTicks = PrefKeys.LastFreeTurnTimeTicks;

    // Counters of one program run (never saved). Thread-static so parallel headless games stay apart.
    [ThreadStatic] public static int rateIncrementer;
    [ThreadStatic] public static int rateTemp;
    public static int adsIncrementel { get => AdPacing.adsIncrementel; set => AdPacing.adsIncrementel = value; }
    public static int adsWinIncrementel { get => AdPacing.adsWinIncrementel; set => AdPacing.adsWinIncrementel = value; }
    public static int adsFailIncrementel { get => AdPacing.adsFailIncrementel; set => AdPacing.adsFailIncrementel = value; }
    /// <summary>
    /// No initializer, because one on a thread-static field runs on a single thread only; other
    /// threads would see null. The otherData getter creates the dictionary at first use instead.
    /// </summary>
    [ThreadStatic] static Dictionary<string, object>? otherDataStore;

    /// <summary>Additional player data the cloud sync stores; emptied at start-up.</summary>
    public static Dictionary<string, object> otherData => otherDataStore ??= new Dictionary<string, object>();

    static void ResetStatics()
    {
        rateIncrementer = rateTemp = 0;
        AdPacing.Reset();
        // Replaces the dictionary, so a reference taken earlier no longer sees new entries; Start
        // later empties this one in place.
        otherDataStore = new Dictionary<string, object>();
    }
}
