/*
 * Feeds hand-written event lines to the level tool's funnel and checks the counts per level, the
 * win rates and the finished table. Line builds the events; the first test calls Read,
 * ReadBotRates, Build and Table in turn, while the second goes through Run, which does the whole
 * job and writes the files. Each test works in its own temporary folder.
 */
using CookieCafe.LevelTool;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Services.Analytics;

/// <summary>The level tool's funnel from the game's events files, beside the bot's rate in the sweep report.</summary>
public class FunnelTests
{
    /// <summary>
    /// Two different install ids let the tests tell the number of players from the number of
    /// starts.
    /// </summary>
    const string A = "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", B = "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb";

    /// <summary>
    /// The seq and time are the same on every line, so the expected counts rest on install, event
    /// and level alone.
    /// </summary>
    static string Line(string install, string name, int level) =>
        $"{{\"seq\":1,\"time\":\"2026-12-24T10:00:00.000Z\",\"install\":\"{install}\",\"event\":\"{name}\",\"params\":{{\"level_name\":\"Level - {level}\",\"level\":{level}}}}}";

    [Fact]
    public void Starts_wins_fails_and_players_per_level_sit_beside_the_bots_rate()
    {
        using var dir = new TempDir();
        var events = Path.Combine(dir.Path, "p1", "analytics");
        Directory.CreateDirectory(events);
        // One attempt sits in the rotated file, so the totals for level 7 come out right only if
        // both files are read.
        File.WriteAllLines(Path.Combine(events, "events.1.jsonl"), new[] { Line(A, "level_start", 7), Line(A, "level_failed", 7) });
        // The screen event, the broken line and the start of level 0 must add nothing; level 8
        // gets a start without an end.
        File.WriteAllLines(Path.Combine(events, "events.jsonl"), new[]
        {
            Line(A, "level_start", 7), Line(A, "level_end", 7),
            Line(B, "level_start", 7), Line(B, "level_failed", 7),
            Line(B, "Open_Screen", 7), "not json", Line(B, "level_start", 0),
            Line(B, "level_start", 8),
        });
        var report = Path.Combine(dir.Path, "report.md");
        File.WriteAllText(report, "| Level | Moves | Wins | Win rate |\n|---:|---:|---:|---:|\n| 7 | 12 | 150/200 | 75 % |\n");

        var rows = Funnel.Build(Funnel.Read(Path.Combine(dir.Path, "p1")), Funnel.ReadBotRates(report));

        Assert.Equal(new[] { 7, 8 }, rows.Select(r => r.Level));
        // Level 7 has three starts (A twice, B once), one win by A, two fails (one each) and two
        // players; 0.75 is the bot's rate from the report.
        Assert.Equal(new Funnel.Row(7, 3, 1, 2, 2, 0.75), rows[0]);
        Assert.Equal(1 / 3.0, rows[0].PlayerWinRate!.Value, 6);
        // Level 8 was started but neither won nor failed, so its rate is null and not zero.
        Assert.Null(rows[1].PlayerWinRate);
        Assert.Null(rows[1].BotWinRate);
        // The last column is the players' rate minus the bot's: 33 - 75 = -42 points.
        Assert.Contains("| 7 | 3 | 1 | 2 | 2 | 33 % | 75 % | -42 pts |", Funnel.Table(rows, 2));
    }

    [Fact]
    public void The_command_writes_the_table_and_a_plot_picture()
    {
        using var dir = new TempDir();
        var events = Path.Combine(dir.Path, "events.jsonl");
        File.WriteAllLines(events, new[] { Line(A, "level_start", 1), Line(A, "level_end", 1), Line(A, "level_start", 2) });
        var table = Path.Combine(dir.Path, "funnel.md");
        var plot = Path.Combine(dir.Path, "funnel.png");
        // The report named here does not exist, and the command must still succeed; the events are
        // given as a file this time, not as a folder.
        Assert.Equal(0, Funnel.Run(new[] { events }, Path.Combine(dir.Path, "no-report.md"), table, plot));
        Assert.Contains("| 1 | 1 | 1 | 0 | 1 | 100 % |", File.ReadAllText(table));
        Assert.Null(PngCheck.Problem(plot));
    }
}
