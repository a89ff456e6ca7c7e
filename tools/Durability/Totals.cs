/*
 * Counts what the trials of a lane turned up. Each lane fills its own instance, so no lock is
 * needed, and the program adds them together once the lane threads have ended.
 */
namespace CookieCafe.Durability;

public sealed class Totals
{
    public int Trials, Regressions, Unreadable, StaleTemps, Crashes, KillsInsideWrites;
    public readonly Dictionary<string, int> InsideWritesOf = new();

    public void Add(Totals o)
    {
        Trials += o.Trials; Regressions += o.Regressions; Unreadable += o.Unreadable;
        StaleTemps += o.StaleTemps; Crashes += o.Crashes; KillsInsideWrites += o.KillsInsideWrites;
        foreach (var (k, v) in o.InsideWritesOf) InsideWritesOf[k] = InsideWritesOf.GetValueOrDefault(k) + v;
    }

    /// <summary>
    /// KillsInsideWrites is left out because it shows how often a kill hit a write, which the test
    /// aims for.
    /// </summary>
    public bool Clean => Regressions == 0 && Unreadable == 0 && StaleTemps == 0 && Crashes == 0;

    public override string ToString() =>
        $"trials {Trials}, progress regressions {Regressions}, unreadable files {Unreadable}, stale temp files {StaleTemps}, " +
        $"crashes {Crashes} (kills inside a write: {KillsInsideWrites}" +
        (InsideWritesOf.Count == 0 ? ")" : $": {string.Join(", ", InsideWritesOf.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"))})");
}
