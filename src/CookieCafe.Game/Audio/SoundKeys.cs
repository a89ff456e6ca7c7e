namespace CookieCafe.Game.Audio;

/// <summary>Preference keys of the sound and music volumes (0 = off).</summary>
public static class SoundKeys
{
    public const string SoundOn = "sound_on";
    public const string MusicOn = "music_on";
    public const string SoundOnTemp = "sound_on_temp";
    public const string MusicOnTemp = "music_on_temp";
}
