using System.Globalization;

namespace CookieCafe.Engine;

/// <summary>Whole-file writes that never leave a half-written file, and moving unreadable files aside.</summary>
public static class AtomicFile
{
    /// <summary>Writes to a temporary file beside the target, flushes it to disk, then renames it over the target.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            // Throwaway worlds (the level bot) skip the wait for the disk; the rename is atomic either way.
            fs.Flush(World.CurrentOrNull?.DurableWrites ?? true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Renames an unreadable file to "&lt;name&gt;.unreadable-&lt;time stamp&gt;" so its bytes stay on disk; returns the new path.</summary>
    public static string? MoveAside(string path, DateTime now)
    {
        if (!File.Exists(path)) return null;
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.unreadable-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }
}
