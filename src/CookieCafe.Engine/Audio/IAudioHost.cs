namespace CookieCafe.Engine;

/// <summary>Plays sound for the engine. Volumes arrive already multiplied by the source and listener volumes.</summary>
public interface IAudioHost
{
    /// <summary>One overlapping play of a clip.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch);
    /// <summary>Starts the source's own clip (music and loops), replacing what it played.</summary>
    void Start(AudioSource source, float volume);
    void Stop(AudioSource source);
    /// <summary>The source's volume or pitch changed while it plays.</summary>
    void Update(AudioSource source, float volume);
    bool IsPlaying(AudioSource source);
    /// <summary>Called once per drawn frame so streams keep flowing.</summary>
    void Pump();
}
