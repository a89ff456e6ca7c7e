using System.Globalization;
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;

namespace CookieCafe.Game.Play.Level;

/// <summary>Layer values to kinds: 0 is empty, any other value v names tile set entry v - 1 by its image name.</summary>
public sealed partial class LevelLoader
{
    public TILE_TYPE DataToTileType(int key) => ImageName(key) switch
    {
        "pass_through_tile" => TILE_TYPE.PASS_THROUGH,
        "light_tile" => TILE_TYPE.LIGHT_TILE,
        "dark_tile" => TILE_TYPE.DARD_TILE,
        _ => TILE_TYPE.NONE,
    };

    public WAFFLE_TYPE DataToWaffleType(int key) => ImageName(key) switch
    {
        "waffle_1" => WAFFLE_TYPE.WAFFLE_1,
        "waffle_2" => WAFFLE_TYPE.WAFFLE_2,
        "waffle_3" => WAFFLE_TYPE.WAFFLE_3,
        _ => WAFFLE_TYPE.NONE,
    };

    public ITEM_TYPE DataToItemType(int key)
    {
        var name = ImageName(key);
        return name != null && LevelItemNames.TryGet(name, out var type) ? type : ITEM_TYPE.NONE;
    }

    public CAGE_TYPE DataToCageType(int key) => ImageName(key) == "cage_1" ? CAGE_TYPE.CAGE_1 : CAGE_TYPE.NONE;

    public TARGET_TYPE DataToTargetType(int data) => data is >= 1 and <= 13 ? (TARGET_TYPE)data : TARGET_TYPE.NONE;

    /// <summary>True when a layer value names something: 0, or an id the tile set holds.</summary>
    public bool KnowsTile(int key) => key == 0 || names.ContainsKey(TileId(key));

    string? ImageName(int key) => key != 0 && names.TryGetValue(TileId(key), out var name) ? name : null;

    static string TileId(int key) => ((long)key - 1).ToString(CultureInfo.InvariantCulture);
}
