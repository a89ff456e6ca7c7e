/*
 * Frames the playing field by hanging border prefabs on playable tiles. SetBorder walks the four
 * sides; each side method hands its neighbours, name fragments and offset to Side, which picks one
 * prefab and places it. Neighbours are read through the node's board, so their tiles and types
 * must be set before this runs.
 */
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// Border pieces are named by the side and by how each end meets its neighbours: a playable diagonal
/// gives a bevel, a playable side neighbour a straight join, anything else a corner.
/// </summary>
public sealed partial class Tile
{
    public void SetBorder()
    {
        if (type is TILE_TYPE.NONE or TILE_TYPE.PASS_THROUGH) return;
        SetBorderTop();
        SetBorderBottom();
        SetBorderLeft();
        SetBorderRight();
    }

    /// <summary>
    /// Fragments for the first end finish with an underscore and those for the second do not,
    /// because the second closes the prefab name.
    /// </summary>
    public void SetBorderTop() => Side(node.TopNeighbor(), "top_",
        node.TopLeftNeighbor(), node.LeftNeighbor(), "left_bevel_", "top_", "left_corner_",
        node.TopRightNeighbor(), node.RightNeighbor(), "right_bevel", "top", "right_corner",
        ResourceCatalogue.TileBorderTop(), new Vector3(0, borderPosition, 0));

    public void SetBorderBottom() => Side(node.BottomNeighbor(), "bottom_",
        node.BottomLeftNeighbor(), node.LeftNeighbor(), "left_bevel_", "bottom_", "left_corner_",
        node.BottomRightNeighbor(), node.RightNeighbor(), "right_bevel", "bottom", "right_corner",
        ResourceCatalogue.TileBorderBottom(), new Vector3(0, -borderPosition, 0));

    public void SetBorderLeft() => Side(node.LeftNeighbor(), "left_",
        node.TopLeftNeighbor(), node.TopNeighbor(), "top_bevel_", "left_", "top_corner_",
        node.BottomLeftNeighbor(), node.BottomNeighbor(), "bottom_bevel", "left", "bottom_corner",
        ResourceCatalogue.TileBorderLeft(), new Vector3(-borderPosition, 0, 0));

    public void SetBorderRight() => Side(node.RightNeighbor(), "right_",
        node.TopRightNeighbor(), node.TopNeighbor(), "top_bevel_", "right_", "top_corner_",
        node.BottomRightNeighbor(), node.BottomNeighbor(), "bottom_bevel", "right", "bottom_corner",
        ResourceCatalogue.TileBorderRight(), new Vector3(borderPosition, 0, 0));

    /// <summary>
    /// The diagonal is tested before the side neighbour, so a bevel wins when both are playable.
    /// For a top side with only the left neighbour playable, "top_" + "top_" + "right_corner" gives
    /// "top_top_right_corner".
    /// </summary>
    void Side(Node? outward, string prefix,
        Node? firstDiagonal, Node? firstSide, string firstBevel, string firstStraight, string firstCorner,
        Node? secondDiagonal, Node? secondSide, string secondBevel, string secondStraight, string secondCorner,
        string folder, Vector3 offset)
    {
        // A playable outward cell needs no edge; a missing one counts as not playable, so the
        // board's rim is framed too.
        if (TileNode(outward)) return;
        string first = TileNode(firstDiagonal) ? firstBevel : TileNode(firstSide) ? firstStraight : firstCorner;
        string second = TileNode(secondDiagonal) ? secondBevel : TileNode(secondSide) ? secondStraight : secondCorner;
        string name = prefix + first + second;
        var piece = GameObject.Instantiate(folder + name, transform);
        if (piece == null) return;
        piece.name = name;
        piece.transform.position = transform.position + offset;
    }
}
