using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The project's page: the settings' address, else the game's own page on its server when one is
/// configured; opened only when it is a web address.
/// </summary>
public static class ProjectPage
{
    /// <summary>The page, or empty when none is set and no server is configured (or it is not a web address).</summary>
    public static string? Link
    {
        get
        {
            var link = Configure.instance?.projectPageLink;
            if (string.IsNullOrWhiteSpace(link)) link = GameServices.CurrentOrNull?.Server?.SharePage;
            return LinkPolicy.IsAllowed(link) ? link!.Trim() : null;
        }
    }

    public static bool IsSet => Link != null;

    /// <summary>Opens the page; false when there is none to open.</summary>
    public static bool Open()
    {
        var link = Link;
        var device = GameServices.CurrentOrNull?.Device;
        if (link == null || device == null) return false;
        device.OpenUrl(link);
        return true;
    }
}
