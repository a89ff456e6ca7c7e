/*
 * The four coin prizes and the booster prizes are mapped separately by LuckySpin, which returns 0
 * coins for a booster and NONE for coins.
 */
namespace CookieCafe.Game.Progress;

/// <summary>What a sector of the lucky-spin wheel holds.</summary>
public enum LUCKY_SPIN_REWARDS
{
    FIVE_COINS_REWARD = 0,
    TEN_COINS_REWARD = 1,
    TWENTY_COINS_REWARD = 2,
    THIRTY_COINS_REWARD = 3,
    SINGLE_BREAKER_REWARD = 4,
    ROW_BREAKER_REWARD = 5,
    COL_BREAKER_REWARD = 6,
    RAINBOW_BREAKER_REWARD = 7,
    OVEN_BREAKER_REWARD = 8,
    BEGIN_FIVE_MOVE_REWARD = 9,
    BEGIN_RAINBOW_REWARD = 10,
    BEGIN_BOMB_BREAKER_REWARD = 11,
}
