using CookieCafe.Game.Audio;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>The sound of a tutorial overlay's buttons; they do nothing else of their own.</summary>
public sealed class UIHelpPopup : Behaviour
{
    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();
}
