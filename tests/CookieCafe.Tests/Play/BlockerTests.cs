/*
 * Exercises what can stand in a piece's way on small boards: rock candy, waffles, cages,
 * marshmallows, chocolate, gingerbread and collectibles. Most tests write tokens into a 5 by 5
 * level, start a game and then call the board's own steps directly instead of swapping. Hit
 * destroys one piece and waits for the destruction to end, while Cascade runs the match search
 * until the board settles. Results are read from the cells and from target1Left, which counts down
 * from the amount in the level's target_1 property. Gingerbread calls depend on their order,
 * because flags left by one call decide what the next one does.
 */
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

public class BlockerTests
{
    /// <summary>
    /// Destroys the piece directly, with no match needed, and returns once destroyingItems is back
    /// to zero. It does not refill the cell, so a test that hits the same cell again must call Drop
    /// in between.
    /// </summary>
    static void Hit(TestGame game, Item piece)
    {
        piece.Destroy(false);
        game.AdvanceUntil(() => game.Board.destroyingItems == 0, 1);
    }

    /// <summary>
    /// Opens a turn and searches for matches on the board as dealt, so a run written into the level
    /// is taken without a swap. Returning only when the board has settled lets the caller read
    /// final states.
    /// </summary>
    static void Cascade(TestGame game)
    {
        game.Board.BeginMove();
        game.Board.dropTime = 1;
        game.Board.FindMatches();
        game.AdvanceUntilSettled();
    }

    /// <summary>A gingerbread level: the target wants <paramref name="wanted"/>, new ones may appear in column 2.</summary>
    static LevelText Gingerbread(LevelText level, int wanted, int max) => level
        .With("target_1", "11," + wanted).With("gingerbread", "0,0,0,1,0,0").With("gingerbread_weight", "0,0,0,1,0,0")
        .With("gingerbread_max_on_board", max.ToString()).With("gingerbread_generate_marker", "2");

    /// <summary>
    /// Token K1 is a rock candy of the blue cookies' own colour and K5 one of another colour. The
    /// blue run therefore removes the first and leaves the second.
    /// </summary>
    [Theory]
    [InlineData("K5", true)]
    [InlineData("K1", false)]
    public void A_run_beside_a_rock_candy_removes_it_only_when_it_is_of_the_runs_colour(string candy, bool stays)
    {
        using var game = TestGame.Start(With(5, (2, 0, "b"), (2, 1, "b"), (2, 2, "b"), (2, 3, candy)));
        var rock = game.Piece(2, 3);
        Cascade(game);
        Assert.Equal(stays, !rock.IsDestroyed);
    }

    [Fact]
    public void A_bomb_removes_a_rock_candy_of_any_colour_in_its_area()
    {
        // Neither rock is blue like the bomb. One stands beside it and the other diagonally, so
        // both kinds of neighbour in the area are covered.
        using var game = TestGame.Start(With(5, (2, 2, "b*"), (2, 3, "K5"), (1, 1, "K2")));
        var rocks = new[] { game.Piece(2, 3), game.Piece(1, 1) };
        Hit(game, game.Piece(2, 2));
        // A rock still in the middle of its destruction counts as removed, so the check does not
        // depend on when its object goes away.
        Assert.All(rocks, r => Assert.True(r.IsDestroyed || r.destroying));
    }

    [Fact]
    public void A_three_layer_waffle_loses_a_layer_for_each_piece_destroyed_on_it_and_counts_each()
    {
        // Five waffle layers are wanted but the cell holds only three, so the target stays open
        // through all three hits and ends at 2.
        using var game = TestGame.Start(With(5, (4, 2, "g~3")).With("target_1", "4,5"));
        var cell = game.Node(4, 2);
        var board = game.Board;
        // The waffle starts at three layers with 5 left. The first hit gives WAFFLE_2 and 4 left,
        // the second WAFFLE_1 and 3 left. The last hit is checked after the loop, because it
        // leaves no waffle to read a type from.
        foreach (var (layers, left) in new[] { (WAFFLE_TYPE.WAFFLE_2, 4), (WAFFLE_TYPE.WAFFLE_1, 3) })
        {
            Hit(game, game.Piece(4, 2));
            Assert.Equal(layers, cell.waffle!.type);
            Assert.Equal(ResourceCatalogue.Waffle((int)layers), cell.waffle.GetComponent<SpriteRenderer>()!.sprite!.Path);
            Assert.Equal(left, board.target1Left);
            // The hit emptied the cell. Without this drop there would be no piece on the waffle
            // for the next hit to destroy.
            board.Drop();
            game.AdvanceUntil(() => board.droppingItems == 0, 2);
        }
        Hit(game, game.Piece(4, 2));
        Assert.Null(cell.waffle);
        Assert.Equal(2, board.target1Left);
    }

    [Fact]
    public void A_marshmallow_destroyed_on_a_waffle_leaves_the_waffle()
    {
        using var game = TestGame.Start(With(5, (2, 2, "M~2")).With("target_1", "4,5"));
        Hit(game, game.Piece(2, 2));
        Assert.Equal(WAFFLE_TYPE.WAFFLE_2, game.Node(2, 2).waffle!.type);
        Assert.Equal(5, game.Board.target1Left);
    }

    [Fact]
    public void A_broken_cage_counts_for_a_cage_target_and_its_piece_can_be_hit_again_after_the_shrink_time()
    {
        // The target wants a single cage, so breaking this one takes it from 1 to 0. The count is
        // read before any time passes, which shows that it changes within the Destroy call.
        using var game = TestGame.Start(With(5, (2, 2, "r#")).With("target_1", "9,1"));
        var caged = game.Piece(2, 2);
        caged.Destroy(false);
        Assert.Equal(0, game.Board.target1Left);
        Assert.True(caged.destroying);
        // The piece survives and only its cage goes, yet it stays marked as destroying for
        // destroyTime. The extra 0.02 carries the clock past that moment, so the flag is read
        // after it has been cleared.
        game.Advance(Configure.instance!.destroyTime + 0.02f);
        Assert.False(caged.destroying);
        Assert.True(caged.Movable());
    }

    [Fact]
    public void Blockers_are_not_hit_by_neighbours_during_the_bonus_play()
    {
        // The three blockers touch the blue piece from above, from the right and from below. The
        // rock candy is blue as well, so a difference of colour cannot be what spares it.
        using var game = TestGame.Start(With(5, (2, 2, "b"), (1, 2, "M"), (2, 3, "C2"), (3, 2, "K1")));
        game.Board.EnterBonusPlay();
        var neighbours = new[] { game.Piece(1, 2), game.Piece(2, 3), game.Piece(3, 2) };
        Hit(game, game.Piece(2, 2));
        Assert.All(neighbours, n => Assert.False(n.IsDestroyed || n.destroying));
        // A chocolate that lost one of its two layers would still not be destroyed, so its kind
        // has to be checked separately.
        Assert.Equal(ITEM_TYPE.CHOCOLATE_2_LAYER, game.Kind(2, 3));
    }

    [Fact]
    public void Gingerbread_climbs_one_cell_per_turn_by_swapping_with_the_piece_above()
    {
        // Row 0 is the top, so climbing takes the gingerbread from row 3 to row 2. The cells
        // exchange their pieces within the call, while the pieces reach their new positions only
        // after swapTime. The second call returns false, which holds the climb to one cell a turn.
        using var game = TestGame.Start(Gingerbread(With(5, (3, 0, "G4")), 5, 1));
        var board = game.Board;
        var gingerbread = game.Piece(3, 0);
        var above = game.Piece(2, 0);
        Assert.True(board.MoveGingerbread());
        Assert.Same(gingerbread, game.Item(2, 0));
        Assert.Same(above, game.Item(3, 0));
        Assert.False(board.MoveGingerbread());
        game.Advance(Configure.instance!.swapTime + 0.02f);
        Assert.Equal(board.CellWorldPosition(2, 0), gingerbread.transform.position);
        Assert.Equal(board.CellWorldPosition(3, 0), above.transform.position);
    }

    [Theory]
    [InlineData("C2", "g")]
    // The gingerbread above is itself stuck under a chocolate.
    [InlineData("G2", "C1")]
    [InlineData("b#", "g")]
    public void Gingerbread_stays_under_a_chocolate_another_gingerbread_or_a_cage(string above, string twoAbove)
    {
        using var game = TestGame.Start(Gingerbread(With(5, (3, 1, "G4"), (2, 1, above), (1, 1, twoAbove)), 5, 3));
        var gingerbread = game.Piece(3, 1);
        // The call returns true here although the gingerbread stays in its cell, so the result
        // alone does not tell whether anything climbed.
        Assert.True(game.Board.MoveGingerbread());
        Assert.Same(gingerbread, game.Item(3, 1));
    }

    [Fact]
    public void A_caged_gingerbread_does_not_climb()
    {
        using var game = TestGame.Start(Gingerbread(With(5, (3, 1, "G4#")), 5, 3));
        var gingerbread = game.Piece(3, 1);
        game.Board.MoveGingerbread();
        Assert.Same(gingerbread, game.Item(3, 1));
    }

    [Fact]
    public void Gingerbread_in_the_top_row_escapes_as_a_cookie_and_none_is_made_that_turn()
    {
        // The gingerbread is already in row 0 with nowhere to climb, so it turns into a cookie. It
        // was not destroyed by the player, and the target stays at 5.
        using var game = TestGame.Start(Gingerbread(With(5, (0, 3, "G4")), 5, 3));
        var board = game.Board;
        var escaped = game.Piece(0, 3);
        Assert.True(board.MoveGingerbread());
        Assert.True(escaped.IsCookie());
        Assert.True(board.skipGenerateGingerbread);
        Assert.Equal(5, board.target1Left);
        // Generation may pass over two turns by chance. Five refusals in a row are more than
        // chance allows, so they must come from skipGenerateGingerbread.
        for (int k = 0; k < 5; k++) Assert.False(board.GenerateGingerbread());
        Assert.Empty(board.GingerbreadOnBoard());
    }

    [Fact]
    public void No_gingerbread_is_made_while_the_board_holds_its_maximum_and_otherwise_one_comes_in_three_turns_at_most()
    {
        // One gingerbread on a board with a maximum of 1 leaves no room. Five tries rule out
        // refusals that are only chance skips.
        using (var full = TestGame.Start(Gingerbread(With(5, (1, 0, "G4")), 5, 1)))
            for (int k = 0; k < 5; k++) Assert.False(full.Board.GenerateGingerbread());

        using var game = TestGame.Start(Gingerbread(With(5), 5, 1));
        var board = game.Board;
        int turns = 0;
        // At most two refusals are allowed: the counter reaches 1, then 2, and a third refusal
        // would fail the assertion. The third call at the latest must make a gingerbread.
        while (!board.GenerateGingerbread())
        {
            Assert.True(++turns < 3, "skipped three times in a row");
            // Clears the flag by hand, so that the next pass counts as a new turn's attempt.
            board.generatingGingerbread = false;
        }
        Assert.Equal(0, board.skipGingerbreadCount);
        // Marker 2 names the column, and the new piece is found in that column's bottom row. The
        // only non-zero weight is the fourth, which gives GINGERBREAD_4.
        Assert.True(game.Piece(4, 2).IsGingerbread());
        Assert.Equal(ITEM_TYPE.GINGERBREAD_4, game.Kind(4, 2));
        Assert.False(board.GenerateGingerbread());
    }

    [Fact]
    public void A_cascade_started_by_the_gingerbreads_climb_keeps_the_lock_until_it_closes_the_turn()
    {
        // The climb puts the blue gingerbread beside two blue cookies: a run the second cascade takes.
        using var game = TestGame.Start(Gingerbread(With(5, (2, 0, "b"), (2, 1, "b"), (3, 2, "G1")), 5, 1));
        var board = game.Board;
        var gingerbread = game.Piece(3, 2);
        board.BeginMove();
        board.FindMatches();
        game.AdvanceUntil(() => gingerbread.destroying, 3);
        // The first routine has closed its part of the turn 0.2 s after starting the second, which still runs.
        game.Advance(0.25f);
        // The second cascade is still counted in matching, so the end of the first routine must
        // not open the board to swaps.
        Assert.Equal(1, board.matching);
        Assert.True(board.lockSwap);
        game.AdvanceUntilSettled();
        Assert.False(board.lockSwap);
        // The gingerbread taken by the run counts once towards the target, which goes from 5 to 4.
        Assert.Equal(4, board.target1Left);
    }

    [Fact]
    public void A_collectible_of_a_completed_number_is_neither_made_nor_collected_any_more()
    {
        // Two collectibles of number 3 stand on collecting columns 0 and 2, but only one is
        // wanted. The board maximum of 5 leaves room for more, so it cannot be the reason why no
        // new one appears.
        var level = LevelText.Grid("_ _ _", "g o p", "o p g", "$3 g $3")
            .With("target_1", "5,1,3").With("collectible_max_on_board", "5")
            .With("collectible_collect_marker", "0,2").With("collectible_generate_marker", "");
        using var game = TestGame.Start(level);
        var board = game.Board;
        Assert.True(board.CollectCollectible());
        Assert.Equal(0, board.target1Left);
        game.AdvanceUntil(() => board.destroyingItems == 0, 2);
        // The other one stands on a collecting cell when its target is complete: it stays.
        Assert.False(board.CollectCollectible());
        Assert.True(game.Piece(3, 2).IsCollectible());
        Assert.Empty(board.CheckGenerateCollectible()!);
        // New pieces are drawn at random, so one round would prove little. Twenty rounds fill the
        // three cells of the top row 60 times, and the collectible count must stay at the one left
        // over.
        for (int k = 0; k < 20; k++)
        {
            board.GenerateNewItems(false, Vector3.Zero);
            Assert.Equal(1, board.CollectibleOnBoard(0));
            for (int j = 0; j < 3; j++)
            {
                var piece = game.Piece(0, j);
                // The cell is cleared before the object is destroyed, which leaves the top row
                // empty for the next round of generation.
                game.Node(0, j).item = null;
                GameObject.DestroyImmediate(piece.gameObject);
            }
        }
    }

    [Fact]
    public void Only_one_collectible_is_collected_per_call()
    {
        // Both collectibles already stand on collecting cells, and no time passes between the
        // calls. The target going 2, 1, 0 shows that each successful call takes a single one, and
        // the third finds nothing left.
        var level = LevelText.Grid("g o p", "o p g", "$3 g $3").With("target_1", "5,2,3").With("collectible_collect_marker", "0,2");
        using var game = TestGame.Start(level);
        Assert.True(game.Board.CollectCollectible());
        Assert.Equal(1, game.Board.target1Left);
        Assert.True(game.Board.CollectCollectible());
        Assert.Equal(0, game.Board.target1Left);
        Assert.False(game.Board.CollectCollectible());
    }
}
