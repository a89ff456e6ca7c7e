/*
 * Checks how runs of equal pieces are found on a board, which special piece a shape earns, and how
 * a match plays out until the turn closes. Tests lay out a small board with chosen cells, start a
 * game on it, then ask a single node, the whole board or a trial swap for its runs. Calling the
 * board's FindMatches goes further: it marks the pieces for destruction and sets the earned piece
 * as the next of one of them, and advancing the game then carries out the destruction, fall and
 * refill.
 */
using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

public class MatchingTests
{
    /// <summary>
    /// Joins the parts without removing duplicates, so a cell where a row and a column cross is
    /// listed twice: the plus gives six entries for five cells.
    /// </summary>
    static (int, int, string)[] Cells(params IEnumerable<(int, int, string)>[] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>
    /// The two numbers after the cells are the row and column of the earning piece. Row takes a row
    /// and its first and last column, Column takes a column and its first and last row, so
    /// Column(2, 1, 4) covers (1,2) to (4,2) and earns at (1,2). The earning cell is not the middle
    /// one in general: a row of five earns in its third cell, a column of five in its top one.
    /// </summary>
    public static TheoryData<string, (int, int, string)[], int, int, ITEM_TYPE> Shapes => new()
    {
        { "row of four", Cells(Row(3, 1, 4)), 3, 1, ITEM_TYPE.COOKIE_1_COLUMN_BREAKER },
        { "column of four", Cells(Column(2, 1, 4)), 1, 2, ITEM_TYPE.COOKIE_1_ROW_BREAKER },
        { "row of five", Cells(Row(3, 1, 5)), 3, 3, ITEM_TYPE.COOKIE_RAINBOW },
        { "row of six", Cells(Row(3, 0, 5)), 3, 2, ITEM_TYPE.COOKIE_RAINBOW },
        { "column of five", Cells(Column(3, 1, 5)), 1, 3, ITEM_TYPE.COOKIE_RAINBOW },
        { "L", Cells(Row(2, 2, 4), Column(2, 2, 4)), 2, 2, ITEM_TYPE.COOKIE_1_BOMB_BREAKER },
        { "plus", Cells(Row(3, 1, 3), Column(2, 2, 4)), 3, 2, ITEM_TYPE.COOKIE_1_X_BREAKER },
        { "T with its bar in row 0", Cells(Row(0, 1, 3), Column(2, 0, 2)), 0, 2, ITEM_TYPE.COOKIE_1_BOMB_BREAKER },
        { "the same T one row lower", Cells(Row(1, 1, 3), Column(2, 1, 3)), 1, 2, ITEM_TYPE.COOKIE_1_X_BREAKER },
        { "T upside down", Cells(Row(4, 1, 3), Column(2, 2, 4)), 4, 2, ITEM_TYPE.COOKIE_1_X_BREAKER },
        { "row of four over a column hanging from its left end", Cells(Row(2, 2, 5), Column(2, 2, 4)), 2, 2, ITEM_TYPE.COOKIE_1_COLUMN_BREAKER },
        { "column standing on the left end of a row of four", Cells(Column(2, 0, 2), Row(2, 2, 5)), 2, 2, ITEM_TYPE.COOKIE_1_BOMB_BREAKER },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_made_by_a_fall_earns_its_special_piece_in_its_cell(string shape, (int, int, string)[] cells, int i, int j, ITEM_TYPE expected)
    {
        // The name only labels the case in the test output.
        _ = shape;
        using var game = TestGame.Start(With(7, cells));
        // The piece is taken before matching, so the later check on its next follows this very
        // piece.
        var earner = game.Item(i, j)!;
        game.Board.FindMatches();
        Assert.Equal(expected, earner.next);
        Assert.Single(game.Board.nodes, n => n.item != null && n.item.next != ITEM_TYPE.NONE);
        game.AdvanceUntilSettled();
        // After the fall the piece is looked for on the whole board, since it need not still be in
        // the cell where it was earned.
        Assert.Single(game.Board.nodes, n => n.item?.type == expected);
    }

    [Fact]
    public void A_trial_swap_shows_the_run_it_would_make_and_puts_both_pieces_back()
    {
        // Blue waits at (1,2), right above the gap at (2,2) beside two blues, so swapping the two
        // cells vertically completes columns 0 to 2 of row 2.
        using var game = TestGame.Start(With(5, (2, 0, "b"), (2, 1, "b"), (1, 2, "b")));
        var (up, down) = (game.Node(1, 2), game.Node(2, 2));
        var (blue, other) = (up.item!, down.item!);
        // The swap lasts as long as the using block; disposing it restores the links in both
        // directions, node to piece and piece to node, which the checks after the block compare.
        using (RunRules.Try(up, down))
        {
            Assert.Equal(3, down.FindMatches(FIND_DIRECTION.ROW, 3)!.Count);
            Assert.Same(down, blue.node);
            Assert.Same(up, other.node);
        }
        Assert.Equal((blue, up), (up.item, blue.node));
        Assert.Equal((other, down), (down.item, other.node));
        Assert.Empty(game.Board.GetMatches(FIND_DIRECTION.NONE, 3));
    }

    [Fact]
    public void A_single_run_of_three_is_listed_once_per_piece_and_earns_nothing()
    {
        using var game = TestGame.Start(With(5, Cells(Row(2, 1, 3))));
        var lists = game.Board.GetMatches(FIND_DIRECTION.NONE, 3);
        Assert.Equal(3, lists.Count);
        var run = new[] { game.Piece(2, 1), game.Piece(2, 2), game.Piece(2, 3) };
        // Each list starts with the piece it was asked for and then goes left before right, which
        // is why the middle piece's list reads (2,2), (2,1), (2,3).
        Assert.Equal(run, lists[0]);
        Assert.Equal(new[] { game.Piece(2, 2), game.Piece(2, 1), game.Piece(2, 3) }, lists[1]);
        Assert.Equal(new[] { game.Piece(2, 3), game.Piece(2, 2), game.Piece(2, 1) }, lists[2]);
        game.Board.FindMatches();
        Assert.All(run, p => Assert.Equal(ITEM_TYPE.NONE, p.next));
        Assert.All(run, p => Assert.True(p.destroying));
    }

    [Fact]
    public void A_cell_in_a_row_run_and_a_column_run_reports_the_row_run()
    {
        using var game = TestGame.Start(With(7, Cells(Row(3, 1, 3), Column(2, 2, 4))));
        var lists = game.Board.GetMatches(FIND_DIRECTION.NONE, 3);
        // The plus has five pieces and gives one list for each. The crossing piece (3,2) would fit
        // both runs but appears with its row, while asking for one direction at a time counts it
        // in both, giving three and three.
        Assert.Equal(5, lists.Count);
        // board order: (2,2) column, (3,1) (3,2) (3,3) row, (4,2) column
        Assert.Equal(new[] { game.Piece(2, 2), game.Piece(3, 2), game.Piece(4, 2) }, lists[0]);
        Assert.Equal(new[] { game.Piece(3, 2), game.Piece(3, 1), game.Piece(3, 3) }, lists[2]);
        Assert.Equal(new[] { game.Piece(4, 2), game.Piece(3, 2), game.Piece(2, 2) }, lists[4]);
        Assert.Equal(3, game.Board.GetMatches(FIND_DIRECTION.ROW, 3).Count);
        Assert.Equal(3, game.Board.GetMatches(FIND_DIRECTION.COLUMN, 3).Count);
    }

    [Theory]
    [InlineData("o o G3", 3)]
    [InlineData("G3 o o o", 4)]
    [InlineData("o o# o", 3)]
    [InlineData("o- o o|", 3)]
    [InlineData("o o @ o", 0)]
    [InlineData("o o M", 0)]
    [InlineData("o o C1", 0)]
    [InlineData("o o K3", 0)]
    [InlineData("o o $3", 0)]
    [InlineData("o o o*", 3)]
    public void Gingerbread_caged_pieces_and_breakers_match_by_colour_but_rainbows_and_blockers_never(string row, int run)
    {
        using var game = TestGame.Start(LevelText.Grid(row).With("cookies", "0,0,0,0,1,1"));
        // The search starts at the leftmost cell and counts that piece too, so G3 followed by
        // three matching pieces gives 4. Fewer than three in a run comes back as an empty list,
        // not as null.
        Assert.Equal(run, game.Node(0, 0).FindMatches(FIND_DIRECTION.NONE, 3)!.Count);
    }

    [Fact]
    public void A_piece_being_destroyed_breaks_a_run()
    {
        using var game = TestGame.Start(LevelText.Grid("o o o o o"));
        Assert.Equal(5, game.Node(0, 0).FindMatches(FIND_DIRECTION.ROW, 3)!.Count);
        // Setting the flag is enough; the piece still stands in its cell. It leaves two pieces on
        // either side, too few for a run, and the search from (0,3) does not reach past it.
        game.Item(0, 2)!.destroying = true;
        Assert.Empty(game.Node(0, 0).FindMatches(FIND_DIRECTION.ROW, 3)!);
        Assert.Equal(new[] { game.Piece(0, 3), game.Piece(0, 4) }, game.Node(0, 3).FindMoreMatches(3, new List<Item>(), FIND_DIRECTION.ROW));
    }

    [Fact]
    public void A_run_whose_piece_already_has_a_next_gets_no_other_special_piece()
    {
        using var game = TestGame.Start(With(7, Cells(Row(3, 1, 5))));
        // Without this a row of five earns a rainbow at (3,3), as in the shapes above. It has to
        // be set before matching, because matching looks at what the run's pieces already have.
        game.Item(3, 4)!.next = ITEM_TYPE.COOKIE_1_ROW_BREAKER;
        game.Board.FindMatches();
        Assert.Equal(ITEM_TYPE.NONE, game.Item(3, 3)!.next);
        Assert.Equal(ITEM_TYPE.COOKIE_1_ROW_BREAKER, game.Item(3, 4)!.next);
    }

    [Fact]
    public void A_cascade_waits_for_the_destruction_then_drops_refills_and_closes_the_turn()
    {
        using var game = TestGame.Start(With(5, Cells(Row(0, 1, 3))));
        var board = game.Board;
        board.BeginMove();
        board.dropTime = 1;
        board.FindMatches();
        Assert.Equal(1, board.matching);
        Assert.Equal(3, board.destroyingItems);
        game.AdvanceUntil(() => board.destroyingItems == 0, 1);
        // The cell is still empty here: the refill starts only after the last of the three pieces
        // is gone.
        Assert.Null(game.Item(0, 2));
        game.AdvanceUntil(() => board.droppingItems > 0, 0.5f);
        game.AdvanceUntilSettled();
        Assert.All(board.nodes, n => Assert.NotNull(n.item));
        // Three destroyed pieces at 20 points make 60. The exact sum also shows that the refill
        // caused no further match.
        Assert.Equal(3 * 20, board.score);
        Assert.False(board.lockSwap);
        Assert.Equal(0, board.matching);
    }

    [Fact]
    public void The_opening_board_has_no_run_and_pieces_the_level_placed_keep_their_colour()
    {
        var level = LevelText.Grid("? ? ? ? ?", "? ? ? ? ?", "b b ? ? ?", "? ? ? ? ?", "? ? ? ? ?").With("cookies", "1,1,1,0,0,0");
        // One seed could avoid a run by luck, so ten are tried. The two placed blues make (2,2)
        // the risky cell: a third blue there has to give way, not the placed ones.
        for (int seed = 1; seed <= 10; seed++)
        {
            using var game = TestGame.Start(level, seed);
            Assert.Empty(game.Board.GetMatches(FIND_DIRECTION.NONE, 3));
            Assert.Equal(ITEM_TYPE.COOKIE_1, game.Kind(2, 0));
            Assert.Equal(ITEM_TYPE.COOKIE_1, game.Kind(2, 1));
        }
    }
}
