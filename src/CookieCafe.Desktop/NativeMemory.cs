using System.Runtime.InteropServices;

namespace CookieCafe.Desktop;

/// <summary>Hands freed native memory back to the system after a burst of decoding on worker threads.</summary>
internal static partial class NativeMemory
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // glibc keeps a freed arena's pages until asked; other C libraries simply lack the call.
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
