using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace CookieCafe.Engine;

/// <summary>Whole-file writes that never leave a half-written file, and moving unreadable files aside.</summary>
public static partial class AtomicFile
{
    /// <summary>A temp file older than this cannot belong to a write still going on.</summary>
    static readonly TimeSpan StaleAge = TimeSpan.FromHours(1);

    /// <summary>Told the path of every write finished on this thread (tests count them).</summary>
    [ThreadStatic] public static Action<string>? written;

    /// <summary>
    /// Writes to a temporary file beside the target, flushes it to disk, renames it over the target and
    /// flushes the folder, so that a crash or a power cut leaves the old file or the new one, whole.
    /// A failed write removes its temporary file and throws.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var world = World.CurrentOrNull;
        if (world is { WritesFiles: false }) return;
        // Throwaway worlds (the level bot) skip the wait for the disk; the rename is atomic either way.
        bool durable = world?.DurableWrites ?? true;
        var pause = world?.WriteStepPause ?? TimeSpan.Zero;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = TempName(path);
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                int half = bytes.Length / 2;
                fs.Write(bytes[..half]);
                Pause(pause);
                fs.Write(bytes[half..]);
                fs.Flush(durable);
            }
            Pause(pause);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        Pause(pause);
        if (durable) FolderSync.Flush(dir);
        written?.Invoke(path);
    }

    /// <summary>The durability harness slows each step so that its kills land inside writes.</summary>
    static void Pause(TimeSpan pause)
    {
        if (pause > TimeSpan.Zero) Thread.Sleep(pause);
    }

    static string TempName(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");

    [GeneratedRegex(@"^\..+\.(\d+)\.tmp$")]
    private static partial Regex TempPattern();

    /// <summary>
    /// Removes the temp files of writes that never finished (the game was killed between writing and
    /// renaming). A temp file of another running game that is still young is left to it. Returns the count removed.
    /// </summary>
    public static int CleanStale(string folder, Log log)
    {
        int removed = 0;
        IEnumerable<string> files;
        try { files = Directory.EnumerateFiles(folder, ".*.tmp").ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        foreach (var file in files)
        {
            var m = TempPattern().Match(Path.GetFileName(file));
            if (!m.Success || !int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
            try
            {
                bool young = DateTime.UtcNow - File.GetLastWriteTimeUtc(file) < StaleAge;
                if (young && pid != Environment.ProcessId && IsRunning(pid)) continue;
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"Unfinished write {file} cannot be removed: {e.Message}");
            }
        }
        return removed;
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Renames an unreadable file (or whatever stands in its place) to "&lt;name&gt;.unreadable-&lt;time stamp&gt;"
    /// so its bytes stay on disk; returns the new path, or null when nothing is there. Throws when it cannot be moved.
    /// </summary>
    public static string? MoveAside(string path, DateTime now)
    {
        bool isFile = File.Exists(path), isFolder = !isFile && Directory.Exists(path);
        if (!isFile && !isFolder) return null;
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.unreadable-{stamp}-{n}";
        if (isFile) File.Move(path, target);
        else Directory.Move(path, target);
        return target;
    }
}
