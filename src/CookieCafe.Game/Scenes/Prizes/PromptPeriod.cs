using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>A prompt's 24 hours: opening the prompt stamps its key, and the map asks again once they are over.</summary>
public abstract class PromptPeriod : Behaviour
{
    public int _timerMaxHours = 24, _timerMaxMinutes, _timerMaxSeconds;
    public int _timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds;
    public DateTime _nextFreeTurnTime;

    protected void BeginPeriod(string key)
    {
        var now = World.Current.Now();
        PromptClock.Stamp(key, now);
        _nextFreeTurnTime = now.AddHours(_timerMaxHours).AddMinutes(_timerMaxMinutes).AddSeconds(_timerMaxSeconds);
        (_timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds) = (_timerMaxHours, _timerMaxMinutes, _timerMaxSeconds);
    }
}
