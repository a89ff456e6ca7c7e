using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// What the scenes ask of the social login: start it, log in from any login button, log out, and
/// whether this device's first login has finished. The work is done by <see cref="FacebookLogin"/> and
/// <see cref="SocialController"/>.
/// </summary>
public static class SocialFlow
{
    public const string OnfirstLogin = UserUpdatedData.OnfirstLogin;
    public const string FBUserID = "FBUserID";

    public static bool FirstLoginDone => PlayerPrefs.GetInt(OnfirstLogin, 0) == 1;

    public static void EnsureStarted() => FacebookLogin.Instance?.EnsureStarted();

    public static void facebookInited() => FacebookLogin.Instance?.facebookInited();

    /// <summary>A login button: the network's login; <paramref name="linked"/> runs once the device is linked.</summary>
    public static void LoginToFB(Action? linked = null)
    {
        SocialController.Instance?.WhenLinked(linked);
        FacebookLogin.Instance?.LoginToFB();
    }

    public static void FBLogout() => SocialController.Instance?.FBLogout();

    /// <summary>Back to a fresh start, read back from the save so the records are replaced, not kept twice.</summary>
    public static void ResetProgress()
    {
        var data = GameData.instance;
        if (data == null) return;
        data.ResetData();
        data.levelStatistics.Clear();
        data.LoadGameData();
    }
}
