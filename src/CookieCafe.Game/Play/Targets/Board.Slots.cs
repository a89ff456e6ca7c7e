using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The remaining amount of each target slot by number (1..4).</summary>
public sealed partial class Board
{
    public int TargetLeft(int k) => k switch { 1 => target1Left, 2 => target2Left, 3 => target3Left, 4 => target4Left, _ => 0 };

    void SetTargetLeft(int k, int value)
    {
        switch (k)
        {
            case 1: target1Left = value; break;
            case 2: target2Left = value; break;
            case 3: target3Left = value; break;
            case 4: target4Left = value; break;
        }
    }

    /// <summary>The target icon of a slot in the targets display; flying copies head for it.</summary>
    public GameObject? TargetIcon(int k) => k switch { 1 => target1, 2 => target2, 3 => target3, 4 => target4, _ => null };

    internal void SetTargetIcon(int k, GameObject? icon)
    {
        switch (k)
        {
            case 1: target1 = icon; break;
            case 2: target2 = icon; break;
            case 3: target3 = icon; break;
            case 4: target4 = icon; break;
        }
    }

    /// <summary>The sum of the remaining amounts over the slots of one target type.</summary>
    public int TargetLeftOf(TARGET_TYPE type)
    {
        var loader = LevelLoader.instance;
        if (loader == null) return 0;
        int sum = 0;
        for (int k = 1; k <= 4; k++)
            if (loader.TargetType(k) == type) sum += TargetLeft(k);
        return sum;
    }
}
