/*
 * Checks that the star tuner and the starless-win check agree with each other. Hand-built results
 * for level 3 go through Tuner.SetStars, which writes its scores into the design's properties as
 * text. The first of these is read back and given to Sweep.StarlessWins, which returns null when
 * no win falls below it. The second test leaves the tuner out and passes a threshold of its own to
 * see the message.
 */
using CookieCafe.Bot;
using CookieCafe.LevelTool;

namespace CookieCafe.Tests.Levels;

/// <summary>Every win the bot records earns at least the first star: the tool sets it so and the sweep checks it.</summary>
public class StarRuleTests
{
    static LevelStats Stats(params int[] winningScores)
    {
        var s = new LevelStats(3);
        int seed = 1;
        foreach (var score in winningScores) s.Games.Add(new GameResult(3, seed++, true, 0, 2, score, false, 30));
        // One loss of 100 points joins the wins. If losses were counted, the report test would see
        // two games below 8500 and a lowest score of 100.
        s.Games.Add(new GameResult(3, seed, false, 0, 0, 100, false, 30));
        return s;
    }

    [Theory]
    [InlineData(new[] { 8420, 9000, 12000, 15000, 20000, 26000 })]
    [InlineData(new[] { 350, 9000, 9100, 9200, 9300, 9400, 9500, 9600, 9700, 9800, 9900, 10000, 10100, 10200, 10300, 10400, 10500, 10600, 10700, 10800, 10900, 11000 })]
    [InlineData(new[] { 5000 })]
    public void The_first_star_is_set_at_or_below_the_lowest_win_and_the_sweep_finds_no_starless_win(int[] wins)
    {
        var stats = Stats(wins);
        var design = new LevelDesign { Number = 3, Tiles = new[] { ". . ." }, Items = new[] { ". . ." } };
        Tuner.SetStars(design, stats);
        int first = int.Parse(design.Properties["score_1_star"]);
        Assert.InRange(first, 0, wins.Min());
        Assert.True(int.Parse(design.Properties["score_2_star"]) > first);
        Assert.Null(Sweep.StarlessWins(stats, first));
    }

    [Fact]
    public void The_sweep_reports_a_win_below_the_first_star()
    {
        var problem = Sweep.StarlessWins(Stats(7900, 9000, 12000), 8500);
        Assert.Equal("1 win(s) reach no star (the lowest scores 7900, the first star needs 8500)", problem);
    }
}
