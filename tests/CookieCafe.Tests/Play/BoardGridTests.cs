/*
 * Checks how the text of a level becomes cells, borders, layers and collectible boxes on the
 * board. Each test writes a small grid whose tokens give the cell, its piece and what lies under
 * or over it, then starts a game and reads the nodes without playing a turn. Rows count from the
 * top and columns from the left, and a cell's order is its row times the width plus its column.
 * Positions, object names and child order are compared exactly, so a change to any of them shows
 * up here.
 */
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

public class BoardGridTests
{
    /// <summary>
    /// The names are sorted by ordinal comparison, so the result does not depend on the order in
    /// which the borders were created or on the machine's culture.
    /// </summary>
    static IEnumerable<string> BorderNames(Node node) =>
        node.tile!.transform.Children.Select(c => c.gameObject.name).OrderBy(n => n, StringComparer.Ordinal);

    [Fact]
    public void A_one_by_one_level_centres_its_cell_below_the_origin_with_four_corner_borders_and_no_neighbours()
    {
        using var game = TestGame.Start(LevelText.Grid("b"));
        var board = game.Board;
        var cell = game.Node(0, 0);

        Assert.Equal("Node 0", cell.name);
        // A lone cell would be centred on the origin, and the whole board is shifted one unit
        // down, which gives y = -1.
        Assert.Equal(new Vector3(0, -1, 0), board.NodeLocalPosition(0, 0));
        Assert.Equal(new Vector3(0, -1, 0), cell.item!.transform.position);
        Assert.All(new[]
        {
            cell.LeftNeighbor(), cell.RightNeighbor(), cell.TopNeighbor(), cell.BottomNeighbor(),
            cell.TopLeftNeighbor(), cell.TopRightNeighbor(), cell.BottomLeftNeighbor(), cell.BottomRightNeighbor(),
        }, Assert.Null);
        // With no neighbour on any side, each of the four borders has a corner at both of its
        // ends.
        Assert.Equal(new[]
        {
            "bottom_left_corner_right_corner", "left_top_corner_bottom_corner", "right_top_corner_bottom_corner", "top_left_corner_right_corner",
        }, BorderNames(cell));
        var top = cell.tile!.transform.Find("top_left_corner_right_corner")!;
        // The border's centre lies 0.55 above the centre of its cell, so it stands at y = -0.45.
        Assert.Equal(new Vector3(0, -1 + 0.55f, 0), top.position);
    }

    [Fact]
    public void Cells_are_named_by_order_and_stand_on_the_lattice_centred_one_unit_down()
    {
        using var game = TestGame.Start(LevelText.Grid(
            "b g o",
            "p r y"));
        var board = game.Board;
        Assert.Equal(6, board.nodes.Count);
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 3; j++)
            {
                // Order runs along the rows: with three columns, cell (1, 2) is 1 * 3 + 2 = 5 and
                // is named Node 5.
                var n = board.nodes[board.NodeOrder(i, j)];
                Assert.Equal((i, j), (n.i, n.j));
                Assert.Equal("Node " + (i * 3 + j), n.name);
                Assert.Same(n, board.GetNode(i, j));
            }
        // Neighbouring cells are 0.96 apart. Three columns stand at -0.96, 0 and 0.96, and two
        // rows at 0.48 and -0.48 before the shift of one unit, so at -0.52 and -1.48.
        Assert.Equal(new Vector3(-0.96f, 0.48f - 1, 0), board.NodeLocalPosition(0, 0));
        Assert.Equal(new Vector3(0.96f, -0.48f - 1, 0), board.NodeLocalPosition(1, 2));
        // A position outside the grid gives null and does not wrap into another row. In a flat
        // list (0, 3) would otherwise be taken for (1, 0).
        Assert.Null(board.GetNode(-1, 0));
        Assert.Null(board.GetNode(0, 3));
        Assert.Null(board.GetNode(2, 0));
        Assert.Equal(ITEM_TYPE.COOKIE_6, game.Kind(1, 2));
        Assert.Equal(6, game.Item(1, 2)!.color);
    }

    [Fact]
    public void Pass_through_and_none_cells_get_a_tile_but_no_border_piece_or_mask()
    {
        // The colon is a pass-through cell and the dot a hole. Neither can hold a piece, but only
        // the first lets pieces go through.
        using var game = TestGame.Start(LevelText.Grid(
            "b : g",
            "o . p",
            "r ? y"));
        var pass = game.Node(0, 1);
        var none = game.Node(1, 1);
        foreach (var cell in new[] { pass, none })
        {
            Assert.NotNull(cell.tile);
            Assert.Empty(cell.tile!.transform.Children);
            Assert.Null(cell.item);
            Assert.Null(cell.transform.Find("Mask"));
            Assert.False(cell.CanStoreItem());
        }
        Assert.Equal(TILE_TYPE.PASS_THROUGH, pass.tile!.type);
        Assert.True(pass.CanGoThrough());
        Assert.False(none.CanGoThrough());
        Assert.NotNull(game.Node(0, 0).transform.Find("Mask"));
        // Below a hole no new piece can enter.
        Assert.False(game.Node(2, 1).CanGenerateNewItem());
    }

    [Fact]
    public void Random_pieces_written_on_none_and_pass_through_cells_create_nothing()
    {
        using var game = TestGame.Start(LevelText.Grid(".? :? b"));
        // The loader keeps the random piece in its layer data even for these cells. It is the
        // board that makes no item there, which leaves the blue cookie as the only one.
        Assert.Equal(ITEM_TYPE.COOKIE_RAMDOM, game.Loader.itemLayerData[0]);
        Assert.Equal(ITEM_TYPE.COOKIE_RAMDOM, game.Loader.itemLayerData[1]);
        Assert.Null(game.Item(0, 0));
        Assert.Null(game.Item(0, 1));
        Assert.Single(game.Board.gameObject.GetComponentsInChildren<Item>());
    }

    /// <summary>
    /// Each row gives the token written in the second cell of a column and whether a new piece can
    /// still reach the bottom cell.
    /// </summary>
    public static TheoryData<string, bool> CellsAbove => new()
    {
        { "_", true },      // an empty cell
        { "b", true },      // an ordinary piece
        { "b#", false },    // a caged piece
        { "C2", false },    // chocolate
        { "K1", false },    // rock candy
        { ".", false },     // a hole
        { ":", true },      // a pass-through cell
    };

    [Theory]
    [MemberData(nameof(CellsAbove))]
    public void A_new_piece_can_enter_a_cell_only_through_cells_that_let_it_pass(string above, bool canGenerate)
    {
        // The token stands in row 1 and the question is asked of row 3, two cells below it. A
        // block must therefore be noticed beyond the ordinary piece in row 2, not just in the cell
        // directly above.
        using var game = TestGame.Start(LevelText.Grid(
            "g",
            above,
            "b",
            "o"));
        Assert.Equal(canGenerate, game.Node(3, 0).CanGenerateNewItem());
        // The top cell has nothing above it that could block it, whatever the token below.
        Assert.True(game.Node(0, 0).CanGenerateNewItem());
    }

    /// <summary>
    /// Each row holds the grid, the cell and the border's path. The name gives the side first and
    /// then its two ends: top_left_corner_top is a top border with a corner at its left end that
    /// runs straight on at its right.
    /// </summary>
    public static TheoryData<string[], int, int, string> Borders => new()
    {
        // a cell in the middle of the top edge of a wide field
        { new[] { "b g o", "p r y" }, 0, 1, "Top/top_top_top" },
        { new[] { "b g o", "p r y" }, 0, 0, "Top/top_left_corner_top" },
        { new[] { "b g o", "p r y" }, 1, 2, "Bottom/bottom_bottom_right_corner" },
        { new[] { "b g o", "p r y" }, 0, 0, "Left/left_top_corner_left" },
        // a notch: the cell beside a hole has a playable diagonal, so its border bevels
        { new[] { "b . o", "p r y" }, 0, 0, "Right/right_top_corner_bottom_bevel" },
        { new[] { "b . o", "p r y" }, 1, 1, "Top/top_left_bevel_right_bevel" },
    };

    [Theory]
    [MemberData(nameof(Borders))]
    public void Border_pieces_are_named_by_their_side_and_how_each_end_meets_its_neighbours(string[] rows, int i, int j, string piece)
    {
        using var game = TestGame.Start(LevelText.Grid(rows));
        // The child object carries only the last part of the path, top_top_top for
        // Top/top_top_top. The folder is still needed below to find the sprite.
        var name = piece[(piece.IndexOf('/') + 1)..];
        Assert.Contains(name, BorderNames(game.Node(i, j)));
        Assert.True(game.World.Resources.SpriteExists("Prefabs/PlayScene/TileLayer/" + piece));
    }

    [Fact]
    public void Layers_stack_on_their_cell_waffle_under_the_piece_and_cage_over_it()
    {
        using var game = TestGame.Start(LevelText.Grid("b~3# g~1", "o# p"));
        var cell = game.Node(0, 0);
        Assert.Equal(WAFFLE_TYPE.WAFFLE_3, cell.waffle!.type);
        Assert.Equal(CAGE_TYPE.CAGE_1, cell.cage!.type);
        Assert.Same(cell, cell.cage.node);
        // Children are listed in the order in which they were added. The waffle comes before the
        // piece and the cage after it, and the sorting layers checked below put them in the same
        // order on the screen.
        Assert.Equal(new[] { "Tile", "Waffle", "Item", "Mask", "Cage" }, cell.transform.Children.Select(c => c.gameObject.name));
        Assert.Equal(cell.item!.transform.position, cell.cage.transform.position);
        Assert.Equal("Tile", cell.waffle.GetComponent<SpriteRenderer>()!.sortingLayerName);
        Assert.Equal("Cage", cell.cage.GetComponent<SpriteRenderer>()!.sortingLayerName);
        Assert.Null(game.Node(1, 1).waffle);
        // A cage stops its piece from being moved but not from being matched, so a run can still
        // include it.
        Assert.False(game.Item(1, 0)!.Movable());
        Assert.True(game.Item(1, 0)!.Matchable());
    }

    [Fact]
    public void Collectible_boxes_go_under_marked_columns_with_a_playable_bottom_cell_and_on_marked_cells()
    {
        // Column 0 gets a box, while column 1 ends in a hole and gets none. The empty entry and
        // column 7, which a board three wide does not have, must be passed over without an error.
        var level = LevelText.Grid(
            "b g o",
            "p . y")
            .With("target_1", "5,2,1")
            .With("collectible_collect_marker", "0,1,,7")
            .With("collectible_collect_node_marker", "2");
        using var game = TestGame.Start(level);
        Assert.NotNull(game.Node(1, 0).transform.Find("Box"));
        Assert.Null(game.Node(1, 1).transform.Find("Box"));
        // The node marker holds a cell's order, so 2 means cell (0, 2). Its box hangs 0.76 below
        // that cell even though another cell lies beneath it.
        var box = game.Node(0, 2).transform.Find("Box")!;
        Assert.Equal(game.Board.NodeLocalPosition(0, 2) + new Vector3(0, -0.76f, 0), box.localPosition);
    }

    [Fact]
    public void Without_a_collectible_target_no_box_is_placed()
    {
        // Both columns are marked and have playable bottom cells, so the missing target is the
        // only reason for having no box.
        using var game = TestGame.Start(LevelText.Grid("b g").With("collectible_collect_marker", "0,1"));
        Assert.DoesNotContain(game.Board.nodes, n => n.transform.Find("Box") != null);
    }
}
