namespace CookieCafe.Game.Progress;

public sealed partial class Configure
{
    public const string game_data = "cookie.dat";
    public const string opened_level = "opened_level";
    public const string level_statistics = "level_statistics";
    public const string level_star = "level_star";
    public const string level_score = "level_score";
    public const string level_number = "level_number";
    public const string level_parseStatus = "level_parseStatus";
    public const string player_coin = "player_coin";
    public const string single_breaker = "single_breaker";
    public const string row_breaker = "row_breaker";
    public const string column_breaker = "column_breaker";
    public const string rainbow_breaker = "rainbow_breaker";
    public const string oven_breaker = "oven_breaker";
    public const string begin_five_moves = "begin_five_moves";
    public const string begin_rainbow = "begin_rainbow";
    public const string begin_bomb_breaker = "begin_bomb_breaker";
    // The field and the member name differ by one letter; the save file uses the member name.
    public const string total_level_score = "total_levels_score";
    public const string exit_date_time = "string_exit_date_time";
    public const string stringLife = "string_life";
    public const string stringTimer = "string_timer";
    public const string currentLaung = "CurrentLaung";
    public const string LastFreeTurnTimeTicks = "LastFreeTurnTimeTicks";

    // Counters of one program run (never saved). Thread-static so parallel headless games stay apart.
    [ThreadStatic] public static int rateIncrementer;
    [ThreadStatic] public static int rateTemp;
    [ThreadStatic] public static int adsIncrementel;
    [ThreadStatic] public static int adsWinIncrementel;
    [ThreadStatic] public static int adsFailIncrementel;
    [ThreadStatic] static Dictionary<string, object>? otherDataStore;

    /// <summary>Additional player data the cloud sync stores; emptied at start-up.</summary>
    public static Dictionary<string, object> otherData => otherDataStore ??= new Dictionary<string, object>();

    static void ResetStatics()
    {
        rateIncrementer = rateTemp = adsIncrementel = adsWinIncrementel = adsFailIncrementel = 0;
        otherDataStore = new Dictionary<string, object>();
    }
}
