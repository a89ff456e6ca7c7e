/*
 * Renders a sustained note by averaging three slightly detuned voices under a slow envelope, with
 * 1.5 s added after the held length for the release.
 */
using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Slow-swelling warm pad: three detuned sines with a little second harmonic.</summary>
public static class Pad
{
    public static double[] Note(double hz, double length, int rate)
    {
        double release = 0.5;
        return Synth.Render(length + release * 3, rate, t =>
        {
            double amp = Env.Adsr(t, length, 0.45, 1.0, 0.8, release);
            double sum = 0;
            // At 440 Hz the outer voices lie about 1.3 Hz either side, so the sum beats slowly.
            foreach (double detune in (ReadOnlySpan<double>)[0.997, 1.0, 1.003])
            {
                double w = Synth.TwoPi * hz * detune * t;
                sum += Math.Sin(w) + 0.15 * Math.Sin(2 * w);
            }
            return sum / 3 * amp;
        });
    }
}
