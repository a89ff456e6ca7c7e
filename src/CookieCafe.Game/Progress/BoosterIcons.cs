/*
 * Holds the icon paths as shared constants, which Configure loads into its icon fields one by one.
 */
namespace CookieCafe.Game.Progress;

/// <summary>Sprite paths of the eight booster icons.</summary>
public static class BoosterIcons
{
    public const string Single = "UI/Boosters/hammer";
    public const string Row = "UI/Boosters/rocket_row";
    public const string Column = "UI/Boosters/rocket_column";
    public const string Rainbow = "UI/Boosters/rainbow";
    public const string Oven = "UI/Boosters/oven";
    public const string BeginFiveMoves = "UI/Boosters/plus_five_moves";
    public const string BeginRainbow = "UI/Boosters/begin_rainbow";
    public const string BeginBombBreaker = "UI/Boosters/begin_bomb";

    /// <summary>
    /// Builds a new array on every read. A path added above must be added here by hand too, or code
    /// that walks this list misses it.
    /// </summary>
    public static IEnumerable<string> All => new[] { Single, Row, Column, Rainbow, Oven, BeginFiveMoves, BeginRainbow, BeginBombBreaker };
}
