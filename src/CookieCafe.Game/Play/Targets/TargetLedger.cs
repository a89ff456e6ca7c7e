using CookieCafe.Game.Play.Level;

namespace CookieCafe.Game.Play.Targets;

/// <summary>
/// What the level still wants: the amount left in each of the four target slots, the slot a collected
/// piece or layer counts towards, and the bonus coins the completed targets have earned.
/// </summary>
public sealed class TargetLedger
{
    public const int Slots = 4;

    readonly int[] left = new int[Slots + 1];

    public int bonusCoins { get; private set; }

    /// <summary>A new level: the slots' amounts, and no bonus yet.</summary>
    public void Start(int target1, int target2, int target3, int target4)
    {
        (left[1], left[2], left[3], left[4]) = (target1, target2, target3, target4);
        bonusCoins = 0;
    }

    /// <summary>The amount left in slot <paramref name="k"/> (1..4); 0 for any other number.</summary>
    public int Left(int k) => k is >= 1 and <= Slots ? left[k] : 0;

    /// <summary>One more of slot <paramref name="k"/> is on its way.</summary>
    public void CountOne(int k)
    {
        if (k is >= 1 and <= Slots) left[k]--;
    }

    public bool AllMet => left[1] == 0 && left[2] == 0 && left[3] == 0 && left[4] == 0;

    public void EarnBonus(int coins) => bonusCoins += coins;

    /// <summary>The first slot of the type with something left; a cookie slot must also be of the colour and on stage. 0 when none.</summary>
    public int OpenSlot(LevelLoader? loader, TARGET_TYPE type, int color, bool cookie)
    {
        if (loader == null) return 0;
        for (int k = 1; k <= Slots; k++)
        {
            if (loader.TargetType(k) != type || Left(k) <= 0) continue;
            if (cookie && (loader.TargetColor(k) != color || loader.TargetStatus(k) != TARGET_STATUS.ACTIVE)) continue;
            return k;
        }
        return 0;
    }

    /// <summary>How many more cookies of the colour the active cookie targets still want.</summary>
    public int CookiesWanted(LevelLoader? loader, int color)
    {
        if (loader == null) return 0;
        int sum = 0;
        for (int k = 1; k <= Slots; k++)
            if (loader.TargetType(k) == TARGET_TYPE.COOKIE && loader.TargetColor(k) == color && loader.TargetStatus(k) == TARGET_STATUS.ACTIVE) sum += Left(k);
        return sum;
    }

    /// <summary>The sum of the amounts left over the slots of one target type.</summary>
    public int LeftOf(LevelLoader? loader, TARGET_TYPE type)
    {
        if (loader == null) return 0;
        int sum = 0;
        for (int k = 1; k <= Slots; k++)
            if (loader.TargetType(k) == type) sum += Left(k);
        return sum;
    }
}
