/*
 * Translates a tile's image name from a level into the piece kind it stands for. The table is
 * built once, by Build, when the class is initialised, and LevelLoader.DataToItemType reads it
 * through TryGet, returning NONE for an unknown name.
 */
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Level;

/// <summary>The item layer's image names: the 73 names map one to one onto the kinds 1..73.</summary>
public static class LevelItemNames
{
    static readonly Dictionary<string, ITEM_TYPE> byName = Build();

    public static bool TryGet(string name, out ITEM_TYPE type) => byName.TryGetValue(name, out type);

    public static IReadOnlyDictionary<string, ITEM_TYPE> All => byName;

    static Dictionary<string, ITEM_TYPE> Build()
    {
        // Ordinal comparison makes the names case-sensitive. The total of 73 is 5 fixed names, 6
        // colours with 8 names each, and 20 collectibles.
        var d = new Dictionary<string, ITEM_TYPE>(StringComparer.Ordinal)
        {
            ["random_item"] = ITEM_TYPE.COOKIE_RAMDOM,
            ["rainbow"] = ITEM_TYPE.COOKIE_RAINBOW,
            ["marshmallow"] = ITEM_TYPE.MARSHMALLOW,
            ["generic_gingerbread"] = ITEM_TYPE.GINGERBREAD_RANDOM,
            ["generic_rock_candy"] = ITEM_TYPE.ROCK_CANDY_RANDOM,
        };
        for (int c = 1; c <= 6; c++)
        {
            string w = ResourceCatalogue.ColourWord(c);
            var cookie = Item.CookieOfColor(c);
            d[w] = cookie;
            d[w + "_column_breaker"] = Item.GetColumnBreaker(cookie);
            d[w + "_row_breaker"] = Item.GetRowBreaker(cookie);
            d[w + "_bomb_breaker"] = Item.GetBombBreaker(cookie);
            d[w + "_x_breaker"] = Item.GetXBreaker(cookie);
            // Adding an offset relies on the six kinds having consecutive enum values: c = 3 gives
            // GINGERBREAD_1 + 2. Rock candy, chocolate and collectibles rely on the same.
            d[w + "_gingerbread"] = ITEM_TYPE.GINGERBREAD_1 + (c - 1);
            d[w + "_rock_candy"] = ITEM_TYPE.ROCK_CANDY_1 + (c - 1);
            d["chocolate_" + c] = ITEM_TYPE.CHOCOLATE_1_LAYER + (c - 1);
        }
        for (int n = 1; n <= 20; n++) d["collectible_" + n] = ITEM_TYPE.COLLECTIBLE_1 + (n - 1);
        return d;
    }
}
