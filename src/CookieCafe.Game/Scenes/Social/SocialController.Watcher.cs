/*
 * Waits for isSomthingWrong, which failing login steps raise, and then undoes a login that has not
 * finished. RestartWatcher lowers the flag and replaces a watcher still running, so an earlier
 * attempt's failure cannot end the new one. ClearFriends also serves the logout.
 */
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public sealed partial class SocialController
{
    void RestartWatcher()
    {
        isSomthingWrong = false;
        StopRoutine("StopLoginWhenError");
        StartRoutine(StopLoginWhenError(), "StopLoginWhenError");
    }

    /// <summary>Any failing step of a first login logs out of both services and says so once.</summary>
    IEnumerator<Wait> StopLoginWhenError()
    {
        while (!isSomthingWrong) yield return Wait.NextFrame;
        // With OnfirstLogin already set, a failure ends the watcher without logging out.
        if (PlayerPrefs.GetInt(SocialFlow.OnfirstLogin, 0) != 0) yield break;
        showNoNetwork = true;
        ClearFriends();
        Social.Logout();
        Backend.LogOut();
        yield return Wait.EndOfFrame;
        FacebookLogin.Instance?.ForgetPicture();
        if (showNoNetwork)
        {
            showNoNetwork = false;
            NativeDialog.Show(SocialTexts.ConnectionTitle, SocialTexts.ConnectionFailed);
        }
        // Left running, these could still merge cloud data into the device after the logout.
        StopRoutine("GetMapData");
        StopRoutine("GetUserLevelStars");
        StopRoutine("GetUserData");
        StopRoutine("saveUserProfile");
        ShowLoading(false);
        linked = null;
        MapScene.Instance?.RefreshLoginButtons();
        SplashScene.instance?.RefreshLoginButtons();
    }

    void ClearFriends()
    {
        Friends.Clear();
        FacebookManager.THIS?.ClearFriends();
        ClearAvatars();
    }
}
