using CookieCafe.Game.Audio;

namespace CookieCafe.Game.Scenes;

/// <summary>The single sound switch: all effects on or off at once, through the listener's volume.</summary>
public sealed class SoundButton : Behaviour
{
    public SpriteSwapper? m_spriteSwapper;
    public bool m_on;
    /// <summary>Runs after a press, so a slider showing the same volume can follow.</summary>
    public Action? changed;

    protected override void Start()
    {
        m_on = PlayerPrefs.GetFloat(SoundKeys.SoundOn, 1) > 0;
        m_spriteSwapper?.Show(m_on);
    }

    public void Toggle()
    {
        m_on = !m_on;
        gameObject.World.ListenerVolume = m_on ? 1 : 0;
        PlayerPrefs.SetFloat(SoundKeys.SoundOn, m_on ? 1 : 0);
        // Switched on, the effects play at full volume: a source left at 0 by the slider would stay silent.
        if (m_on) AudioManager.instance?.SetEffectsVolume(1);
        m_spriteSwapper?.Show(m_on);
        changed?.Invoke();
    }

    public void ToggleSprite()
    {
        m_on = !m_on;
        m_spriteSwapper?.Show(m_on);
    }
}
