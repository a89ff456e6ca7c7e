using CookieCafe.Game.Audio;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>Asks whether to leave the game; offers rating it on the way out.</summary>
public sealed class UIQuitPopup : Behaviour
{
    public GameObject rateButton = null!;

    // Rating needs the network and a page to rate at.
    protected override void Start() => rateButton.SetActive((GameServices.CurrentOrNull?.Device.IsInternetReachable ?? false) && ProjectPage.IsSet);

    public void RateUsButtonClick()
    {
        var device = GameServices.CurrentOrNull?.Device;
        if (device == null) return;
        if (!device.IsInternetReachable) NativeDialog.ShowNoInternet();
        else ProjectPage.Open();
    }

    public void QuitButtonClick() => GameServices.CurrentOrNull?.Device.Quit();

    public void CloseButtonClick() => GetComponent<Popup>()?.Close();

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();
}
