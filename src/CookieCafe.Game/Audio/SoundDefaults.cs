namespace CookieCafe.Game.Audio;

/// <summary>On the first start, sound and music are on.</summary>
public sealed class SoundDefaults : Behaviour
{
    protected override void Awake()
    {
        if (!PlayerPrefs.HasKey(SoundKeys.MusicOn)) PlayerPrefs.SetFloat(SoundKeys.MusicOn, 1f);
        if (!PlayerPrefs.HasKey(SoundKeys.SoundOn)) PlayerPrefs.SetFloat(SoundKeys.SoundOn, 1f);
    }
}
