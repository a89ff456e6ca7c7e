using CookieCafe.Game.Audio;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The connect popup: what connecting to the game network gives, and its login button.</summary>
public sealed class UIConnect : Behaviour
{
    public void LoginClick()
    {
        AudioManager.instance?.ButtonClickAudio();
        SocialFlow.LoginToFB();
    }

    public void LaterClick() => AudioManager.instance?.ButtonClickAudio();

    public void CloseButtonClick() => GetComponent<Popup>()?.Close();
}
