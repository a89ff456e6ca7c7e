using System.Globalization;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Progress;

/// <summary>
/// The lives state of the settings object (<see cref="Configure.life"/>, <see cref="Configure.timer"/>,
/// <see cref="Configure.exitDateTime"/>) read from and written to the preferences store, and the
/// full-lives notification.
/// </summary>
public sealed class LivesStore
{
    readonly Configure c;

    public LivesStore(Configure settings) => c = settings;

    /// <summary>
    /// The lives as last saved (all of them for a new player). Read when the settings object is made,
    /// so a game closed before the map was reached saves them unchanged rather than as none; the map's
    /// life counter and a resume read them again.
    /// </summary>
    public void Load()
    {
        c.exitDateTime = PlayerPrefs.GetString(PrefKeys.exit_date_time, ZeroDateTimeText);
        c.timer = PlayerPrefs.GetFloat(PrefKeys.stringTimer, 0);
        c.life = PlayerPrefs.GetInt(PrefKeys.stringLife, c.maxLife);
        LifeInRange();
    }

    /// <summary>Lives beyond the maximum would be free play, a timer beyond one refill a lock-out; both are set right and logged.</summary>
    void LifeInRange()
    {
        int lives = Math.Clamp(c.life, 0, c.maxLife);
        float countdown = Math.Clamp(c.timer, 0, c.OneLifeRecoveryTime);
        if (lives == c.life && countdown == c.timer) return;
        c.gameObject.World.Log.Write($"Saved lives out of range, brought into range: {PrefKeys.stringLife} {c.life} -> {lives}, {PrefKeys.stringTimer} {c.timer} -> {countdown}");
        (c.life, c.timer) = (lives, countdown);
        PlayerPrefs.SetInt(PrefKeys.stringLife, c.life);
        PlayerPrefs.SetFloat(PrefKeys.stringTimer, c.timer);
    }

    /// <summary>Writes the lives state and schedules the full-lives notification; the preferences store writes it to disk at the end of the frame.</summary>
    public void Save()
    {
        var now = c.gameObject.World.Now();
        PlayerPrefs.SetFloat(PrefKeys.stringTimer, c.timer);
        PlayerPrefs.SetInt(PrefKeys.stringLife, c.life);
        PlayerPrefs.SetString(PrefKeys.exit_date_time, LifeClockStamp(now));
        var device = GameServices.CurrentOrNull?.Device;
        if (device == null) return;
        device.CancelAllNotifications();
        device.ScheduleNotification(TimeSpan.FromSeconds(FullLivesNotificationDelay()), device.AppName, Lang.Get("notify.fullLives"));
    }

    /// <summary>
    /// The moment <see cref="Configure.timer"/> was last true. Only the map's life counter runs the refill clock; away
    /// from it (the splash, a level) the timer is as it was when the map was left or the game started, so
    /// that moment is kept and the next start catches up all the time since. Stamping now would throw
    /// away the refill time spent playing or on the splash.
    /// </summary>
    string LifeClockStamp(DateTime now)
    {
        bool counting = Life.instance is { IsDestroyed: false };
        if (!counting && c.exitDateTime.Length > 0 && c.exitDateTime != ZeroDateTimeText && TryParseDate(c.exitDateTime, out var since) && since <= now)
            return c.exitDateTime;
        return DateText(now);
    }

    /// <summary>Whole seconds until the lives are full again; a day less an hour when they already are.</summary>
    public int FullLivesNotificationDelay()
    {
        int missing = c.maxLife - c.life;
        if (missing == 1) return (int)c.timer;
        if (missing <= 0) return 82800;
        return (int)(c.timer + c.OneLifeRecoveryTime * (missing - 1));
    }

    /// <summary>The date-time text the lives keys hold (invariant general form, so any machine reads it back).</summary>
    public static string DateText(DateTime t) => t.ToString("G", CultureInfo.InvariantCulture);

    public static string ZeroDateTimeText => DateText(default);

    public static bool TryParseDate(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
