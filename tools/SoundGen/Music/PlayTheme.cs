/*
 * Renders the play tune as one looping buffer from three eight-bar sections. Render joins their
 * charts into one list of chord spans, so beats count from the song start, and the part methods
 * add notes to a shared Song before looped reverb is applied to the whole mix. Ukulele, Tune and
 * Percussion draw from one random generator in that order, and Song has its own for timing and
 * gain, so changing the order or number of notes changes later variation. Section starts are
 * written as fixed beats and bars in Tune and Percussion.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Instruments;
using static CookieCafe.SoundGen.Dsp.Pitch;

namespace CookieCafe.SoundGen.Music;

/// <summary>
/// Play: a bouncier bakery tune in C major, 120 bpm, 24 bars (A, B, A').
/// Marimba melody, offbeat ukulele, bouncing bass, kick, snaps and shaker;
/// A' doubles the tune on glockenspiel and turns back to the top on G7.
/// </summary>
public static class PlayTheme
{
    const int R = Rates.Music;
    const double Bpm = 120;

    static readonly string[] ChartA = ["C", "Am", "F", "G", "C", "Am", "Dm G", "C"];
    static readonly string[] ChartB = ["F", "G", "Em", "Am", "Dm", "G", "Em A7", "Dm G"];
    static readonly string[] ChartA2 = ["C", "Am", "F", "G", "C", "Am", "Dm G", "C G7"];

    static readonly string[] TuneA =
    [
        "E5:.5 G5:.5 C6:.5 G5:.5 E5:1 D5:.5 E5:.5",
        "C5:.5 E5:.5 A5:1 G5:.5 E5:.5 C5:1",
        "F5:.5 A5:.5 C6:1 A5:.5 F5:.5 A5:.5 G5:.5",
        "G5:1.5 F5:.5 E5:.5 D5:.5 B4:1",
        "E5:.5 G5:.5 C6:.5 G5:.5 E5:1 G5:1",
        "A5:.5 G5:.5 E5:.5 C5:.5 A4:1 C5:1",
        "D5:.5 F5:.5 A5:1 G5:.5 F5:.5 D5:1",
        "C5:1 E5:.5 G5:.5 C6:1 r:1",
    ];

    static readonly string[] TuneB =
    [
        "A5:1.5 G5:.5 F5:1 C5:1",
        "D5:.5 G5:.5 B5:1 A5:.5 G5:.5 D5:1",
        "E5:1.5 G5:.5 B5:1 G5:1",
        "A5:.5 G5:.5 E5:.5 C5:.5 E5:2",
        "F5:1.5 E5:.5 D5:1 A4:1",
        "B4:.5 D5:.5 G5:1 F5:.5 D5:.5 B4:1",
        "G5:1 E5:1 C#5:.5 E5:.5 G5:1",
        "F5:1 A5:1 G5:.5 F5:.5 D5:.5 B4:.5",
    ];

    /// <summary>
    /// Takes the place of TuneA's eighth bar on the last pass, filling it up to the loop point
    /// where TuneA rests. It must still add up to 4 beats or Melody.Parse throws.
    /// </summary>
    static readonly string[] TuneA2Ending = ["C5:1 E5:.5 G5:.5 F5:.5 D5:.5 B4:.5 G4:.5"];

    public static double[] Render()
    {
        // 24 bars of 4 beats at 120 bpm make a 48 s loop.
        var song = new Song(R, Bpm, ChartA.Length + ChartB.Length + ChartA2.Length, seed: 901);
        var rng = new Rng(902);
        var chords = ChordChart.Parse([.. ChartA, .. ChartB, .. ChartA2]);
        Ukulele(song, chords, rng);
        BassLine(song, chords);
        Tune(song, rng);
        Percussion(song, rng);
        return Reverb.AddLooped(song.Track.Samples, R, wet: 0.18, room: 0.6, damping: 0.5);
    }

    static void Ukulele(Song song, List<ChordSpan> chords, Rng rng)
    {
        foreach (var span in chords)
        {
            var notes = span.Chord.Voicing(55);
            // Strums fall halfway between beats: 0.5, 1.5, 2.5 and 3.5 in a full bar, only the
            // first two in a half-bar span.
            for (double off = 0.5; off < span.Beats; off += 1)
            {
                // The parity of the whole beat sets the direction: 0.5 is a downstroke, 1.5 an
                // upstroke. Counting from the song start keeps the alternation going across chord
                // changes.
                bool down = ((int)(span.Beat + off) & 1) == 0;
                for (int i = 0; i < notes.Length; i++)
                {
                    // An upstroke reverses the order to high first, while the delay still grows
                    // with i, by 0.02 beats or 10 ms a string.
                    int k = down ? i : notes.Length - 1 - i;
                    var pluck = Pluck.String(Hz(notes[k]), 0.5, R, rng, 0.45, 1.2, damp: song.Seconds(0.35));
                    song.Play(span.Beat + off + i * 0.02, pluck, 0.13);
                }
            }
        }
    }

    static void BassLine(Song song, List<ChordSpan> chords)
    {
        foreach (var span in chords)
        {
            // Both notes land in MIDI 36 to 47, so the fifth may be the lower one: C gives 36 and
            // 43, but G gives 43 and 38.
            int root = span.Chord.Bass(36), fifth = span.Chord.Fifth(36);
            if (span.Beats >= 4)
            {
                song.Play(span.Beat, Bass.Note(Hz(root), song.Seconds(0.8), R), 0.6);
                song.Play(span.Beat + 1.5, Bass.Note(Hz(fifth), song.Seconds(0.4), R, 0.6), 0.5);
                song.Play(span.Beat + 2, Bass.Note(Hz(root), song.Seconds(0.8), R), 0.55);
                song.Play(span.Beat + 3, Bass.Note(Hz(fifth), song.Seconds(0.4), R, 0.6), 0.5);
                song.Play(span.Beat + 3.5, Bass.Note(Hz(root + 12), song.Seconds(0.4), R, 0.6), 0.45);
            }
            else
            {
                // A two-beat span gets only root and fifth, one beat apart, so it doesn't run into
                // the next chord.
                song.Play(span.Beat, Bass.Note(Hz(root), song.Seconds(0.8), R), 0.6);
                song.Play(span.Beat + 1, Bass.Note(Hz(fifth), song.Seconds(0.4), R, 0.6), 0.5);
            }
        }
    }

    static void Tune(Song song, Rng rng)
    {
        foreach (var n in Melody.Parse(TuneA))
            song.Play(n.Beat, Mallet.Marimba(Hz(n.Midi), song.Seconds(n.Beats) + 0.4, R, 0.5), 0.5);
        foreach (var n in Melody.Parse(TuneB, startBeat: 32))
            song.Play(n.Beat, Flute.Note(Hz(n.Midi), song.Seconds(n.Beats) * 0.85, R, rng, 0.8), 0.38);
        // Seven bars of TuneA plus the new ending start at beat 64, after 16 bars. Parse checks
        // each bar's length but not whether this start matches the chart.
        foreach (var n in Melody.Parse([.. TuneA[..7], .. TuneA2Ending], startBeat: 64))
        {
            song.Play(n.Beat, Mallet.Marimba(Hz(n.Midi), song.Seconds(n.Beats) + 0.4, R, 0.5), 0.45);
            song.Play(n.Beat, Chime.Glock(Hz(n.Midi + 12), song.Seconds(n.Beats) + 0.3, R, 0.5), 0.1);
        }
    }

    static void Percussion(Song song, Rng rng)
    {
        int beats = song.Bars * Song.BeatsPerBar;
        for (int b = 0; b < beats; b++)
        {
            int inBar = b % Song.BeatsPerBar;
            int bar = b / Song.BeatsPerBar;
            // Bars count from 0 here, so 8 to 15 are the same span as TuneB's beats 32 to 63;
            // change them together.
            bool inB = bar >= 8 && bar < 16;
            if (inBar == 0 || inBar == 2) song.Play(b, Drums.Kick(R, 0.8), 0.5);
            // Odd indexes are the second bar of each pair, which gets an extra kick on the half
            // beat after its third beat.
            if (inBar == 2 && bar % 2 == 1) song.Play(b + 0.5, Drums.Kick(R, 0.6), 0.35);
            if (inBar == 1 || inBar == 3) song.Play(b, Drums.Snap(R, rng, 0.8), 0.22);
            song.Play(b, Drums.Shaker(R, rng, 0.5), 0.08);
            song.Play(b + 0.5, Drums.Shaker(R, rng, 0.9), 0.12);
            if (inB && (inBar == 1 || inBar == 3)) song.Play(b + 0.5, Drums.Tambourine(R, rng, 0.6), 0.08);
        }
    }
}
