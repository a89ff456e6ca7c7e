/*
 * Parses a note name into a MIDI number and turns that into a frequency, each 12 steps doubling
 * it. Midi throws on a bad name where TryMidi returns false.
 */
namespace CookieCafe.SoundGen.Dsp;

/// <summary>Note names and MIDI numbers to frequencies (A4 = 440 Hz).</summary>
public static class Pitch
{
    /// <summary>
    /// Semitones above C, since octave numbers change at C.
    /// </summary>
    static readonly int[] LetterSteps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>"C4" = 60, "Bb3" = 58, "F#5" = 78.</summary>
    public static int Midi(string name)
    {
        if (!TryMidi(name, out int midi)) throw new ArgumentException($"Bad note name '{name}'");
        return midi;
    }

    /// <summary>
    /// Accidentals add up before the octave is read. "Bb3" gives 11 - 1 = 10, then (3 + 1) * 12 +
    /// 10 = 58.
    /// </summary>
    public static bool TryMidi(string name, out int midi)
    {
        midi = 0;
        if (name.Length < 2) return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        int step = LetterSteps[letter - 'A'];
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            step += name[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(name.AsSpan(i), out int octave)) return false;
        midi = (octave + 1) * 12 + step;
        return true;
    }

    public static double Hz(string name) => Hz(Midi(name));
}
