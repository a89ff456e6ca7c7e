namespace CookieCafe.Game.Services;

/// <summary>What the game asks of the device: the network, links, local notifications, quitting.</summary>
public interface IDeviceServices
{
    bool IsInternetReachable { get; }
    string AppName { get; }
    string AppVersion { get; }
    string AppId { get; }
    void OpenUrl(string url);
    void ScheduleNotification(TimeSpan delay, string title, string text);
    void CancelAllNotifications();
    /// <summary>The notifications waiting to be delivered.</summary>
    IReadOnlyList<ScheduledNotification> Scheduled { get; }
    void ShowToast(string text);
    void Quit();
}
