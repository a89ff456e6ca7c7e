/*
 * Looks up the first argument, ignoring case, and runs that bench; without one it prints the usage
 * and returns 0, for an unknown name 2.
 */
using CookieCafe.Bench;

var benches = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["engine"] = EngineFrameBench.Run,
    ["play"] = PlayBench.Run,
    ["turn"] = TurnLoopBench.Run,
};

if (args.Length == 0 || !benches.TryGetValue(args[0], out var bench))
{
    Console.WriteLine("Usage: dotnet run -c Release --project tools/Bench -- <bench>");
    Console.WriteLine("Benches: " + string.Join(", ", benches.Keys));
    return args.Length == 0 ? 0 : 2;
}
bench();
return 0;
