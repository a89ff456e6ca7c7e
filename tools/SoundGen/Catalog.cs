/*
 * Joins the clip lists of the sound classes and the two music tunes into one list, built anew on
 * each call. The tunes are listed with their render methods, which are not run here.
 */
using CookieCafe.SoundGen.Effects;
using CookieCafe.SoundGen.Music;

namespace CookieCafe.SoundGen;

/// <summary>Every file the generator owns, in the order the README lists them.</summary>
public static class Catalog
{
    /// <summary>
    /// Loops raises an entry's MinSeconds from 0.05 to 30.
    /// </summary>
    public static IReadOnlyList<ClipEntry> All() =>
    [
        .. BoardSounds.Clips(),
        .. BlockerSounds.Clips(),
        .. BoosterSounds.Clips(),
        .. UiSounds.Clips(),
        .. RewardSounds.Clips(),
        .. VoiceClips.Clips(),
        .. CharacterSounds.Clips(),
        new("Music/map.wav", "map music: relaxed café tune, F major, 90 bpm, A/B sections (seamless loop)",
            Rates.Music, ClipEntry.MaxLoopSeconds, MapTheme.Render, Loops: true),
        new("Music/play.wav", "play music: livelier bakery tune, C major, 120 bpm, A/B/A' sections (seamless loop)",
            Rates.Music, ClipEntry.MaxLoopSeconds, PlayTheme.Render, Loops: true),
    ];
}
