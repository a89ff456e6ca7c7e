/*
 * Stands in for real sound output with a log of plays and a set of playing sources. Start adds a
 * source to the set and just Stop takes it out, so even a clip that does not loop counts as
 * playing until stopped; one-shots go to the log alone.
 */
namespace CookieCafe.Engine;

/// <summary>The headless audio host: plays nothing, records every play so tests can count them.</summary>
public sealed class RecordingAudio : IAudioHost
{
    readonly List<AudioPlay> plays = new();
    readonly HashSet<AudioSource> playing = new();

    public IReadOnlyList<AudioPlay> Plays => plays;
    public bool Recording { get; set; } = true;

    public int Count(string clip) => plays.Count(p => p.Clip == clip);
    public void Clear() => plays.Clear();

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        if (Recording) plays.Add(new AudioPlay(clip.Name, source.name, volume, World.Current.Clock.time, false));
    }

    public void Start(AudioSource source, float volume)
    {
        // Marked as playing even when Recording is off or the source has no clip.
        playing.Add(source);
        if (Recording && source.clip != null) plays.Add(new AudioPlay(source.clip.Name, source.name, volume, World.Current.Clock.time, source.loop));
    }

    public void Stop(AudioSource source) => playing.Remove(source);
    public void Update(AudioSource source, float volume) { }
    public bool IsPlaying(AudioSource source) => playing.Contains(source);
    public void Pump() { }
}
