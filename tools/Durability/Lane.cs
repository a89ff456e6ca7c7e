using System.Diagnostics;

namespace CookieCafe.Durability;

/// <summary>
/// One data folder and one X display: the game is started on the folder, plays for a random moment and
/// is killed (SIGKILL, or SIGTERM and then SIGKILL while it quits); then the folder is checked. Over its
/// trials the saved progress may only grow, and each level result must be there whole or not at all.
/// </summary>
public sealed class Lane
{
    readonly int index;
    readonly string folder;
    readonly string display;
    readonly Random rng;
    readonly string childCommand;
    ProgressState? last;
    public readonly Totals Totals = new();

    public Lane(int index, string root, string display, int seed, string childCommand)
    {
        this.index = index;
        folder = Path.Combine(root, $"lane{index}");
        Directory.CreateDirectory(folder);
        this.display = display;
        rng = new Random(seed * 7919 + index);
        this.childCommand = childCommand;
    }

    /// <summary>Set by Ctrl+C: each lane ends after the trial it is in.</summary>
    public static volatile bool Stopping;

    public void Run(int trials, int maxLevel, TextWriter report)
    {
        for (int t = 0; t < trials && !Stopping; t++) Trial(t, maxLevel, report);
    }

    void Trial(int t, int maxLevel, TextWriter report)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in childCommand.Split(' ')) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("play");
        psi.ArgumentList.Add(folder);
        psi.ArgumentList.Add(rng.Next().ToString(System.Globalization.CultureInfo.InvariantCulture));
        psi.Environment["DISPLAY"] = display;
        ProgressState? printed = null;
        var gate = new object();
        using var child = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("state ", StringComparison.Ordinal))
                lock (gate) printed = ProgressState.Parse(line[6..]);
        };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        // A quarter of the trials quit and are killed while quitting; a third are aimed at a write in progress.
        int roll = rng.Next(12);
        bool quitting = roll < 3, aimed = roll >= 8;
        int wait = rng.Next(300, 14000);
        bool endedItself = aimed ? AimAtWrite(child, wait + 6000) : child.WaitForExit(wait);
        if (!endedItself)
        {
            if (quitting)
            {
                Signals.Terminate(child.Id);
                endedItself = child.WaitForExit(rng.Next(0, 400));
            }
            if (!endedItself) child.Kill();
        }
        child.WaitForExit();
        bool crashed = endedItself && child.ExitCode != 0 && !quitting;

        var check = FolderCheck.Run(folder);
        ProgressState? committed;
        lock (gate) committed = printed;
        Totals.Trials++;
        if (crashed) Totals.Crashes++;
        if (check.TempsBefore.Length > 0) Totals.KillsInsideWrites++;
        foreach (var name in check.TempsBefore) Totals.InsideWritesOf[name] = Totals.InsideWritesOf.GetValueOrDefault(name) + 1;
        Totals.Unreadable += check.Unreadable;
        Totals.StaleTemps += check.TempsAfter;
        string? wrong = null;
        if (last != null && !check.Progress.Covers(last)) wrong = $"progress went back from {last} to {check.Progress}";
        else if (committed != null && !check.Progress.Covers(committed)) wrong = $"a committed {committed} came back as {check.Progress}";
        else if (check.Progress.TornAgainst(committed ?? last ?? check.Progress, maxLevel) is { } torn && !(committed?.SameAs(check.Progress) ?? false))
            wrong = torn;
        if (wrong != null) Totals.Regressions++;
        lock (report)
        {
            report.WriteLine($"lane {index} trial {t + 1}: {(quitting ? "quit+kill" : aimed ? "aimed kill" : "kill")}{(aimed ? "" : $" at {wait} ms")}{(crashed ? ", CRASHED" : "")}" +
                             $"{(check.TempsBefore.Length > 0 ? $", inside a write of {string.Join(" and ", check.TempsBefore)}" : "")}: {check.Progress}" +
                             (wrong != null ? $"  REGRESSION: {wrong}" : "") +
                             (check.FirstProblem != null ? $"  UNREADABLE: {check.FirstProblem}" : "") +
                             (check.TempsAfter > 0 ? $"  STALE TEMP FILES: {check.TempsAfter}" : ""));
        }
        last = check.Progress;
    }

    /// <summary>Waits for a write to be under way (its temp file exists) and kills a moment into it; true if the game ended first.</summary>
    bool AimAtWrite(Process child, int limitMs)
    {
        if (child.WaitForExit(rng.Next(0, limitMs / 2))) return true;
        var clock = Stopwatch.StartNew();
        int skip = rng.Next(0, 3);
        while (clock.ElapsedMilliseconds < limitMs)
        {
            if (child.WaitForExit(1)) return true;
            if (Directory.GetFiles(folder, ".*.tmp").Length == 0) continue;
            if (skip-- > 0) { while (Directory.GetFiles(folder, ".*.tmp").Length > 0 && !child.HasExited) Thread.Sleep(1); continue; }
            Thread.Sleep(rng.Next(0, 40));
            return false;
        }
        return false;
    }
}
