/*
 * Checks which cells are cleared when two special pieces are swapped together, and the timing and
 * locking of the clears a rainbow starts. Tests draw the pieces on a background without runs, make
 * one swap or start the clear directly, and then step the game to chosen moments. Pieces are
 * collected before the swap, since they move and cells are refilled. The combined areas are
 * compared through Pairs, which names an area, and Expected, which says whether a cell lies in it;
 * the other tests follow the board's lists, state and lock until it has settled.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

public class CombinationTests
{
    // The dragged piece starts at (3,3) and is swapped right: after the swap it stands at D, the other at O.
    const int Di = 3, Dj = 4, Oi = 3, Oj = 3;

    /// <summary>
    /// The three by three block around a centre, the centre included.
    /// </summary>
    static bool Square(int i, int j, int ci, int cj) => Math.Abs(i - ci) <= 1 && Math.Abs(j - cj) <= 1;
    /// <summary>
    /// Both diagonals through a centre, out to the board's edges; the centre counts, as both
    /// distances are 0.
    /// </summary>
    static bool Diagonals(int i, int j, int ci, int cj) => Math.Abs(i - ci) == Math.Abs(j - cj);
    /// <summary>
    /// The cross lies on D alone: row 3 and column 4. Column 3 is not in it, although the other
    /// piece stands there.
    /// </summary>
    static bool Cross(int i, int j) => i == Di || j == Dj;

    /// <summary>
    /// The dragged piece, the other piece and the name of the area, which must be one that Expected
    /// knows. Order matters for a column breaker with a bomb: the columns centre on the breaker, so
    /// they are 3 to 5 when it is dragged to D, and 2 to 4 when the bomb is dragged and the breaker
    /// ends at O.
    /// </summary>
    public static TheoryData<string, string, string> Pairs => new()
    {
        { "b|", "r|", "cross" },
        { "b-", "r|", "cross" },
        { "b*", "r*", "two squares" },
        { "bx", "rx", "two diagonals" },
        { "b|", "r*", "three columns at D" },
        { "r*", "b|", "three columns at O" },
        { "b-", "r*", "three rows" },
        { "b|", "rx", "cross and diagonals" },
        { "rx", "b-", "cross and diagonals" },
        { "b*", "rx", "square and diagonals" },
        { "rx", "b*", "square and diagonals" },
    };

    /// <summary>
    /// Tells whether a cell must be cleared. For the cross, (3, 0) is and (0, 0) is not. An unknown
    /// name throws, so a mistyped row in Pairs cannot pass unnoticed.
    /// </summary>
    static bool Expected(string area, int i, int j) => area switch
    {
        "cross" => Cross(i, j),
        "two squares" => Square(i, j, Di, Dj) || Square(i, j, Oi, Oj),
        "two diagonals" => Diagonals(i, j, Di, Dj) || Diagonals(i, j, Oi, Oj),
        "three columns at D" => Math.Abs(j - Dj) <= 1,
        "three columns at O" => Math.Abs(j - Oj) <= 1,
        "three rows" => Math.Abs(i - Di) <= 1,
        "cross and diagonals" => Cross(i, j) || Diagonals(i, j, Di, Dj),
        "square and diagonals" => Square(i, j, Di, Dj) || Diagonals(i, j, Di, Dj),
        _ => throw new ArgumentException(area),
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_special_pieces_swapped_together_clear_their_combined_area(string dragged, string other, string area)
    {
        using var game = TestGame.Start(With(7, (Oi, Oj, dragged), (Di, Dj, other)));
        var board = game.Board;
        // Keyed by cell, with the two swapped pieces exchanged on the next line, so that the keys
        // give the places where the pieces stand when they go off.
        var before = board.nodes.ToDictionary(n => (n.i, n.j), n => n.item!);
        (before[(Di, Dj)], before[(Oi, Oj)]) = (before[(Oi, Oj)], before[(Di, Dj)]);
        game.Swap(Oi, Oj, SWAP_DIRECTION.RIGHT);
        // Stops after the blasts and before the board is refilled. The count of pieces being
        // destroyed can be zero while a piece is still growing, so growing pieces are waited for
        // too.
        game.AdvanceUntil(() => before.Values.Any(p => p.destroying) && board.destroyingItems == 0 && !before.Values.Any(p => p.Exists() && p.changing), 3);
        // Checks both ways: a cell inside the area that survives fails, and so does one outside it
        // that is cleared.
        foreach (var ((i, j), piece) in before)
            Assert.True(Expected(area, i, j) == piece.IsDestroyed, $"{area}: cell ({i}, {j}) {(piece.IsDestroyed ? "cleared" : "kept")}");
        game.AdvanceUntilSettled();
    }

    [Fact]
    public void Swapping_two_column_breakers_clears_only_the_dragged_ones_row_and_column()
    {
        using var game = TestGame.Start(With(7, (3, 3, "b|"), (3, 4, "r|")));
        var other = game.Piece(3, 4);
        game.Swap(3, 3, SWAP_DIRECTION.RIGHT);
        game.AdvanceUntil(() => other.destroying, 1);
        // Without an effect the undragged breaker goes quietly, so the explosion sound is counted
        // once, for the dragged one.
        Assert.Equal(BREAKER_EFFECT.NONE, other.effect);
        game.AdvanceUntilSettled();
        // The quiet breaker did not clear its own column (column 3), beyond the cross row.
        Assert.Equal(1, game.Audio.Count("colRowBreakerExplode"));
    }

    [Fact]
    public void A_column_breaker_with_a_bomb_grows_first_then_clears_three_columns_through_the_board()
    {
        using var game = TestGame.Start(With(7, (3, 3, "b|"), (3, 4, "r*")));
        var breaker = game.Piece(3, 3);
        var bomb = game.Piece(3, 4);
        // The far piece at (0, 5) lies in the right-hand one of columns 3 to 5, so it shows when
        // the wide blast goes off.
        var farTop = game.Piece(0, 5);
        game.Swap(3, 3, SWAP_DIRECTION.RIGHT);
        game.AdvanceUntil(() => breaker.changing, 1);
        Assert.Equal(BREAKER_EFFECT.BIG_COLUMN_BREAKER, breaker.effect);
        // The bomb has become a plain cookie, so it adds no square of its own; the breaker alone
        // carries the combined effect.
        Assert.Equal(ITEM_TYPE.COOKIE_5, bomb.type);
        Assert.Equal("Effect", breaker.Renderer!.sortingLayerName);
        float changing = Configure.instance!.changingTime;
        game.Advance(changing / 2);
        // Halfway through the growth the scale is between its start and the final 2.5, and nothing
        // has been cleared. The far piece may go only once the full size is reached.
        Assert.InRange(breaker.transform.localScale.X, 1.3f, 2.2f);
        Assert.False(farTop.destroying);
        game.AdvanceUntil(() => breaker.transform.localScale.X >= 2.5f, changing);
        Assert.False(farTop.destroying);
        game.AdvanceUntil(() => farTop.destroying, 0.1f);
        game.AdvanceUntilSettled();
        Assert.True(bomb.IsDestroyed);
    }

    [Fact]
    public void A_rainbow_with_a_cookie_clears_that_colour_one_piece_every_tenth_of_a_second()
    {
        using var game = TestGame.Start(With(7, (3, 3, "@"), (3, 4, "b"), (0, 0, "b"), (6, 6, "b"), (5, 1, "b")));
        var board = game.Board;
        var blues = board.nodes.Select(n => n.item!).Where(p => p.color == 1).ToList();
        var rainbow = game.Piece(3, 3);
        game.Swap(3, 3, SWAP_DIRECTION.RIGHT);
        game.AdvanceUntil(() => rainbow.destroying, 1);
        Assert.Equal(GAME_STATE.DESTROYING_ITEMS, board.state);
        // The four blues include the one that was swapped with the rainbow.
        Assert.Equal(4, board.sameColorList.Count);
        game.AdvanceUntil(() => blues.Any(b => b.destroying), 0.2f);
        Assert.Single(blues, b => b.destroying);
        // One blue was already going, so a tenth of a second later there are exactly two.
        game.Advance(0.1f);
        Assert.Equal(2, blues.Count(b => b.destroying || b.IsDestroyed));
        game.AdvanceUntilSettled();
        Assert.All(blues, b => Assert.True(b.IsDestroyed));
        Assert.True(rainbow.IsDestroyed);
        Assert.Empty(board.sameColorList);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rainbows_set_off_by_the_converted_breakers_do_not_unlock_the_board_before_the_walk_ends(int seed)
    {
        // Rainbows lie in the rows and columns of the greens, so the breakers' blasts set off clears of their own.
        using var game = TestGame.Start(With(7, (3, 3, "@"), (3, 4, "g-"), (0, 1, "@"), (1, 0, "@"), (5, 5, "@"), (6, 4, "@"), (2, 6, "@")), seed);
        var board = game.Board;
        game.Swap(3, 3, SWAP_DIRECTION.RIGHT);
        game.AdvanceUntil(() => board.changingList.Count > 0, 1);
        // Read after the swap has been paid for, so the nested clears must leave this number
        // alone.
        int moves = board.moveLeft;
        // Checks the lock in every frame while converted breakers are still listed. The limit of
        // 3600 frames ends the loop if the list never empties.
        for (int frame = 0; frame < 60 * 60 && board.changingList.Count > 0; frame++)
        {
            Assert.True(board.lockSwap, $"unlocked at frame {frame} with {board.changingList.Count} still listed");
            game.Frame();
        }
        Assert.Empty(board.changingList);
        game.AdvanceUntilSettled(60);
        Assert.False(board.lockSwap);
        // Nested clears must leave the count of running matches at zero. The loop at the end
        // checks that each piece left and its node still point at each other.
        Assert.Equal(0, board.matching);
        Assert.Equal(moves, board.moveLeft);
        foreach (var node in board.nodes) Assert.True(node.item == null || node.item.node == node);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_last_move_whose_clears_set_off_more_clears_still_ends_the_level(int seed)
    {
        // As above, on the last move: the clears nest, and the end of the turn must still see the board
        // waiting for a swap, or the loss never comes and the player is left with no moves.
        var level = With(7, (3, 3, "@"), (3, 4, "g-"), (0, 1, "@"), (1, 0, "@"), (5, 5, "@"), (6, 4, "@"), (2, 6, "@"))
            .With("moves", "1").With("target_1", "4,99");
        using var game = TestGame.Start(level, seed);
        var board = game.Board;
        game.Swap(3, 3, SWAP_DIRECTION.RIGHT);
        // The state changes before the popup object exists, so the two are waited for in turn. The
        // state alone would not show that the level was lost.
        game.AdvanceUntil(() => board.state == GAME_STATE.OPENING_POPUP, 60);
        game.AdvanceUntil(() => GameObject.Find("Canvas/LosePopup(Clone)") != null, 5);
    }

    [Fact]
    public void A_rainbow_with_a_row_breaker_turns_every_cookie_of_its_colour_into_breakers_that_fire_one_by_one()
    {
        using var game = TestGame.Start(With(7, (3, 3, "@"), (3, 4, "g-")));
        var board = game.Board;
        // Chosen by plain cookie type, so the swapped breaker, which is green too, is left out. It
        // must not be listed or converted.
        var greens = board.nodes.Select(n => n.item!).Where(p => p.type == ITEM_TYPE.COOKIE_2).ToList();
        var breaker = game.Piece(3, 4);
        game.Swap(3, 3, SWAP_DIRECTION.RIGHT);
        game.AdvanceUntil(() => board.changingList.Count > 0, 1);
        // The list has the same order as the board's nodes, and the breakers fire in that order,
        // which is why the first green is the first to go.
        Assert.Equal(greens, board.changingList);
        Assert.All(greens, g => Assert.True(g.type is ITEM_TYPE.COOKIE_2_ROW_BREAKER or ITEM_TYPE.COOKIE_2_COLUMN_BREAKER));
        Assert.DoesNotContain(breaker, board.changingList);
        Assert.Equal(ITEM_TYPE.COOKIE_2_ROW_BREAKER, breaker.type);
        Assert.Equal(GAME_STATE.DESTROYING_ITEMS, board.state);
        // after the half-second pause the first converted piece goes, and the board drops before the next
        game.Advance(0.45f);
        Assert.DoesNotContain(greens, g => g.destroying);
        game.AdvanceUntil(() => greens[0].destroying, 0.2f);
        game.AdvanceUntilSettled(60);
        Assert.All(greens, g => Assert.True(g.IsDestroyed));
        Assert.Empty(board.changingList);
    }

    [Fact]
    public void Two_rainbows_clear_the_board_a_column_every_fifth_of_a_second_and_collectibles_stay()
    {
        using var game = TestGame.Start(With(6, (2, 2, "@"), (2, 3, "@"), (0, 4, "$2")).With("target_1", "5,1,2"));
        var board = game.Board;
        // The columns are recorded before the swap, because the check is about these pieces and
        // not about those that fall in later.
        var columns = Enumerable.Range(0, 6).Select(j => board.ColumnItems(j).Select(p => p!).ToList()).ToList();
        var collectible = game.Piece(0, 4);
        game.Swap(2, 2, SWAP_DIRECTION.RIGHT);
        game.AdvanceUntil(() => columns[0].All(p => p.destroying), 1);
        for (int j = 1; j < 6; j++)
        {
            // The swapped rainbows stand in columns 2 and 3 and may already be going, so they are
            // left out; the rest of a column must be whole until its turn comes.
            Assert.DoesNotContain(columns[j], p => p.destroying && p.type != ITEM_TYPE.COOKIE_RAINBOW);
            game.Advance(0.2f);
            Assert.All(columns[j].Where(p => p != collectible), p => Assert.True(p.destroying || p.IsDestroyed));
        }
        game.AdvanceUntilSettled();
        Assert.False(collectible.IsDestroyed);
        Assert.Equal(ITEM_TYPE.COLLECTIBLE_2, collectible.type);
    }

    [Fact]
    public void The_rainbow_booster_form_flies_a_rainbow_to_each_piece_and_clears_them_together()
    {
        using var game = TestGame.Start(With(5, (0, 0, "b"), (2, 2, "b"), (4, 3, "b")));
        var board = game.Board;
        var blues = board.nodes.Select(n => n.item!).Where(p => p.color == 1).ToList();
        board.BeginMove();
        // Set by hand to choose the flying form, after BeginMove has opened the turn as a real
        // move would.
        board.rainbow_index = true;
        blues[0].DestroyItemsSameColor(1);
        game.Advance(0.25f);
        // At 0.25 s two of the three rainbows are out and no blue has gone: the pieces wait until
        // the rainbows have flown, then go together.
        Assert.Equal(2, board.rainbow_vessel.Count);
        Assert.All(board.rainbow_vessel, r => Assert.True(r.activeInHierarchy));
        Assert.Equal(2, board.CheckAnyChildAvailable());
        Assert.DoesNotContain(blues, b => b.destroying);
        game.AdvanceUntil(() => blues.All(b => b.destroying || b.IsDestroyed), 1);
        Assert.Empty(board.rainbow_vessel);
        Assert.Equal(0, board.CheckAnyChildAvailable());
        game.AdvanceUntilSettled();
        Assert.All(blues, b => Assert.True(b.IsDestroyed));
    }
}
