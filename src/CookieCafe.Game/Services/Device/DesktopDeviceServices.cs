using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Text.Json;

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
    public string AppVersion => typeof(DesktopDeviceServices).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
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

    void Load()
    {
        if (!File.Exists(file)) return;
        try
        {
            var list = JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllText(file));
            if (list == null) return;
            scheduled.AddRange(list);
            foreach (var n in list)
                if (n.Due <= world.Now()) world.Log.Write($"Notification due at {n.Due:yyyy-MM-dd HH:mm:ss}: {n.Title}: {n.Text}");
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            world.Log.Write($"Notification record {file} cannot be read: {e.Message}");
        }
    }

    void Save()
    {
        try
        {
            AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(scheduled));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Write($"Notification record {file} cannot be written: {e.Message}");
        }
    }
}
