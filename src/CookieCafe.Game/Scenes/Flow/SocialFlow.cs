using CookieCafe.Game.Audio;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The game's side of the social login: the first login (which links the device's progress), the
/// restore of a login kept from an earlier run, and the logout that returns the device to a fresh start.
/// </summary>
public static class SocialFlow
{
    public const string OnfirstLogin = "OnfirstLogin";
    public const string FBUserID = "FBUserID";
    const string GoogleLogin = "GoogleLogin";

    static GameServices? Services => GameServices.CurrentOrNull;

    public static bool FirstLoginDone => PlayerPrefs.GetInt(OnfirstLogin, 0) == 1;

    /// <summary>Starts the social network once per run; when it is ready the restore decision runs.</summary>
    public static void EnsureStarted()
    {
        var social = Services?.Social;
        if (social == null || social.IsInitialized || startedFor == social) return;
        startedFor = social;
        if (!PlayerPrefs.HasKey(OnfirstLogin)) PlayerPrefs.SetInt(OnfirstLogin, 0);
        social.Init(facebookInited);
    }

    [ThreadStatic] static ISocialNetwork? startedFor;

    /// <summary>A login kept by the service counts only if its first login finished on this device.</summary>
    public static void facebookInited()
    {
        var social = Services?.Social;
        if (social == null || !social.IsLoggedIn) return;
        if (!FirstLoginDone)
        {
            World.Current.Log.Write("logout");
            social.Logout();
        }
        SplashScene.instance?.RefreshLoginButtons();
        MapScene.Instance?.RefreshLoginButtons();
    }

    /// <summary>The login buttons: without a network a message, else the service's login, then <paramref name="linked"/>.</summary>
    public static void LoginToFB(Action linked)
    {
        var services = Services;
        if (services == null || services.Social.IsLoggedIn) return;
        if (!services.Device.IsInternetReachable)
        {
            NativeDialog.ShowNoInternet();
            return;
        }
        services.Social.Login(result =>
        {
            if (result.Status != SocialLoginStatus.Success)
            {
                // A cancelled or failed login leaves everything as it was; the player may try again.
                World.Current.Log.Write($"Social login {result.Status}: {result.Error}");
                return;
            }
            CompleteFirstLogin(services.Social.UserId);
            linked();
        });
    }

    /// <summary>
    /// Links the device to the account. The cloud stand-in holds no progress of its own, so the merge
    /// keeps the local progress; a different account than the stored one starts from a fresh save.
    /// </summary>
    static void CompleteFirstLogin(string userId)
    {
        var stored = PlayerPrefs.GetString(FBUserID, "");
        if (stored.Length > 0 && stored != userId)
        {
            GameData.instance?.ResetData();
            ReloadProgress();
        }
        PlayerPrefs.SetString(FBUserID, userId);
        PlayerPrefs.SetInt(OnfirstLogin, 1);
        PlayerPrefs.Save();
        World.Current.Log.Write("Social login complete; the local cloud stand-in has no progress to merge, local progress kept");
    }

    /// <summary>Logs out and clears everything stored but the sound settings, then starts the progress afresh.</summary>
    public static void FBLogout()
    {
        float music = PlayerPrefs.GetFloat(SoundKeys.MusicOn, 1), sound = PlayerPrefs.GetFloat(SoundKeys.SoundOn, 1);
        float musicTemp = PlayerPrefs.GetFloat(SoundKeys.MusicOnTemp, 1), soundTemp = PlayerPrefs.GetFloat(SoundKeys.SoundOnTemp, 1);
        int google = PlayerPrefs.GetInt(GoogleLogin, 0);
        PlayerPrefs.DeleteAll();
        Services?.Social.Logout();
        GameData.instance?.ResetData();
        ReloadProgress();
        var settings = Configure.instance;
        if (settings != null)
        {
            // The lives keys are gone, so the lives start full again.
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
    }

    /// <summary>Reads the save back; the records are replaced, not appended twice.</summary>
    static void ReloadProgress()
    {
        var data = GameData.instance;
        if (data == null) return;
        data.levelStatistics.Clear();
        data.LoadGameData();
    }
}
