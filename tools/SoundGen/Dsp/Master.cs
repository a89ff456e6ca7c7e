namespace CookieCafe.SoundGen.Dsp;

/// <summary>
/// Final polish shared by every clip: no DC, no clicks at the edges, and one
/// peak level so the game can mix clips without per-clip volumes.
/// </summary>
public static class Master
{
    public const double PeakDbfs = -3.0;
    public static readonly double PeakLinear = Math.Pow(10, PeakDbfs / 20);

    /// <summary>
    /// Ceiling for the loudest 100 ms of an effect. Sustained tones (voices,
    /// chords) peak-normalised alone would sound far louder than a crunch or a
    /// click; holding them here keeps the set even.
    /// </summary>
    public const double MaxRmsDbfs = -10.0;

    /// <summary>For one-shot effects: DC blocked, silent tail trimmed, edges faded, peak normalised, loudness capped.</summary>
    public static double[] Effect(double[] x, int rate)
    {
        var y = BlockDc(x, rate);
        y = TrimTail(y, rate, tailSeconds: 0.12);
        FadeEdges(y, rate, fadeInSeconds: 0.001, fadeOutSeconds: 0.1);
        y = Normalise(y);
        double over = LoudestRmsDbfs(y, rate) - MaxRmsDbfs;
        if (over <= 0) return y;
        double g = Math.Pow(10, -over / 20);
        return y.Select(v => v * g).ToArray();
    }

    /// <summary>RMS of the loudest 100 ms window, in dB of full scale.</summary>
    public static double LoudestRmsDbfs(IReadOnlyList<double> x, int rate)
    {
        int w = Math.Max(1, Math.Min(x.Count, rate / 10));
        double best = 0, sum = 0;
        for (int i = 0; i < x.Count; i++)
        {
            sum += x[i] * x[i];
            if (i >= w) sum -= x[i - w] * x[i - w];
            best = Math.Max(best, sum);
        }
        double rms = Math.Sqrt(Math.Max(0, best) / w);
        return rms <= 0 ? double.NegativeInfinity : 20 * Math.Log10(rms);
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
