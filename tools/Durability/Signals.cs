using System.Runtime.InteropServices;

namespace CookieCafe.Durability;

internal static class Signals
{
    const int SIGTERM = 15;

    /// <summary>Asks the game to end as a logout or `kill` would; its quit hooks then run.</summary>
    public static void Terminate(int pid) => kill(pid, SIGTERM);

    [DllImport("libc", SetLastError = true)] static extern int kill(int pid, int sig);
}
