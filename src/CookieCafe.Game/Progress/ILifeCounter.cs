namespace CookieCafe.Game.Progress;

/// <summary>The life counter on the map ("LifeBar"): its refill clock can be told to catch up again.</summary>
public interface ILifeCounter
{
    bool runTimer { get; set; }
}
