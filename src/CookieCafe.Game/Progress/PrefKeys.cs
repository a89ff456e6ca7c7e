namespace CookieCafe.Game.Progress;

/// <summary>Keys of the preferences store kept by the settings: the lives state, the language and the wheel's last free turn.</summary>
public static class PrefKeys
{
    public const string exit_date_time = "string_exit_date_time";
    public const string stringLife = "string_life";
    public const string stringTimer = "string_timer";
    public const string currentLaung = "CurrentLaung";
    public const string LastFreeTurnTimeTicks = "LastFreeTurnTimeTicks";
}
