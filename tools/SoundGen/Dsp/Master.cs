namespace CookieCafe.SoundGen.Dsp;

/// <summary>
/// Final polish shared by every clip: no DC, no clicks at the edges, and one
/// peak level so the game can mix clips without per-clip volumes.
/// </summary>
public static class Master
{
    public const double PeakDbfs = -3.0;
    public static readonly double PeakLinear = Math.Pow(10, PeakDbfs / 20);

    /// <summary>For one-shot effects: DC blocked, silent tail trimmed, edges faded, peak normalised.</summary>
    public static double[] Effect(double[] x, int rate)
    {
        var y = BlockDc(x, rate);
        y = TrimTail(y, rate, tailSeconds: 0.1);
        FadeEdges(y, rate, fadeInSeconds: 0.001, fadeOutSeconds: 0.12);
        return Normalise(y);
    }

    /// <summary>For loops: mean removed (keeps the loop periodic, unlike a filter) and peak normalised.</summary>
    public static double[] Loop(double[] x)
    {
        double mean = x.Average();
        return Normalise(x.Select(v => v - mean).ToArray());
    }

    public static double[] Normalise(double[] x)
    {
        double peak = x.Max(Math.Abs);
        if (peak <= 0) return x;
        double g = PeakLinear / peak;
        return x.Select(v => v * g).ToArray();
    }

    static double[] BlockDc(double[] x, int rate)
    {
        // One-pole high-pass at about 15 Hz.
        double r = Math.Exp(-Synth.TwoPi * 15 / rate);
        var y = new double[x.Length];
        double prevX = 0, prevY = 0;
        for (int i = 0; i < x.Length; i++)
        {
            prevY = x[i] - prevX + r * prevY;
            prevX = x[i];
            y[i] = prevY;
        }
        return y;
    }

    /// <summary>
    /// Cuts the tail once its 10 ms loudness stays 32 dB under the loudest part
    /// (lost under any other game sound), keeping <paramref name="tailSeconds"/>
    /// to fade out over.
    /// </summary>
    static double[] TrimTail(double[] x, int rate, double tailSeconds)
    {
        int w = Math.Max(1, rate / 100);
        int windows = x.Length / w;
        if (windows < 2) return x;
        var rms = new double[windows];
        for (int k = 0; k < windows; k++)
        {
            double sum = 0;
            for (int i = k * w; i < (k + 1) * w; i++) sum += x[i] * x[i];
            rms[k] = Math.Sqrt(sum / w);
        }
        double floor = rms.Max() * Math.Pow(10, -32 / 20.0);
        int last = windows - 1;
        while (last > 0 && rms[last] < floor) last--;
        int keep = Math.Min(x.Length, (last + 1) * w + (int)(tailSeconds * rate));
        return x[..keep];
    }

    static void FadeEdges(double[] x, int rate, double fadeInSeconds, double fadeOutSeconds)
    {
        int fin = Math.Min(x.Length / 2, (int)(fadeInSeconds * rate));
        int fout = Math.Min(x.Length / 2, (int)(fadeOutSeconds * rate));
        for (int i = 0; i < fin; i++) x[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fin);
        for (int i = 0; i < fout; i++) x[x.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fout);
    }
}
