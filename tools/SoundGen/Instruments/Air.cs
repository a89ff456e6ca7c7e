using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Filtered-noise gestures: whooshes, puffs, crunches.</summary>
public static class Air
{
    /// <summary>Band-passed noise whose centre sweeps between two frequencies under a smooth swell.</summary>
    public static double[] Whoosh(double seconds, int rate, Rng rng, double fromHz, double toHz, double q = 1.2, double peakAt = 0.5)
    {
        var noise = Synth.WhiteNoise(seconds, rate, rng);
        var swept = Filter.Apply(noise, rate, Filter.Mode.Band, Synth.ExpSweep(fromHz, toHz, seconds), q);
        return Synth.Multiply(swept, rate, t => Swell(t / seconds, peakAt));
    }

    /// <summary>A soft low puff, like air pushed out of something squashy.</summary>
    public static double[] Puff(double seconds, int rate, Rng rng, double fromHz, double toHz)
    {
        var noise = Synth.WhiteNoise(seconds, rate, rng);
        var dark = Filter.Apply(noise, rate, Filter.Mode.Low, Synth.ExpSweep(fromHz, toHz, seconds), 0.9);
        return Synth.Multiply(dark, rate, t => Env.Perc(t, 0.01, seconds * 0.3));
    }

    /// <summary>
    /// Crumbly crunch: a short band-passed burst plus scattered little grains,
    /// the texture of a biscuit breaking.
    /// </summary>
    public static double[] Crunch(double seconds, int rate, Rng rng, double centreHz, int grains, double grainSpread)
    {
        var track = new Track(rate, seconds);
        var body = Filter.Band(Synth.WhiteNoise(seconds, rate, rng), rate, centreHz, 1.1);
        track.Add(Synth.Multiply(body, rate, t => Env.Perc(t, 0.001, seconds * 0.12)), 0);
        for (int g = 0; g < grains; g++)
        {
            double at = grainSpread * Math.Pow(rng.Next(), 1.6);
            double hz = centreHz * rng.Range(0.6, 1.8);
            var grain = Filter.Band(Synth.WhiteNoise(0.02, rate, rng), rate, hz, 2.5);
            track.Add(Synth.Multiply(grain, rate, t => Env.Perc(t, 0.0005, 0.003)), at, rng.Range(0.3, 0.8) * (1 - at / seconds));
        }
        return track.Samples;
    }

    static double Swell(double u, double peakAt)
    {
        if (u <= 0 || u >= 1) return 0;
        return u < peakAt
            ? Math.Pow(Math.Sin(0.5 * Math.PI * u / peakAt), 2)
            : Math.Pow(Math.Cos(0.5 * Math.PI * (u - peakAt) / (1 - peakAt)), 2);
    }
}
