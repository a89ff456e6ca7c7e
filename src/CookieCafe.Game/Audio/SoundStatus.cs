namespace CookieCafe.Game.Audio;

/// <summary>A scene's own sound source plays only while sound is on.</summary>
public sealed class SoundStatus : Behaviour
{
    protected override void OnEnable()
    {
        var source = GetComponent<AudioSource>();
        if (source != null) source.enabled = PlayerPrefs.GetFloat(SoundKeys.SoundOn, 1f) != 0;
    }
}
