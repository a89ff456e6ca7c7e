/*
 * Checks how pieces fall, slide past blockers and refill the board. Most tests leave a hole in a
 * text board, call Board.Drop and look at two things in turn: the grid, which holds its new pieces
 * as soon as Drop returns, and the movement, which runs on afterwards while Board.droppingItems
 * counts the pieces still on their way. The last two tests skip the fall and call GenerateNewItems
 * many times, because what enters is random.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

public class DropTests
{
    /// <summary>
    /// Seconds a piece takes to fall one cell. It is read at each use because it comes from the
    /// current Configure instance, so a game must have been started first.
    /// </summary>
    static float DropTime => Configure.instance!.dropTime;

    /// <summary>Takes a piece off the board at once, as a finished destruction would.</summary>
    static void Remove(TestGame game, int i, int j)
    {
        var piece = game.Piece(i, j);
        // The cell is emptied by hand instead of through Destroy, so the hole appears without a
        // shrink, a score or any effect on the neighbouring pieces.
        game.Node(i, j).item = null;
        GameObject.DestroyImmediate(piece.gameObject);
    }

    /// <summary>
    /// The hole is at (2, 1). The pieces from rows 0 and 1 each move down a row and a new one takes
    /// row 0, so three pieces are in motion, each by exactly one cell.
    /// </summary>
    [Fact]
    public void One_empty_cell_under_a_column_brings_every_piece_above_one_cell_down_and_a_new_piece_in_at_the_top()
    {
        using var game = TestGame.Start(LevelText.Grid("g o p", "o p g", "p g o", "g o p"));
        var above = new[] { game.Piece(0, 1), game.Piece(1, 1) };
        Remove(game, 2, 1);
        var board = game.Board;
        board.Drop();
        // The cells already hold their new pieces here, before any time has passed. Only the
        // pieces' positions on screen lag behind.
        Assert.Same(above[0], game.Item(1, 1));
        Assert.Same(above[1], game.Item(2, 1));
        var entered = game.Piece(0, 1);
        Assert.DoesNotContain(entered, above);
        // The new piece starts one cell above row 0.
        Assert.Equal(board.NodeLocalPosition(0, 1) + new Vector3(0, Board.CellSize, 0), entered.transform.localPosition);
        Assert.Equal(3, board.droppingItems);
        // Stopping two frames short of one cell's fall time shows that nothing lands early. The
        // next step makes up the two frames and a little more, so all three must have landed.
        game.Advance(DropTime - 2f / 60);
        Assert.Equal(3, board.droppingItems);
        game.Advance(2f / 60 + 0.001f);
        Assert.Equal(0, board.droppingItems);
        Assert.Equal(board.CellWorldPosition(0, 1), entered.transform.position);
        // Three pieces land together but the sound is played once.
        Assert.Equal(1, game.Audio.Count("drop"));
    }

    /// <summary>
    /// The chocolate at (1, 1) does not fall, so the hole at (2, 1) cannot be filled from straight
    /// above. Both (1, 0) and (1, 2) could slide in, and the left one must win. The piece at (0, 0)
    /// then falls into the cell it left, and a new piece enters above.
    /// </summary>
    [Fact]
    public void A_cell_under_a_chocolate_is_filled_by_a_slide_from_the_upper_left_in_preference_to_the_upper_right()
    {
        using var game = TestGame.Start(LevelText.Grid("g p o", "o C3 g", "p _ o"));
        var board = game.Board;
        var upperLeft = game.Piece(1, 0);
        var upperRight = game.Piece(1, 2);
        var aboveLeft = game.Piece(0, 0);
        board.Drop();
        Assert.Same(upperLeft, game.Item(2, 1));
        Assert.Same(upperRight, game.Item(1, 2));
        Assert.Same(aboveLeft, game.Item(1, 0));
        Assert.NotNull(game.Item(0, 0));
        // The path begins with the cell the piece leaves and ends with the cell it reaches. It is
        // emptied on landing.
        Assert.Equal(new[] { board.CellWorldPosition(1, 0), board.CellWorldPosition(2, 1) }, upperLeft.dropPath);
        game.AdvanceUntil(() => board.droppingItems == 0, 1);
        Assert.Equal(board.CellWorldPosition(2, 1), upperLeft.transform.position);
        Assert.Empty(upperLeft.dropPath);
        Assert.Equal(ITEM_TYPE.CHOCOLATE_3_LAYER, game.Kind(1, 1));
    }

    [Fact]
    public void A_slide_that_climbs_through_empty_cells_runs_down_its_path_and_lasts_its_height_in_cells()
    {
        // (3, 1) is reached straight up through the empty cells under the chocolate, then from the upper-left of the top one.
        using var game = TestGame.Start(LevelText.Grid("o C2 g", "g _ p", "p _ o", "o _ g"));
        var board = game.Board;
        var slider = game.Piece(0, 0);
        board.Drop();
        // The slide goes to the lowest empty cell at once instead of stopping at (1, 1) and
        // falling again.
        Assert.Same(slider, game.Item(3, 1));
        Assert.Equal(new[] { board.CellWorldPosition(0, 0), board.CellWorldPosition(1, 1), board.CellWorldPosition(2, 1), board.CellWorldPosition(3, 1) }, slider.dropPath);
        // Three cells of height at dropTime each.
        game.Advance(3 * DropTime - 2f / 60);
        // The path drops from row 0 to row 3, so it takes 3 * dropTime. Its first step is diagonal
        // but still counts as a single cell of height.
        Assert.True(slider.dropping);
        game.Advance(2f / 60 + 0.001f);
        Assert.False(slider.dropping);
        Assert.Equal(board.CellWorldPosition(3, 1), slider.transform.position);
    }

    /// <summary>
    /// Cells (0, 0) and (1, 0) let pieces through but never hold one. The new piece for (2, 0)
    /// therefore appears at (1, 0), directly above its cell, and not above row 0 as in an ordinary
    /// column.
    /// </summary>
    [Fact]
    public void A_column_topped_by_pass_through_cells_feeds_its_new_piece_from_the_lowest_of_them()
    {
        using var game = TestGame.Start(LevelText.Grid(": o", ": p", "_ g", "b o"));
        var board = game.Board;
        board.Drop();
        var entered = game.Piece(2, 0);
        Assert.Null(game.Item(0, 0));
        Assert.Null(game.Item(1, 0));
        Assert.Equal(board.NodeLocalPosition(1, 0), entered.transform.localPosition);
    }

    /// <summary>
    /// The hole is two rows below the blue piece with a pass-through cell in between. The piece
    /// must go straight from (0, 0) to (2, 0), and (1, 0) must be empty both during the fall and
    /// after it.
    /// </summary>
    [Fact]
    public void Pieces_fall_through_a_pass_through_cell_and_never_stop_in_it()
    {
        using var game = TestGame.Start(LevelText.Grid("b o", ": p", "_ g"));
        var falling = game.Piece(0, 0);
        game.Board.Drop();
        Assert.Same(falling, game.Item(2, 0));
        Assert.Null(game.Item(1, 0));
        Assert.NotNull(game.Item(0, 0));
        game.AdvanceUntil(() => game.Board.droppingItems == 0, 1);
        Assert.Null(game.Item(1, 0));
    }

    [Fact]
    public void A_piece_already_at_its_cell_starts_no_fall_and_is_not_counted()
    {
        using var game = TestGame.Start(LevelText.Grid("g o p", "o p g", "p _ o"));
        var board = game.Board;
        // DropItems only starts falls for pieces that are away from their cell's position. The
        // hole at (2, 1) is still there, but no piece has been given a new cell yet, so nothing
        // moves. Drop does that assignment first, which is why the same board then gives three
        // falls.
        board.DropItems();
        Assert.Equal(0, board.droppingItems);
        Assert.All(board.nodes.Where(n => n.item != null), n => Assert.False(n.item!.dropping));
        board.Drop();
        // Only the two pieces of column 1 and the new one move.
        Assert.Equal(3, board.droppingItems);
    }

    [Fact]
    public void A_refill_brings_at_most_one_marshmallow_while_the_target_still_wants_more()
    {
        // Six empty cells are filled in one call, so without a limit several marshmallows could
        // arrive together. The target stays far from met, so it is not what keeps the number down.
        var level = LevelText.Grid("_ _ _ _ _ _", "g o p g o p").With("target_1", "3,20");
        using var game = TestGame.Start(level);
        var board = game.Board;
        for (int round = 0; round < 20; round++)
        {
            board.GenerateNewItems(false, Vector3.Zero);
            Assert.InRange(board.MarshmallowOnBoard(), 0, 1);
            // Row 0 is emptied after each round so that every refill starts with no marshmallow on
            // the board.
            for (int j = 0; j < 6; j++) Remove(game, 0, j);
        }
    }

    [Fact]
    public void A_wanted_collectible_enters_only_in_row_0_of_a_marker_column()
    {
        // The target of 30 and the limit of 50 on the board are at least as high as the number of
        // rounds, so neither can stop collectibles from coming. Only the marker for column 2 and
        // the row restrict where they enter.
        var level = LevelText.Grid("_ _ _", "_ _ _", "g o p")
            .With("target_1", "5,30,4").With("collectible_max_on_board", "50").With("collectible_generate_marker", "2");
        using var game = TestGame.Start(level);
        var board = game.Board;
        int seen = 0;
        for (int round = 0; round < 30; round++)
        {
            board.GenerateNewItems(false, Vector3.Zero);
            for (int i = 0; i < 2; i++)
                for (int j = 0; j < 3; j++)
                {
                    bool collectible = game.Piece(i, j).IsCollectible();
                    // Row 1 of the marker column is empty too and is filled by the same call, so
                    // this also shows that a collectible never starts lower down.
                    if (collectible) { Assert.Equal((0, 2), (i, j)); Assert.Equal(ITEM_TYPE.COLLECTIBLE_4, game.Kind(i, j)); seen++; }
                    // Empties the cell for the next round, so each round refills the same six
                    // cells.
                    Remove(game, i, j);
                }
        }
        // One chance in two each time.
        Assert.InRange(seen, 5, 25);
    }
}
