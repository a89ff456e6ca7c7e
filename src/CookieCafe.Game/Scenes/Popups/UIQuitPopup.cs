using CookieCafe.Game.Audio;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>Asks whether to leave the game; offers rating it on the way out.</summary>
public sealed class UIQuitPopup : Behaviour
{
    public GameObject rateButton = null!;

    protected override void Start() => rateButton.SetActive(GameServices.CurrentOrNull?.Device.IsInternetReachable ?? false);

    public void RateUsButtonClick()
    {
        var device = GameServices.CurrentOrNull?.Device;
        if (device == null) return;
        if (!device.IsInternetReachable) NativeDialog.ShowNoInternet();
        else device.OpenUrl("market://details?id=" + device.AppId);
    }

    public void QuitButtonClick() => GameServices.CurrentOrNull?.Device.Quit();

    public void CloseButtonClick() => GetComponent<Popup>()?.Close();

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();
}
