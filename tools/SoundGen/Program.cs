/*
 * Runs in two passes over the catalog entries. The first renders, masters and writes the entries
 * in parallel, and ends the run if one of them fails. The second goes through them in order and
 * works only from the bytes on disk, so it serves freshly written files and --check alike. It
 * collects the clip lengths that the README is built from, and its count of bad files decides the
 * exit code.
 */
using System.Collections.Concurrent;
using CookieCafe.SoundGen;
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Output;

// Renders every game sound into assets/Sounds (or --out DIR), then reads each
// file back and checks it. --check skips rendering. Exit code 1 on any problem.
string outDir = Path.Combine("assets", "Sounds");
bool checkOnly = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--check": checkOnly = true; break;
        // A trailing --out with no directory after it fails the guard and lands in the default
        // case, which exits with 2.
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        default:
            Console.Error.WriteLine($"Unknown argument '{args[i]}'. Usage: SoundGen [--out DIR] [--check]");
            return 2;
    }
}

var entries = Catalog.All();
if (!checkOnly)
{
    var failures = new ConcurrentBag<string>();
    Parallel.ForEach(entries, entry =>
    {
        // Caught per entry, so one failed render doesn't stop the others and the run can report
        // them together.
        try
        {
            var raw = entry.Render();
            var mastered = entry.Loops ? Master.Loop(raw) : Master.Effect(raw, entry.SampleRate);
            WavFile.Write(Path.Combine(outDir, entry.Path), WavFile.ToPcm(mastered), entry.SampleRate);
        }
        catch (Exception e)
        {
            failures.Add($"{entry.Path}: could not render: {e.Message}");
        }
    });
    // The bag fills in whatever order the threads finish; sorting keeps the report stable.
    foreach (var f in failures.Order()) Console.Error.WriteLine(f);
    if (!failures.IsEmpty) return 1;
}

int bad = 0;
var lengths = new Dictionary<string, double>();
foreach (var entry in entries)
{
    string path = Path.Combine(outDir, entry.Path);
    if (!File.Exists(path))
    {
        Console.Error.WriteLine($"{entry.Path}: missing");
        bad++;
        continue;
    }
    var bytes = File.ReadAllBytes(path);
    var problems = ClipCheck.Problems(entry, bytes);
    foreach (var p in problems) Console.Error.WriteLine($"{entry.Path}: {p}");
    if (problems.Count > 0) bad++;
    var wav = WavReader.Read(bytes, out _);
    // An unreadable file has no length or levels to print, and gets no entry in lengths.
    if (wav is null) continue;
    lengths[entry.Path] = wav.Seconds;
    Console.WriteLine($"{entry.Path,-36} {wav.Seconds,6:0.00} s  peak {ClipCheck.PeakDbfs(wav.Samples),5:0.0} dBFS  loudest {ClipCheck.LoudestRmsDbfs(wav.Samples, wav.SampleRate),6:0.0} dBFS RMS");
}

if (!checkOnly) File.WriteAllText(Path.Combine(outDir, "README.md"), ReadmeWriter.Build(entries, lengths));
Console.WriteLine(bad == 0 ? $"{entries.Count} files OK" : $"{bad} of {entries.Count} files have problems");
return bad == 0 ? 0 : 1;
