/*
 * Drives the in-play boosters from the bar to the board: arming, choosing a target, the effect and
 * what it costs. Tests open a level through Start with the stock they need, on a background
 * without runs, so the first clear comes from the booster. Arming goes through a tap on the button
 * or the bar's click method; a tap on a piece then fires it, and AdvanceUntilTurnEnds lets the
 * cascades finish before the results are compared. Pieces are held by reference from before the
 * effect, because their cells are refilled afterwards. Other tests cover empty and locked boosters
 * and where the prompt lies.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using static CookieCafe.Tests.Play.Boards;
using static CookieCafe.Tests.Play.Boosters.BoosterPlay;

namespace CookieCafe.Tests.Play.Boosters;

public class InPlayBoosterTests
{
    [Theory]
    [InlineData(7, 3)]
    [InlineData(8, 2)]
    public void The_hammer_costs_nothing_while_the_players_progress_stands_at_its_unlock_level(int opened, int stockAfter)
    {
        // Level 7 is played both times and only the progress differs. At 7 the bar shows ∞ and the
        // three hammers remain; at 8 it counts from 3 down to 2.
        using var game = Start(With(7), level: 7, opened: opened, stock: d => d.SaveSingleBreaker(3));
        var board = game.Board;
        Assert.Equal(opened == 7 ? "∞" : "3", Bar.singleAmount!.text);
        int moves = board.moveLeft;
        var piece = game.Piece(3, 3);

        game.Tap(Bar.singleBooster!);
        game.Advance(0.15f);
        Assert.Equal(BOOSTER_TYPE.SINGLE_BREAKER, board.booster);
        Assert.True(Bar.singleActive!.ActiveSelf);

        game.Tap(piece);
        Assert.True(board.hammerhit!.ActiveSelf);
        Assert.True(board.lockSwap);
        // The blow lands between 0.6 and 0.75 s after the tap. Until then the piece is untouched,
        // but the board is already locked so that no swap can move it away.
        game.Advance(0.6f);
        Assert.False(piece.destroying);
        game.Advance(0.15f);
        Assert.True(piece.destroying);
        Assert.Equal(1, game.Audio.Count("singleBooster"));
        game.AdvanceUntilTurnEnds();

        Assert.True(piece.IsDestroyed);
        Assert.False(board.hammerhit.ActiveSelf);
        Assert.Equal(moves, board.moveLeft);
        Assert.Equal(BOOSTER_TYPE.NONE, board.booster);
        Assert.False(Bar.singleActive.ActiveSelf);
        Assert.Equal(stockAfter, GameData.instance!.GetSingleBreaker());
        Assert.Equal(opened == 7 ? "∞" : "2", Bar.singleAmount.text);
    }

    [Fact]
    public void The_rainbow_blast_ignores_a_breaker_and_on_a_cookie_clears_every_piece_of_its_colour_from_its_button()
    {
        using var game = Start(With(7, (3, 3, "b-")), stock: d => d.SaveRainbowBreaker(2));
        var board = game.Board;
        var breaker = game.Piece(3, 3);
        Bar.RainbowBoosterClick();

        game.Tap(breaker);
        // Half a second is enough for a wrongly accepted target to show. A refused tap leaves the
        // booster armed, the board unlocked and the stock at 2.
        game.Advance(0.5f);
        Assert.False(breaker.destroying);
        Assert.Equal(BOOSTER_TYPE.RAINBOW_BREAKER, board.booster);
        Assert.False(board.lockSwap);
        Assert.Equal(2, GameData.instance!.GetRainbowBreaker());

        // Purple (colour 4) stands where (i + j) mod 3 is 2.
        var purple = board.nodes.Select(n => n.item!).Where(p => p.color == 4).ToList();
        // Rows 2 and 5 hold three purples each and the other five rows two each, which makes 16.
        // The breaker at (3, 3) stands on a green cell, so it takes none away.
        Assert.Equal(16, purple.Count);
        game.Tap(purple[5]);
        // The flag selects the form in which rainbows fly out to the pieces before these are
        // cleared, so the vessels appear a little after the tap.
        Assert.True(board.rainbow_index);
        game.AdvanceUntil(() => board.rainbow_vessel.Count > 0, 1);
        Assert.True(board.rainbow_vessel.All(r => r.ActiveSelf));
        game.AdvanceUntilTurnEnds();
        Assert.All(purple, p => Assert.True(p.IsDestroyed));
        Assert.False(breaker.IsDestroyed);
        Assert.Equal(1, GameData.instance.GetRainbowBreaker());
        Assert.Equal(1, game.Audio.Count("rainbowBooster"));
    }

    [Fact]
    public void The_oven_trades_two_far_pieces_into_a_run_that_goes_without_a_move_or_a_point()
    {
        // Row 6 waits for a third blue; the far blue in the top right corner trades places with (6, 2).
        using var game = Start(With(7, (6, 0, "b"), (6, 1, "b"), (0, 6, "b")), stock: d => d.SaveOvenBreaker(1));
        var board = game.Board;
        int moves = board.moveLeft;
        var far = game.Piece(0, 6);
        var other = game.Piece(6, 2);
        // The run is held by piece, not by cell: the far blue is read at (0, 6) but stands at (6,
        // 2) when the three go.
        var run = new[] { game.Piece(6, 0), game.Piece(6, 1), far };

        Bar.OvenBoosterClick();
        game.Tap(far);
        // The first tap only remembers the piece; the tap on a different one makes the trade and
        // locks the board.
        Assert.Same(far, board.ovenTouchItem);
        game.Tap(other);
        Assert.True(board.lockSwap);
        game.AdvanceUntil(() => run.All(p => p.IsDestroyed), 2);

        // The run lies in columns 0 to 2, so nothing falls in column 6 and the traded piece is
        // still in the corner. Moves are compared here and again after the cascades.
        Assert.Same(other, game.Item(0, 6));
        Assert.Equal(0, board.score);
        Assert.Equal(moves, board.moveLeft);
        game.AdvanceUntilTurnEnds();
        Assert.Equal(moves, board.moveLeft);
        Assert.Null(board.ovenTouchItem);
        Assert.Equal(BOOSTER_TYPE.NONE, board.booster);
        Assert.Equal(0, GameData.instance!.GetOvenBreaker());
        Assert.Equal(1, game.Audio.Count("ovenBooster"));
    }

    [Fact]
    public void Tapping_the_chosen_piece_again_unchooses_it_and_the_oven_stays_armed()
    {
        using var game = Start(With(7), stock: d => d.SaveOvenBreaker(1));
        var board = game.Board;
        var piece = game.Piece(2, 2);
        Bar.OvenBoosterClick();

        game.Tap(piece);
        Assert.Same(piece, board.ovenTouchItem);
        // The chosen piece and the marker on its node must be set and cleared together, or a
        // highlight would stay on a piece that is no longer chosen.
        Assert.NotNull(piece.node!.ovenActive);
        game.Tap(piece);

        Assert.Null(board.ovenTouchItem);
        Assert.Null(piece.node.ovenActive);
        Assert.Equal(BOOSTER_TYPE.OVEN_BREAKER, board.booster);
        Assert.True(Bar.ovenActive!.ActiveSelf);
        Assert.False(board.lockSwap);
        Assert.Same(piece, game.Item(2, 2));
        // Choosing and unchoosing costs nothing; the oven leaves the stock only when a trade is
        // made.
        Assert.Equal(1, GameData.instance!.GetOvenBreaker());
    }

    [Fact]
    public void The_column_rocket_passes_nine_rows_in_nine_tenths_of_a_second_and_then_starts_a_cascade()
    {
        using var game = Start(With(9), stock: d => d.SaveColumnBreaker(1));
        var board = game.Board;
        var column = Enumerable.Range(0, 9).Select(i => game.Piece(i, 4)).ToList();
        Bar.ColumnBoosterClick();

        game.Tap(column[6]);
        // The clock is read after the tap, so one fixed step is taken off to get the start of the
        // step in which the rocket was fired.
        double fired = game.World.Clock.time - game.World.Clock.FixedStep;
        var rocket = board.row_col_effect!;
        Assert.True(rocket.ActiveSelf);
        // Row 6 was tapped, yet row 0 goes first: the rocket runs down from the top of the column.
        Assert.True(column[0].destroying);
        Assert.False(column[1].destroying);
        game.Advance(0.45f);
        // One row goes every tenth of a second, starting at once: at 0, 0.1, 0.2, 0.3 and 0.4 s,
        // so five are hit by 0.45 s.
        Assert.Equal(5, column.Count(p => p.destroying || p.IsDestroyed));
        Assert.True(board.lockSwap);

        game.AdvanceUntil(() => !rocket.ActiveSelf, 1);
        // Nine rows at 0.1 s each give 0.9 s; the margin of 0.02 s allows for whole frames.
        Assert.InRange(game.World.Clock.time - fired, 0.9 - 0.02, 0.9 + 0.02);
        Assert.False(rocket.ActiveSelf);
        Assert.All(column, p => Assert.True(p.destroying || p.IsDestroyed));
        Assert.Equal(1, game.Audio.Count("columnBooster"));
        game.AdvanceUntilTurnEnds();
        Assert.Equal(0, GameData.instance!.GetColumnBreaker());
    }

    [Fact]
    public void A_booster_fired_between_two_closings_of_the_last_turn_keeps_the_board_locked_until_it_lands()
    {
        using var game = Start(With(7), stock: d => d.SaveSingleBreaker(1));
        var board = game.Board;
        // Two cascade routines end 0.1 s apart, as a turn's own and one its gingerbread set off do: the
        // first closing unlocks the board, the second is still counting down its 0.2 s.
        board.BeginMove();
        // The background holds no run, so both calls find nothing to clear and just run through to
        // their closing.
        board.FindMatches();
        game.Advance(0.1f);
        board.FindMatches();
        // Stops at the first unlock, while the second closing is still to come, so that the hammer
        // is raised in the gap between them.
        game.AdvanceUntil(() => !board.lockSwap, 1);

        Bar.SingleBoosterClick();
        game.Tap(game.Piece(3, 3));
        Assert.True(board.lockSwap);
        // Looks at the lock before every frame, because an unlock lasting a single frame would
        // already let a swap in. The second closing falls within these 0.6 s, before the hammer
        // lands.
        for (float t = 0; t < 0.6f; t += game.World.Clock.FixedStep)
        {
            Assert.True(board.lockSwap, $"unlocked {t:F2} s after the hammer was raised");
            game.Frame();
        }
        game.AdvanceUntilTurnEnds();
        Assert.False(board.lockSwap);
    }

    [Fact]
    public void The_row_rocket_clears_the_tapped_pieces_row_left_to_right()
    {
        using var game = Start(With(7), stock: d => d.SaveRowBreaker(1));
        var row = Enumerable.Range(0, 7).Select(j => game.Piece(2, j)).ToList();
        Bar.RowBoosterClick();
        // The tap is on column 4, but the rocket starts at the left edge: column 0 is hit at once
        // and column 6 is still whole.
        game.Tap(row[4]);
        Assert.True(row[0].destroying);
        Assert.False(row[6].destroying);
        game.AdvanceUntilTurnEnds();
        Assert.All(row, p => Assert.True(p.IsDestroyed));
        Assert.Equal(1, game.Audio.Count("rowBooster"));
    }

    [Fact]
    public void An_armed_booster_shuts_the_other_buttons_and_a_second_tap_puts_it_down()
    {
        using var game = Start(With(7), stock: d => { d.SaveSingleBreaker(1); d.SaveRowBreaker(1); });
        var board = game.Board;
        Bar.RowBoosterClick();
        Assert.Equal(BOOSTER_TYPE.ROW_BREAKER, board.booster);
        // Only the armed booster's own button stays usable, because that is the one which puts it
        // down again.
        Assert.False(Bar.singleBooster!.GetComponent<AnimatedButton>()!.interactable);
        Assert.True(Bar.rowBooster!.GetComponent<AnimatedButton>()!.interactable);

        Bar.RowBoosterClick();
        Assert.Equal(BOOSTER_TYPE.NONE, board.booster);
        Assert.False(Bar.rowActive!.ActiveSelf);
        Assert.True(Bar.singleBooster.GetComponent<AnimatedButton>()!.interactable);
        // Arming takes nothing from the stock, so putting the booster down has nothing to give
        // back.
        Assert.Equal(1, GameData.instance!.GetRowBreaker());
    }

    [Fact]
    public void A_booster_with_no_stock_offers_its_pack_and_what_is_bought_shows_on_the_bar()
    {
        // No stock is set, so the click opens the pack offer instead of arming, and the board
        // stops taking swaps while the popup is open.
        using var game = Start(With(7));
        var board = game.Board;
        Bar.SingleBoosterClick();
        game.Advance(0.5f);
        Assert.Equal(BOOSTER_TYPE.NONE, board.booster);
        Assert.Equal(GAME_STATE.OPENING_POPUP, board.state);
        var popup = UIBoosterPopup.Instance!;
        Assert.Equal(BOOSTER_TYPE.SINGLE_BREAKER, popup.booster);

        // The coins are exactly the price of the first pack. The stock was zero, so the bar must
        // then show the pack's amount and nothing more.
        GameData.instance!.SavePlayerCoin(Configure.instance!.singleBreakerCost1);
        popup.BuyButtonClick(1);
        Assert.Equal(Configure.instance.package1Amount.ToString(), Bar.singleAmount!.text);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
    }

    [Fact]
    public void A_locked_booster_explains_itself_and_the_board_waits_until_the_explanation_is_closed()
    {
        // At level 12 the player has reached the rockets' first level, but not the column rocket's.
        using var game = Start(With(7), level: 12, opened: 12, stock: d => d.SaveColumnBreaker(2));
        var board = game.Board;
        Assert.True(Bar.IsLocked(BOOSTER_TYPE.COLUMN_BREAKER));
        Assert.False(Bar.IsLocked(BOOSTER_TYPE.ROW_BREAKER));
        Bar.ColumnBoosterClick();
        // The click records which booster the explanation is about and arms nothing, even though
        // two are in stock.
        Assert.Equal(BOOSTER_TYPE.COLUMN_BREAKER, Configure.instance!.boosterUnlock);
        Assert.Equal(BOOSTER_TYPE.NONE, board.booster);
        Assert.Equal(GAME_STATE.OPENING_POPUP, board.state);
        game.Advance(0.5f);
        Popup.CloseIfOpen(PopupNames.Locking);
        // The board is handed back only once the popup has closed, so the test gives the closing
        // time to finish.
        game.Advance(0.6f);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
    }

    [Fact]
    public void Replaying_a_level_before_a_booster_that_the_player_has_only_just_reached_keeps_that_booster_locked()
    {
        // Level 5 lies before the unlock level of both boosters. Progress 12 is past the hammer's
        // level 7, so the hammer is open; it is exactly the row rocket's level, so that one stays
        // locked here.
        using var game = Start(With(7), level: 5, opened: 12, stock: d => d.SaveRowBreaker(2));
        Assert.True(Bar.IsLocked(BOOSTER_TYPE.ROW_BREAKER));
        // A locked booster shows no plus mark, though its stock of 2 is still written; the open
        // hammer has none left and shows one.
        Assert.False(Bar.rowBoosterPlusImage!.ActiveSelf);
        Assert.False(Bar.IsLocked(BOOSTER_TYPE.SINGLE_BREAKER));
        Assert.True(Bar.singleBoosterPlusImage!.ActiveSelf);
        Assert.Equal("2", Bar.rowAmount!.text);
    }

    [Fact]
    public void The_plus_mark_offers_more_only_when_none_is_left()
    {
        // Both boosters are open at level 30, so the plus mark depends on the stock alone. Using
        // the last hammer takes it from 1 to 0 and must bring the mark up during play.
        using var game = Start(With(7), level: 30, opened: 30, stock: d => { d.SaveSingleBreaker(1); d.SaveRowBreaker(0); });
        Assert.False(Bar.singleBoosterPlusImage!.ActiveSelf);
        Assert.True(Bar.rowBoosterPlusImage!.ActiveSelf);
        game.Tap(Bar.singleBooster!);
        game.Advance(0.15f);
        game.Tap(game.Piece(3, 3));
        game.AdvanceUntilTurnEnds();
        Assert.Equal("0", Bar.singleAmount!.text);
        Assert.True(Bar.singleBoosterPlusImage.ActiveSelf);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(10)]
    public void The_armed_booster_prompt_lies_over_no_row_of_the_board(int size)
    {
        using var game = Start(With(size), stock: d => d.SaveSingleBreaker(2));
        game.Tap(Bar.singleBooster!);
        game.Advance(0.15f);
        var prompt = Bar.singleActive!.transform.Find("Prompt")!.gameObject.GetComponent<Text>()!;
        Assert.True(prompt.isActiveAndEnabled);
        // The world length of one local unit, found by moving one unit up from the prompt's
        // origin. It turns the prompt's local height into world units, to be compared with the
        // rows.
        float unit = (prompt.transform.TransformPoint(new Vector3(0, 1, 0)) - prompt.transform.position).Y;
        float top = prompt.transform.position.Y + prompt.size.Y / 2 * unit, bottom = prompt.transform.position.Y - prompt.size.Y / 2 * unit;
        var board = game.Board;
        // Cell positions are centres, so half a cell is added above row 0 and below the last row
        // to reach the edges.
        float rowsTop = board.CellWorldPosition(0, 0).Y + Board.CellSize / 2, rowsBottom = board.CellWorldPosition(size - 1, 0).Y - Board.CellSize / 2;
        // The prompt may lie wholly above or wholly below the rows; touching an edge is allowed.
        Assert.True(bottom >= rowsTop || top <= rowsBottom, $"the prompt ({bottom:F2}..{top:F2}) lies over the rows ({rowsBottom:F2}..{rowsTop:F2})");
        var bar = Bar.transform;
        Assert.True(bottom >= bar.TransformPoint(new Vector3(0, 88, 0)).Y, "the prompt lies over the bar");
    }

    [Fact]
    public void In_a_wide_window_the_armed_booster_prompt_stands_on_the_bar_beside_the_board()
    {
        using var game = Start(With(8), stock: d => d.SaveSingleBreaker(2));
        // The window is resized after the level has opened, and two frames pass so that the layout
        // can follow before the button is tapped at its new place.
        game.World.Screen.SetWindow(1280, 720);
        game.Frame();
        game.Frame();
        game.Tap(Bar.singleBooster!);
        game.Advance(0.15f);
        var prompt = Bar.singleActive!.transform.Find("Prompt")!.gameObject.GetComponent<Text>()!;
        float unit = (prompt.transform.TransformPoint(new Vector3(1, 0, 0)) - prompt.transform.position).X;
        float left = prompt.transform.position.X - prompt.size.X / 2 * unit, bottom = prompt.transform.position.Y - prompt.size.Y / 2 * unit;
        // Column 7 is the last of eight, so its centre plus half a cell is the board's right edge.
        float boardRight = game.Board.CellWorldPosition(0, 7).X + Board.CellSize / 2;
        Assert.True(left >= boardRight, $"the prompt starts at {left:F2}, inside the board (to {boardRight:F2})");
        float barTop = Bar.transform.TransformPoint(new Vector3(0, 88, 0)).Y;
        // The prompt must rest on the bar: not below its top, and at most half a world unit above
        // it.
        Assert.InRange(bottom, barTop, barTop + 0.5f);
    }
}
