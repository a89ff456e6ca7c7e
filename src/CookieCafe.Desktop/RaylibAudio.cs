/*
 * Plays sound in two ways: one-shots come from samples loaded on first use and cached by file
 * path, while a source's own clip is a stream that Start opens and Stop closes, at most one per
 * source. Streams only keep sounding while Pump is called often, which DesktopHost does once a
 * drawn frame. Without a device, PlayOneShot and Start return early, so the other calls find no
 * stream to act on.
 */
using CookieCafe.Engine;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>
/// Sound through Raylib. One-shots overlap through a few aliases per clip; a source's own clip
/// (music) streams and loops. Without a sound device every call is silently ignored.
/// </summary>
public sealed class RaylibAudio : IAudioHost, IDisposable
{
    const int Voices = 4;
    sealed class Voice { public Sound Base; public Sound[] Aliases = Array.Empty<Sound>(); public int Next; }
    /// <summary>
    /// A null value marks a file that failed to load, so it is not tried again.
    /// </summary>
    readonly Dictionary<string, Voice?> sounds = new();
    readonly Dictionary<AudioSource, Music> streams = new();
    /// <summary>
    /// Paths already logged as unplayable, shared by sounds and music, so a failing file is logged
    /// once.
    /// </summary>
    readonly HashSet<string> reported = new();

    public bool Ready { get; }

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
    }

    Voice? Load(AudioClip clip)
    {
        if (sounds.TryGetValue(clip.FilePath, out var v)) return v;
        var s = Raylib.LoadSound(clip.FilePath);
        if (!Raylib.IsSoundValid(s))
        {
            if (reported.Add(clip.FilePath)) World.CurrentOrNull?.Log.Write($"Sound {clip.FilePath} cannot be played");
            sounds[clip.FilePath] = null;
            return null;
        }
        var voice = new Voice { Base = s, Aliases = new Sound[Voices] };
        voice.Aliases[0] = s;
        for (int i = 1; i < Voices; i++) voice.Aliases[i] = Raylib.LoadSoundAlias(s);
        sounds[clip.FilePath] = voice;
        return voice;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        if (!Ready || volume <= 0) return;
        var v = Load(clip);
        if (v == null) return;
        // Voices are taken in turn: 0, 1, 2, 3, then 0 again, so a fifth shot cuts off the first
        // if it still sounds.
        var s = v.Aliases[v.Next];
        v.Next = (v.Next + 1) % v.Aliases.Length;
        Raylib.SetSoundVolume(s, volume);
        Raylib.SetSoundPitch(s, pitch);
        Raylib.PlaySound(s);
    }

    public void Start(AudioSource source, float volume)
    {
        if (!Ready || source.clip == null) return;
        // Frees the source's earlier stream, which the assignment below would otherwise overwrite
        // and leak.
        Stop(source);
        var m = Raylib.LoadMusicStream(source.clip.FilePath);
        if (!Raylib.IsMusicValid(m))
        {
            if (reported.Add(source.clip.FilePath)) World.CurrentOrNull?.Log.Write($"Music {source.clip.FilePath} cannot be played");
            return;
        }
        // Music is a struct, so the loop flag must be set before the copy is stored for Pump.
        m.Looping = source.loop;
        Raylib.SetMusicVolume(m, volume);
        Raylib.SetMusicPitch(m, source.pitch);
        Raylib.PlayMusicStream(m);
        streams[source] = m;
    }

    public void Stop(AudioSource source)
    {
        if (!streams.Remove(source, out var m)) return;
        Raylib.StopMusicStream(m);
        Raylib.UnloadMusicStream(m);
    }

    public void Update(AudioSource source, float volume)
    {
        if (streams.TryGetValue(source, out var m)) Raylib.SetMusicVolume(m, volume);
    }

    public bool IsPlaying(AudioSource source) => streams.TryGetValue(source, out var m) && Raylib.IsMusicStreamPlaying(m);

    public void Pump()
    {
        foreach (var m in streams.Values) Raylib.UpdateMusicStream(m);
    }

    public void Dispose()
    {
        foreach (var m in streams.Values) Raylib.UnloadMusicStream(m);
        streams.Clear();
        foreach (var v in sounds.Values)
        {
            if (v == null) continue;
            // Aliases share the base's samples, so they go first; index 0 is the base itself,
            // unloaded below.
            for (int i = 1; i < v.Aliases.Length; i++) Raylib.UnloadSoundAlias(v.Aliases[i]);
            Raylib.UnloadSound(v.Base);
        }
        sounds.Clear();
        if (Ready) Raylib.CloseAudioDevice();
    }
}
