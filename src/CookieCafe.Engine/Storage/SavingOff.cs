namespace CookieCafe.Engine;

/// <summary>
/// The files this session does not save to: each one held data that could be neither read nor moved
/// aside, lives in a folder that cannot be made, or fails to be written. The game tells the player
/// while any is listed.
/// </summary>
public sealed class SavingOff
{
    readonly List<SavingOffEntry> entries = new();

    public bool Any => entries.Count > 0;
    public IReadOnlyList<SavingOffEntry> Entries => entries;
    /// <summary>Grows with every change, so a watcher can tell the list changed.</summary>
    public int Version { get; private set; }

    public void Report(string file, string reason)
    {
        if (entries.Exists(e => e.File == file)) return;
        entries.Add(new SavingOffEntry(file, reason));
        Version++;
    }

    /// <summary>The file saves again (a failed write succeeded at last).</summary>
    public void Clear(string file)
    {
        if (entries.RemoveAll(e => e.File == file) > 0) Version++;
    }
}
