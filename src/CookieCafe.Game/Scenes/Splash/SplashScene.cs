/*
 * Runs the title screen: it hands its login cover to SocialController, takes up an interrupted
 * first login and shows the login button that fits the current state. The static instance lets the
 * login and logout code refresh those buttons from outside. SplashSceneBuilder fills the fields
 * after adding the component.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The first screen: title, start, the social login and logout, and the quit popup on the back key.</summary>
public sealed class SplashScene : LoginButtons
{
    [ThreadStatic] public static SplashScene? instance;

    public PopupOpener quitPopup = null!;
    public GameObject? loadingImage;
    public GameObject facebookButton = null!;
    public GameObject facebookLogoutButton = null!;
    public GameObject? loadingParse;
    public SceneTransition toMap = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this object, so a newer splash keeps its place.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        SocialController.Instance?.Adopt(loadingParse);
        SocialFlow.EnsureStarted();
        var services = GameServices.CurrentOrNull;
        // Still logged in to the network but without FirstLoginDone means a first login broke off,
        // so it is resumed.
        if (services != null && services.Device.IsInternetReachable && services.Social.IsInitialized && services.Social.IsLoggedIn && !SocialFlow.FirstLoginDone)
            SocialFlow.facebookInited();
        RefreshLoginButtons();
    }

    public void RefreshLoginButtons()
    {
        // Both go off first: offline neither shows, online just one does.
        facebookButton.SetActive(false);
        facebookLogoutButton.SetActive(false);
        if (!(GameServices.CurrentOrNull?.Device.IsInternetReachable ?? false)) return;
        if (SocialFlow.FirstLoginDone) facebookLogoutButton.SetActive(true);
        else facebookButton.SetActive(true);
    }

    public void TouchStartClick()
    {
        AudioManager.instance?.ButtonClickAudio();
        toMap.PerformTransition();
    }

    protected override void ShowLoginState() => RefreshLoginButtons();

    /// <summary>Any login button: the service's login, then <paramref name="linked"/> once the device is linked.</summary>
    public static void LoginToSocial(Action linked) => SocialFlow.LoginToFB(linked);

    protected override void Update()
    {
        if (!Input.BackPressed) return;
        if (loadingImage != null && loadingImage.activeInHierarchy) return;
        if (loadingParse != null && loadingParse.activeInHierarchy) return;
        if (NativeDialog.Current != null) return;
        // A quit popup that closes ends the key press here; the second test keeps one that is open
        // but did not close from being opened twice.
        if (!Popup.CloseIfOpen(PopupNames.Quit) && !PopupNames.IsOpen(PopupNames.Quit)) quitPopup.OpenPopup();
    }
}
