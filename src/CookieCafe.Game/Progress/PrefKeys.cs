namespace CookieCafe.Game.Progress;

/// <summary>
/// Keys of the preferences store kept by the settings: the lives state, the language, the wheel's last
/// free turn, the daily prize streak and the two prompt periods.
/// </summary>
public static class PrefKeys
{
    public const string exit_date_time = "string_exit_date_time";
    public const string stringLife = "string_life";
    public const string stringTimer = "string_timer";
    public const string currentLaung = "CurrentLaung";
    public const string LastFreeTurnTimeTicks = "LastFreeTurnTimeTicks";
    /// <summary>The last claimed day of the daily prize streak, 1 to 7.</summary>
    public const string LastReward = "LastReward";
    /// <summary>When that day was claimed, in the round-trip form "O".</summary>
    public const string LastRewardTime = "LastRewardTime";
    /// <summary>When the map last opened the daily calendar by itself.</summary>
    public const string LastRewardTimeTicks = "LastRewardTimeTicks";
    /// <summary>When the rate prompt was last shown.</summary>
    public const string LastRateTimeTicks = "LastRateTimeTicks";
    /// <summary>1 once the player has gone to rate the game: the prompt never comes back.</summary>
    public const string RateUsOpened = "RateUsOpened";
}
