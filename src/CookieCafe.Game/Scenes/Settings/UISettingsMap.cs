/*
 * Switches between a login and a logout button according to SocialFlow.FirstLoginDone, not the
 * social session itself. Start first lets SocialFlow handle a session whose first login is
 * unfinished, then RefreshButtons reads the flag; ShowLoginState repeats that refresh later.
 */
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>The settings' login section: log in when this device has no finished login, else log out (with the splash's guards and question).</summary>
public sealed class UISettingsMap : LoginButtons
{
    [ThreadStatic] public static UISettingsMap? instance;

    public GameObject facebookButton = null!;
    public GameObject facebookLogoutButton = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so a newer instance that has
        // replaced it in Awake stays registered.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        var services = GameServices.CurrentOrNull;
        if (services != null && services.Device.IsInternetReachable && services.Social.IsLoggedIn && !SocialFlow.FirstLoginDone)
            SocialFlow.facebookInited();
        RefreshButtons();
    }

    public void RefreshButtons()
    {
        facebookButton.SetActive(false);
        facebookLogoutButton.SetActive(false);
        var shown = SocialFlow.FirstLoginDone ? facebookLogoutButton : facebookButton;
        shown.SetActive(true);
        shown.transform.localScale = Vector3.One;
    }

    protected override void ShowLoginState() => RefreshButtons();
}
