namespace CookieCafe.Engine;

/// <summary>A sound source: one-shot plays that overlap, and one clip of its own (music, loops).</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    public bool mute;
    /// <summary>Music keeps its volume when the listener (the sound switch) is turned down.</summary>
    public bool ignoreListenerVolume;
    float vol = 1f;
    float pitchValue = 1f;

    public float volume
    {
        get => vol;
        set { vol = Math.Clamp(value, 0, 1); if (isPlaying) Host.Update(this, Effective(1)); }
    }

    public float pitch
    {
        get => pitchValue;
        set { pitchValue = value; if (isPlaying) Host.Update(this, Effective(1)); }
    }

    IAudioHost Host => gameObject.world.Audio;

    float Effective(float scale)
    {
        if (mute || !enabled) return 0;
        float v = vol * scale;
        if (!ignoreListenerVolume) v *= gameObject.world.ListenerVolume;
        return v;
    }

    public void PlayOneShot(AudioClip? c, float volumeScale = 1f)
    {
        if (c == null) return;
        Host.PlayOneShot(this, c, Effective(volumeScale), pitchValue);
    }

    public void Play()
    {
        if (clip == null) return;
        Host.Start(this, Effective(1));
    }

    public void Stop() => Host.Stop(this);

    public bool isPlaying => Host.IsPlaying(this);

    protected override void OnDestroy() => Host.Stop(this);
}
