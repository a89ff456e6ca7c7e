using CookieCafe.Game.Play.Boosters;

namespace CookieCafe.Game.Progress;

/// <summary>One day's prize of the daily calendar.</summary>
public readonly record struct DailyPrize(int Coins, BOOSTER_TYPE Booster, int BoosterCount, int Lives);
