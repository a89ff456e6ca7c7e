namespace CookieCafe.SoundGen.Instruments.Voice;

/// <summary>
/// One sung syllable. <paramref name="Vowels"/> is one vowel letter or two for a
/// glide ("ai", "ei", "ou"); <paramref name="Onset"/> and <paramref name="Coda"/> are
/// consonants ("m", "n", "l", "w", "y", "h", "g", "k", "t", "p", "b", "s", "z", "sh", "gr").
/// Pitch is in MIDI numbers and may glide across the syllable.
/// </summary>
public sealed record Syllable(
    double Start,
    double Length,
    double MidiFrom,
    double MidiTo,
    string Vowels,
    string Onset = "",
    string Coda = "",
    double Loud = 1);
