/*
 * Computes each sample of a note directly from time, by mixing two phase-modulated sines and
 * shaping them with an envelope and a slow tremolo. The buffer runs four release times past the
 * held length, so a 0.6 s note yields 1.6 s.
 */
using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Warm electric piano: two-operator FM with a slightly detuned twin for width.</summary>
public static class EPiano
{
    public static double[] Note(double hz, double length, int rate, double velocity = 0.8)
    {
        double release = 0.25;
        return Synth.Render(length + release * 4, rate, t =>
        {
            // Velocity raises brightness as well as volume: at 0.8 the index starts at 1.93 and
            // decays towards 0.25.
            double index = (0.4 + 1.6 * velocity) * Math.Exp(-t / 0.22) + 0.25;
            double amp = Env.Adsr(t, length, 0.003, 1.6, 0.0, release) * (0.7 + 0.3 * Math.Exp(-t / 0.3));
            double a = Math.Sin(Synth.TwoPi * hz * t + index * Math.Sin(Synth.TwoPi * hz * t));
            double b = Math.Sin(Synth.TwoPi * hz * 1.0025 * t + index * 0.8 * Math.Sin(Synth.TwoPi * hz * 1.0025 * t));
            double tremolo = 1 - 0.08 * (0.5 + 0.5 * Math.Sin(Synth.TwoPi * 4.5 * t));
            return (0.55 * a + 0.45 * b) * amp * tremolo * velocity;
        });
    }
}
