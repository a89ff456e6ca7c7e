using System.Globalization;
using CookieCafe.LevelTool;

// LevelTool tutorials [--out DIR]                         checks and writes levels 1-6
// LevelTool build [--out DIR] [--threads N] [--only 7,8] [--report FILE]  writes, tunes and reports every level
// LevelTool sweep [--out DIR] [--runs 200] [--threads N] [--only ...] [--report FILE]  checks the level set and writes the report
// LevelTool funnel --events FILE|FOLDER [...] [--report FILE] [--table FILE] [--plot FILE]  players' funnel per level beside the bot's win rate
string assets = AssetLocator.Find();
string outDir = Path.Combine(assets, "Levels");
string report = Path.GetFullPath(Path.Combine(assets, "..", "docs", "levels-report.md"));
int threads = Environment.ProcessorCount;
int runs = 200;
List<int>? only = null;
var events = new List<string>();
string table = "funnel.md", plotFile = "funnel.png";
for (int i = 1; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--threads" when i + 1 < args.Length: threads = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--report" when i + 1 < args.Length: report = args[++i]; break;
        case "--runs" when i + 1 < args.Length: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--only" when i + 1 < args.Length: only = args[++i].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList(); break;
        case "--events" when i + 1 < args.Length: events.Add(args[++i]); break;
        case "--table" when i + 1 < args.Length: table = args[++i]; break;
        case "--plot" when i + 1 < args.Length: plotFile = args[++i]; break;
        default: return Usage();
    }
}
return (args.Length > 0 ? args[0] : "") switch
{
    "tutorials" => LevelSet.WriteTutorials(outDir),
    "untuned" => LevelSet.WriteUntuned(outDir),
    "sweep" => Sweep.Run(outDir, runs, threads, report, only),
    "build" => LevelSet.Build(outDir, threads, report, only),
    "funnel" => Funnel.Run(events, report, table, plotFile),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("LevelTool tutorials|untuned|build|sweep|funnel [--out DIR] [--threads N] [--runs R] [--only 7,8] [--report FILE] [--events F] [--table F] [--plot F]");
    return 2;
}
