/*
 * Checks that a game played in the window replays to the same result. For each level the main run
 * starts this same program as a child process in record mode, plays the saved replay with the bot
 * in its own process, then starts a second child in window mode. The children answer through the
 * replay file and a "verdict " line on standard output; their exit codes are not read. The main
 * run exits with 0 when every level passes, 1 when one fails and 2 on bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using CookieCafe.Bot;
using CookieCafe.Desktop;
using CookieCafe.ReplayCheck;

// replaycheck [--levels 8,12,...] [--seed S]     under a display (xvfb-run -a): each level played in the
//     window and recorded, then its replay played back headless by the bot and in the window
// replaycheck record DATA_DIR LEVEL SEED           one level played in the window, as the check starts it
// replaycheck window REPLAY_FILE                   one replay played back in the window
if (args.Length >= 4 && args[0] == "record") return Record(args[1], Int(args[2]), Int(args[3]));
if (args.Length >= 2 && args[0] == "window") return Window(args[1]);

var levels = new List<int> { 8, 12, 16, 21, 26, 31, 42, 55, 76, 90 };
int seed = 1;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard sends an option that lacks its value to the usage message, and ++i steps over
        // the value so it isn't read as an option.
        case "--levels" when i + 1 < args.Length: levels = args[++i].Split(',').Select(Int).ToList(); break;
        case "--seed" when i + 1 < args.Length: seed = Int(args[++i]); break;
        default:
            Console.Error.WriteLine("replaycheck [--levels 8,12,...] [--seed S]   (under a display: xvfb-run -a)");
            return 2;
    }
}

var root = Path.Combine(Path.GetTempPath(), "cookiecafe-replaycheck", Guid.NewGuid().ToString("N"));
var self = Assembly.GetEntryAssembly()!.Location;
int failures = 0;
Console.WriteLine("level  outcome  recorded  boosters  bot       window");
foreach (var level in levels)
{
    var data = Path.Combine(root, level.ToString(CultureInfo.InvariantCulture));
    // Each level gets its own seed: with seed 1, level 8 is played with 1008 and level 12 with
    // 1012.
    Run(self, "record", data, level.ToString(CultureInfo.InvariantCulture), (seed * 1000 + level).ToString(CultureInfo.InvariantCulture));
    var file = Directory.Exists(Path.Combine(data, "replays")) ? Directory.GetFiles(Path.Combine(data, "replays"), "*.json").SingleOrDefault() : null;
    var replay = file != null ? Replay.Read(File.ReadAllText(file), out _) : null;
    // Covers a missing file, a replay that could not be read and one without a recorded end.
    if (replay?.End == null)
    {
        Console.WriteLine($"{level,5}  no replay was recorded");
        failures++;
        continue;
    }
    var bot = ReplayRunner.Run(replay);
    // Dropping the first 8 characters removes "verdict ", so "verdict match 1200" becomes "match
    // 1200". A child that printed no such line yields "no verdict", which counts as a failure
    // below.
    var window = Run(self, "window", file!).Split('\n').FirstOrDefault(l => l.StartsWith("verdict ", StringComparison.Ordinal))?[8..] ?? "no verdict";
    bool windowOk = window.StartsWith("match", StringComparison.Ordinal);
    int fired = replay.Events.Count(e => e.Kind == "fire");
    Console.WriteLine($"{level,5}  {replay.End.Outcome,-7}  {replay.End.Score,8}  {fired,8}  {(bot.Matches ? "match " + bot.Score : "DIFFERS"),-8}  {window}");
    if (!bot.Matches) Console.WriteLine("       bot: " + bot.Message);
    // A level where no booster was fired fails even if both playbacks match, because it left
    // boosters untested.
    if (!bot.Matches || !windowOk || fired == 0) failures++;
}
try { Directory.Delete(root, true); } catch (IOException) { }
Console.WriteLine(failures == 0 ? $"all {levels.Count} replays played as recorded, in the bot and in the window" : $"{failures} of {levels.Count} levels failed");
return failures == 0 ? 0 : 1;

static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

static string Run(string self, params string[] args)
{
    var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    psi.ArgumentList.Add("exec");
    psi.ArgumentList.Add(self);
    foreach (var a in args) psi.ArgumentList.Add(a);
    using var p = Process.Start(psi)!;
    p.ErrorDataReceived += (_, _) => { };
    // Standard error is drained in the background; otherwise a child that filled that pipe would
    // block while ReadToEnd waits for it to finish.
    p.BeginErrorReadLine();
    var output = p.StandardOutput.ReadToEnd();
    p.WaitForExit();
    return output;
}

static int Record(string data, int level, int seed)
{
    var options = CommandLine.Parse(new[] { "--data-dir", data, "--seed", seed.ToString(CultureInfo.InvariantCulture) }, _ => null);
    if (options.Error != null) { Console.Error.WriteLine(options.Error); return 2; }
    var player = new WindowPlayer(level, seed);
    return new DesktopHost(options) { BeforeFrame = player.Act, Unpaced = true }.Run();
}

static int Window(string file)
{
    var options = CommandLine.Parse(new[] { "--replay", file }, _ => null);
    if (options.Error != null) { Console.Error.WriteLine(options.Error); return 2; }
    int code = new DesktopHost(options)
    {
        Unpaced = true,
        BeforeFrame = world =>
        {
            // Runs before each frame and does nothing until the driver has a verdict, then prints
            // the line the main run looks for and quits.
            if (GameObject.Find("Replay")?.GetComponent<ReplayDriver>()?.Verdict is not { } v) return;
            Console.WriteLine("verdict " + (v.Matches ? "match " + v.Score : "DIFFERS: " + v.Message));
            world.Quit();
        },
    }.Run();
    return code;
}
