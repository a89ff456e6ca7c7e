using CookieCafe.Bot;
using CookieCafe.LevelTool;
using CookieCafe.LevelTool.Designs;

namespace CookieCafe.Tests.Levels;

/// <summary>
/// A small sample of the level tool's sweep, on the shipped files: the full sweep (200 games a level)
/// is a command, this catches a level or a rule change that breaks the set.
/// </summary>
public class ShippedLevelsTests
{
    [Fact]
    public void The_bot_plays_every_shipped_level_to_its_end_without_a_stuck_board_or_an_error()
    {
        var levels = Enumerable.Range(1, 100).Append(999).ToList();
        var report = BotRunner.Run(new BotRunner.Options(levels, Runs: 1, Seed: 7, Threads: Environment.ProcessorCount, Step: 1f / 30f, LevelsDir: null));

        Assert.Equal(0, report.ScriptErrors);
        Assert.Equal(levels.Count, report.Games);
        Assert.Empty(report.Levels.Where(s => s.Stuck > 0).Select(s => $"level {s.Level}: {s.Games[0].StuckAt}"));
        // A win that earns no star reads as a failure; the level tool sets the first star below every win it saw.
        Assert.Empty(report.Levels.SelectMany(s => s.Games).Where(g => g.Won && g.Stars == 0).Select(g => $"level {g.Level}: a win of {g.Score} points with no star"));
        // The opening levels are easy enough that the bot should win most of them at any seed.
        Assert.True(report.Levels.Take(10).Count(s => s.Wins > 0) >= 8, "the bot won fewer than 8 of the first 10 levels");
    }

    [Fact]
    public void Boosters_fired_at_random_between_turns_never_leave_a_board_stuck_or_throw()
    {
        // Boosters at odd moments found two ways for the board to unlock under a rocket or a hammer.
        var levels = Enumerable.Range(1, 100).Append(999).ToList();
        var report = BotRunner.Run(new BotRunner.Options(levels, Runs: 10, Seed: 3000, Threads: Environment.ProcessorCount, Step: 1f / 30f, LevelsDir: null, Boosters: true));

        Assert.Equal(0, report.ScriptErrors);
        Assert.Empty(report.Levels.SelectMany(s => s.Games).Where(g => g.Stuck).Select(g => $"level {g.Level} seed {g.Seed}: {g.StuckAt}"));
    }

    [Fact]
    public void Every_taught_swap_of_the_first_six_levels_makes_what_its_step_teaches()
    {
        var world = BotWorld.Create(1, null, 1f / 30f);
        try
        {
            var problems = Tutorials.All().SelectMany(t => TutorialCheck.Run(world, t.Design.Number, t.Steps, new[] { 1, 2, 3 })).ToList();
            Assert.Empty(problems);
        }
        finally { BotWorld.Dispose(world); }
    }
}
