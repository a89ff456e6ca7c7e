namespace CookieCafe.Game.Play.Grid;

/// <summary>The background tile of a cell, with the border pieces that frame the playing field.</summary>
public sealed partial class Tile : Behaviour
{
    public TILE_TYPE type;
    public Node node = null!;
    /// <summary>World units from the tile centre to its border pieces.</summary>
    public float borderPosition = 0.55f;

    public static bool TileNode(Node? node) => node?.tile != null && node.tile.type is TILE_TYPE.LIGHT_TILE or TILE_TYPE.DARD_TILE;
}
