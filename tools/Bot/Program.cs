using System.Globalization;
using CookieCafe.Bot;

// bot --level N|A-B|all --runs R --seed S [--threads T] [--step SECONDS] [--levels DIR] [--boosters]
var levels = new List<int>();
int runs = 20, seed = 1, threads = 1;
float step = 1f / 30f;
string? levelsDir = null;
bool boosters = false;
for (int i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--level": levels.AddRange(ParseLevels(Next())); break;
        case "--runs": runs = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--threads": threads = Next() is "all" ? Environment.ProcessorCount : int.Parse(args[i], CultureInfo.InvariantCulture); break;
        case "--step": step = float.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--levels": levelsDir = Next(); break;
        case "--boosters": boosters = true; break;
        case "--help":
            Console.WriteLine("bot --level N|A-B|all --runs R --seed S [--threads T|all] [--step SECONDS] [--levels DIR] [--boosters]");
            Console.WriteLine("  --boosters   a stress run: every booster unlocked and plentiful, fired now and then on random pieces");
            return 0;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}
if (levels.Count == 0) levels.Add(1);

var report = BotRunner.Run(new BotRunner.Options(levels, runs, seed, threads, step, levelsDir, boosters));
Console.WriteLine("level  runs  wins  win-rate  stars  moves-left  stuck");
foreach (var s in report.Levels)
    Console.WriteLine($"{s.Level,5} {s.Runs,5} {s.Wins,5} {s.WinRate,8:P0} {s.MeanStars,6:F2} {s.MeanMovesLeft,11:F1} {s.Stuck,6}");
foreach (var s in report.Levels)
    foreach (var g in s.Games.Where(g => g.StuckAt != null).GroupBy(g => g.StuckAt).Take(3))
        Console.WriteLine($"  level {s.Level} stuck x{g.Count()} (seeds {string.Join(",", g.Select(x => x.Seed).Take(5))}): {g.Key}");
int totalRuns = report.Levels.Sum(s => s.Runs), totalWins = report.Levels.Sum(s => s.Wins);
Console.WriteLine($"total: {totalWins}/{totalRuns} wins ({(totalRuns == 0 ? 0 : (double)totalWins / totalRuns):P1}), " +
    $"{report.Games} games in {report.Seconds:F1} s = {report.GamesPerSecond:F1} games per second on {threads} thread(s)");
return 0;

static IEnumerable<int> ParseLevels(string text)
{
    if (text == "all") return Enumerable.Range(1, 100).Append(999);
    var dash = text.IndexOf('-');
    if (dash > 0)
    {
        int a = int.Parse(text[..dash], CultureInfo.InvariantCulture), b = int.Parse(text[(dash + 1)..], CultureInfo.InvariantCulture);
        return Enumerable.Range(a, b - a + 1);
    }
    return new[] { int.Parse(text, CultureInfo.InvariantCulture) };
}
