namespace CookieCafe.Game.Play.Targets;

/// <summary>Whether a target's customer is on stage from the start (ACTIVE) or waits off stage (DEACTIVE).</summary>
public enum TARGET_STATUS
{
    NONE = 0,
    ACTIVE = 1,
    DEACTIVE = 2,
}
