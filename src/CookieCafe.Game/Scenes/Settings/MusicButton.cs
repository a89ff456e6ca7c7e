/*
 * Keeps the music choice as a stored volume of 1 or 0: Start reads it, counting a missing value as
 * on, and Toggle flips it, applies it and tells the changed callback.
 */
using CookieCafe.Game.Audio;

namespace CookieCafe.Game.Scenes;

/// <summary>The single music switch: the scene's music at full volume or silent.</summary>
public sealed class MusicButton : Behaviour
{
    public SpriteSwapper? m_spriteSwapper;
    public bool m_on;
    public Action? changed;

    protected override void Start()
    {
        m_on = PlayerPrefs.GetFloat(SoundKeys.MusicOn, 1) > 0;
        m_spriteSwapper?.Show(m_on);
    }

    public void Toggle()
    {
        m_on = !m_on;
        float volume = m_on ? 1 : 0;
        var music = GameObject.Find("BackgroundMusic")?.GetComponent<BackgroundMusic>();
        // A scene without background music still stores the choice.
        if (music != null) music.m_audioSource.volume = volume;
        PlayerPrefs.SetFloat(SoundKeys.MusicOn, volume);
        m_spriteSwapper?.Show(m_on);
        changed?.Invoke();
    }
}
