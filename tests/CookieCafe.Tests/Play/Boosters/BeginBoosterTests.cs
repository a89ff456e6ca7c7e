/*
 * Checks the boosters a player picks before a level: the rainbow, the bomb and the five extra
 * moves. Start sets the stock first, then the chosen flag on Configure, and only then opens the
 * level, so the boosters have already been applied or passed over when it returns. The tests then
 * compare the board, the stock left in GameData and the flag, which is down afterwards even when
 * nothing was placed.
 */
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;
using static CookieCafe.Tests.Play.Boosters.BoosterPlay;

namespace CookieCafe.Tests.Play.Boosters;

public class BeginBoosterTests
{
    /// <summary>Every cookie caged but the one at (1, 1).</summary>
    static LevelText CagedButOne() => LevelText.Grid(
        "g# o# p# g#",
        "o# p o# p#",
        "p# g# o# g#",
        "g# o# g# p#");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_begin_rainbow_lands_on_a_cookie_the_player_can_move_never_a_caged_one(int seed)
    {
        // Only (1, 1) is free of a cage, so the rainbow has one legal cell and must land there
        // under all four seeds. The stock goes from 2 to 1.
        using var game = Start(CagedButOne(), seed: seed, stock: d => d.SaveBeginRainbow(2), chosen: c => c.beginRainbow = true);
        Assert.Equal(ITEM_TYPE.COOKIE_RAINBOW, game.Kind(1, 1));
        Assert.Equal(1, game.Board.nodes.Count(n => n.item?.type == ITEM_TYPE.COOKIE_RAINBOW));
        Assert.False(Configure.instance!.beginRainbow);
        Assert.Equal(1, GameData.instance!.GetBeginRainbow());
    }

    [Fact]
    public void With_every_cookie_caged_the_begin_bomb_changes_nothing_and_is_not_spent()
    {
        var allCaged = LevelText.Grid("g# o# p#", "o# p# g#", "p# g# o#");
        // The flag goes down although no bomb was placed, while the stock stays at 1.
        using var game = Start(allCaged, stock: d => d.SaveBeginBombBreaker(1), chosen: c => c.beginBombBreaker = true);
        Assert.DoesNotContain(game.Board.nodes, n => n.item != null && Item.IsBombBreaker(n.item.type));
        Assert.Equal(1, GameData.instance!.GetBeginBombBreaker());
        Assert.False(Configure.instance!.beginBombBreaker);
    }

    [Fact]
    public void The_begin_bomb_turns_a_cookie_into_the_bomb_of_its_own_colour()
    {
        using var game = Start(With(5), stock: d => d.SaveBeginBombBreaker(1), chosen: c => c.beginBombBreaker = true);
        var bomb = game.Board.nodes.Single(n => n.item != null && Item.IsBombBreaker(n.item.type)).item!;
        // The expected type is built from the bomb's own colour: colour to plain cookie, then
        // cookie to its bomb.
        Assert.Equal(Item.GetBombBreaker(Item.CookieOfColor(bomb.color)), bomb.type);
        Assert.False(game.Board.HasMatches());
        Assert.Equal(0, GameData.instance!.GetBeginBombBreaker());
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(10, 2)]
    public void Five_more_moves_are_added_and_spent_unless_the_player_stands_at_their_unlock_level(int opened, int stockAfter)
    {
        // Level 10 is played both times and only the progress differs: at 30 the stock drops from
        // 2 to 1, at 10 it stays 2.
        using var game = Start(With(5), level: 10, opened: opened, stock: d => d.SaveBeginFiveMoves(2), chosen: c => c.beginFiveMoves = true);
        Assert.Equal(20 + Configure.instance!.plusMoves, game.Board.moveLeft);
        Assert.Equal((20 + Configure.instance.plusMoves).ToString(), game.Board.UITop!.movesText!.text);
        Assert.Equal(stockAfter, GameData.instance!.GetBeginFiveMoves());
        // The opening showed the note and put the flag down.
        Assert.False(Configure.instance.beginFiveMoves);
    }
}
