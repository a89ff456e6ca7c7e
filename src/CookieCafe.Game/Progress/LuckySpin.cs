using CookieCafe.Game.Play.Boosters;

namespace CookieCafe.Game.Progress;

/// <summary>
/// The wheel's rules: where a turn stops and what the sector under the pointer gives. Sector 1 sits under
/// the pointer at rest and the others follow clockwise; a turn goes clockwise five times round and on to
/// the sector drawn, so each of the eight is won with the same chance.
/// </summary>
public static class LuckySpin
{
    public const int Sectors = 8;
    public const float FullTurns = 1800;
    public const float TurnSeconds = 4;

    /// <summary>The sector angles 45, 90 ... 360 (degrees).</summary>
    public static void FillSectorAngles(float[] angles)
    {
        for (int k = 0; k < angles.Length; k++) angles[k] = 45 * (k + 1);
    }

    /// <summary>The index of the sector angle a turn goes to, each with the same chance.</summary>
    public static int Draw() => Rand.Range(0, Sectors);

    /// <summary>The angle a turn ends at, taken round to one turn keeping its sign: where the wheel rests.</summary>
    public static float RestingAngle(float finalAngle) => finalAngle % 360;

    /// <summary>The wheel's angle at the end of a turn to the drawn sector angle: clockwise, so negative.</summary>
    public static float FinalAngle(float sectorAngle) => -(sectorAngle + FullTurns);

    /// <summary>The ease-out of a turn: 0 at the start, 1 at its end, with no jolt at either.</summary>
    public static float Ease(float seconds)
    {
        float a = Math.Clamp(seconds, 0, TurnSeconds) * (1 / TurnSeconds);
        return a * a * a * (a * (6 * a - 15) + 10);
    }

    /// <summary>The sector (1 to 8) under the pointer for a resting angle: -45 is sector 8, -90 sector 7 ... 0 sector 1.</summary>
    public static int SectorAt(float restingAngle)
    {
        int steps = (int)MathF.Round(restingAngle / 45f);
        int k = ((-steps % Sectors) + Sectors) % Sectors;
        return k == 0 ? 1 : Sectors + 1 - k;
    }

    /// <summary>Coins a coin prize gives; 0 for a booster prize.</summary>
    public static int Coins(LUCKY_SPIN_REWARDS prize) => prize switch
    {
        LUCKY_SPIN_REWARDS.FIVE_COINS_REWARD => 5,
        LUCKY_SPIN_REWARDS.TEN_COINS_REWARD => 10,
        LUCKY_SPIN_REWARDS.TWENTY_COINS_REWARD => 20,
        LUCKY_SPIN_REWARDS.THIRTY_COINS_REWARD => 30,
        _ => 0,
    };

    public static BOOSTER_TYPE Booster(LUCKY_SPIN_REWARDS prize) => prize switch
    {
        LUCKY_SPIN_REWARDS.SINGLE_BREAKER_REWARD => BOOSTER_TYPE.SINGLE_BREAKER,
        LUCKY_SPIN_REWARDS.ROW_BREAKER_REWARD => BOOSTER_TYPE.ROW_BREAKER,
        LUCKY_SPIN_REWARDS.COL_BREAKER_REWARD => BOOSTER_TYPE.COLUMN_BREAKER,
        LUCKY_SPIN_REWARDS.RAINBOW_BREAKER_REWARD => BOOSTER_TYPE.RAINBOW_BREAKER,
        LUCKY_SPIN_REWARDS.OVEN_BREAKER_REWARD => BOOSTER_TYPE.OVEN_BREAKER,
        LUCKY_SPIN_REWARDS.BEGIN_FIVE_MOVE_REWARD => BOOSTER_TYPE.BEGIN_FIVE_MOVES,
        LUCKY_SPIN_REWARDS.BEGIN_RAINBOW_REWARD => BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER,
        LUCKY_SPIN_REWARDS.BEGIN_BOMB_BREAKER_REWARD => BOOSTER_TYPE.BEGIN_BOMB_BREAKER,
        _ => BOOSTER_TYPE.NONE,
    };

    /// <summary>The index of a prize's picture and name: 0 coins, then single, row, column, rainbow, oven, five moves, begin rainbow, begin bomb.</summary>
    public static int AwardIndex(LUCKY_SPIN_REWARDS prize) => prize switch
    {
        LUCKY_SPIN_REWARDS.SINGLE_BREAKER_REWARD => 1,
        LUCKY_SPIN_REWARDS.ROW_BREAKER_REWARD => 2,
        LUCKY_SPIN_REWARDS.COL_BREAKER_REWARD => 3,
        LUCKY_SPIN_REWARDS.RAINBOW_BREAKER_REWARD => 4,
        LUCKY_SPIN_REWARDS.OVEN_BREAKER_REWARD => 5,
        LUCKY_SPIN_REWARDS.BEGIN_FIVE_MOVE_REWARD => 6,
        LUCKY_SPIN_REWARDS.BEGIN_RAINBOW_REWARD => 7,
        LUCKY_SPIN_REWARDS.BEGIN_BOMB_BREAKER_REWARD => 8,
        _ => 0,
    };
}
