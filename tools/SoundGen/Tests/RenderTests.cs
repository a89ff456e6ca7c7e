/*
 * Renders real catalog sounds and tests properties that can be measured without listening. Bytes
 * takes an entry through mastering and encoding for the repeatability test, StrongestHz measures
 * pitch for the star sounds, and the wheel test needs only the tick times. A change to a sound's
 * design can fail these tests even when the code still runs.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Effects;
using CookieCafe.SoundGen.Output;

namespace CookieCafe.SoundGen.Tests;

public class RenderTests
{
    static byte[] Bytes(ClipEntry entry) =>
        WavFile.Encode(WavFile.ToPcm(Master.Effect(entry.Render(), entry.SampleRate)), entry.SampleRate);

    [Theory]
    [InlineData("cookieCrush.wav")]   // seeded noise
    [InlineData("amazing.wav")]       // voice with consonant noise
    [InlineData("rainbowExplode.wav")] // plucked strings
    public void Rendering_twice_gives_the_same_bytes_and_a_clean_file(string path)
    {
        // Single throws if the catalog has no such path, so renaming one of these clips means
        // updating the inline data.
        var entry = Catalog.All().Single(s => s.Path == path);
        var first = Bytes(entry);
        Assert.Equal(first, Bytes(entry));
        Assert.Empty(ClipCheck.Problems(entry, first));
    }

    [Fact]
    public void Stars_rise_in_pitch()
    {
        double[][] stars = [RewardSounds.Star1(), RewardSounds.Star2(), RewardSounds.Star3()];
        // The search band spans one octave and the window runs from 0.2 to 0.5 s. Each sound must
        // last at least that long, or StrongestHz indexes past its end.
        var bells = stars.Select(x => StrongestHz(x, Rates.Effects, from: 0.2, seconds: 0.3, lowHz: 900, highHz: 1800))
            .ToArray();
        Assert.True(bells[0] < bells[1] && bells[1] < bells[2], string.Join(" < ", bells));
    }

    [Fact]
    public void Wheel_ticks_speed_up_then_slow_down_within_the_turn()
    {
        var ticks = SpinWheel.TickTimes();
        // Pairs each tick with the next, giving one gap fewer than there are ticks.
        var gaps = ticks.Zip(ticks.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, g => Assert.True(g > 0));
        Assert.InRange(ticks[^1], 3.0, SpinWheel.TurnSeconds);
        int fastest = gaps.IndexOf(gaps.Min());
        // The shortest gap must fall in the middle half: with 40 gaps, at index 10 to 30.
        Assert.InRange(fastest, gaps.Count / 4, 3 * gaps.Count / 4);
        Assert.True(gaps[0] > 3 * gaps.Min() && gaps[^1] > 3 * gaps.Min());
    }

    /// <summary>Frequency of the strongest component in a window (a plain DFT scan, 2 Hz steps).</summary>
    static double StrongestHz(double[] x, int rate, double from, double seconds, double lowHz, double highHz)
    {
        int start = (int)(from * rate), n = (int)(seconds * rate);
        double bestHz = 0, best = 0;
        for (double hz = lowHz; hz <= highHz; hz += 2)
        {
            // Correlates the window with a cosine and a sine; the sum of their squares doesn't
            // depend on the tone's phase, so counting i from the window's start is fine.
            double re = 0, im = 0, w = Synth.TwoPi * hz / rate;
            for (int i = 0; i < n; i++)
            {
                re += x[start + i] * Math.Cos(w * i);
                im += x[start + i] * Math.Sin(w * i);
            }
            double power = re * re + im * im;
            // Strictly greater, so a tie keeps the lower frequency and pure silence returns 0.
            if (power > best) (best, bestHz) = (power, hz);
        }
        return bestHz;
    }
}
