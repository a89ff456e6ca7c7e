using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Music;

/// <summary>
/// Parses melody lines written as "A4:.5 C5:.5 F5:1 r:1" (note or rest r, then
/// length in beats), one string per bar so each bar can be checked by eye.
/// </summary>
public static class Melody
{
    public static List<Note> Parse(IEnumerable<string> bars, double startBeat = 0, int beatsPerBar = 4)
    {
        var notes = new List<Note>();
        double barStart = startBeat;
        int barIndex = 0;
        foreach (var bar in bars)
        {
            double beat = barStart;
            foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split(':');
                if (parts.Length != 2 || !double.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out double beats))
                    throw new ArgumentException($"Bad melody token '{token}' in bar {barIndex + 1}");
                if (parts[0] != "r") notes.Add(new Note(beat, beats, Pitch.Midi(parts[0])));
                beat += beats;
            }
            if (Math.Abs(beat - barStart - beatsPerBar) > 1e-9)
                throw new ArgumentException($"Bar {barIndex + 1} of the melody has {beat - barStart} beats, not {beatsPerBar}");
            barStart += beatsPerBar;
            barIndex++;
        }
        return notes;
    }
}
