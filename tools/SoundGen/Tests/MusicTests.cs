/*
 * Covers the three steps from written music to samples: chord symbols to note numbers, melody text
 * to timed notes, and sounds mixed into a track. Each test uses inputs small enough to work out by
 * hand.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Music;

namespace CookieCafe.SoundGen.Tests;

public class MusicTests
{
    [Fact]
    public void Chord_symbols_give_their_tones_in_one_octave_window()
    {
        // The argument is the lowest note allowed: from 55 up, A is 57 and comes below the root Bb
        // at 58.
        Assert.Equal([57, 58, 62, 65], Chord.Parse("Bbmaj7").Voicing(55));   // A Bb D F
        Assert.Equal([55, 60, 63], Chord.Parse("Cm").Voicing(55));           // G C Eb
        Assert.Equal([54, 57, 60, 62], Chord.Parse("D7").Voicing(53));       // F# A C D
        Assert.Throws<ArgumentException>(() => Chord.Parse("Hdim"));
    }

    [Fact]
    public void A_melody_bar_with_the_wrong_number_of_beats_is_refused()
    {
        // The rest yields no note but still takes its beat, so E5 starts at 8 + 1 + 1 = 10.
        var notes = Melody.Parse(["C5:1 r:1 E5:2"], startBeat: 8);
        Assert.Equal([new Note(8, 1, 72), new Note(10, 2, 76)], notes);
        // The bar accepted above adds up to 4 beats; the first one here has only 3, and the
        // message must name it.
        var e = Assert.Throws<ArgumentException>(() => Melody.Parse(["C5:1 E5:2", "C5:1 E5:2 G5:.5"]));
        Assert.Contains("Bar 1", e.Message);
    }

    [Fact]
    public void Sound_running_past_the_end_of_a_loop_wraps_to_its_start()
    {
        var loop = new Track(100, 10, loops: true);
        // 0.08 s at rate 100 is index 8, so two samples fit in the 10 and two wrap. The plain
        // track below grows to 8 + 4 = 12 instead.
        loop.Add([1, 2, 3, 4], atSeconds: 0.08);
        Assert.Equal([3, 4, 0, 0, 0, 0, 0, 0, 1, 2], loop.Samples);

        var plain = new Track(100, 10, loops: false);
        plain.Add([1, 2, 3, 4], atSeconds: 0.08);
        Assert.Equal(12, plain.Samples.Length);
    }
}
