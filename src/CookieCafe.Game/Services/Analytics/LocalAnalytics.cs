using System.Globalization;

namespace CookieCafe.Game.Services;

/// <summary>
/// A stand-in for the analytics service until one is connected: like the service, it drops every
/// report until its start-up check has finished, then keeps each event in <see cref="Events"/> and the log.
/// Screen changes also go to the platform's own screen events, which need no start-up check.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    readonly World world;
    readonly double readyAt;

    public LocalAnalytics(World world, float startupDelay = 1f)
    {
        this.world = world;
        readyAt = world.Clock.time + startupDelay;
    }

    public bool isChecked => world.Clock.time >= readyAt;
    public List<string> Events { get; } = new();
    public List<string> ScreenEvents { get; } = new();

    public void ChangeScreen(string screenName)
    {
        ScreenEvents.Add(screenName);
        Report($"Open_Screen Screen_Name={screenName}");
    }

    public void LevelStart(string levelNum) => Report($"level_start level_name=Level - {levelNum} level={Number(levelNum)}");

    public void LevelEnd(string levelNum, int scoreValue)
    {
        Report($"level_end level_name=Level - {levelNum} level={Number(levelNum)} score={scoreValue}");
        Report($"post_score level={Number(levelNum)} score={scoreValue}");
    }

    public void LevelEndFail(string levelNum) => Report($"level_failed level_name=Level - {levelNum} level={Number(levelNum)}");

    public void AdFrequency(string value) => Report($"user_property Ad_Frequency={value}");

    static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    void Report(string line)
    {
        if (!isChecked) return;
        Events.Add(line);
        world.Log.Write("Analytics: " + line);
    }
}
