using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// A screen's login and logout buttons: one press logs in, or asks before logging out. Each step is
/// guarded for a second, so a double press starts nothing twice.
/// </summary>
public abstract class LoginButtons : Behaviour
{
    public bool clicking, clicking2, clicking3;
    public bool isFbLogout;

    /// <summary>Shows the button that fits the login as it now stands.</summary>
    protected abstract void ShowLoginState();

    public void FB_LoginClick()
    {
        if (clicking && clicking2 && clicking3) return;
        clicking = true;
        StartRoutine(Release(() => clicking = false), "Release");
        AudioManager.instance?.ButtonClickAudio();
        if (GameServices.CurrentOrNull?.Social.IsLoggedIn ?? false) FBLogOut();
        else SocialFlow.LoginToFB(ShowLoginState);
    }

    public void FBLogOut()
    {
        if (!(GameServices.CurrentOrNull?.Device.IsInternetReachable ?? false))
        {
            NativeDialog.ShowNoInternet();
            return;
        }
        isFbLogout = true;
        NativeDialog.Confirm(SocialTexts.LogoutTitle, SocialTexts.LogoutQuestion, Lang.Get("dialog.logOut"), Lang.Get("dialog.cancel"), NativeFbLogout);
    }

    public void NativeFbLogout()
    {
        if (clicking2) return;
        clicking2 = true;
        StartRoutine(Release(() => clicking2 = false), "Release");
        SocialControlFBLogOut();
    }

    public void SocialControlFBLogOut()
    {
        if (clicking3) return;
        clicking3 = true;
        StartRoutine(Release(() => clicking3 = false), "Release");
        SocialFlow.FBLogout();
    }

    static IEnumerator<Wait> Release(Action clear)
    {
        yield return Wait.Seconds(1f);
        clear();
    }
}
