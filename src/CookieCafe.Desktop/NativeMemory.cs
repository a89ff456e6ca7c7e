using System.Runtime.InteropServices;

namespace CookieCafe.Desktop;

/// <summary>Keeps the C heap small after pictures decoded on worker threads are freed: glibc keeps the pages until asked.</summary>
internal static partial class NativeMemory
{
    /// <summary>Hands freed pages back to the system after a burst of decoding.</summary>
    public static void Trim() => Call(() => MallocTrim(0));

    // Other C libraries lack the call, and need it not.
    static void Call(Func<int> glibc)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { glibc(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
