/*
 * Runs a whole buffer through one state-variable filter and returns a new buffer of the same
 * length. Low, High and Band are Apply with a constant cutoff.
 */
namespace CookieCafe.SoundGen.Dsp;

/// <summary>Whole-buffer filtering with a cutoff that may follow a curve over time.</summary>
public static class Filter
{
    public enum Mode { Low, Band, High }

    public static double[] Apply(double[] x, int rate, Mode mode, Func<double, double> cutoffAt, double q = 0.707)
    {
        var svf = new Svf(rate);
        var y = new double[x.Length];
        for (int i = 0; i < x.Length; i++)
        {
            // The cutoff is refreshed every 16 samples, which spares work on each sample; index 0
            // qualifies, so the filter is set before its first sample. cutoffAt receives seconds.
            if ((i & 15) == 0) svf.Set(cutoffAt(i / (double)rate), q);
            svf.Process(x[i]);
            y[i] = mode switch
            {
                Mode.Low => svf.Low,
                Mode.Band => svf.BandUnity,
                _ => svf.High,
            };
        }
        return y;
    }

    public static double[] Low(double[] x, int rate, double cutoff, double q = 0.707) =>
        Apply(x, rate, Mode.Low, _ => cutoff, q);

    public static double[] High(double[] x, int rate, double cutoff, double q = 0.707) =>
        Apply(x, rate, Mode.High, _ => cutoff, q);

    public static double[] Band(double[] x, int rate, double centre, double q) =>
        Apply(x, rate, Mode.Band, _ => centre, q);
}
