namespace CookieCafe.LevelTool;

/// <summary>
/// The difficulty label of a level, from the bot's win rate over its final sweep:
/// EASY at 60 % or more, MEDIUM from 35 % up to 60 %, DIFFICULT below 35 %.
/// </summary>
public static class Difficulty
{
    public const double EasyFrom = 0.60, MediumFrom = 0.35;

    public static string Label(double winRate) => winRate >= EasyFrom ? "EASY" : winRate >= MediumFrom ? "MEDIUM" : "DIFFICULT";
}
