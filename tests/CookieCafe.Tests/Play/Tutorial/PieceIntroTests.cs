/*
 * Checks when the tip that introduces chocolate appears and what takes it away. The tests share
 * one board and differ in the level reached, the tutorial switch and the met_chocolate preference,
 * which together decide whether the tip shows.
 */
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;
using static CookieCafe.Tests.Play.Boosters.BoosterPlay;

namespace CookieCafe.Tests.Play.Tutorial;

public class PieceIntroTests
{
    // Cell (1, 2) down makes a blue row.
    static LevelText WithChocolate => With(5, (0, 0, "C2"), (4, 4, "C1"), (2, 0, "b"), (2, 1, "b"), (1, 2, "b"));

    [Fact]
    public void The_first_level_with_chocolate_explains_it_once_and_the_tip_goes_with_got_it()
    {
        using var game = Start(WithChocolate, level: 30, opened: 30, tutorials: true);
        var tip = GameObject.Find("Canvas/Help/Meet chocolate") ?? throw new InvalidOperationException("no chocolate tip");
        // The piece counts as met once the tip is up, before the player answers it.
        Assert.Equal(1, PlayerPrefs.GetInt("met_chocolate", 0));
        Assert.True(Help.instance!.help);

        game.Tap(GameObject.Find("Canvas/Help/Meet chocolate/Bubble/Skip")!);
        Assert.False(Help.instance!.help);
        // Either a destroyed tip or a hidden one will do.
        Assert.False(tip.Exists() && tip.activeInHierarchy);
    }

    [Fact]
    public void A_swap_takes_the_tip_away()
    {
        using var game = Start(WithChocolate, level: 30, opened: 30, tutorials: true);
        Assert.NotNull(GameObject.Find("Canvas/Help/Meet chocolate"));
        // The piece lands on (2, 2), beside the blues at (2, 0) and (2, 1), so the swap makes a
        // run and is not undone.
        game.Swap(1, 2, SWAP_DIRECTION.BOTTOM);
        Assert.Equal(1, game.Audio.Count("swap"));
        Assert.False(Help.instance!.help);
        Assert.Null(GameObject.Find("Canvas/Help"));
    }

    [Theory]
    [InlineData(true, 30, true)]   // met before
    [InlineData(false, 30, false)] // tutorials switched off
    [InlineData(false, 31, true)]  // a level replayed
    public void No_tip_for_a_piece_already_met_with_tutorials_off_or_on_a_replay(bool met, int opened, bool tutorials)
    {
        // Each row changes one condition from the case that shows the tip; opened 31 against level
        // 30 is what makes a replay.
        using var game = Start(WithChocolate, level: 30, opened: opened, tutorials: tutorials,
            stock: _ => { if (met) PlayerPrefs.SetInt("met_chocolate", 1); });
        Assert.Null(GameObject.Find("Canvas/Help/Meet chocolate"));
    }
}
