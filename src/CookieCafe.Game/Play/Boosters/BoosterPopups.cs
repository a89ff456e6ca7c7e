using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>The purchase popup of each booster: its template, and the name it is found by once open.</summary>
public static class BoosterPopups
{
    public static readonly BOOSTER_TYPE[] InPlay =
    {
        BOOSTER_TYPE.SINGLE_BREAKER, BOOSTER_TYPE.COLUMN_BREAKER, BOOSTER_TYPE.ROW_BREAKER,
        BOOSTER_TYPE.RAINBOW_BREAKER, BOOSTER_TYPE.OVEN_BREAKER,
    };

    public static readonly BOOSTER_TYPE[] Begin =
    {
        BOOSTER_TYPE.BEGIN_FIVE_MOVES, BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER, BOOSTER_TYPE.BEGIN_BOMB_BREAKER,
    };

    public static bool IsInPlay(BOOSTER_TYPE booster) => Array.IndexOf(InPlay, booster) >= 0;

    /// <summary>The template path; empty for <see cref="BOOSTER_TYPE.NONE"/>.</summary>
    public static string Template(BOOSTER_TYPE booster) => booster switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => PopupTemplates.SingleBooster,
        BOOSTER_TYPE.COLUMN_BREAKER => PopupTemplates.ColumnBooster,
        BOOSTER_TYPE.ROW_BREAKER => PopupTemplates.RowBooster,
        BOOSTER_TYPE.RAINBOW_BREAKER => PopupTemplates.RainbowBooster,
        BOOSTER_TYPE.OVEN_BREAKER => PopupTemplates.OvenBooster,
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => PopupTemplates.BeginBooster1,
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => PopupTemplates.BeginBooster2,
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => PopupTemplates.BeginBooster3,
        _ => "",
    };

    /// <summary>"SingleBoosterPopup(Clone)" and so on.</summary>
    public static string Name(BOOSTER_TYPE booster) => Path.GetFileName(Template(booster)) + "(Clone)";

    /// <summary>The begin booster's slot in the level popup (1 five moves, 2 rainbow, 3 bomb), or 0.</summary>
    public static int BeginSlot(BOOSTER_TYPE booster) => Array.IndexOf(Begin, booster) + 1;
}
