using System.Runtime.InteropServices;

namespace CookieCafe.Engine;

/// <summary>Flushes a folder's entries to disk, so that a rename in it survives a power cut.</summary>
internal static class FolderSync
{
    const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        // Windows journals renames itself and cannot open a folder this way.
        if (OperatingSystem.IsWindows()) return;
        int fd = open(folder, ReadOnly);
        if (fd < 0) return;
        // Some file systems refuse fsync on a folder; the rename itself is already done then.
        fsync(fd);
        close(fd);
    }

    [DllImport("libc", CharSet = CharSet.Ansi)] static extern int open(string path, int flags);
    [DllImport("libc")] static extern int fsync(int fd);
    [DllImport("libc")] static extern int close(int fd);
}
