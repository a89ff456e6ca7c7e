namespace CookieCafe.SoundGen.Dsp;

/// <summary>Rendering helpers shared by the instruments.</summary>
public static class Synth
{
    public const double TwoPi = 2 * Math.PI;

    /// <summary>Samples a function of time (seconds) over a duration, ending in a short fade.</summary>
    public static double[] Render(double seconds, int rate, Func<double, double> f)
    {
        var y = new double[Math.Max(1, (int)Math.Round(seconds * rate))];
        for (int i = 0; i < y.Length; i++) y[i] = f(i / (double)rate);
        return FadeEnd(y, rate);
    }

    /// <summary>
    /// A raised-cosine fade over the last quarter (at most 60 ms): a tone cut
    /// while still ringing would otherwise click or stop dead.
    /// </summary>
    public static double[] FadeEnd(double[] y, int rate)
    {
        int n = Math.Min(y.Length / 4, (int)(0.06 * rate));
        for (int i = 0; i < n; i++) y[y.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / n);
        return y;
    }

    /// <summary>
    /// Sine whose frequency follows a curve; the phase is accumulated so glides
    /// stay smooth.
    /// </summary>
    public static double[] Glide(double seconds, int rate, Func<double, double> hzAt, Func<double, double> ampAt)
    {
        var y = new double[Math.Max(1, (int)Math.Round(seconds * rate))];
        double phase = 0;
        for (int i = 0; i < y.Length; i++)
        {
            double t = i / (double)rate;
            y[i] = Math.Sin(phase) * ampAt(t);
            phase += TwoPi * hzAt(t) / rate;
        }
        return FadeEnd(y, rate);
    }

    /// <summary>Exponential sweep from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="seconds"/>.</summary>
    public static Func<double, double> ExpSweep(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / seconds, 0, 1));

    public static double[] WhiteNoise(double seconds, int rate, Rng rng)
    {
        var y = new double[Math.Max(1, (int)Math.Round(seconds * rate))];
        for (int i = 0; i < y.Length; i++) y[i] = rng.Bipolar();
        return y;
    }

    public static double[] Multiply(double[] x, int rate, Func<double, double> gainAt)
    {
        var y = new double[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = x[i] * gainAt(i / (double)rate);
        return FadeEnd(y, rate);
    }

    public static double[] Scale(double[] x, double gain) => x.Select(v => v * gain).ToArray();

    /// <summary>Gentle saturation that keeps small signals linear.</summary>
    public static double Soft(double x, double drive = 1.5) => Math.Tanh(x * drive) / Math.Tanh(drive);
}
