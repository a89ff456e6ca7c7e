/*
 * Builds a note sample by sample from a vibrato tone and band-passed breath noise under one
 * envelope, then fades the end. The breath is made first, and its length sets the length of the
 * output.
 */
using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Soft breathy lead with delayed vibrato, for sung-like melody lines.</summary>
public static class Flute
{
    public static double[] Note(double hz, double length, int rate, Rng rng, double velocity = 0.8)
    {
        double release = 0.12;
        double seconds = length + release * 5;
        var breath = Filter.Band(Synth.WhiteNoise(seconds, rate, rng), rate, hz * 2, 3);
        var y = new double[breath.Length];
        double phase = 0;
        for (int i = 0; i < y.Length; i++)
        {
            double t = i / (double)rate;
            double vibratoDepth = 0.006 * Env.Smooth((t - 0.15) / 0.3);
            double f = hz * (1 + vibratoDepth * Math.Sin(Synth.TwoPi * 5.3 * t));
            // Phase is accumulated because the frequency changes; computing it as f times t would
            // make the pitch swings grow as the note goes on.
            phase += Synth.TwoPi * f / rate;
            double amp = Env.Adsr(t, length, 0.045, 0.25, 0.8, release);
            double tone = Math.Sin(phase) + 0.18 * Math.Sin(2 * phase) + 0.05 * Math.Sin(3 * phase);
            // Breath is strongest at the onset, its factor falling from 1.4 towards 0.4.
            y[i] = (tone + 0.12 * breath[i] * (0.4 + Math.Exp(-t / 0.08))) * amp * velocity;
        }
        return Synth.FadeEnd(y, rate);
    }
}
