/*
 * Checks the bar at the top of the play screen: the score progress with its stars and cake, the
 * running score text and the move counter. Most tests call the bar directly with chosen numbers;
 * the last lets the board play a real run and checks that the values arrive. Targets such as
 * progress are set at once while the visible fill and text catch up over time, so the tests
 * advance the clock before reading what is shown.
 */
using CookieCafe.Game.Play.Hud;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Play;

public class TopBarTests
{
    static UITop Bar(TestGame game) => game.Board.UITop!;

    static bool Gold(Image? star) => star!.sprite?.Path == ResourceCatalogue.ProgressGoldStar();

    /// <summary>
    /// Each star limit ends a band, at fills 0.3, 0.6 and 1. A score of 1500 is halfway through the
    /// second band, 0.3 + 0.15 = 0.45; 2500 gives 0.6 + 0.2 = 0.8; 3200 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(1500, 0.45f, true, false, "cake_1_2")]
    [InlineData(500, 0.15f, false, false, "cake_1_1")]
    // A jump over a whole band leaves that band's star grey.
    [InlineData(2500, 0.8f, false, true, "cake_1_3")]
    [InlineData(3200, 1f, false, false, "cake_1_4")]
    public void The_bar_fills_by_band_and_the_band_reached_turns_its_star_gold_and_the_cake_grows(int score, float fill, bool star1, bool star2, string cake)
    {
        using var game = TestGame.Start(With(5).With("score_1_star", "1000").With("score_2_star", "2000").With("score_3_star", "3000"));
        var bar = Bar(game);
        bar.UpdateProgressBar(score);
        Assert.Equal(fill, bar.progress, 4);
        game.Advance(bar.duration + 0.05f);
        Assert.Equal(fill, bar.progess!.fillAmount, 4);
        // The marker turns through half a circle from -180 degrees at empty to 0 at full, so a
        // fill of 0.45 puts it at -99.
        Assert.Equal(fill * 180 - 180, bar.button!.transform.localEulerAngles.Z, 3);
        Assert.Equal(star1, Gold(bar.progressStar1));
        Assert.Equal(star2, Gold(bar.progressStar2));
        Assert.Equal(score >= 3000, Gold(bar.progressStar3));
        Assert.Equal("Cakes/" + cake, bar.cake!.sprite!.Path);
    }

    [Fact]
    public void The_score_counts_up_over_half_a_second_and_the_star_marks_sit_at_their_fill()
    {
        using var game = TestGame.Start(With(5));
        var bar = Bar(game);
        // The same formula places the star marks: 0.3 * 180 - 180 = -126 and 0.6 * 180 - 180 =
        // -72.
        Assert.Equal(-126, bar.button1!.transform.localEulerAngles.Z, 3);
        Assert.Equal(-72, bar.button2!.transform.localEulerAngles.Z, 3);
        bar.UpdateScoreAmount(600);
        game.Advance(0.25f);
        int halfway = int.Parse(bar.scoreText!.text);
        // Half the time should show about 300 of 600; the range leaves room for whole frames.
        Assert.InRange(halfway, 250, 350);
        game.Advance(0.3f);
        Assert.Equal("600", bar.scoreText.text);
        Assert.Equal(600, bar.start);
    }

    [Fact]
    public void Moves_count_down_and_turn_red_at_five()
    {
        using var game = TestGame.Start(With(5).With("moves", "7"));
        var bar = Bar(game);
        Assert.Equal("7", bar.movesText!.text);
        bar.DecreaseMoves(false);
        // The first decrease leaves 6, still in the normal colour; the limit of 5 itself is
        // already red.
        Assert.NotEqual(UITop.LowMovesColor, bar.movesText.color);
        bar.DecreaseMoves(false);
        Assert.Equal("5", bar.movesText.text);
        Assert.Equal(UITop.LowMovesColor, bar.movesText.color);
        bar.Set5Moves(5);
        Assert.Equal("5", bar.movesText.text);
    }

    [Fact]
    public void Each_destroyed_piece_updates_the_bar_and_the_score_text()
    {
        using var game = TestGame.Start(With(5, (2, 0, "b"), (2, 1, "b"), (2, 2, "b")));
        game.Board.BeginMove();
        game.Board.dropTime = 1;
        game.Board.FindMatches();
        game.AdvanceUntilSettled();
        int score = game.Board.score;
        // A lower bound, because the three blues may set off further runs that add to the score.
        Assert.True(score >= 3 * Configure.instance!.scoreItem);
        game.Advance(0.6f);
        Assert.Equal(score.ToString(), Bar(game).scoreText!.text);
        Assert.True(Bar(game).progess!.fillAmount > 0);
    }
}
