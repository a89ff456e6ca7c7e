/*
 * Covers how the board finds a possible move, shows it to an idle player and recovers when there
 * is none, and then what makes an opening board acceptable. The finder tests call one GetHintBy
 * method at a time and compare Board.hintItems, whose order matters. The timing tests let the
 * clock run and watch for the shake tween on the piece that should move. The recovery tests follow
 * the board's state, position, sounds and log while it is recoloured. OpeningBoardTests starts or
 * opens levels and checks either the resulting pieces or the refusal.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

/// <summary>
/// The board pictures of <see cref="Boards.With"/> have no move: each case adds the one it is about, in
/// red (a colour of the level that the background does not use).
/// </summary>
public class HintTests
{
    /// <summary>
    /// Keeps the order of the cells as given. The comparisons against hintItems are by sequence, so
    /// listing the right cells in another order fails.
    /// </summary>
    static Item[] Pieces(TestGame game, params (int i, int j)[] cells) => cells.Select(c => game.Piece(c.i, c.j)).ToArray();

    [Fact]
    public void A_rainbow_beside_a_chocolate_and_a_cookie_is_hinted_alone_and_beside_blockers_only_it_is_no_move()
    {
        // The first game is disposed at the end of this block, before the second starts, because a
        // running game is reached through shared statics such as Configure.instance.
        using (var game = TestGame.Start(With(5, (2, 2, "@"), (2, 3, "C3"))))
        {
            Assert.True(game.Board.GetHintByRainbowItem());
            Assert.Equal(Pieces(game, (2, 2)), game.Board.hintItems);
        }
        // All four neighbours of the rainbow are chocolate or rock candy, so it has nothing to
        // swap with. The finder must return false and also leave the hint list empty.
        using var walled = TestGame.Start(With(3, (1, 1, "@"), (0, 1, "C3"), (1, 0, "K2"), (1, 2, "C1"), (2, 1, "K4")));
        Assert.False(walled.Board.GetHintByRainbowItem());
        Assert.Empty(walled.Board.hintItems);
    }

    /// <summary>
    /// The board offers both a colour move, with (3, 2) going down beside (4, 0) and (4, 1), and a
    /// pair of breakers at (1, 3) and (1, 4). The list ends up with the breaker pair alone, so the
    /// pieces found by the earlier colour search do not linger in it.
    /// </summary>
    [Fact]
    public void Two_breakers_side_by_side_are_hinted_before_a_colour_move()
    {
        using var game = TestGame.Start(With(5, (4, 0, "r"), (4, 1, "r"), (3, 2, "r"), (1, 3, "r|"), (1, 4, "g*")));
        var board = game.Board;
        Assert.True(board.GetHintByColor());
        Assert.False(board.GetHintByRainbowItem());
        Assert.True(board.GetHintByBreaker());
        // The neighbour first, then the breaker whose cell comes first on the board.
        Assert.Equal(Pieces(game, (1, 4), (1, 3)), board.hintItems);
    }

    /// <summary>
    /// The gap is at (0, 2), on the edge of the board, so the search must cope with having no row
    /// above it. Partners are listed from the nearest outwards.
    /// </summary>
    [Fact]
    public void A_cell_in_row_0_with_two_of_a_colour_to_its_left_and_one_below_matches_the_first_pattern()
    {
        using var game = TestGame.Start(With(5, (0, 0, "r"), (0, 1, "r"), (1, 2, "r")));
        Assert.True(game.Board.GetHintByColor());
        // The piece below moves up; the two on the left are its partners.
        Assert.Equal(Pieces(game, (1, 2), (0, 1), (0, 0)), game.Board.hintItems);
    }

    /// <summary>
    /// The four arms surround cell (2, 2), and one of them must move in to join two that face each
    /// other. Left is tried first, then right, then top. A caged arm cannot move but still serves
    /// as a partner: with left and right both caged, top moves down between them. In "left right
    /// top" the moving piece is therefore the last one listed, while in the other results it is the
    /// first.
    /// </summary>
    [Theory]
    [InlineData("r", "r", "r", "r", "left top bottom")]
    [InlineData("r#", "r", "r", "r", "right top bottom")]
    [InlineData("r#", "r#", "r", "r", "left right top")]
    [InlineData("_", "r", "r", "r", "right top bottom")]
    [InlineData("r", "r", "r", "_", "left right top")]
    public void A_cell_among_pieces_of_one_colour_is_hinted_by_the_middle_pattern(string left, string right, string top, string bottom, string expected)
    {
        // An arm marked "_" is not an empty cell here. It is dropped from the list, so the
        // background piece stays in that place and is never red.
        var cells = new[] { (2, 1, left), (2, 3, right), (1, 2, top), (3, 2, bottom) }.Where(c => c.Item3 != "_").ToArray();
        // Row 2 and column 2 are otherwise never red, so no line pattern comes first.
        using var game = TestGame.Start(With(5, cells));
        Assert.True(game.Board.GetHintByColor());
        var at = new Dictionary<string, (int, int)> { ["left"] = (2, 1), ["right"] = (2, 3), ["top"] = (1, 2), ["bottom"] = (3, 2) };
        Assert.Equal(expected.Split(' ').Select(w => game.Piece(at[w].Item1, at[w].Item2)), game.Board.hintItems);
    }

    [Fact]
    public void With_hints_off_no_hint_is_shown_and_a_board_without_moves_is_not_noticed()
    {
        // With(5) without extra cells has no move, so with hints on this board would be
        // recoloured.
        using var game = TestGame.Start(With(5), hints: false);
        game.Advance(15);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
        Assert.Null(game.Popup(PlayPopups.NoMatchesName));
        // The counter still reads 1 after fifteen seconds, so the check is not repeated while
        // hints are off.
        Assert.Equal(1, game.Board.checkHintCall);
        Assert.Empty(game.Board.hintItems);
    }

    [Fact]
    public void An_idle_player_sees_the_hint_shaken_after_the_hint_delay_and_again_and_again()
    {
        using var game = TestGame.Start(With(5, (0, 0, "r"), (0, 1, "r"), (1, 2, "r")), hints: true);
        var board = game.Board;
        var mover = game.Piece(1, 2);
        float delay = Configure.instance!.hintDelay;
        // Waits until the clock is past the given time and the moving piece is being shaken, then
        // returns that moment. The limit of delay + 3 leaves room for the longer gap before a
        // repeated hint.
        double shownAt(double after)
        {
            game.AdvanceUntil(() => game.World.Clock.time > after && Tween.IsTweening(mover.gameObject, Board.HintTween), delay + 3);
            return game.World.Clock.time;
        }
        double start = game.World.Clock.time;
        double first = shownAt(start);
        Assert.InRange(first - start, delay - 0.05, delay + 0.15);
        // Only the hinted pieces are shaken, not the whole board.
        Assert.False(Tween.IsTweening(game.Piece(3, 3).gameObject, Board.HintTween));
        // Gets past the first shake. If it were still running, the next call would return at once,
        // about 1.2 seconds after the first, and fail the lower bound of the range below.
        game.Advance(1.2f);
        double second = shownAt(first + 1);
        // The gap between two hints is 1.5 seconds longer than the hint delay, whereas the first
        // hint comes after the delay alone.
        Assert.InRange(second - first, delay + 1.5 - 0.05, delay + 1.5 + 0.25);
    }

    [Fact]
    public void A_swap_back_hides_the_hint_and_the_next_comes_no_sooner_than_a_hint_delay_later()
    {
        using var game = TestGame.Start(With(5, (0, 0, "r"), (0, 1, "r"), (1, 2, "r")), hints: true);
        var mover = game.Piece(1, 2);
        float delay = Configure.instance!.hintDelay;
        game.Advance(1);
        game.Swap(4, 4, SWAP_DIRECTION.LEFT);
        // The swap at (4, 4) makes no match, so the pieces return. The lock is released only when
        // they are back, and that is the moment from which the next hint is timed.
        game.AdvanceUntil(() => !game.Board.lockSwap, 2);
        double back = game.World.Clock.time;
        Assert.Empty(game.Board.hintItems);
        // The display already waiting finds nothing to shake at its time, checks again and waits a whole delay.
        game.AdvanceUntil(() => Tween.IsTweening(mover.gameObject, Board.HintTween), 2 * delay + 1);
        Assert.InRange(game.World.Clock.time - back, delay, 2 * delay + 0.2);
    }

    [Fact]
    public void A_board_without_moves_is_recoloured_off_screen_until_it_has_one_and_slides_back()
    {
        using var game = TestGame.Boot(hints: true);
        game.WriteLevel(1, With(6).Json());
        game.Open(1);
        var board = game.Board;
        game.AdvanceUntil(() => board.state == GAME_STATE.NO_MATCHES_REGENERATING, 6);
        Assert.True(board.lockSwap);
        Assert.NotNull(game.Popup(PlayPopups.NoMatchesName));
        Assert.Equal(1, game.Audio.Count("noMatches"));
        // Waits for the board to have slid off to the left, so the test fails if the recolouring
        // happens in view.
        game.AdvanceUntil(() => board.transform.position.X < -8.9f, 3);
        game.AdvanceUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, 5);
        Assert.Equal(0, board.transform.position.X, 3);
        game.AdvanceUntilSettled();
        // The recoloured board must have no ready run as well as at least one move. A run would
        // clear itself before the player had a turn.
        Assert.False(board.HasMatches());
        Assert.True(board.GetHintByColor());
        // Still 1 at the end, so the first regeneration was enough and the board was not announced
        // as stuck again.
        Assert.Equal(1, game.Audio.Count("noMatches"));
    }

    /// <summary>
    /// The board holds only marshmallows and one chocolate. Recolouring has no cookie to work on,
    /// so no attempt can produce a move, and only the limit of a hundred ends the search.
    /// </summary>
    [Fact]
    public void Regenerating_a_board_where_no_move_can_ever_arise_stops_after_a_hundred_colourings_and_play_goes_on()
    {
        var level = LevelText.Grid("M M M", "M C2 M", "M M M");
        using var game = TestGame.Start(level, hints: true);
        var board = game.Board;
        game.AdvanceUntil(() => game.World.Log.Lines.Any(l => l.Contains("no move after 100")), 10);
        game.AdvanceUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP && !board.lockSwap, 5);
        // Ten idle seconds give the hint check time to run again. The sound and the log line must
        // still have occurred only once, so giving up does not start another regeneration.
        game.Advance(10);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
        Assert.False(board.lockSwap);
        Assert.Equal(1, game.Audio.Count("noMatches"));
        Assert.Single(game.World.Log.Lines, l => l.Contains("no move after 100"));
        Assert.Equal(0, board.transform.position.X, 3);
    }

    [Fact]
    public void Shuffle_reorders_the_list_itself_the_same_way_for_a_seed()
    {
        // Builds a fresh world for each seed, so a shuffle depends on that seed alone. It also
        // checks that Shuffle returns the very list it was given.
        List<int> Shuffled(int seed)
        {
            using var world = new TestWorld(seed);
            var list = Enumerable.Range(1, 6).ToList();
            Assert.Same(list, Board.Shuffle(list));
            return list;
        }
        var a = Shuffled(3);
        Assert.Equal(Enumerable.Range(1, 6), a.OrderBy(x => x));
        Assert.Equal(a, Shuffled(3));
        // First throws if all twenty seeds leave the list in its starting order, so a shuffle that
        // does nothing fails here. A single seed could keep the order by chance.
        Assert.NotEqual(Enumerable.Range(1, 6), Enumerable.Range(0, 20).Select(s => Shuffled(s)).First(l => !l.SequenceEqual(Enumerable.Range(1, 6))));
    }
}

/// <summary>
/// Separates the two sources of a run on a new board. Random cells must be coloured so that they
/// never complete one, while a run made entirely of pieces the level placed cannot be avoided and
/// gets the level refused.
/// </summary>
public class OpeningBoardTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_opening_board_has_no_run_and_the_pieces_the_level_placed_are_unchanged(int seed)
    {
        // Two blues end above (2, 3) and two oranges end beside (2, 2), so a careless colour in
        // either cell would complete a run. With only colours 1, 3 and 5 in play, such an accident
        // would be likely if the filling did not check for it.
        var level = LevelText.Grid(
            "? ? ? b ? ?",
            "? ? ? b ? ?",
            "o o ? ? ? ?",
            "? ? ? ? ? ?",
            "? ? ? r ? ?",
            "? ? ? ? ? ?").With("cookies", "1,0,1,0,1,0").With("cookies_weight", "1,0,1,0,1,0");
        using var game = TestGame.Start(level, seed);
        Assert.False(game.Board.HasMatches());
        Assert.Equal(ITEM_TYPE.COOKIE_1, game.Kind(0, 3));
        Assert.Equal(ITEM_TYPE.COOKIE_1, game.Kind(1, 3));
        Assert.Equal(ITEM_TYPE.COOKIE_3, game.Kind(2, 0));
        Assert.Equal(ITEM_TYPE.COOKIE_3, game.Kind(2, 1));
        Assert.Equal(ITEM_TYPE.COOKIE_5, game.Kind(4, 3));
    }

    [Fact]
    public void A_level_whose_placed_pieces_already_make_a_run_is_refused_with_the_cant_be_played_notice()
    {
        using var game = TestGame.Boot(readyRuns: false);
        game.WriteLevel(4, LevelText.Grid("g o p", "b b b", "o p g").Json());
        game.Open(4);
        // A refused level builds no cells. The reason is written to the log and the notice is put
        // on the canvas.
        Assert.Empty(game.Board.nodes);
        Assert.Contains(game.World.Log.Lines, l => l.StartsWith("Level 4 is invalid") && l.Contains("run at row 1, column 0"));
        Assert.NotNull(GameObject.Find("Canvas/" + LevelUnavailableNotice.ObjectName));
    }

    [Theory]
    [InlineData("g o p|b ? b|o p g")]
    [InlineData("b o p|b# p g|? g o")]
    [InlineData("G1 o p|b| p g|b g o")]
    public void Placed_pieces_short_of_a_run_or_broken_by_a_random_one_are_accepted_and_a_placed_run_through_cages_and_breakers_is_not(string picture)
    {
        using var game = TestGame.Boot(readyRuns: false);
        game.WriteLevel(5, LevelText.Grid(picture.Split('|')).Json());
        game.Open(5);
        // An empty node list is the sign of a refused level, as the test above shows.
        bool refused = game.Board.nodes.Count == 0;
        Assert.Equal(picture.StartsWith("G1"), refused);
    }
}
