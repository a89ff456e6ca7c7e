using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>On the calendar: its opening starts the 24 hours before the map opens it by itself again.</summary>
public sealed class DailyRewaedNext : PromptPeriod
{
    protected override void Start() => BeginPeriod(PrefKeys.LastRewardTimeTicks);
}
