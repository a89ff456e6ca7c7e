/*
 * Renders the map tune as one looping buffer. Render parses the chart into chord spans, then each
 * part method adds its notes to the same Song at absolute beat positions, and looped reverb is
 * applied once to the finished mix. The Song's own generator loosens timing and gain on each Play,
 * while a second one feeds the flute and the noisy drums. Both are consumed in call order, so
 * reordering parts or adding a note alters the random variation of what follows.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Instruments;
using static CookieCafe.SoundGen.Dsp.Pitch;

namespace CookieCafe.SoundGen.Music;

/// <summary>
/// The map: an unhurried café tune in F major, 90 bpm, 16 bars (A then B).
/// Electric piano, round bass, vibraphone melody answered by a flute in B,
/// brushes and a shaker.
/// </summary>
public static class MapTheme
{
    const int R = Rates.Music;
    const double Bpm = 90;

    /// <summary>
    /// One entry per bar, and the entry count sets the song length: 16 bars of 4 beats at 90 bpm
    /// last about 42.7 s. The two tunes must together cover the same bars.
    /// </summary>
    static readonly string[] Chart =
    [
        "Fmaj7", "Dm7", "Gm7", "C7", "Fmaj7", "Dm7", "Gm7 C7", "F6",
        "Bbmaj7", "Am7", "Gm7", "C7", "Bbmaj7", "Am7 D7", "Gm7", "C7sus C7",
    ];

    static readonly string[] TuneA =
    [
        "A4:.5 C5:.5 F5:1 E5:.5 C5:.5 A4:1",
        "D5:1.5 C5:.5 A4:1 F4:1",
        "G4:.5 Bb4:.5 D5:1 F5:.5 E5:.5 D5:1",
        "E5:1.5 D5:.5 C5:2",
        "A4:.5 C5:.5 F5:1 G5:.5 F5:.5 E5:1",
        "F5:1.5 E5:.5 D5:1 A4:1",
        "Bb4:.5 D5:.5 G5:1 E5:.5 D5:.5 C5:1",
        "F5:2 r:1 C5:.5 D5:.5",
    ];

    static readonly string[] TuneB =
    [
        "D5:1 F5:.5 A5:.5 G5:1 F5:1",
        "E5:1.5 C5:.5 A4:2",
        "Bb4:.5 D5:.5 F5:1 E5:.5 D5:.5 Bb4:1",
        "C5:.5 E5:.5 G5:1 A5:.5 G5:.5 E5:1",
        "F5:1.5 D5:.5 A5:1 F5:1",
        "E5:1 C5:1 D5:.5 F#5:.5 A5:1",
        "G5:1.5 F5:.5 D5:1 Bb4:1",
        "C5:1 F5:1 E5:1 r:1",
    ];

    public static double[] Render()
    {
        var song = new Song(R, Bpm, Chart.Length, seed: 801);
        var rng = new Rng(802);
        var chords = ChordChart.Parse(Chart);
        Comp(song, chords);
        BassLine(song, chords);
        Tune(song, rng);
        Pads(song, chords);
        Percussion(song, rng);
        return Reverb.AddLooped(song.Track.Samples, R, wet: 0.25, room: 0.75, damping: 0.5);
    }

    static void Comp(Song song, List<ChordSpan> chords)
    {
        // A lazy bossa-like pattern: on the beat, just before the third, on the fourth.
        (double at, double len, double vel)[] full = [(0, 1.4, 0.75), (1.5, 0.9, 0.6), (3, 0.9, 0.55)];
        (double at, double len, double vel)[] half = [(0, 0.9, 0.7), (1, 0.8, 0.55)];
        // A bar holding two chords yields spans of 2 beats, which take the shorter pattern so its
        // hits stay inside the span.
        foreach (var span in chords)
            foreach (var (at, len, vel) in span.Beats >= 4 ? full : half)
            {
                // Voicing puts the notes in MIDI 53 to 64, so C7 becomes 55, 58, 60, 64.
                var notes = span.Chord.Voicing(53);
                // The offset is in beats: 0.012 is 8 ms at this tempo, rolling the chord from low
                // to high.
                for (int i = 0; i < notes.Length; i++)
                    song.Play(span.Beat + at + i * 0.012, EPiano.Note(Hz(notes[i]), song.Seconds(len), R, vel), 0.16);
            }
    }

    static void BassLine(Song song, List<ChordSpan> chords)
    {
        for (int c = 0; c < chords.Count; c++)
        {
            var span = chords[c];
            // The modulo makes the first chord follow the last, matching the loop and keeping the
            // index in range.
            var next = chords[(c + 1) % chords.Count];
            int root = span.Chord.Bass(36);
            if (span.Beats >= 4)
            {
                song.Play(span.Beat, Bass.Note(Hz(root), song.Seconds(1.4), R), 0.55);
                // The fifth is placed in the same octave window as the root, so it can fall below
                // it: F has root 41 and fifth 36.
                song.Play(span.Beat + 2, Bass.Note(Hz(span.Chord.Fifth(36)), song.Seconds(1.3), R), 0.5);
                // Step into the next chord from a semitone below.
                song.Play(span.Beat + 3.5, Bass.Note(Hz(next.Chord.Bass(36) - 1), song.Seconds(0.4), R, 0.6), 0.45);
            }
            else
            {
                song.Play(span.Beat, Bass.Note(Hz(root), song.Seconds(1.4), R), 0.55);
            }
        }
    }

    static void Tune(Song song, Rng rng)
    {
        foreach (var n in Melody.Parse(TuneA))
            song.Play(n.Beat, Mallet.Vibes(Hz(n.Midi), song.Seconds(n.Beats) + 0.6, R, 1.1), 0.42);
        // Beat 32 is the end of TuneA's 8 bars; it has to move if that length changes, as does the
        // limit in Pads.
        foreach (var n in Melody.Parse(TuneB, startBeat: 32))
        {
            song.Play(n.Beat, Flute.Note(Hz(n.Midi), song.Seconds(n.Beats) * 0.92, R, rng, 0.8), 0.4);
            song.Play(n.Beat, Mallet.Vibes(Hz(n.Midi + 12), song.Seconds(n.Beats) + 0.3, R, 0.6), 0.06);
        }
    }

    static void Pads(Song song, List<ChordSpan> chords)
    {
        // Only under B, so the second half lifts.
        foreach (var span in chords.Where(s => s.Beat >= 32))
            foreach (int m in span.Chord.Voicing(60))
                song.Play(span.Beat, Pad.Note(Hz(m), song.Seconds(span.Beats) - 0.2, R), 0.05, looseMs: 0);
    }

    static void Percussion(Song song, Rng rng)
    {
        int beats = song.Bars * Song.BeatsPerBar;
        for (int b = 0; b < beats; b++)
        {
            int inBar = b % Song.BeatsPerBar;
            if (inBar == 0 || inBar == 2) song.Play(b, Drums.Kick(R, 0.7), 0.4);
            if (inBar == 1 || inBar == 3) song.Play(b, Drums.Brush(R, rng, 0.8), 0.22);
            song.Play(b, Drums.Shaker(R, rng, 0.6), 0.1);
            // At 0.62 of a beat the second shake comes about 80 ms after the exact half, giving a
            // light swing.
            song.Play(b + 0.62, Drums.Shaker(R, rng, 0.8), 0.13);
        }
    }
}
