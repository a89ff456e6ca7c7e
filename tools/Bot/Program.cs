/*
 * Reads the bot's command line and then runs one of three modes: a replay, a campaign, or a batch
 * of games on the chosen levels. The modes are tested in that order and each returns, so --replay
 * wins over --campaign and --campaign over --level. The batch goes to BotRunner.Run, and the
 * table, the stuck games and the totals are printed from its report. An unknown option ends with
 * status 2; the campaign and the batch return 0 whatever the games' results, and a replay returns
 * the status of ReplayCommand.Run.
 */
using System.Globalization;
using CookieCafe.Bot;

// bot --level N|A-B|all --runs R --seed S [--threads T] [--step SECONDS] [--levels DIR] [--boosters]
// bot --replay FILE [--levels DIR]
var levels = new List<int>();
int runs = 20, seed = 1, threads = 1;
float step = 1f / 30f;
string? levelsDir = null;
bool boosters = false;
int campaign = 0, perDay = 5;
string? replayFile = null;
for (int i = 0; i < args.Length; i++)
{
    // Moves i on to the value, so the loop's own i++ then lands on the next option. When no value
    // is left i has not moved, and the message still names the option.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        // Repeated options add up: 3-5 and then 9 give levels 3, 4, 5 and 9.
        case "--level": levels.AddRange(ParseLevels(Next())); break;
        case "--runs": runs = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        // Next() has already moved i, so args[i] is the value here and no longer the option.
        case "--threads": threads = Next() is "all" ? Environment.ProcessorCount : int.Parse(args[i], CultureInfo.InvariantCulture); break;
        case "--step": step = float.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--levels": levelsDir = Next(); break;
        case "--boosters": boosters = true; break;
        case "--replay": replayFile = Next(); break;
        case "--campaign": campaign = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--per-day": perDay = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--help":
            Console.WriteLine("bot --level N|A-B|all --runs R --seed S [--threads T|all] [--step SECONDS] [--levels DIR] [--boosters]");
            Console.WriteLine("  --boosters   a stress run: every booster unlocked and plentiful, fired now and then on random pieces");
            Console.WriteLine("bot --campaign N [--per-day K] [--seed S]");
            Console.WriteLine("  levels 1 to N in order from a fresh save, K tries a day (default 5), the daily prize and the free spin each day;");
            Console.WriteLine("  prints the coins and booster stock after every try");
            Console.WriteLine("bot --replay FILE [--levels DIR]");
            Console.WriteLine("  play a replay recorded by the game headless and report its score (status 1 if it does not play as recorded)");
            return 0;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}
if (replayFile != null) return ReplayCommand.Run(replayFile, levelsDir);
if (campaign > 0)
{
    var run = new Campaign(campaign, perDay, seed, step).Run();
    foreach (var line in run.Days) Console.WriteLine(line);
    Console.Write(Campaign.Markdown(run));
    Console.WriteLine($"coins first reach 25 (a paid spin) at level {run.FirstLevelWith(25)}, 60 (a life) at {run.FirstLevelWith(60)}, " +
        $"90 (five more moves) at {run.FirstLevelWith(90)}, 100 (the cheapest booster pack) at {run.FirstLevelWith(100)}");
    return 0;
}
// The default waits until parsing is over; put in the list at the start, level 1 would be played
// along with the levels asked for.
if (levels.Count == 0) levels.Add(1);

var report = BotRunner.Run(new BotRunner.Options(levels, runs, seed, threads, step, levelsDir, boosters));
Console.WriteLine("level  runs  wins  win-rate  stars  moves-left  stuck");
foreach (var s in report.Levels)
    Console.WriteLine($"{s.Level,5} {s.Runs,5} {s.Wins,5} {s.WinRate,8:P0} {s.MeanStars,6:F2} {s.MeanMovesLeft,11:F1} {s.Stuck,6}");
// Games stuck with the same text are grouped, and the first three groups of a level are shown with
// up to five seeds each, enough to run one again with --seed.
foreach (var s in report.Levels)
    foreach (var g in s.Games.Where(g => g.StuckAt != null).GroupBy(g => g.StuckAt).Take(3))
        Console.WriteLine($"  level {s.Level} stuck x{g.Count()} (seeds {string.Join(",", g.Select(x => x.Seed).Take(5))}): {g.Key}");
int totalRuns = report.Levels.Sum(s => s.Runs), totalWins = report.Levels.Sum(s => s.Wins);
Console.WriteLine($"total: {totalWins}/{totalRuns} wins ({(totalRuns == 0 ? 0 : (double)totalWins / totalRuns):P1}), " +
    $"{report.Games} games in {report.Seconds:F1} s = {report.GamesPerSecond:F1} games per second on {threads} thread(s)");
Console.WriteLine($"memory: {report.AllocatedPerGame / 1024:F0} KB allocated per game; {report.Collections.Gen0} collections " +
    $"({report.Collections.Gen1} of them reaching gen 1, {report.Collections.Gen2} gen 2), {report.CollectorPause.TotalSeconds:F2} s paused");
return 0;

static IEnumerable<int> ParseLevels(string text)
{
    if (text == "all") return Enumerable.Range(1, 100).Append(999);
    var dash = text.IndexOf('-');
    // Only a dash after the first character makes a range: "8-12" becomes Range(8, 5), which is 8
    // to 12 with both ends included.
    if (dash > 0)
    {
        int a = int.Parse(text[..dash], CultureInfo.InvariantCulture), b = int.Parse(text[(dash + 1)..], CultureInfo.InvariantCulture);
        return Enumerable.Range(a, b - a + 1);
    }
    return new[] { int.Parse(text, CultureInfo.InvariantCulture) };
}
