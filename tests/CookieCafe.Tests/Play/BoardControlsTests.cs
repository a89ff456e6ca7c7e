/*
 * Drives the board by pointer clicks and by keys, and checks that both end in the same swaps and
 * costs as a drag. A first click or Enter fills controls.selected, and a neighbour's click or an
 * arrow then starts the swap, which shows as lockSwap. The cursor has its own state, hidden until
 * an arrow is pressed and hidden again by a pointer press. The whole-level tests play one seed by
 * two kinds of input through Play, which records every turn as text, and then compare the two
 * records.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Play.Boosters;
using CookieCafe.Tests.Support;
using Raylib_cs;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

/// <summary>Click-to-swap and the keyboard on the board: the same swaps a drag makes, under the same rules.</summary>
public class BoardControlsTests
{
    // Row 2 gets blue at columns 0, 1 and 3: moving (2,3) left completes a run.
    static LevelText RowWithGap() => With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b"));

    static LevelText Level(int moves) => Playable("2,8,3", moves);

    [Fact]
    public void A_click_picks_a_piece_and_a_click_on_its_neighbour_swaps_them_as_a_drag_would()
    {
        using var game = TestGame.Start(RowWithGap());
        var board = game.Board;
        var dragged = game.Piece(2, 3);
        int moves = board.moveLeft;
        // The first click only selects. The lock stays open until the second click names the
        // neighbour to swap with.
        game.Tap(dragged);
        Assert.Same(dragged, board.controls.selected);
        Assert.False(board.lockSwap);
        game.Tap(game.Piece(2, 2));
        Assert.Null(board.controls.selected);
        Assert.True(board.lockSwap);
        // The piece clicked first takes the part of the dragged one, so the board sees it as
        // touched just as it would after a drag.
        Assert.Same(dragged, board.touchedItem);
        game.AdvanceUntilSettled();
        Assert.Equal(moves - 1, board.moveLeft);
        Assert.True(dragged.IsDestroyed);
    }

    [Theory]
    [InlineData("same")]
    [InlineData("far piece")]
    [InlineData("off the board")]
    public void A_second_click_on_the_same_piece_or_anywhere_but_a_neighbour_puts_the_piece_down(string where)
    {
        using var game = TestGame.Start(RowWithGap());
        var board = game.Board;
        game.Tap(game.Piece(2, 3));
        // The piece picked is at (2, 3). The far target is the opposite corner region at (0, 0),
        // and the last one lies 3 units to the right of the last column, where there is no cell.
        var target = where switch
        {
            "same" => game.Piece(2, 3).transform.position,
            "far piece" => game.Piece(0, 0).transform.position,
            _ => game.Piece(0, 4).transform.position + new Vector3(3, 0, 0),
        };
        game.Tap(target);
        Assert.Null(board.controls.selected);
        Assert.False(board.lockSwap);
        // A refused swap would also leave the lock open in the end, so the silent swap sound shows
        // that none was even started.
        Assert.Equal(0, game.Audio.Count("swap"));
        // Nothing stays picked: the next click picks afresh.
        game.Tap(game.Piece(1, 1));
        Assert.Same(game.Piece(1, 1), board.controls.selected);
    }

    [Fact]
    public void A_click_swap_that_makes_nothing_springs_back_and_costs_nothing()
    {
        using var game = TestGame.Start(RowWithGap());
        var board = game.Board;
        int moves = board.moveLeft;
        // Keeps the piece itself and not its kind, so the check after the swap proves that this
        // very piece came back to its cell.
        var piece = game.Piece(0, 0);
        game.Tap(piece);
        game.Tap(game.Piece(0, 1));
        game.AdvanceUntilSettled();
        Assert.Equal(moves, board.moveLeft);
        Assert.Same(piece, game.Item(0, 0));
        // The swap did start and was undone once. The sound tells this apart from a click that was
        // ignored, which would leave the same board and the same moves.
        Assert.Equal(1, game.Audio.Count("swapBack"));
    }

    [Fact]
    public void In_a_tutorial_step_clicks_and_keys_are_held_to_the_taught_swap_like_a_drag()
    {
        using var game = BoosterPlay.Start(BoosterPlay.Shipped(1), level: 1, opened: 1, tutorials: true);
        game.Tap(GameObject.Find("Canvas/Help/Level 1 Step 1/Bubble/Next")!);
        Assert.Equal(2, Game.Play.Tutorial.Help.instance!.step);
        var board = game.Board;
        // The keys reach the board under the step's mask, and are held to the step's swap too.
        var keys = new Keyboard(game);
        // The first arrow only shows the cursor, so four of the five Ups are left to move it to
        // row 0.
        keys.Press(KeyboardKey.Up, KeyboardKey.Up, KeyboardKey.Up, KeyboardKey.Up, KeyboardKey.Up);
        keys.Press(KeyboardKey.Right, KeyboardKey.Enter, KeyboardKey.Left);
        Assert.Equal((0, 5), (board.controls.cursorRow, board.controls.cursorColumn));
        // With the lock open and no swap sound, the keys have started nothing outside the step's
        // swap.
        Assert.False(board.lockSwap);
        Assert.Equal(0, game.Audio.Count("swap"));
        // Cell 5 down is the step's swap.
        game.Tap(game.Piece(0, 5));
        game.Tap(game.Piece(1, 5));
        Assert.True(board.lockSwap);
    }

    [Fact]
    public void The_first_arrow_shows_the_cursor_in_the_middle_and_the_arrows_move_it_to_the_edge_and_no_further()
    {
        using var game = TestGame.Start(RowWithGap());
        var controls = game.Board.controls;
        var keys = new Keyboard(game);
        Assert.False(controls.cursorShown);
        // This press shows the cursor at (2, 2), the middle of the 5 by 5 board, and does not move
        // it.
        keys.Press(KeyboardKey.Left);
        Assert.True(controls.cursorShown);
        Assert.Equal((2, 2), (controls.cursorRow, controls.cursorColumn));
        // Two of the three Lefts take the column from 2 to 0 and the third stops at the edge
        // instead of wrapping round. Up then changes the row from 2 to 1.
        keys.Press(KeyboardKey.Left, KeyboardKey.Left, KeyboardKey.Left, KeyboardKey.Up);
        Assert.Equal((1, 0), (controls.cursorRow, controls.cursorColumn));
        Assert.True(GameObject.Find("Board/Marks/Cursor")!.activeInHierarchy);
        // A press of the pointer hands the board back to the mouse.
        game.Tap(game.Piece(4, 4));
        Assert.False(controls.cursorShown);
    }

    [Fact]
    public void Enter_picks_the_piece_under_the_cursor_and_an_arrow_swaps_it_that_way()
    {
        using var game = TestGame.Start(RowWithGap());
        var board = game.Board;
        var keys = new Keyboard(game);
        var dragged = game.Piece(2, 3);
        // The first Right shows the cursor at (2, 2), the second moves it to (2, 3), and Enter
        // picks the blue piece there.
        keys.Press(KeyboardKey.Right, KeyboardKey.Right, KeyboardKey.Enter);
        Assert.Same(dragged, board.controls.selected);
        Assert.True(GameObject.Find("Board/Marks/Picked")!.activeInHierarchy);
        keys.Press(KeyboardKey.Left);
        Assert.True(board.lockSwap);
        game.AdvanceUntilSettled();
        Assert.True(dragged.IsDestroyed);
        // With a piece picked, the arrow swaps it and does not move the cursor, which stays at (2,
        // 3) while the piece goes to column 2.
        Assert.Equal((2, 3), (board.controls.cursorRow, board.controls.cursorColumn));
        Assert.Null(board.controls.selected);
    }

    [Fact]
    public void B_arms_each_booster_in_stock_in_turn_then_none_and_Enter_fires_the_armed_one_at_the_cursor()
    {
        // Only two kinds are in stock, so B has to go from none to the single breaker, to the
        // column breaker and back to none, passing over kinds with no stock.
        using var game = BoosterPlay.Start(RowWithGap(), stock: d =>
        {
            BoosterStock.Save(d, BOOSTER_TYPE.SINGLE_BREAKER, 2);
            BoosterStock.Save(d, BOOSTER_TYPE.COLUMN_BREAKER, 1);
        });
        var board = game.Board;
        var keys = new Keyboard(game);
        keys.Press(KeyboardKey.B);
        Assert.Equal(BOOSTER_TYPE.SINGLE_BREAKER, board.booster);
        keys.Press(KeyboardKey.B);
        Assert.Equal(BOOSTER_TYPE.COLUMN_BREAKER, board.booster);
        keys.Press(KeyboardKey.B);
        Assert.Equal(BOOSTER_TYPE.NONE, board.booster);
        // PageUp goes through the same ring backwards, so from none it reaches the column breaker
        // first.
        keys.Press(KeyboardKey.PageUp);
        Assert.Equal(BOOSTER_TYPE.COLUMN_BREAKER, board.booster);
        keys.Press(KeyboardKey.PageUp, KeyboardKey.Down, KeyboardKey.Enter);
        Assert.Equal(BOOSTER_TYPE.SINGLE_BREAKER, board.booster);
        var hit = game.Piece(2, 2);
        keys.Press(KeyboardKey.Enter);
        game.AdvanceUntilSettled();
        Assert.True(hit.IsDestroyed);
        // One of the two single breakers is spent, and after firing no booster stays armed
        // although another is in stock.
        Assert.Equal(1, BoosterStock.Get(GameData.instance!, BOOSTER_TYPE.SINGLE_BREAKER));
        Assert.Equal(BOOSTER_TYPE.NONE, board.booster);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void A_whole_level_is_played_by_keyboard_alone_to_the_same_end_as_by_drags(int seed)
    {
        var byDrag = Play(seed, (game, i, j, d) => game.Swap(i, j, d));
        // Play creates the game itself, so the keyboard can be made only inside the first swap. It
        // is then kept for the rest of that game.
        var keys = (Keyboard?)null;
        var byKeys = Play(seed, (game, i, j, d) =>
        {
            keys ??= new Keyboard(game);
            KeyboardSwap(game, keys, i, j, d);
        });
        // Checked before the records are compared, so that two equal lost games cannot pass.
        Assert.Equal("won", byKeys[^1]);
        Assert.Equal(byDrag, byKeys);
    }

    [Fact]
    public void A_whole_level_is_played_by_click_to_swap_to_the_same_end_as_by_drags()
    {
        var byDrag = Play(11, (game, i, j, d) => game.Swap(i, j, d));
        var byClicks = Play(11, (game, i, j, d) =>
        {
            // Every direction other than RIGHT is treated as down, so this holds only while
            // SwapFinder.First gives moves to the right or downwards.
            var (ti, tj) = d == SWAP_DIRECTION.RIGHT ? (i, j + 1) : (i + 1, j);
            game.Tap(game.Piece(i, j));
            game.Tap(game.Piece(ti, tj));
        });
        Assert.Equal("won", byClicks[^1]);
        Assert.Equal(byDrag, byClicks);
    }

    /// <summary>Moves the cursor to (i, j) with the arrows, picks the piece and swaps it with an arrow.</summary>
    static void KeyboardSwap(TestGame game, Keyboard keys, int i, int j, SWAP_DIRECTION d)
    {
        var c = game.Board.controls;
        // The first arrow press shows the cursor without moving it, which gives the loops below a
        // starting cell. They end only for a cell on the board, because the cursor stops at the
        // edges.
        if (!c.cursorShown) keys.Press(KeyboardKey.Up);
        while (c.cursorRow < i) keys.Press(KeyboardKey.Down);
        while (c.cursorRow > i) keys.Press(KeyboardKey.Up);
        while (c.cursorColumn < j) keys.Press(KeyboardKey.Right);
        while (c.cursorColumn > j) keys.Press(KeyboardKey.Left);
        // The order matters: Enter picks the piece, and only then does the arrow swap it instead
        // of moving the cursor.
        keys.Press(KeyboardKey.Enter, d == SWAP_DIRECTION.RIGHT ? KeyboardKey.Right : KeyboardKey.Down);
    }

    /// <summary>The first possible swap each turn, made by <paramref name="swap"/>, until the win or lose popup.</summary>
    static List<string> Play(int seed, Action<TestGame, int, int, SWAP_DIRECTION> swap)
    {
        using var game = TestGame.Start(Level(25), seed);
        var record = new List<string>();
        // The level has 25 moves, so the limit of 100 turns only stops a game that never ends.
        for (int turn = 0; turn < 100 && !game.LevelEnded; turn++)
        {
            var move = SwapFinder.First(game.Board);
            if (move == null) break;
            var (i, j, d) = move.Value;
            swap(game, i, j, d);
            // Input that was ignored is caught here, on its own turn, and not later as an
            // unexplained difference between two records.
            Assert.True(game.Board.lockSwap, $"turn {turn}: the swap at ({i}, {j}) {d} did not start");
            game.AdvanceUntilTurnEnds();
            // The cell, direction, moves left and score go into each line, so a comparison fails
            // at the first turn where two ways of playing part.
            record.Add($"{i},{j} {d}: moves {game.Board.moveLeft} score {game.Board.score}");
        }
        game.AdvanceUntil(() => game.LevelEnded, 60);
        // Whatever ends without the win popup is recorded as lost.
        record.Add(game.Popup("WinPopup(Clone)") != null ? "won" : "lost");
        return record;
    }
}
