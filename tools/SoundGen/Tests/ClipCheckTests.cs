/*
 * Feeds ClipCheck.Problems encoded WAV bytes, both sound and deliberately spoiled, and looks at
 * the messages that come back. Effect and Loop build the entry a clip is judged against, while
 * GoodTone and File build the bytes. Each fault is made by altering one good tone and is matched
 * by a word in its message, so rewording a message in ClipCheck can break these tests.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Output;

namespace CookieCafe.SoundGen.Tests;

public class ClipCheckTests
{
    const int Rate = Rates.Effects;

    /// <summary>
    /// The render delegate returns no samples, because the audio under test is handed to the check
    /// as bytes.
    /// </summary>
    static ClipEntry Effect(double maxSeconds = 1) => new("test.wav", "test", Rate, maxSeconds, () => []);

    static ClipEntry Loop() => new("Music/test.wav", "test", Rates.Music, ClipEntry.MaxLoopSeconds, () => [], Loops: true);

    /// <summary>A 440 Hz tone with a smooth envelope, mastered like every effect.</summary>
    static double[] GoodTone(double seconds = 0.5) =>
        Master.Effect(Synth.Render(seconds, Rate, t => Math.Sin(Synth.TwoPi * 440 * t) * Env.Perc(t, 0.005, 0.1)), Rate);

    static byte[] File(double[] x, int rate = Rate) => WavFile.Encode(WavFile.ToPcm(x), rate);

    [Fact]
    public void A_mastered_effect_passes()
    {
        Assert.Empty(ClipCheck.Problems(Effect(), File(GoodTone())));
    }

    [Fact]
    public void Faults_in_effects_are_each_reported()
    {
        var tone = GoodTone();
        // Same samples, but the header says 22050 where the entry expects 44100.
        Assert.Contains(ClipCheck.Problems(Effect(), File(tone, 22050)), p => p.Contains("Hz"));
        Assert.Contains(ClipCheck.Problems(Effect(maxSeconds: 0.1), File(tone)), p => p.Contains(" s, expected"));

        var loud = tone.Select(v => v * 2).ToArray();
        Assert.Contains(ClipCheck.Problems(Effect(), File(loud)), p => p.Contains("clipped"));

        // A quarter of the amplitude is about 12 dB down.
        var quiet = tone.Select(v => v * 0.25).ToArray();
        Assert.Contains(ClipCheck.Problems(Effect(), File(quiet)), p => p.Contains("peak"));

        // The first eighth, about 62 ms of a 0.5 s render, stops while the tone is still sounding.
        var cut = tone[..(tone.Length / 8)];
        Assert.Contains(ClipCheck.Problems(Effect(), File(cut)), p => p.Contains("click"));

        // Scaling by 0.9 makes room for the offset, so that a sample at 0.9 becomes 0.86 and
        // doesn't clip.
        var offset = tone.Select(v => v * 0.9 + 0.05).ToArray();
        Assert.Contains(ClipCheck.Problems(Effect(), File(offset)), p => p.Contains("DC"));
    }

    [Fact]
    public void Loop_seam_must_join_smoothly()
    {
        int rate = Rates.Music, n = rate * 31;
        // 441 Hz over exactly 31 s: a whole number of cycles, so the end meets the start.
        var whole = Master.Loop(Enumerable.Range(0, n).Select(i => Math.Sin(Synth.TwoPi * 441 * i / rate)).ToArray());
        var smooth = WavFile.Encode(WavFile.ToPcm(whole), rate);
        Assert.Empty(ClipCheck.Problems(Loop(), smooth));

        // A quarter cycle short: the loop ends at a trough and restarts at zero.
        var broken = Master.Loop(Enumerable.Range(0, n).Select(i => Math.Sin(Synth.TwoPi * 440.25 * i / rate)).ToArray());
        // 440.25 Hz over 31 s is 13647.75 cycles, whereas 441 Hz gives exactly 13671.
        Assert.Contains(ClipCheck.Problems(Loop(), WavFile.Encode(WavFile.ToPcm(broken), rate)), p => p.Contains("seam"));
    }
}
