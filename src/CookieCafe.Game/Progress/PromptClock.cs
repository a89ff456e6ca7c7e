using System.Globalization;

namespace CookieCafe.Game.Progress;

/// <summary>
/// The 24-hour periods of the wheel's free turn and the map's daily and rate prompts, each kept as the
/// tick count of its last moment in the preferences. A stored moment that lies ahead of the clock (the
/// clock was set back) counts from now, as the lives do: otherwise a clock set back a year would hold the
/// free turn back for a year.
/// </summary>
public static class PromptClock
{
    public static readonly TimeSpan Period = TimeSpan.FromHours(24);

    /// <summary>A first start writes the moment seven days back, so the first period is over at once.</summary>
    public static void WriteIfAbsent(string key, DateTime now)
    {
        if (!PlayerPrefs.HasKey(key)) Stamp(key, now.AddDays(-7));
    }

    public static void Stamp(string key, DateTime moment) =>
        PlayerPrefs.SetString(key, moment.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored moment; now when it is missing or unreadable; now (and stored so) when it lies ahead.</summary>
    public static DateTime Last(string key, DateTime now)
    {
        var text = PlayerPrefs.GetString(key, "");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return now;
        var last = new DateTime(ticks);
        if (last <= now) return last;
        Stamp(key, now);
        return now;
    }

    /// <summary>When the period that began at the stored moment ends.</summary>
    public static DateTime Next(string key, DateTime now) => Last(key, now) + Period;

    /// <summary>
    /// Whether a remaining time has run out. Less than a second left counts as run out, as the seconds
    /// of the countdown show; a whole day left is not (its hours, minutes and seconds are all 0).
    /// </summary>
    public static bool IsOver(TimeSpan remaining) => remaining < TimeSpan.FromSeconds(1);

    /// <summary>"hh:mm:ss" of a remaining time, 0 when over.</summary>
    public static string Format(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
    }
}
