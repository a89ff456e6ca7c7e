/*
 * Stamps the prompt's period as soon as it starts, so the wait begins whatever the player answers,
 * then plays a sound after half a second. Later just closes; Rate closes only once the page has
 * been opened.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>Asks the player, once in a while after a run of new wins, to rate the game on its page.</summary>
public sealed class UIRatePopup : PromptPeriod
{
    protected override void Start()
    {
        BeginPeriod(PrefKeys.LastRateTimeTicks);
        StartRoutine(RateSound());
    }

    IEnumerator<Wait> RateSound()
    {
        yield return Wait.Seconds(0.5f);
        AudioManager.instance?.SpinSound(AudioManager.instance.rateUssound);
    }

    public void RateUsButtonClick()
    {
        ButtonClickAudio();
        var device = GameServices.CurrentOrNull?.Device;
        if (device == null) return;
        if (!device.IsInternetReachable)
        {
            NativeDialog.ShowNoInternet();
            return;
        }
        // With no page to open, the popup stays and RateUsOpened is not set, so the flag records
        // only a page that was really opened.
        if (!ProjectPage.Open()) return;
        PlayerPrefs.SetInt(PrefKeys.RateUsOpened, 1);
        GetComponent<Popup>()?.Close();
    }

    public void LaterButtonClick()
    {
        ButtonClickAudio();
        GetComponent<Popup>()?.Close();
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();
}
