using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Plucked string (Karplus-Strong) for harp glissandi, ukulele and guitar chords.</summary>
public static class Pluck
{
    /// <param name="brightness">0..1, the excitation's low-pass; lower is rounder.</param>
    /// <param name="decay">Seconds for the note to fall by 60 dB.</param>
    /// <param name="damp">Optional time after which the string is muted quickly.</param>
    public static double[] String(double hz, double seconds, int rate, Rng rng, double brightness = 0.5, double decay = 1.5, double damp = double.PositiveInfinity)
    {
        double period = rate / hz;
        double delay = period - 0.5; // the two-point average adds half a sample
        int pre = (int)Math.Ceiling(period) + 2;
        int n = Math.Max(1, (int)Math.Round(seconds * rate));
        var y = new double[pre + n];

        // Excitation: rounded noise burst, then the string rings from it.
        double lp = 0, cut = 0.1 + 0.85 * Math.Clamp(brightness, 0, 1);
        for (int i = 0; i < pre; i++)
        {
            lp += cut * (rng.Bipolar() - lp);
            y[i] = lp;
        }
        double mean = y[..pre].Average();
        for (int i = 0; i < pre; i++) y[i] -= mean;

        double loss = Math.Pow(0.001, 1 / (decay * hz));
        double dampLoss = Math.Pow(0.001, 1 / (0.06 * hz));
        for (int i = pre; i < y.Length; i++)
        {
            double t = (i - pre) / (double)rate;
            double a = Read(y, i - delay), b = Read(y, i - delay - 1);
            y[i] = (t < damp ? loss : dampLoss) * 0.5 * (a + b);
        }
        return Synth.FadeEnd(y[pre..], rate);
    }

    static double Read(double[] y, double pos)
    {
        int i = (int)Math.Floor(pos);
        double f = pos - i;
        return y[i] * (1 - f) + y[i + 1] * f;
    }
}
