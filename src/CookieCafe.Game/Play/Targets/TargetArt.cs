using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Targets;

/// <summary>
/// The picture of a target and of the copies that fly to it: each kind shows its plain or generic piece;
/// waffles and cages are drawn at three quarters of the size.
/// </summary>
public static class TargetArt
{
    public const float LayerScale = 0.75f;

    /// <summary>The icon's sprite path of a target slot (colour: the cookie colour or the collectible number).</summary>
    public static string? IconPath(TARGET_TYPE type, int color) => type switch
    {
        TARGET_TYPE.COOKIE => Item.TemplatePath(Item.CookieOfColor(color)),
        TARGET_TYPE.MARSHMALLOW => ResourceCatalogue.Marshmallow(),
        TARGET_TYPE.WAFFLE => ResourceCatalogue.Waffle1(),
        TARGET_TYPE.COLLECTIBLE => color is >= 1 and <= 20 ? ResourceCatalogue.Collectible(color) : null,
        TARGET_TYPE.COLUMN_ROW_BREAKER => ResourceCatalogue.ColumnRowBreaker(),
        TARGET_TYPE.BOMB_BREAKER => ResourceCatalogue.GenericBombBreaker(),
        TARGET_TYPE.X_BREAKER => ResourceCatalogue.GenericXBreaker(),
        TARGET_TYPE.CAGE => ResourceCatalogue.Cage1(),
        TARGET_TYPE.RAINBOW => ResourceCatalogue.CookieRainbow(),
        TARGET_TYPE.GINGERBREAD => ResourceCatalogue.GingerbreadGeneric(),
        TARGET_TYPE.CHOCOLATE => ResourceCatalogue.Chocolate5(),
        TARGET_TYPE.ROCK_CANDY => ResourceCatalogue.RockCandyGeneric(),
        _ => null,
    };

    public static float IconScale(TARGET_TYPE type) => type is TARGET_TYPE.WAFFLE or TARGET_TYPE.CAGE ? LayerScale : 1f;

    /// <summary>The target type a destroyed piece counts for; NONE for collectibles, which only count when collected.</summary>
    public static TARGET_TYPE CountsFor(Item piece)
    {
        if (piece.IsCookie()) return TARGET_TYPE.COOKIE;
        if (piece.IsGingerbread()) return TARGET_TYPE.GINGERBREAD;
        if (piece.IsMarshmallow()) return TARGET_TYPE.MARSHMALLOW;
        if (piece.IsChocolate()) return TARGET_TYPE.CHOCOLATE;
        if (Item.IsColumnBreaker(piece.type) || Item.IsRowBreaker(piece.type)) return TARGET_TYPE.COLUMN_ROW_BREAKER;
        if (Item.IsBombBreaker(piece.type)) return TARGET_TYPE.BOMB_BREAKER;
        if (Item.IsXBreaker(piece.type)) return TARGET_TYPE.X_BREAKER;
        if (piece.type == ITEM_TYPE.COOKIE_RAINBOW) return TARGET_TYPE.RAINBOW;
        if (piece.IsRockCandy()) return TARGET_TYPE.ROCK_CANDY;
        return TARGET_TYPE.NONE;
    }

    /// <summary>The flying copy's object name for a target type.</summary>
    public static string CopyName(TARGET_TYPE type) => type switch
    {
        TARGET_TYPE.COOKIE => "Flying Cookie",
        TARGET_TYPE.GINGERBREAD => "Flying Gingerbread",
        TARGET_TYPE.MARSHMALLOW => "Flying Marshmallow",
        TARGET_TYPE.CHOCOLATE => "Flying Chocolate",
        TARGET_TYPE.COLUMN_ROW_BREAKER => "Flying Column Row Breaker",
        TARGET_TYPE.BOMB_BREAKER => "Flying Bomb Breaker",
        TARGET_TYPE.X_BREAKER => "Flying X Breaker",
        TARGET_TYPE.RAINBOW => "Flying Rainbow",
        TARGET_TYPE.ROCK_CANDY => "Flying Rock Candy",
        TARGET_TYPE.WAFFLE => "Flying Waffle",
        TARGET_TYPE.CAGE => "Flying Cage",
        TARGET_TYPE.COLLECTIBLE => "Flying Collectible",
        _ => "Flying Item",
    };
}
