/*
 * Plays out destructions on small boards written as text and checks what each leaves behind: the
 * kind in the cell, cages and waffles, score, sounds, beams and pooled effects. A test starts a
 * game, calls Destroy on a piece or FindMatches on the board, and steps the clock, usually until
 * Board.destroyingItems is back to 0. Hit packs the single unforced destruction with that wait.
 * Tests about a moment inside the shrink, or about which frame a blast reaches a cell, call
 * Destroy directly and step single frames instead. Cells are addressed as row, then column, from
 * the top left.
 */
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

public class DestructionTests
{
    /// <summary>
    /// Destroys one piece without force and waits, up to a limit of 1, for the board's count of
    /// running destructions to return to 0. That count does not include a piece whose cage took the
    /// hit, so the wait says nothing about when such a piece finishes shrinking.
    /// </summary>
    static void Hit(TestGame game, Item piece)
    {
        piece.Destroy(false);
        game.AdvanceUntil(() => game.Board.destroyingItems == 0, 1);
    }

    /// <summary>
    /// Each case gives a chocolate and the number of hits that must empty its cell. C4 needs four
    /// and C3 three, but C5 and C6 need only one, so the hit count is not simply the layer count.
    /// </summary>
    [Theory]
    [InlineData("C4", 4)]
    [InlineData("C3", 3)]
    [InlineData("C1", 1)]
    [InlineData("C5", 1)]
    [InlineData("C6", 1)]
    public void Chocolate_loses_one_layer_per_hit_except_five_and_six_layers_which_go_at_once(string chocolate, int hits)
    {
        using var game = TestGame.Start(LevelText.Grid("b " + chocolate + " g"));
        for (int k = 1; k <= hits; k++)
        {
            // The piece is looked up again for each hit, so the loop holds whether losing a layer
            // alters the same object or puts a new one in the cell.
            Assert.True(game.Piece(0, 1).IsChocolate());
            Hit(game, game.Piece(0, 1));
            // Relies on the chocolate kinds being numbered in layer order. For C4, the first hit
            // gives offset 4 - 1 - 1 = 2, the three-layer kind, and the third gives 0, the
            // one-layer kind. The last hit is left out because no chocolate remains.
            if (k < hits) Assert.Equal(ITEM_TYPE.CHOCOLATE_1_LAYER + (hits - k - 1), game.Kind(0, 1));
        }
        Assert.Null(game.Item(0, 1));
    }

    /// <summary>
    /// The orange row above and the purple row below are both matched by one FindMatches call, so
    /// the chocolate at (1, 1) has a destroyed neighbour on two sides. It must drop from three
    /// layers to two, not to one.
    /// </summary>
    [Fact]
    public void Several_destructions_beside_a_chocolate_at_once_take_one_layer()
    {
        using var game = TestGame.Start(LevelText.Grid("o o o", "b C3 g", "p p p"));
        game.Board.FindMatches();
        game.AdvanceUntil(() => game.Board.destroyingItems == 0, 1);
        Assert.Equal(ITEM_TYPE.CHOCOLATE_2_LAYER, game.Kind(1, 1));
    }

    /// <summary>
    /// An unforced Destroy on a caged piece removes the cage at once and marks the piece as
    /// destroying, but the piece never enters destroyingItems. Code that waits on that counter
    /// therefore does not wait for this shrink, and the test has to advance by time.
    /// </summary>
    [Fact]
    public void A_cage_takes_the_hit_for_its_piece_which_stays_and_scores_nothing()
    {
        using var game = TestGame.Start(With(5, (1, 2, "b#")));
        var caged = game.Piece(1, 2);
        caged.Destroy(false);
        Assert.Null(game.Node(1, 2).cage);
        Assert.Equal(1, game.Audio.Count("cageExplode"));
        Assert.True(caged.destroying);
        Assert.Equal(0, game.Board.destroyingItems);
        // Hits within the shrink time are ignored; afterwards the piece can be hit again.
        caged.Destroy(false);
        Assert.Equal(0, game.Board.destroyingItems);
        // The wait goes slightly past destroyTime so that the flag has been cleared by the time it
        // is read. From then on the piece is an ordinary movable cookie in its old cell.
        game.Advance(Configure.instance!.destroyTime + 0.02f);
        Assert.False(caged.destroying);
        Assert.Equal(0, game.Board.score);
        Assert.Equal(ITEM_TYPE.COOKIE_1, caged.type);
        Assert.Same(caged, game.Item(1, 2));
        Assert.True(caged.Movable());
    }

    /// <summary>
    /// The bomb at (2, 1) covers rows 1 to 3 and columns 0 to 2, which puts the caged piece in a
    /// corner of the blast. Of the nine cells, eight score and one only loses its cage.
    /// </summary>
    [Fact]
    public void A_caged_piece_caught_by_a_bomb_keeps_its_place_and_kind_and_adds_no_score()
    {
        using var game = TestGame.Start(With(5, (1, 2, "b#"), (2, 1, "r*")));
        var caged = game.Piece(1, 2);
        // Board.dropTime is the cascade counter that multiplies each piece's score, not a
        // duration. Setting it to 1 makes the expected total a plain count of pieces.
        // Configure.dropTime is a different thing, the seconds a piece takes to fall one cell.
        game.Board.dropTime = 1;
        game.Piece(2, 1).Destroy(false);
        game.AdvanceUntil(() => game.Board.destroyingItems == 0, 1);
        Assert.Same(caged, game.Item(1, 2));
        Assert.Equal(ITEM_TYPE.COOKIE_1, caged.type);
        Assert.Null(game.Node(1, 2).cage);
        // the bomb and the eight around it, less the caged piece
        Assert.Equal(8 * Configure.instance!.scoreItem, game.Board.score);
    }

    /// <summary>
    /// The caged piece is the middle of a run of three, so it must count towards the match although
    /// it cannot move. Only the two outer pieces are destroyed and scored, which gives 2 *
    /// scoreItem.
    /// </summary>
    [Fact]
    public void A_caged_piece_in_a_run_opens_its_cage_while_the_others_go()
    {
        using var game = TestGame.Start(With(5, (2, 1, "b"), (2, 2, "b#"), (2, 3, "b")));
        var caged = game.Piece(2, 2);
        game.Board.BeginMove();
        // Set after BeginMove so that FindMatches starts from exactly 1, whatever BeginMove leaves
        // in the counter.
        game.Board.dropTime = 1;
        game.Board.FindMatches();
        game.AdvanceUntilSettled();
        Assert.False(caged.IsDestroyed);
        // Read through the piece's own node, so the check follows the piece instead of assuming a
        // cell after the board has refilled.
        Assert.Null(caged.node!.cage);
        Assert.Equal(ITEM_TYPE.COOKIE_1, caged.type);
        Assert.Equal(2 * Configure.instance!.scoreItem, game.Board.score);
    }

    /// <summary>
    /// The state picks the value per piece and the counter multiplies it. The second case expects 3
    /// * scoreItem, and the third 2 * finishedScoreItem, because the automatic play before a win
    /// uses its own value.
    /// </summary>
    [Theory]
    [InlineData(GAME_STATE.WAITING_USER_SWAP, 1)]
    [InlineData(GAME_STATE.WAITING_USER_SWAP, 3)]
    [InlineData(GAME_STATE.PRE_WIN_AUTO_PLAYING, 2)]
    public void Each_destroyed_piece_scores_its_value_times_the_cascade_counter(GAME_STATE state, int cascade)
    {
        using var game = TestGame.Start(LevelText.Grid("b g o"));
        var cfg = Configure.instance!;
        game.Board.Enter(state);
        game.Board.dropTime = cascade;
        Hit(game, game.Piece(0, 1));
        int each = state == GAME_STATE.PRE_WIN_AUTO_PLAYING ? cfg.finishedScoreItem : cfg.scoreItem;
        Assert.Equal(each * cascade, game.Board.score);
    }

    /// <summary>
    /// The reds stand at (0, 0), (4, 4) and (1, 4), all outside column 2, so the column breaker
    /// cannot reach them itself. They can only go through the rainbow at (3, 2), which the beam
    /// sets off.
    /// </summary>
    [Fact]
    public void A_column_breaker_reaching_a_rainbow_also_clears_every_piece_of_a_colour_drawn_by_the_weights()
    {
        // Only red has a weight, so the rainbow's colour is red (and the refill, all red, keeps cascading: no settling here).
        var level = With(5, (0, 2, "b|"), (3, 2, "@"), (0, 0, "r"), (4, 4, "r"), (1, 4, "r"))
            .With("cookies", "1,1,1,1,1,0").With("cookies_weight", "0,0,0,0,1,0");
        using var game = TestGame.Start(level);
        // The reds are collected before the destruction because the refill is red too. A search
        // made later would pick up new pieces and the wait might never end. The count of three
        // below confirms that the background holds no red of its own.
        var reds = game.Board.nodes.Select(n => n.item!).Where(p => p.color == 5).ToList();
        game.Piece(0, 2).Destroy(false);
        Assert.Equal(3, reds.Count);
        game.AdvanceUntil(() => reds.All(r => r.IsDestroyed), 2);
        Assert.All(reds, r => Assert.True(r.IsDestroyed));
    }

    /// <summary>
    /// The first bomb at (3, 2) reaches columns 1 to 3 and the second at (3, 3) reaches columns 2
    /// to 4. Column 4 therefore shows when the second goes off, and column 5 lies outside both
    /// blasts.
    /// </summary>
    [Fact]
    public void A_bomb_beside_a_bomb_goes_off_one_shrink_start_later()
    {
        using var game = TestGame.Start(With(7, (3, 2, "b*"), (3, 3, "r*")));
        var first = game.Piece(3, 2);
        var second = game.Piece(3, 3);
        var reachedOnlyBySecond = game.Piece(3, 4);
        first.Destroy(false);
        // One frame brings the first blast, which starts the second bomb shrinking. The second
        // blast follows on the next frame, so a chain of bombs spreads by one bomb per frame
        // instead of clearing everything at once.
        game.Frame();
        Assert.True(second.destroying);
        Assert.False(reachedOnlyBySecond.destroying);
        game.Frame();
        Assert.True(reachedOnlyBySecond.destroying);
        Assert.False(game.Piece(3, 5).destroying);
        // Both blasts have happened by now, yet the sound has been counted only once.
        Assert.Equal(1, game.Audio.Count("bombExplode"));
    }

    /// <summary>
    /// Callers get the cells in a fixed order: columns from the top, rows from the left, and the
    /// square and diagonal sets row by row. Cells off the board are left out, so the corner (0, 0)
    /// yields four cells instead of nine, and a column that does not exist yields an empty list.
    /// </summary>
    [Fact]
    public void The_cell_sets_come_in_clearing_order_and_stop_at_the_board_edge()
    {
        using var game = TestGame.Start(With(4));
        var board = game.Board;
        // Writes each piece as its row digit followed by its column digit, so "21" is row 2,
        // column 1. This is unambiguous only while the board has at most ten rows and columns.
        string Cells(List<Item?> set) => string.Join(" ", set.Select(p => $"{p!.node!.i}{p.node.j}"));
        Assert.Equal("01 11 21 31", Cells(board.ColumnItems(1)));
        Assert.Equal("20 21 22 23", Cells(board.RowItems(2)));
        Assert.Equal("00 01 10 11", Cells(board.ItemAround(game.Node(0, 0))));
        Assert.Equal("00 11 13 22 31 33", Cells(board.XCrossItems(game.Node(2, 2))));
        Assert.Equal("01 03 12 21 23 30", Cells(board.XCrossItems(game.Node(1, 2))));
        Assert.Empty(board.ColumnItems(9));
    }

    [Fact]
    public void Stripe_beams_are_turned_by_the_blast_and_gone_after_a_second_and_effects_go_back_to_the_pool()
    {
        using var game = TestGame.Start(With(7, (3, 3, "b-"), (1, 1, "rx")));
        var world = game.World;
        game.Piece(3, 3).Destroy(false);
        game.Piece(1, 1).Destroy(false);
        game.Frame();
        var beams = game.Board.transform.Children.Where(c => c.name.Contains("StripeAnim")).ToList();
        // The row breaker contributes one beam at 90 degrees and the X breaker two at -45 and 45.
        // The angles are sorted first, so the order in which the beams were created does not
        // matter.
        Assert.Equal(new[] { -45f, 45f, 90f }, beams.Select(b => b.localAngle).OrderBy(a => a));
        Assert.All(beams, b => Assert.Equal(-12f, b.position.Z));
        Assert.Contains(beams, b => b.name.StartsWith("StripeAnim1") && b.localAngle == 90);
        Assert.Equal(2, beams.Count(b => b.name.StartsWith("StripeAnim5")));
        // Drawn only inside the board: a beam never reaches the floor or the customers.
        var queue = new RenderQueue();
        queue.Build(world);
        var beamDraws = queue.Commands.Where(c => c.Sprite?.Path.Contains("StripeAnim") == true).ToList();
        Assert.Equal(beams.Count, beamDraws.Count);
        Assert.All(beamDraws, c => Assert.True(c.Masked));
        var corner = game.Board.CellWorldPosition(6, 6);
        // The mask's lower edge may lie at most 0.6 below the position of the bottom-row cell,
        // which keeps masked beams from showing further down the screen.
        Assert.InRange(queue.MaskMin.Y, corner.Y - 0.6f, corner.Y);
        // Just over the one second a beam lives. The beams are destroyed outright, while the
        // breaker and explosion effects checked after the next wait must turn up as idle entries
        // in the pool.
        game.Advance(1.05f);
        Assert.All(beams, b => Assert.True(b.gameObject.IsDestroyed));
        game.Advance(1.5f);
        Assert.True(world.Pool.IdleCount(ResourceCatalogue.ColRowBreaker(1)) >= 1);
        Assert.True(world.Pool.IdleCount(ResourceCatalogue.CookieExplosion(2)) >= 1);
    }

    [Fact]
    public void A_waffle_loses_a_layer_per_cookie_destroyed_on_it_but_not_for_a_marshmallow()
    {
        using var game = TestGame.Start(LevelText.Grid("b~3 M~2 g"));
        var waffled = game.Node(0, 0);
        // Destroying the cookie takes its own waffle from three layers to two. The same hit
        // destroys the marshmallow next to it, which gives the contrasting case without a second
        // hit.
        Hit(game, game.Piece(0, 0));
        Assert.Equal(WAFFLE_TYPE.WAFFLE_2, waffled.waffle!.type);
        Assert.Equal(ResourceCatalogue.Waffle2(), waffled.waffle.GetComponent<SpriteRenderer>()!.sprite!.Path);
        // the marshmallow beside it went too, and its waffle stays whole
        Assert.Null(game.Item(0, 1));
        Assert.Equal(WAFFLE_TYPE.WAFFLE_2, game.Node(0, 1).waffle!.type);
        // The emptied cell is filled by hand so that another cookie can be destroyed on the same
        // waffle. The second hit leaves one layer and the third, made with a row breaker, removes
        // the last.
        waffled.GenerateItem(ITEM_TYPE.COOKIE_3);
        Hit(game, game.Piece(0, 0));
        waffled.GenerateItem(ITEM_TYPE.COOKIE_3_ROW_BREAKER);
        Hit(game, game.Piece(0, 0));
        Assert.Null(waffled.waffle);
    }

    /// <summary>
    /// The blue cookie at (0, 1) has three neighbours: a marshmallow on the left, K1 on the right
    /// and K2 below. K1 shares the cookie's colour 1 and goes, while K2 has colour 2 and stays.
    /// </summary>
    [Fact]
    public void A_destruction_hits_the_marshmallow_beside_it_and_same_coloured_rock_candy_but_not_other_rock_candy()
    {
        using var game = TestGame.Start(LevelText.Grid("M b K1", "g K2 o"));
        var marshmallow = game.Piece(0, 0);
        var sameRock = game.Piece(0, 2);
        var otherRock = game.Piece(1, 1);
        Hit(game, game.Piece(0, 1));
        Assert.True(marshmallow.IsDestroyed);
        Assert.True(sameRock.IsDestroyed);
        Assert.False(otherRock.IsDestroyed);
        Assert.Null(game.Item(0, 2));
    }

    [Fact]
    public void An_earned_special_piece_is_made_in_the_cell_with_its_sound_when_the_shrink_ends()
    {
        using var game = TestGame.Start(LevelText.Grid("b g o"));
        var piece = game.Piece(0, 1);
        // The kind to be made is stored on the piece before it is destroyed, and the end of the
        // shrink reads it. The X breaker is announced with the sound named "bomb".
        piece.next = ITEM_TYPE.COOKIE_2_X_BREAKER;
        Hit(game, piece);
        Assert.Equal(ITEM_TYPE.COOKIE_2_X_BREAKER, game.Kind(0, 1));
        Assert.Equal(1, game.Audio.Count("bomb"));
        var quiet = game.Piece(0, 2);
        quiet.next = ITEM_TYPE.COOKIE_RAINBOW;
        // Clearing nextSound silences only the announcement, and the rainbow is still made.
        quiet.nextSound = false;
        Hit(game, quiet);
        Assert.Equal(ITEM_TYPE.COOKIE_RAINBOW, game.Kind(0, 2));
        Assert.Equal(0, game.Audio.Count("rainbow"));
    }

    /// <summary>
    /// An unforced Destroy on a collectible does nothing at all, and not even the destroying flag
    /// is set. Only Destroy(true) removes it, so blasts and matches that use the unforced call
    /// leave it on the board.
    /// </summary>
    [Fact]
    public void Collectibles_leave_only_when_forced()
    {
        using var game = TestGame.Start(LevelText.Grid("$4 b"));
        var collectible = game.Piece(0, 0);
        collectible.Destroy(false);
        Assert.False(collectible.destroying);
        Hit(game, collectible);
        Assert.False(collectible.IsDestroyed);
        collectible.Destroy(true);
        game.AdvanceUntil(() => game.Board.destroyingItems == 0, 1);
        Assert.True(collectible.IsDestroyed);
    }
}
