using System.Runtime.InteropServices;

namespace CookieCafe.Tests.Support;

/// <summary>
/// Runs code as a player without special rights, so file modes bite. The tests may run as root, for
/// whom modes mean nothing; then only the running thread's file-system identity is dropped (Linux
/// keeps it per thread), which also drops root's override of file modes for that thread alone.
/// </summary>
public static class Unprivileged
{
    const int Nobody = 65534;

    /// <summary>False where file modes cannot be made to bite (Windows).</summary>
    public static bool Available => OperatingSystem.IsLinux() || (OperatingSystem.IsMacOS() && !IsRoot);

    static bool IsRoot => !OperatingSystem.IsWindows() && geteuid() == 0;

    public static void Run(Action body)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            bool dropped = IsRoot && OperatingSystem.IsLinux();
            if (dropped) { setfsgid(Nobody); setfsuid(Nobody); }
            try { body(); }
            catch (Exception e) { failure = e; }
            finally { if (dropped) { setfsuid(0); setfsgid(0); } }
        });
        thread.Start();
        thread.Join();
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>Sets a file's or folder's mode bits for everyone alike (folders keep their search bit).</summary>
    public static void Mode(string path, bool read, bool write)
    {
        var m = UnixFileMode.None;
        if (read) m |= UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        if (write) m |= UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        if (Directory.Exists(path)) m |= UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, m);
    }

    /// <summary>Hands a test folder to the player that <see cref="Run"/> acts as, so that code may change its modes.</summary>
    public static void Own(string path)
    {
        if (IsRoot && OperatingSystem.IsLinux()) chown(path, Nobody, Nobody);
    }

    [DllImport("libc")] static extern int chown(string path, int uid, int gid);
    [DllImport("libc")] static extern int setfsuid(int uid);
    [DllImport("libc")] static extern int setfsgid(int gid);
    [DllImport("libc")] static extern uint geteuid();
}
