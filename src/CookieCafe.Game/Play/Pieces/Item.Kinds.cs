using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Pieces;

/// <summary>Predicates and lookups on a kind value: they read only the argument.</summary>
public sealed partial class Item
{
    public static bool IsColumnBreaker(ITEM_TYPE t) => (int)t is >= 4 and <= 24 && ((int)t - 3) % 4 == 1;
    public static bool IsRowBreaker(ITEM_TYPE t) => (int)t is >= 5 and <= 25 && ((int)t - 3) % 4 == 2;
    public static bool IsBombBreaker(ITEM_TYPE t) => (int)t is >= 6 and <= 26 && ((int)t - 3) % 4 == 3;
    public static bool IsXBreaker(ITEM_TYPE t) => t is >= ITEM_TYPE.COOKIE_1_X_BREAKER and <= ITEM_TYPE.COOKIE_6_X_BREAKER;
    public static bool IsBreaker(ITEM_TYPE t) => IsColumnBreaker(t) || IsRowBreaker(t) || IsBombBreaker(t) || IsXBreaker(t);
    public static bool IsPlainCookie(ITEM_TYPE t) => (int)t is >= 3 and <= 23 && ((int)t - 3) % 4 == 0;

    /// <summary>Colour 1..6 of a kind of the cookie family (cookies and their four breakers); 0 for any other kind.</summary>
    public static int FamilyColor(ITEM_TYPE t)
    {
        int v = (int)t;
        if (v is >= 3 and <= 26) return (v - 3) / 4 + 1;
        if (t is >= ITEM_TYPE.COOKIE_1_X_BREAKER and <= ITEM_TYPE.COOKIE_6_X_BREAKER) return v - (int)ITEM_TYPE.COOKIE_1_X_BREAKER + 1;
        return 0;
    }

    static ITEM_TYPE Family(ITEM_TYPE t, int k)
    {
        int c = FamilyColor(t);
        return c == 0 ? ITEM_TYPE.NONE : (ITEM_TYPE)(3 + 4 * (c - 1) + k);
    }

    public static ITEM_TYPE GetCookie(ITEM_TYPE t) => Family(t, 0);
    public static ITEM_TYPE GetColumnBreaker(ITEM_TYPE t) => Family(t, 1);
    public static ITEM_TYPE GetRowBreaker(ITEM_TYPE t) => Family(t, 2);
    public static ITEM_TYPE GetBombBreaker(ITEM_TYPE t) => Family(t, 3);

    public static ITEM_TYPE GetXBreaker(ITEM_TYPE t)
    {
        int c = FamilyColor(t);
        return c == 0 ? ITEM_TYPE.NONE : ITEM_TYPE.COOKIE_1_X_BREAKER + (c - 1);
    }

    /// <summary>The row breaker for a horizontal vector (|x| > |y|), else the column breaker; a tie is not horizontal.</summary>
    public static ITEM_TYPE GetColRowBreaker(ITEM_TYPE t, Vector3 v) =>
        MathF.Abs(v.X) > MathF.Abs(v.Y) ? GetRowBreaker(t) : GetColumnBreaker(t);

    /// <summary>The plain cookie of colour 1..6; NONE for any other number.</summary>
    public static ITEM_TYPE CookieOfColor(int color) => color is >= 1 and <= 6 ? (ITEM_TYPE)(3 + 4 * (color - 1)) : ITEM_TYPE.NONE;

    /// <summary>The colour a piece of this kind carries when it is created.</summary>
    public static int ColorOf(ITEM_TYPE t)
    {
        int family = FamilyColor(t);
        if (family != 0) return family;
        if (t is >= ITEM_TYPE.GINGERBREAD_1 and <= ITEM_TYPE.GINGERBREAD_6) return t - ITEM_TYPE.GINGERBREAD_1 + 1;
        if (t is >= ITEM_TYPE.ROCK_CANDY_1 and <= ITEM_TYPE.ROCK_CANDY_6) return t - ITEM_TYPE.ROCK_CANDY_1 + 1;
        if (t is >= ITEM_TYPE.COLLECTIBLE_1 and <= ITEM_TYPE.COLLECTIBLE_20) return t - ITEM_TYPE.COLLECTIBLE_1 + 1;
        return 0;
    }

    static readonly string[] FamilySuffix = { "", "_column_breaker", "_row_breaker", "_bomb_breaker" };

    /// <summary>Resource path of the template a piece of this kind is made from; empty for NONE and the random kinds.</summary>
    public static string? TemplatePath(ITEM_TYPE t)
    {
        int v = (int)t;
        if (v is >= 3 and <= 26) return "Prefabs/Cookies/" + ResourceCatalogue.ColourWord(FamilyColor(t)) + FamilySuffix[(v - 3) % 4];
        if (IsXBreaker(t)) return "Prefabs/Cookies/" + ResourceCatalogue.ColourWord(FamilyColor(t)) + "_x_breaker";
        return t switch
        {
            ITEM_TYPE.COOKIE_RAINBOW => ResourceCatalogue.CookieRainbow(),
            ITEM_TYPE.MARSHMALLOW => ResourceCatalogue.Marshmallow(),
            >= ITEM_TYPE.GINGERBREAD_1 and <= ITEM_TYPE.GINGERBREAD_6 => ResourceCatalogue.Gingerbread(t - ITEM_TYPE.GINGERBREAD_1 + 1),
            >= ITEM_TYPE.CHOCOLATE_1_LAYER and <= ITEM_TYPE.CHOCOLATE_6_LAYER => ResourceCatalogue.Chocolate(t - ITEM_TYPE.CHOCOLATE_1_LAYER + 1),
            >= ITEM_TYPE.ROCK_CANDY_1 and <= ITEM_TYPE.ROCK_CANDY_6 => ResourceCatalogue.RockCandy(t - ITEM_TYPE.ROCK_CANDY_1 + 1),
            >= ITEM_TYPE.COLLECTIBLE_1 and <= ITEM_TYPE.COLLECTIBLE_20 => ResourceCatalogue.Collectible(t - ITEM_TYPE.COLLECTIBLE_1 + 1),
            _ => null,
        };
    }
}
