/*
 * Runs the kill test of the saved game, and is also the game that the test kills. With "play" it
 * runs one scripted game; otherwise it starts one Xvfb display and one Lane per lane, and each
 * lane starts this same assembly again in play mode. The lanes work on their own threads and share
 * only the report writer and the Stopping flag. Their totals are added up after all threads have
 * ended, and the status is 0 only when the sum is clean.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using CookieCafe.Desktop;
using CookieCafe.Durability;

// durability run [--trials N] [--lanes L] [--seed S] [--report FILE] [--keep]   the harness
// durability play DATA_DIR SEED                                                  one game, as the harness starts it
if (args.Length >= 3 && args[0] == "play") return Play(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));

int trials = 10, lanes = 1, seed = 1;
string? reportFile = null;
bool keep = false;
// The word "run" may be left out, so options start at index 1 with it and at 0 without it.
for (int i = args.Length > 0 && args[0] == "run" ? 1 : 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--trials": trials = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--lanes": lanes = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--report": reportFile = Next(); break;
        case "--keep": keep = true; break;
        default:
            Console.Error.WriteLine("durability run [--trials N per lane] [--lanes L] [--seed S] [--report FILE] [--keep]");
            return 2;
    }
}

// A new GUID for each run keeps its lane folders apart from those of another run, so progress
// saved there cannot mix.
var root = Path.Combine(Path.GetTempPath(), "cookiecafe-durability", Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(root);
var self = "exec " + Assembly.GetEntryAssembly()!.Location;
using var report = reportFile != null ? new StreamWriter(reportFile) { AutoFlush = true } : TextWriter.Null;
var servers = new List<Process>();
// Ctrl+C or a kill ends the lanes after their current trial, so the displays are stopped and the report is whole.
using var onInt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, c => { c.Cancel = true; Lane.Stopping = true; });
using var onTerm = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; Lane.Stopping = true; });
var total = new Totals();
var clock = Stopwatch.StartNew();
try
{
    var laneList = new List<Lane>();
    for (int l = 0; l < lanes; l++)
    {
        var (server, display) = StartDisplay();
        // Listed at once, so that if a later display fails to start, the finally block still stops
        // this one.
        servers.Add(server);
        laneList.Add(new Lane(l, root, display, seed, self));
    }
    // Trials count per lane: 10 trials on 3 lanes make 30 games. The 100 is the top level, from
    // which no further unlock is expected.
    var threads = laneList.Select(lane => new Thread(() => lane.Run(trials, 100, report))).ToList();
    threads.ForEach(t => t.Start());
    threads.ForEach(t => t.Join());
    foreach (var lane in laneList) total.Add(lane.Totals);
}
finally
{
    foreach (var s in servers) { try { s.Kill(); s.WaitForExit(); } catch (InvalidOperationException) { } s.Dispose(); }
    if (!keep) try { Directory.Delete(root, true); } catch (IOException) { }
}
Console.WriteLine($"durability: {total} in {clock.Elapsed.TotalSeconds:F0} s{(keep ? $"; folders kept in {root}" : "")}");
return total.Clean ? 0 : 1;

static (Process, string) StartDisplay()
{
    var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    // With -displayfd 1 Xvfb picks a free display number and writes it to its standard output, so
    // lanes need no numbers agreed beforehand. The ReadLine below waits for it, and "99" becomes
    // ":99".
    foreach (var a in "-displayfd 1 -screen 0 640x1024x24 -nolisten tcp".Split(' ')) psi.ArgumentList.Add(a);
    var p = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
    // Standard error is read and dropped, because a full pipe would block the server.
    p.ErrorDataReceived += (_, _) => { };
    p.BeginErrorReadLine();
    var number = p.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb gave no display");
    return (p, ":" + number.Trim());
}

static int Play(string folder, int seed)
{
    var options = CommandLine.Parse(new[] { "--data-dir", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture) }, _ => null);
    if (options.Error != null) { Console.Error.WriteLine(options.Error); return 2; }
    // The player prints its state lines to standard output, where the lane that started this
    // process reads them as committed progress.
    var player = new ScriptedPlayer(seed, Console.Out);
    // A pause in each step of every write makes a random kill land inside writes often.
    return new DesktopHost(options) { BeforeFrame = player.Act, Unpaced = true, UnpacedStep = 0.1f, WriteStepPause = TimeSpan.FromMilliseconds(12) }.Run();
}
