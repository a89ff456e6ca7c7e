/*
 * Runs the tutorial lesson of five boosters for a player who owns nothing. Level and progress are
 * both set to the booster's unlock level, which makes the booster free and shows ∞ on its slot.
 * The test arms it by a tap, fires it at the board, waits for the turn to end and arms it again,
 * checking along the way that stock, coins and moves stay as they were.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using static CookieCafe.Tests.Play.Boards;
using static CookieCafe.Tests.Play.Boosters.BoosterPlay;

namespace CookieCafe.Tests.Play.Boosters;

/// <summary>A new player, with no coins and no boosters, reaches a booster's unlock level: the lesson can be done.</summary>
public class FreeLessonTests
{
    [Theory]
    [InlineData(BOOSTER_TYPE.SINGLE_BREAKER)]
    [InlineData(BOOSTER_TYPE.ROW_BREAKER)]
    [InlineData(BOOSTER_TYPE.COLUMN_BREAKER)]
    [InlineData(BOOSTER_TYPE.RAINBOW_BREAKER)]
    [InlineData(BOOSTER_TYPE.OVEN_BREAKER)]
    public void At_its_unlock_level_a_booster_marked_infinite_is_taught_used_and_never_sold_or_spent(BOOSTER_TYPE kind)
    {
        int level = BoosterUnlock.Of(kind)!.Level;
        using var game = Start(With(7), level: level, opened: level, tutorials: true);
        var data = GameData.instance!;
        Assert.Equal(0, data.GetPlayerCoin());
        Assert.Equal(0, BoosterStock.Get(data, kind));
        var slot = Bar.Slot(kind);
        Assert.Equal("∞", slot.Amount!.text);
        Assert.NotNull(GameObject.Find($"CanvasUp/Booster/Help/Level {level} Step 1"));

        // With zero coins and zero stock, a tap could lead to an offer; arming without either
        // popup shows that the free use is honoured, and the lesson moves on to step 2.
        game.Tap(slot.Button!);
        game.Advance(0.5f);
        Assert.Equal(kind, game.Board.booster);
        Assert.Null(UIBoosterPopup.Instance);
        Assert.False(PopupNames.IsOpen(PopupNames.ShopPlay));
        Assert.Equal(2, Help.instance!.step);

        int moves = game.Board.moveLeft;
        game.Tap(game.Piece(3, 3));
        // The oven trades two pieces, so it needs a second tap before it fires.
        if (kind == BOOSTER_TYPE.OVEN_BREAKER) game.Tap(game.Piece(5, 5));
        game.AdvanceUntilTurnEnds();
        Assert.Equal(BOOSTER_TYPE.NONE, game.Board.booster);
        Assert.Equal(moves, game.Board.moveLeft);
        Assert.Equal(0, BoosterStock.Get(data, kind));
        Assert.Equal(0, data.GetPlayerCoin());
        Assert.Equal("∞", slot.Amount.text);

        // Free again for the next try in the same level.
        game.Tap(slot.Button!);
        // Arming again shows that the free use is not limited to the lesson's first try.
        game.Advance(0.2f);
        Assert.Equal(kind, game.Board.booster);
    }
}
