namespace CookieCafe.Game.Play.Grid;

public enum TILE_TYPE
{
    /// <summary>Not part of the field: pieces neither stand in it nor pass through it.</summary>
    NONE = 0,
    /// <summary>No piece stands here, but falling pieces pass through.</summary>
    PASS_THROUGH = 1,
    LIGHT_TILE = 2,
    DARD_TILE = 3,
}
