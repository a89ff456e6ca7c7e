/*
 * Checks how destroyed pieces count towards a level's targets and how the customers who ordered
 * them react. Counting has two stages: the board's own remaining amount drops when a piece starts
 * to go, and the number on the icon drops only when the flying copy lands. Landing is also what
 * completes an order, which pays bonus coins and sends the customer away. The helper Hit covers
 * the first stage and Land the second, so a test that looks at icons, coins or customers has to
 * call them in that order.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

/// <summary>
/// In the target texts the first number is the kind, the second the amount and, for cookies (kind
/// 2), the third the colour: "2,5,1" asks for five blue cookies and "12,6" for six chocolate
/// layers.
/// </summary>
public class TargetTests
{
    /// <summary>
    /// Destroys one piece directly and waits until the board has no destruction running. The
    /// remaining amounts are then up to date, but a copy may still be on its way to the icon.
    /// </summary>
    static void Hit(TestGame game, Item piece)
    {
        piece.Destroy(false);
        game.AdvanceUntil(() => game.Board.destroyingItems == 0, 1);
    }

    static void Land(TestGame game)
    {
        // The copy takes off a frame after the piece is counted, so without this frame flyingItems
        // could still be zero and the wait below would end before the flight began.
        game.Frame();
        game.AdvanceUntil(() => game.Board.flyingItems == 0, 5);
    }

    [Fact]
    public void Two_cookie_slots_of_one_colour_fill_in_slot_order()
    {
        var level = With(5, (0, 0, "b"), (2, 2, "b"), (4, 4, "b")).With("target_1", "2,2,1").With("target_2", "2,2,1");
        using var game = TestGame.Start(level);
        var board = game.Board;
        Hit(game, game.Piece(0, 0));
        // Slot 1 takes each blue until it is full, so the pair goes from (2,2) to (1,2), then
        // (0,2), and only the third blue reaches slot 2 for (0,1).
        Assert.Equal((1, 2), (board.target1Left, board.target2Left));
        Hit(game, game.Piece(2, 2));
        Hit(game, game.Piece(4, 4));
        Assert.Equal((0, 1), (board.target1Left, board.target2Left));
    }

    [Fact]
    public void Each_chocolate_layer_counts_one()
    {
        using var game = TestGame.Start(LevelText.Grid("b C4 g").With("target_1", "12,6"));
        // The same cell is hit four times: the first three hits each take a layer and leave the
        // piece standing, the fourth empties the cell. The target goes 5, 4, 3, 2 and stays open
        // throughout.
        for (int hits = 1; hits <= 4; hits++)
        {
            Hit(game, game.Piece(0, 1));
            Assert.Equal(6 - hits, game.Board.target1Left);
        }
        Assert.Null(game.Item(0, 1));
    }

    [Fact]
    public void A_counted_piece_flies_to_its_icon_which_counts_down_on_arrival_and_a_piece_of_no_open_slot_does_not_fly()
    {
        using var game = TestGame.Start(With(5, (0, 0, "b"), (4, 4, "r")).With("target_1", "2,5,1"));
        var board = game.Board;
        var amount = UITargetPlay.Instance!.amounts[1]!;
        Assert.Equal("5", amount.text);
        // Red matches no slot here, so its destruction must launch nothing.
        Hit(game, game.Piece(4, 4));
        game.Frame();
        Assert.Equal(0, board.flyingItems);
        // Destroy is called directly because Hit would run on past the frames that are checked one
        // by one below.
        game.Piece(0, 0).Destroy(false);
        // Counted as the shrink starts; the copy takes off a frame later.
        game.Frame();
        Assert.Equal(4, board.target1Left);
        Assert.Equal(0, board.flyingItems);
        game.Frame();
        Assert.Equal(1, board.flyingItems);
        Assert.Equal("5", amount.text);
        // A copy is switched off on landing rather than removed, so only active children count as
        // being in flight, and Single also demands that there is just one.
        var copy = board.flyingCopies.layer!.Children.Single(c => c.gameObject.ActiveSelf);
        Assert.Equal("Flying Cookie", copy.name);
        Land(game);
        Assert.Equal("4", amount.text);
        Assert.Equal(1, game.Audio.Count("collectTarget"));
        Assert.False(copy.gameObject.ActiveSelf);
    }

    [Fact]
    public void Each_completed_target_adds_three_bonus_coins()
    {
        var level = With(5, (0, 0, "b"), (4, 4, "r")).With("target_1", "2,1,1").With("target_2", "2,1,5");
        using var game = TestGame.Start(level);
        var targets = UITargetPlay.Instance!;
        Hit(game, game.Piece(0, 0));
        Land(game);
        // The coins are a static total on Board, not part of one board object; each order needs
        // one cookie, so the total goes to 3 and then to 6.
        Assert.Equal(3, Board.bonusCoins);
        // The customer may already be leaving with the whole holder hidden, so either a visible
        // tick or a hidden holder passes.
        Assert.True(targets.ticks[1]!.activeInHierarchy || !targets.holders[1]!.activeInHierarchy);
        Assert.False(targets.amounts[1]!.gameObject.ActiveSelf);
        Hit(game, game.Piece(4, 4));
        Land(game);
        Assert.Equal(6, Board.bonusCoins);
        Assert.Equal("6", targets.bonusCointext!.text);
    }

    [Fact]
    public void A_waiting_customers_cookie_target_counts_only_once_its_customer_has_walked_in_other_kinds_at_once()
    {
        var level = LevelText.Grid(
            "b g o p b",
            "o p M o p",
            "p g o p g",
            "g o p g o",
            "r p g o p").With("cookies", "0,0,0,1,1,1").With("cookies_weight", "0,0,0,1,1,1")
            .With("target_1", "2,1,5").With("target_2", "2,5,1").With("target_3", "3,2").With("target_active", "1,0,0,0");
        using var game = TestGame.Start(level);
        var board = game.Board;
        var loader = game.Loader;
        var targets = UITargetPlay.Instance!;
        // With target_active "1,0,0,0" the second and third orders wait, which gives the two
        // counted here.
        Assert.Equal(2, targets.humanCount);
        Hit(game, game.Piece(0, 0));
        Assert.Equal(5, board.target2Left);
        // A marshmallow target counts although its customer waits.
        Hit(game, game.Piece(1, 2));
        Assert.Equal(1, board.target3Left);

        // Serving the red order frees a seat: the blue customer walks in, and then blue counts.
        Hit(game, game.Piece(4, 0));
        Land(game);
        // The number of waiting customers drops as soon as the seat is free, yet the order stays
        // DEACTIVE until the customer has walked in, and it is that status which decides whether
        // blue counts.
        Assert.Equal(1, targets.humanCount);
        Assert.Equal(TARGET_STATUS.DEACTIVE, loader.target2isActive);
        game.AdvanceUntil(() => loader.target2isActive == TARGET_STATUS.ACTIVE, 6);
        Hit(game, game.Piece(0, 4));
        // The result is 4 and not 3: the blue destroyed while the customer was waiting is not
        // credited afterwards.
        Assert.Equal(4, board.target2Left);
    }

    [Fact]
    public void Customers_are_different_characters_and_one_leaves_when_its_order_is_complete()
    {
        var level = With(5, (0, 0, "b")).With("target_1", "2,1,1").With("target_2", "2,9,5").With("target_3", "4,9").With("target_4", "9,9")
            .With("target_active", "1,1,1,1");
        using var game = TestGame.Start(level);
        var targets = UITargetPlay.Instance!;
        Assert.Equal(4, targets.charecters.Count);
        Assert.Equal(4, targets.charecters.Select(c => c.name).Distinct().Count());
        Assert.Equal(new[] { 1, 2, 3, 4 }, targets.valuetarget);
        var first = targets.charecters[0].GetComponent<CharAnimController>()!;
        // Serving waits until the customer plays its blinking clip, so the drinking clip checked
        // after the landing is a real change.
        game.AdvanceUntil(() => first.clipName == animClip.eye_blink, 8);
        Hit(game, game.Piece(0, 0));
        Land(game);
        Assert.True(first.activityCompleted);
        // the blue order came with blueberry juice: drunk first, then up and away
        Assert.Equal(animClip.drink_blueberry, first.clipName);
        // The leaving sound has already played while the customer is still drinking; the
        // controller is disabled only at the end of the walk, once the figure is hidden and past
        // the left side.
        Assert.Equal(1, game.Audio.Count("going"));
        game.AdvanceUntil(() => first.clipName == animClip.standing, 3);
        Assert.Equal(animClip.standing, first.clipName);
        Assert.Equal(1, game.Audio.Count("drink"));
        game.AdvanceUntil(() => !first.enabled, 8);
        Assert.False(first.GetComponent<Image>()!.enabled);
        Assert.True(first.transform.position.X < -10);
    }

    [Fact]
    public void A_cookie_order_comes_with_juice_of_its_colour_a_breaker_order_with_mixed_juice_and_a_waffle_order_with_none()
    {
        var level = With(5, (0, 0, "b")).With("target_1", "2,3,5").With("target_2", "7,2").With("target_3", "4,9");
        using var game = TestGame.Start(level);
        var glasses = UITargetPlay.Instance!.glasses;
        // For a cookie order the glass follows the colour number, so "2,3,5" gives juice 5. The
        // breaker order "7,2" names no colour and gets juice 7, and the waffle order's glass is
        // switched off.
        Assert.Equal("UI/Hud/juice_5", glasses[1]!.sprite!.Path);
        Assert.Equal("UI/Hud/juice_7", glasses[2]!.sprite!.Path);
        Assert.False(glasses[3]!.gameObject.activeSelf);
    }

    [Fact]
    public void Customers_frown_only_at_a_player_who_has_moved_and_keeps_them_waiting()
    {
        // Row 2 gets blue at columns 0, 1 and 3: moving (2,3) left makes a run.
        using var game = TestGame.Start(With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b")).With("moves", "20").With("target_1", "2,30,1"));
        var customers = UITargetPlay.Instance!.charecters.Select(c => c.GetComponent<CharAnimController>()!).ToList();
        Assert.NotEmpty(customers);
        // Longer than any fit of impatience takes to come, before the first move: reading, looking, no frown.
        for (int k = 0; k < 40; k++)
        {
            game.Advance(1);
            Assert.DoesNotContain(customers, c => c.currentClip == animClip.angry);
        }
        // One accepted move is all that changes between the two waits of 40 seconds. The order
        // asks for 30 cookies, so this run of three cannot serve the customer and end the waiting.
        game.Swap(2, 3, SWAP_DIRECTION.LEFT);
        game.AdvanceUntilTurnEnds();
        game.AdvanceUntil(() => customers.Any(c => c.currentClip == animClip.angry), 40);
    }
}
