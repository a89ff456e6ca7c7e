namespace CookieCafe.SoundGen.Music;

/// <summary>A melody note: start and length in beats, MIDI pitch.</summary>
public readonly record struct Note(double Beat, double Beats, int Midi);
