using CookieCafe.Game.Play.Targets;

namespace CookieCafe.Game.Play.Level;

/// <summary>The four target slots by number (1..4).</summary>
public sealed partial class LevelLoader
{
    public TARGET_TYPE TargetType(int k) => k switch { 1 => target1Type, 2 => target2Type, 3 => target3Type, 4 => target4Type, _ => TARGET_TYPE.NONE };
    public int TargetAmount(int k) => k switch { 1 => target1Amount, 2 => target2Amount, 3 => target3Amount, 4 => target4Amount, _ => 0 };
    public int TargetColor(int k) => k switch { 1 => target1Color, 2 => target2Color, 3 => target3Color, 4 => target4Color, _ => 0 };
    public TARGET_STATUS TargetStatus(int k) => k switch { 1 => target1isActive, 2 => target2isActive, 3 => target3isActive, 4 => target4isActive, _ => TARGET_STATUS.NONE };

    public bool HasTarget(TARGET_TYPE type) =>
        target1Type == type || target2Type == type || target3Type == type || target4Type == type;

    /// <summary>A slot the targets display shows and the board counts: the kinds from cookies to rock candy.</summary>
    public static bool IsShownTarget(TARGET_TYPE type) => type is >= TARGET_TYPE.COOKIE and <= TARGET_TYPE.ROCK_CANDY;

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

    /// <summary>A waiting customer that has walked in makes its target count (the customers call this).</summary>
    public void SetTargetStatus(int k, TARGET_STATUS status)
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
