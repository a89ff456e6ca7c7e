using System.Diagnostics;
using System.Net.NetworkInformation;

namespace CookieCafe.Game.Services;

/// <summary>
/// The desktop's device services. A local notification is kept as a record in the data folder; the
/// next start reports the ones that fell due while the game was closed and then cancels them.
/// </summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    const string FileName = "notifications.json";
    readonly World world;
    readonly string file;
    readonly List<ScheduledNotification> scheduled = new();

    public DesktopDeviceServices(World world)
    {
        this.world = world;
        file = Path.Combine(world.DataFolder, FileName);
        Load();
    }

    /// <summary>Tests and players without a network can force this.</summary>
    public bool? ReachableOverride { get; set; }

    public bool IsInternetReachable => ReachableOverride ?? NetworkInterface.GetIsNetworkAvailable();
    public string AppName => "Cookie Café";
    public string AppVersion => GameVersion;
    /// <summary>The game assembly's version, also what --version prints.</summary>
    public static string GameVersion => typeof(DesktopDeviceServices).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    public string AppId => "cafe.cookie.desktop";
    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;
    public List<string> Toasts { get; } = new();

    public void OpenUrl(string url)
    {
        // Only web links; anything else could start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            world.Log.Write($"Link not opened (not a web address): {url}");
            return;
        }
        if (world.Headless) { world.Log.Write($"Open link {uri}"); return; }
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            world.Log.Write($"Link {uri} cannot be opened: {e.Message}");
        }
    }

    public void ScheduleNotification(TimeSpan delay, string title, string text)
    {
        scheduled.Add(new ScheduledNotification(world.Now().Add(delay), title, text));
        Save();
    }

    public void CancelAllNotifications()
    {
        if (scheduled.Count == 0) return;
        scheduled.Clear();
        Save();
    }

    public void ShowToast(string text)
    {
        Toasts.Add(text);
        world.Log.Write("Toast: " + text);
    }

    public void Quit() => world.Quit();

    /// <summary>A record that could be neither read nor moved aside; it is left as it is.</summary>
    bool keepFile;

    void Load()
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(file)) { Refuse("a folder stands in its place"); return; }
            if (!File.Exists(file)) return;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(e.Message);
            return;
        }
        var list = NotificationRecord.Read(bytes, out var problem);
        scheduled.AddRange(list);
        if (problem != null) Refuse(problem);
        foreach (var n in list)
            if (n.Due <= world.Now()) world.Log.Write($"Notification due at {n.Due:yyyy-MM-dd HH:mm:ss}: {n.Title}: {n.Text}");
    }

    /// <summary>Keeps a damaged record's bytes: moved aside, or else never written this session. One line either way.</summary>
    void Refuse(string problem)
    {
        try
        {
            var moved = AtomicFile.MoveAside(file, world.Now());
            world.Log.Write($"Notification record {file} cannot be read ({problem}); the file is kept as {moved}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepFile = true;
            world.Log.Write($"Notification record {file} cannot be read ({problem}) nor moved aside ({e.Message}); it is left as it is");
        }
    }

    void Save()
    {
        if (keepFile) return;
        try
        {
            AtomicFile.Write(file, NotificationRecord.Write(scheduled));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Write($"Notification record {file} cannot be written: {e.Message}");
        }
    }
}
