namespace CookieCafe.SoundGen.Dsp;

/// <summary>
/// Trapezoidal state-variable filter: stays stable while the cutoff moves every
/// sample, which the sweeps and the voice formants need.
/// </summary>
public sealed class Svf(int sampleRate)
{
    double ic1, ic2, g, k, a1, a2, a3;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    /// <summary>Band output scaled to unity gain at the centre frequency.</summary>
    public double BandUnity => Band * k;

    public Svf Set(double cutoff, double q)
    {
        cutoff = Math.Clamp(cutoff, 10, 0.45 * sampleRate);
        g = Math.Tan(Math.PI * cutoff / sampleRate);
        k = 1 / Math.Max(q, 0.05);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
        return this;
    }

    public Svf Process(double input)
    {
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
        return this;
    }
}
