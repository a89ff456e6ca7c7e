using CookieCafe.Game.Audio;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public sealed partial class MapScene
{
    public PopupOpener? settingsPopup;

    /// <summary>The gear: the map's settings, unless they are open already.</summary>
    public void SettingsMap()
    {
        AudioManager.instance?.ButtonClickAudio();
        if (PopupNames.IsOpen(PopupNames.SettingsMap) || settingsPopup == null) return;
        settingsPopup.OpenPopup();
    }
}
