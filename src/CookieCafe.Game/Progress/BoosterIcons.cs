namespace CookieCafe.Game.Progress;

/// <summary>Sprite paths of the eight booster icons.</summary>
public static class BoosterIcons
{
    public const string Single = "UI/booster_single";
    public const string Row = "UI/booster_row";
    public const string Column = "UI/booster_column";
    public const string Rainbow = "UI/booster_rainbow";
    public const string Oven = "UI/booster_oven";
    public const string BeginFiveMoves = "UI/booster_five_moves";
    public const string BeginRainbow = "UI/booster_begin_rainbow";
    public const string BeginBombBreaker = "UI/booster_begin_bomb";
}
