using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>On the calendar: its opening starts the 24 hours before the map opens it by itself again.</summary>
public sealed class DailyRewaedNext : Behaviour
{
    public int _timerMaxHours = 24, _timerMaxMinutes, _timerMaxSeconds;
    public int _timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds;
    public DateTime _nextFreeTurnTime;

    protected override void Start()
    {
        var now = World.Current.Now();
        PromptClock.Stamp(PrefKeys.LastRewardTimeTicks, now);
        _nextFreeTurnTime = now.AddHours(_timerMaxHours).AddMinutes(_timerMaxMinutes).AddSeconds(_timerMaxSeconds);
        (_timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds) = (_timerMaxHours, _timerMaxMinutes, _timerMaxSeconds);
    }
}
