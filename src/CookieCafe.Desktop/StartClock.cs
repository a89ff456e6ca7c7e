using System.Diagnostics;

namespace CookieCafe.Desktop;

/// <summary>Time since the OS started the process (so the runtime's own start-up counts too).</summary>
public static class StartClock
{
    public static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }
}
