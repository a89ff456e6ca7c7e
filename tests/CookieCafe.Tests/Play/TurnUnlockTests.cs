/*
 * Plays a seeded board full of rainbows and breakers as fast as it allows, and checks that the
 * moves spent equal the swaps made. Each turn of the loop asks Ready, then FirstRunningSwap, then
 * steps one frame, so no idle frame passes between the unlock and the next swap. A swap that was
 * refused, or charged twice, would upset the final count.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

/// <summary>A player who swaps the moment the board unlocks never gets a second swap going on top of the first.</summary>
public class TurnUnlockTests
{
    /// <summary>
    /// The state and the lock are not taken as enough: all four activity counters must be zero too,
    /// and a move must be left.
    /// </summary>
    static bool Ready(Board b) =>
        b.state == GAME_STATE.WAITING_USER_SWAP && !b.lockSwap && b.moveLeft > 0
        && b.destroyingItems == 0 && b.droppingItems == 0 && b.flyingItems == 0 && b.matching == 0;

    static bool Special(Item i) => i.type == ITEM_TYPE.COOKIE_RAINBOW || Item.IsBreaker(i.type);

    /// <summary>Two special pieces side by side if there are, else the first swap that makes a run (tried on the cells only).</summary>
    static (Item piece, Vector3 delta)? FirstRunningSwap(Board board)
    {
        // Special pairs are looked for first and taken without the run check below.
        foreach (var node in board.nodes)
        {
            var a = node.item;
            if (a == null || !a.Movable() || !Special(a)) continue;
            // The delta has the opposite sign to the way the neighbour lies: x is -0.5 for the
            // right one, y is +0.5 for the bottom one.
            if (node.RightNeighbor()?.item is { } r && r.Movable() && Special(r)) return (a, new Vector3(-0.5f, 0, 0));
            if (node.BottomNeighbor()?.item is { } d && d.Movable() && Special(d)) return (a, new Vector3(0, 0.5f, 0));
        }
        foreach (var node in board.nodes)
        {
            var a = node.item;
            if (a == null || !a.Movable()) continue;
            foreach (var (other, delta) in new[] { (node.RightNeighbor(), new Vector3(-0.5f, 0, 0)), (node.BottomNeighbor(), new Vector3(0, 0.5f, 0)) })
            {
                var b = other?.item;
                if (b == null || !b.Movable()) continue;
                var na = a.node!; var nb = b.node!;
                // Both links, cell to item and item to cell, are exchanged for the search and put
                // back before any return, so the board is left as it was.
                na.item = b; nb.item = a; a.node = nb; b.node = na;
                bool run = (nb.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0) > 0 || (na.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0) > 0;
                na.item = a; nb.item = b; a.node = na; b.node = nb;
                if (run) return (a, delta);
            }
        }
        return null;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Swapping_the_moment_the_board_unlocks_spends_one_move_per_swap(int seed)
    {
        // Rainbows beside breakers: clears and explosions start cascades of their own, whose turn ends overlap.
        var rows = new[]
        {
            "? ? ? ? ? ? ? ?",
            "? @ ? ? ? ? @ ?",
            "? b| ? ? ? ? o- ?",
            "? ? ? @ g* ? ? ?",
            "? ? ? ? ? ? ? ?",
            "? @ ? ? ? ? @ ?",
            "? gx ? ? ? ? b* ?",
            "? ? ? ? ? ? ? ?",
        };
        using var game = TestGame.Start(LevelText.Grid(rows).With("cookies", "1,1,1,0,0,0").With("cookies_weight", "1,1,1,0,0,0").With("moves", "30"), seed);
        var board = game.Board;
        int swaps = 0;
        // The frame count, 7200, only bounds a stuck board. Stopping at 5 moves keeps the moves
        // from running out.
        for (int frame = 0; frame < 60 * 120 && board.moveLeft > 5; frame++)
        {
            // A null result fails this pattern, so a board with no swap to offer just gets another
            // frame.
            if (Ready(board) && FirstRunningSwap(board) is var (piece, delta))
            {
                piece.SwapDirection(delta);
                swaps++;
            }
            game.Frame();
        }
        game.AdvanceUntilSettled();
        Assert.True(swaps >= 10);
        // For example, 25 swaps must leave exactly 5 moves.
        Assert.Equal(30 - swaps, board.moveLeft);
    }
}
