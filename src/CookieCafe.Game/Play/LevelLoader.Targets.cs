/*
 * Gives access by number to target slots that are stored as separate fields. A number outside 1 to
 * 4 reads as NONE and is ignored on writing, so callers get no sign of a wrong slot.
 */
namespace CookieCafe.Game.Play;

/// <summary>The four target slots by number (1..4).</summary>
public sealed partial class LevelLoader
{
    public TARGET_STATUS TargetStatus(int k) => k switch { 1 => target1isActive, 2 => target2isActive, 3 => target3isActive, 4 => target4isActive, _ => TARGET_STATUS.NONE };

    /// <summary>
    /// Asking for NONE gives true as soon as one slot is unused.
    /// </summary>
    public bool HasTarget(TARGET_TYPE type) =>
        target1Type == type || target2Type == type || target3Type == type || target4Type == type;

    /// <summary>
    /// Sets type, amount and colour together but leaves the slot's status alone; that is changed
    /// through SetTargetStatus.
    /// </summary>
    internal void SetTarget(int k, TARGET_TYPE type, int amount, int color)
    {
        switch (k)
        {
            case 1: target1Type = type; target1Amount = amount; target1Color = color; break;
            case 2: target2Type = type; target2Amount = amount; target2Color = color; break;
            case 3: target3Type = type; target3Amount = amount; target3Color = color; break;
            case 4: target4Type = type; target4Amount = amount; target4Color = color; break;
        }
    }

    internal void SetTargetStatus(int k, TARGET_STATUS status)
    {
        switch (k)
        {
            case 1: target1isActive = status; break;
            case 2: target2isActive = status; break;
            case 3: target3isActive = status; break;
            case 4: target4isActive = status; break;
        }
    }
}
