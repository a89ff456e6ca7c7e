using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The targets left (kept by <see cref="targets"/>) under the names the game knows, and each slot's icon.</summary>
public sealed partial class Board
{
    public int target1Left => targets.Left(1);
    public int target2Left => targets.Left(2);
    public int target3Left => targets.Left(3);
    public int target4Left => targets.Left(4);

    /// <summary>The bonus coins the completed targets of the running level have earned.</summary>
    public static int bonusCoins => instance?.targets.bonusCoins ?? 0;

    public int TargetLeft(int k) => targets.Left(k);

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
    public int TargetLeftOf(TARGET_TYPE type) => targets.LeftOf(LevelLoader.instance, type);
}
