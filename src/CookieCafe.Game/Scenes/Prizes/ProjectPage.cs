using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>The project's page from the settings, opened only when it is a web address.</summary>
public static class ProjectPage
{
    /// <summary>The page, or empty when none is set (or it is not a web address).</summary>
    public static string? Link
    {
        get
        {
            var link = Configure.instance?.projectPageLink;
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
