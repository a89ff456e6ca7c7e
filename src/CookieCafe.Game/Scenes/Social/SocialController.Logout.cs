/*
 * Logs the player out by reading the few preferences worth keeping, wiping them all and writing
 * the kept ones back. The error watcher and the cloud reads are stopped before the wipe, since
 * they act on the same flags and progress. The clicking flag, lowered again by a short routine,
 * swallows repeated taps. At the end the map reloads, or without a map the splash swaps its
 * buttons.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

public sealed partial class SocialController
{
    const string GoogleLogin = "GoogleLogin";

    /// <summary>Logs out of both services and returns the device to a fresh start, keeping the sound settings.</summary>
    public void FBLogout()
    {
        if (clicking) return;
        clicking = true;
        StartRoutine(ReleaseClicking(), "ReleaseClicking");
        loadingParse?.SetActive(true);

        // Must be read before DeleteAll; a key that was missing is stored as its default
        // afterwards.
        float music = PlayerPrefs.GetFloat(SoundKeys.MusicOn, 1), sound = PlayerPrefs.GetFloat(SoundKeys.SoundOn, 1);
        float musicTemp = PlayerPrefs.GetFloat(SoundKeys.MusicOnTemp, 1), soundTemp = PlayerPrefs.GetFloat(SoundKeys.SoundOnTemp, 1);
        int google = PlayerPrefs.GetInt(GoogleLogin, 0);

        ClearFriends();
        StopRoutine("StopLoginWhenError");
        // GetMapData, if left running, could set OnfirstLogin back to 1 after the wipe.
        StopRoutine("GetUserData");
        StopRoutine("GetUserLevelStars");
        StopRoutine("GetMapData");
        FirstLoginRunning = false;
        PlayerPrefs.DeleteAll();
        Social.Logout();
        Backend.LogOut();
        SocialFlow.ResetProgress();
        var settings = Configure.instance;
        if (settings != null)
        {
            // the lives keys are gone, so the lives start full again
            settings.life = settings.maxLife;
            settings.timer = 0;
            settings.exitDateTime = "";
        }
        PlayerPrefs.SetFloat(SoundKeys.MusicOn, music);
        PlayerPrefs.SetFloat(SoundKeys.SoundOn, sound);
        PlayerPrefs.SetFloat(SoundKeys.MusicOnTemp, musicTemp);
        PlayerPrefs.SetFloat(SoundKeys.SoundOnTemp, soundTemp);
        PlayerPrefs.SetInt(GoogleLogin, google);
        PlayerPrefs.Save();
        FacebookLogin.Instance?.ForgetPicture();

        if (MapScene.Instance != null) MapScene.Instance.mapReload.PerformTransition();
        else
        {
            // No scene reloads here, so the cover raised above is lowered by hand.
            loadingParse?.SetActive(false);
            SplashScene.instance?.RefreshLoginButtons();
        }
    }

    IEnumerator<Wait> ReleaseClicking()
    {
        yield return Wait.Seconds(0.2f);
        clicking = false;
    }
}
