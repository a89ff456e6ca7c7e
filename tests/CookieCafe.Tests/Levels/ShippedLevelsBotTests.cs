using CookieCafe.Bot;

namespace CookieCafe.Tests.Levels;

public class ShippedLevelsBotTests
{
    [Fact]
    public void The_bot_plays_every_shipped_level_to_its_end_without_a_stuck_board_or_an_error()
    {
        // One game per level: the full sweep lives in the level tool, this catches a level or a rule change
        // that leaves a board unable to settle, or game code throwing while a level plays.
        var levels = Enumerable.Range(1, 100).Append(999).ToList();
        var report = BotRunner.Run(new BotRunner.Options(levels, Runs: 1, Seed: 7, Threads: Environment.ProcessorCount, Step: 1f / 30f, LevelsDir: null));

        Assert.Equal(0, report.ScriptErrors);
        Assert.Equal(levels.Count, report.Games);
        Assert.Empty(report.Levels.Where(s => s.Stuck > 0).Select(s => $"level {s.Level}: {s.Games[0].StuckAt}"));
        // The opening levels are easy enough that the bot should win most of them at any seed.
        Assert.True(report.Levels.Take(10).Count(s => s.Wins > 0) >= 8, "the bot won fewer than 8 of the first 10 levels");
    }
}
