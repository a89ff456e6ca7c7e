/*
 * Plays swaps on small boards and checks which drags count as a swap, when a move is spent, which
 * swaps spring back and which piece turns into a breaker or rainbow. Each test starts its own game
 * from a level text, acts through Swap or PressAt, steps simulated time, then reads the board and
 * its pieces. The flag lockSwap ties the tests together: it is set as soon as a swap is accepted
 * and clears when the turn or the spring-back is over. Checks made before time is advanced
 * therefore see the accepted swap, and later ones see its outcome.
 */
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

public class SwapTests
{
    // Row 2 gets blue at columns 0, 1 and 3: moving (2,3) left, or (1,2)/(3,2) into (2,2), completes a run.
    static LevelText RowWithGap() => With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b"));

    /// <summary>
    /// After the swap the blue stands at (2,2) and closes columns 0 to 2, while the piece it met
    /// now sits at (2,3), outside the run, and so survives.
    /// </summary>
    [Fact]
    public void A_drag_past_the_threshold_swaps_spends_a_move_and_the_run_goes()
    {
        using var game = TestGame.Start(RowWithGap());
        var board = game.Board;
        var dragged = game.Piece(2, 3);
        var other = game.Piece(2, 2);
        int moves = board.moveLeft;
        game.Swap(2, 3, SWAP_DIRECTION.LEFT);
        // No time is advanced between the swap and these checks: the lock, the sound and the
        // touched and swapped items must all be in place at once.
        Assert.True(board.lockSwap);
        Assert.Equal(1, game.Audio.Count("swap"));
        Assert.Same(dragged, board.touchedItem);
        Assert.Same(other, board.swappedItem);
        // Stopping at the first sign of destruction shows that the move is already spent by then
        // and the other piece already belongs to its new cell.
        game.AdvanceUntil(() => dragged.destroying, 1);
        Assert.Equal(moves - 1, board.moveLeft);
        Assert.Same(other, game.Item(2, 3));
        game.AdvanceUntilSettled();
        Assert.False(board.lockSwap);
        Assert.True(dragged.IsDestroyed);
        Assert.False(other.IsDestroyed);
    }

    [Fact]
    public void A_swap_tween_is_linear_over_swap_time_and_the_pieces_trade_places()
    {
        using var game = TestGame.Start(RowWithGap());
        var dragged = game.Piece(2, 3);
        var other = game.Piece(2, 2);
        var a = dragged.transform.position;
        var b = other.transform.position;
        game.Swap(2, 3, SWAP_DIRECTION.LEFT);
        float swapTime = Configure.instance!.swapTime;
        // halfway through the tween each piece is halfway along
        game.Advance(swapTime / 2 - 1f / 60);
        // The expected value is the midpoint of the two starting positions; the 0.1 of slack is
        // needed because time moves in whole frames.
        Assert.InRange(dragged.transform.position.X, (a.X + b.X) / 2 - 0.1f, (a.X + b.X) / 2 + 0.1f);
        // The piece gets its new node when the tween is over, so from that moment the positions
        // can be compared exactly rather than within a range.
        game.AdvanceUntil(() => dragged.node == game.Node(2, 2), swapTime);
        Assert.Equal(b, dragged.transform.position);
        Assert.Equal(a, other.transform.position);
        Assert.Same(game.Node(2, 2).transform, dragged.transform.parent);
    }

    /// <summary>
    /// The first two cases stay at 0.09 on either axis, under the limit of 0.1; the third moves
    /// 0.12 to the left, towards the cell that completes the blue run.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 0f, false)]
    [InlineData(0f, -0.09f, false)]
    [InlineData(-0.12f, 0f, true)]
    public void Only_a_drag_longer_than_a_tenth_of_a_unit_swaps_however_long_it_is_held(float dx, float dy, bool swaps)
    {
        using var game = TestGame.Start(RowWithGap());
        var piece = game.Piece(2, 3);
        var at = piece.transform.position;
        game.PressAt(at);
        Assert.True(piece.drag);
        game.PointerTo(at + new Vector3(dx, dy, 0));
        game.Advance(0.5f);
        // Half a second after the drag a real swap may be in any of several stages, so a held
        // lock, a piece being destroyed or a changed node each count as proof that it started.
        Assert.Equal(swaps, game.Board.lockSwap || piece.destroying || piece.node != game.Node(2, 3));
        Assert.Equal(swaps, game.Audio.Count("swap") > 0);
    }

    /// <summary>
    /// The drag (0.5, -0.5) has equal lengths on both axes, so neither wins. The direction must
    /// stay zero with no neighbour or swap item chosen, or a later step could act on half a
    /// decision.
    /// </summary>
    [Fact]
    public void Equal_horizontal_and_vertical_distance_decides_nothing_and_resets_the_drag()
    {
        using var game = TestGame.Start(RowWithGap());
        var piece = game.Piece(2, 3);
        // No press comes first, so the drag flag is set by hand; otherwise its being false
        // afterwards would prove nothing.
        piece.drag = true;
        piece.SwapDirection(new Vector3(0.5f, -0.5f, 0));
        Assert.False(piece.drag);
        Assert.Equal(Vector3.Zero, piece.swapDirection);
        Assert.Null(piece.neighborNode);
        Assert.Null(piece.swapItem);
    }

    [Fact]
    public void A_swap_that_makes_nothing_springs_back_without_spending_a_move()
    {
        using var game = TestGame.Start(RowWithGap());
        var board = game.Board;
        var dragged = game.Piece(0, 0);
        var other = game.Piece(0, 1);
        var home = dragged.transform.position;
        int moves = board.moveLeft;
        game.Swap(0, 0, SWAP_DIRECTION.RIGHT);
        // The lock is held through the way out and the way back, so its release marks the moment
        // when both pieces are home again and the grid, the node and the move count can be
        // compared.
        game.AdvanceUntil(() => !board.lockSwap, 2);
        Assert.Equal(moves, board.moveLeft);
        Assert.Same(dragged, game.Item(0, 0));
        Assert.Same(other, game.Item(0, 1));
        Assert.Equal(home, dragged.transform.position);
        Assert.Equal(1, game.Audio.Count("swapBack"));
        Assert.False(dragged.drag);
        Assert.Same(game.Node(0, 0), dragged.node);
    }

    /// <summary>
    /// Neither partner gives the rainbow a colour to clear, so the swap counts as one that makes
    /// nothing: the move count stays and the rainbow is back at (2,2).
    /// </summary>
    [Theory]
    [InlineData("M")]
    [InlineData("$2")]
    public void A_rainbow_swapped_with_a_marshmallow_or_collectible_springs_back(string partner)
    {
        using var game = TestGame.Start(With(5, (2, 2, "@"), (2, 3, partner)));
        int moves = game.Board.moveLeft;
        game.Swap(2, 2, SWAP_DIRECTION.RIGHT);
        game.AdvanceUntilSettled();
        Assert.Equal(moves, game.Board.moveLeft);
        Assert.Equal(ITEM_TYPE.COOKIE_RAINBOW, game.Kind(2, 2));
    }

    [Fact]
    public void Pieces_that_cannot_move_are_not_swapped_and_a_drag_off_the_board_is_cancelled()
    {
        using var game = TestGame.Start(With(5, (2, 2, "C2"), (2, 3, "b#"), (2, 1, "K1")));
        // The cookie being dragged is free, but its left neighbour at (2,3) is the fixed "b#"
        // piece, and one immovable partner is enough to refuse the swap.
        game.Swap(2, 4, SWAP_DIRECTION.LEFT);
        Assert.False(game.Board.lockSwap);
        // Pressed directly, the same fixed piece does not even begin a drag.
        game.PressAt(game.Piece(2, 3).transform.position);
        Assert.False(game.Piece(2, 3).drag);
        game.Release();
        // Row 0 is the top row and column 0 the left edge, so neither drag from this corner has a
        // neighbour to swap with.
        game.Swap(0, 0, SWAP_DIRECTION.TOP);
        game.Swap(0, 0, SWAP_DIRECTION.LEFT);
        game.Advance(0.5f);
        Assert.False(game.Board.lockSwap);
        // The count covers all the attempts above, since a swap that started and sprang back would
        // have cleared the lock again but left its sound behind.
        Assert.Equal(0, game.Audio.Count("swap"));
    }

    [Fact]
    public void A_rainbow_swapped_with_a_cookie_spends_a_move_without_a_run()
    {
        // The blues at (0,0) and (4,4) touch neither the rainbow nor each other, so only clearing
        // by colour can remove them.
        using var game = TestGame.Start(With(5, (2, 2, "@"), (2, 3, "b"), (0, 0, "b"), (4, 4, "b")));
        int moves = game.Board.moveLeft;
        game.Swap(2, 2, SWAP_DIRECTION.RIGHT);
        game.AdvanceUntilSettled();
        Assert.Equal(moves - 1, game.Board.moveLeft);
        // The scan includes cells refilled during the turn, so it also relies on the refill
        // bringing no colour 1.
        Assert.DoesNotContain(game.Board.nodes, n => n.item?.color == 1);
    }

    /// <summary>
    /// Blue and red cannot form a run together, so the spent move and the CROSS effect come from
    /// the pairing of the breakers. The effect is read as soon as the dragged one starts to go,
    /// before the turn settles.
    /// </summary>
    [Fact]
    public void Two_breakers_of_different_colours_spend_a_move_and_fire_together()
    {
        using var game = TestGame.Start(With(7, (3, 3, "b|"), (3, 4, "r|")));
        var dragged = game.Piece(3, 3);
        int moves = game.Board.moveLeft;
        game.Swap(3, 3, SWAP_DIRECTION.RIGHT);
        game.AdvanceUntil(() => dragged.destroying, 1);
        Assert.Equal(moves - 1, game.Board.moveLeft);
        Assert.Equal(BREAKER_EFFECT.CROSS, dragged.effect);
        game.AdvanceUntilSettled();
    }

    [Fact]
    public void The_dragged_piece_completing_four_takes_precedence_over_the_other_completing_five()
    {
        // Dragging (2,3) up makes four blue in row 1; the red it meets moves down into five red in row 2.
        var level = With(9, (1, 0, "b"), (1, 1, "b"), (1, 2, "b"), (1, 3, "r"), (2, 3, "b"),
            (2, 2, "r"), (2, 4, "r"), (2, 5, "r"), (2, 6, "r"));
        using var game = TestGame.Start(level);
        var dragged = game.Piece(2, 3);
        var other = game.Piece(1, 3);
        game.Swap(2, 3, SWAP_DIRECTION.TOP);
        game.AdvanceUntil(() => dragged.destroying, 1);
        // A vertical swap: the column breaker. The red run earns its rainbow by the fall rule, in its third cell.
        Assert.Equal(ITEM_TYPE.COOKIE_1_COLUMN_BREAKER, dragged.next);
        Assert.Equal(ITEM_TYPE.NONE, other.next);
        // The red run covers columns 2 to 6 of row 2, so its third cell is (2,4), while the red
        // that was swapped down sits at (2,3) and earns nothing itself.
        Assert.Equal(ITEM_TYPE.COOKIE_RAINBOW, game.Piece(2, 4).next);
    }

    [Fact]
    public void A_horizontal_swap_completing_four_gives_a_row_breaker_to_the_dragged_piece()
    {
        // Blues at columns 0, 1, 2 and 4 leave a gap at (3,3); dragging the last one left fills it
        // and makes four.
        using var game = TestGame.Start(With(7, (3, 0, "b"), (3, 1, "b"), (3, 2, "b"), (3, 4, "b")));
        var dragged = game.Piece(3, 4);
        game.Swap(3, 4, SWAP_DIRECTION.LEFT);
        game.AdvanceUntil(() => dragged.destroying, 1);
        // What a piece will turn into is held in next while it is being destroyed; the breaker
        // itself stands in the cell only after the turn has settled.
        Assert.Equal(ITEM_TYPE.COOKIE_1_ROW_BREAKER, dragged.next);
        game.AdvanceUntilSettled();
        Assert.Equal(ITEM_TYPE.COOKIE_1_ROW_BREAKER, game.Kind(3, 3));
    }

    [Fact]
    public void Only_the_tutorial_swap_is_allowed_on_level_one_step_two()
    {
        using var game = TestGame.Start(With(9, (1, 5, "b"), (2, 4, "b"), (2, 6, "b")), levelNumber: 1);
        var help = Help.instance!;
        help.step = 2;
        // cell 5 is (0,5); dragging it down is the allowed swap, dragging (0,4) right is not
        game.Swap(0, 4, SWAP_DIRECTION.RIGHT);
        game.Advance(0.5f);
        Assert.False(game.Board.lockSwap);
        Assert.Equal(0, game.Audio.Count("swap"));
        // The allowed pair can be dragged from either end: (0,5) down and (1,5) up are the same
        // swap, while (0,5) to the left leaves the pair.
        Assert.True(game.Piece(0, 5).CheckHelpSwapable(SWAP_DIRECTION.BOTTOM));
        Assert.False(game.Piece(0, 5).CheckHelpSwapable(SWAP_DIRECTION.LEFT));
        Assert.True(game.Piece(1, 5).CheckHelpSwapable(SWAP_DIRECTION.TOP));
        game.Swap(0, 5, SWAP_DIRECTION.BOTTOM);
        Assert.Equal(1, game.Audio.Count("swap"));
        // At step 0 the restriction no longer holds, so a piece far from the tutorial cells may
        // move again.
        help.step = 0;
        Assert.True(game.Piece(3, 3).CheckHelpSwapable(SWAP_DIRECTION.LEFT));
    }

    [Fact]
    public void No_press_is_taken_while_the_board_is_locked()
    {
        using var game = TestGame.Start(RowWithGap());
        // BeginMove takes the lock without any swap, which isolates the rule that a press during a
        // running turn starts no drag.
        game.Board.BeginMove();
        game.PressAt(game.Piece(2, 3).transform.position);
        Assert.False(game.Piece(2, 3).drag);
    }
}
