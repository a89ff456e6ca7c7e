using CookieCafe.Game.Audio;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>The player's picture: theirs once loaded, the default one otherwise.</summary>
    public Image? FB_ProfilePic;
    /// <summary>The small indicator by the login area while a login runs.</summary>
    public GameObject? loginLoading;
    public PopupOpener? connectPopup, invitePopup;

    void StartSocial()
    {
        SocialController.Instance?.Adopt(loadingParse);
        SocialFlow.EnsureStarted();
        var login = FacebookLogin.Instance;
        bool linked = SocialFlow.FirstLoginDone && (GameServices.CurrentOrNull?.Social.IsLoggedIn ?? false);
        ShowProfilePicture(linked ? login?.fb_image : null);
        loginLoading?.SetActive(false);
        var social = SocialController.Instance;
        if (social?.mapFriends == null) return;
        social.mapFriends.SetActive(true);
        social.PlaceAvatars();
    }

    /// <summary>The friends' layer lives on with the social controller; it shows only on the map.</summary>
    void HideFriends() => SocialController.Instance?.mapFriends?.SetActive(false);

    public void ShowProfilePicture(Sprite? sprite)
    {
        if (FB_ProfilePic == null) return;
        FB_ProfilePic.sprite = sprite ?? FacebookLogin.Instance?.defaultPic;
    }

    /// <summary>The network said yes; the cloud part of the login runs now.</summary>
    public void ShowLoginRunning()
    {
        // the spinner stands where the invite button will be once the login is done
        fb_InviteButton.SetActive(false);
        loginLoading?.SetActive(true);
        Fb_loginButton.SetActive(false);
    }

    /// <summary>The invite popup: friends who do not play yet.</summary>
    public void InviteFriendClick()
    {
        AudioManager.instance?.ButtonClickAudio();
        if (PopupNames.IsOpen(PopupNames.Invite) || invitePopup == null) return;
        invitePopup.OpenPopup();
    }

    /// <summary>The connect popup: what connecting gives, and its login button.</summary>
    public void Connect()
    {
        AudioManager.instance?.ButtonClickAudio();
        if (PopupNames.IsOpen(PopupNames.Connect) || connectPopup == null) return;
        connectPopup.OpenPopup();
    }
}
