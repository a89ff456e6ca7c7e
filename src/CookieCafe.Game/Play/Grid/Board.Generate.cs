/*
 * Turns the loaded level's settings and layer arrays into cells and the objects standing on them.
 * GenerateBoard creates the cells first, row by row, then runs one pass per layer, and the layer
 * arrays are read at each cell's OrderOnBoard. Tiles come before their borders, and pieces before
 * cages and collectible boxes. The Place helpers make a layer object as a child of its cell; when
 * a template gives no object, that cell goes without and the pass continues.
 */
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Grid;

/// <summary>Building the grid from the loaded level: cells, then each layer in a full pass over the cells.</summary>
public sealed partial class Board
{
    const float CollectibleBoxOffset = -0.76f;

    public void GenerateBoard()
    {
        var loader = LevelLoader.instance!;
        rowCount = loader.row;
        columnCount = loader.column;
        // Zero marks the lattice origin as not yet computed, so the next NodeLocalPosition call
        // derives it from the new row and column counts.
        firstNodePosition = Vector3.Zero;
        for (int i = 0; i < rowCount; i++)
            for (int j = 0; j < columnCount; j++)
            {
                // Every in-grid cell must exist, so a missing template still gives a bare cell.
                var go = GameObject.Instantiate(ResourceCatalogue.NodePrefab(), transform) ?? NewChild("Node");
                var node = go.GetComponent<Node>() ?? go.AddComponent<Node>();
                go.name = "Node " + NodeOrder(i, j);
                node.board = this;
                node.i = i;
                node.j = j;
                // GetNode looks a cell up at row * columnCount + column, so cells must be appended
                // in this loop order to a list that starts empty: with 9 columns, cell (2, 3) is
                // entry 21.
                nodes.Add(node);
            }
        GenerateTileLayer();
        GenerateTileBorder();
        GenerateWaffleLayer();
        GenerateItemLayer();
        GenerateCageLayer();
        GenerateCollectibleBoxByColumn();
        GenerateCollectibleBoxByNode();
    }

    public void GenerateTileLayer()
    {
        var data = LevelLoader.instance!.tileLayerData;
        foreach (var node in nodes)
        {
            var type = data[node.OrderOnBoard()];
            string path = type switch
            {
                TILE_TYPE.LIGHT_TILE => ResourceCatalogue.LightTilePrefab(),
                TILE_TYPE.DARD_TILE => ResourceCatalogue.DarkTilePrefab(),
                _ => ResourceCatalogue.NoneTilePrefab(),
            };
            var tile = Place<Tile>(path, node, "Tile");
            if (tile == null) continue;
            tile.type = type;
            tile.node = node;
            node.tile = tile;
        }
    }

    /// <summary>
    /// A pass of its own, so the tile layer is complete before the first SetBorder runs; cells
    /// without a tile are skipped.
    /// </summary>
    public void GenerateTileBorder()
    {
        foreach (var node in nodes) node.tile?.SetBorder();
    }

    public void GenerateWaffleLayer()
    {
        var data = LevelLoader.instance!.waffleLayerData;
        foreach (var node in nodes)
        {
            var type = data[node.OrderOnBoard()];
            // Values outside this range mean no waffle on the cell; inside it, the number itself
            // picks the template.
            if (type is < WAFFLE_TYPE.WAFFLE_1 or > WAFFLE_TYPE.WAFFLE_3) continue;
            var waffle = Place<Waffle>(ResourceCatalogue.Waffle((int)type), node, "Waffle");
            if (waffle == null) continue;
            waffle.type = type;
            waffle.node = node;
            node.waffle = waffle;
        }
    }

    public void GenerateItemLayer()
    {
        var data = LevelLoader.instance!.itemLayerData;
        foreach (var node in nodes)
        {
            if (!node.CanStoreItem()) continue;
            node.GenerateItem(data[node.OrderOnBoard()]);
            // The mask depends only on the cell being able to hold a piece, so it is placed even
            // when GenerateItem creates none.
            Place(ResourceCatalogue.Mask(), node, "Mask");
        }
    }

    public void GenerateCageLayer()
    {
        var data = LevelLoader.instance!.cageLayerData;
        foreach (var node in nodes)
        {
            if (data[node.OrderOnBoard()] != CAGE_TYPE.CAGE_1) continue;
            var cage = Place<Cage>(ResourceCatalogue.Cage1(), node, "Cage");
            if (cage == null) continue;
            cage.type = CAGE_TYPE.CAGE_1;
            cage.node = node;
            node.cage = cage;
        }
    }

    public void GenerateCollectibleBoxByColumn()
    {
        var loader = LevelLoader.instance!;
        if (!loader.HasTarget(TARGET_TYPE.COLLECTIBLE)) return;
        foreach (int column in loader.collectibleCollectColumnMarkers)
        {
            // Markers are zero-based columns and the box goes on the bottom row; a column off the
            // board gives null and is skipped.
            var node = GetNode(rowCount - 1, column);
            if (node == null || !node.CanStoreItem()) continue;
            PlaceBox(node);
        }
    }

    public void GenerateCollectibleBoxByNode()
    {
        var loader = LevelLoader.instance!;
        if (!loader.HasTarget(TARGET_TYPE.COLLECTIBLE)) return;
        foreach (var node in nodes)
            if (loader.collectibleCollectNodeMarkers.Contains(node.OrderOnBoard())) PlaceBox(node);
    }

    void PlaceBox(Node node)
    {
        var box = Place(ResourceCatalogue.CollectibleBox(), node, "Box");
        // Added to the cell's lattice position: with cells 0.96 apart the lower edge is 0.48 below
        // the centre, so the box's origin lies 0.28 beneath that edge.
        if (box != null) box.transform.localPosition += new Vector3(0, CollectibleBoxOffset, 0);
    }

    GameObject NewChild(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        return go;
    }

    /// <summary>A layer object on a cell: a child of the cell's object at the cell's lattice position.</summary>
    GameObject? Place(string path, Node node, string name)
    {
        var go = GameObject.Instantiate(path, node.transform);
        if (go == null) return null;
        go.name = name;
        go.transform.localPosition = NodeLocalPosition(node.i, node.j);
        return go;
    }

    /// <summary>
    /// Adds the component when the template lacks one, so null means only that the template gave no
    /// object.
    /// </summary>
    T? Place<T>(string path, Node node, string name) where T : Component, new()
    {
        var go = Place(path, node, name);
        if (go == null) return null;
        return go.GetComponent<T>() ?? go.AddComponent<T>();
    }
}
