using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Additive struck bars and bells: music box, glockenspiel, small metal.</summary>
public static class Chime
{
    // Nearly harmonic, soft: music box / celesta.
    static readonly Partial[] Celesta = [new(1, 1, 0.9), new(2, 0.22, 0.35), new(3, 0.06, 0.2), new(4.2, 0.05, 0.12)];

    // Free-bar ratios of a glockenspiel, bright but short-lived overtones.
    static readonly Partial[] Glockenspiel = [new(1, 1, 1.1), new(2.76, 0.32, 0.3), new(5.4, 0.12, 0.12), new(8.93, 0.05, 0.06)];

    // Inharmonic clink for cages and coins.
    static readonly Partial[] Metal = [new(1, 1, 0.25), new(1.47, 0.55, 0.18), new(2.09, 0.4, 0.12), new(2.56, 0.3, 0.09), new(3.9, 0.15, 0.05)];

    public static double[] MusicBox(double hz, double seconds, int rate, double decayScale = 1) =>
        Strike(hz, seconds, rate, Celesta, decayScale, attack: 0.002);

    public static double[] Glock(double hz, double seconds, int rate, double decayScale = 1) =>
        Strike(hz, seconds, rate, Glockenspiel, decayScale, attack: 0.0015);

    public static double[] Clink(double hz, double seconds, int rate, double decayScale = 1) =>
        Strike(hz, seconds, rate, Metal, decayScale, attack: 0.0008);

    public static double[] Strike(double hz, double seconds, int rate, Partial[] partials, double decayScale, double attack)
    {
        // Overtones above the Nyquist limit would fold back as aliases, and
        // very high ones only add a piercing whistle.
        var usable = partials.Where(p => hz * p.Ratio < Math.Min(0.45 * rate, 11000)).ToArray();
        return Synth.Render(seconds, rate, t =>
        {
            double sum = 0;
            foreach (var p in usable)
                sum += p.Level * Math.Sin(Synth.TwoPi * hz * p.Ratio * t) * Env.Perc(t, attack, p.Decay * decayScale);
            return sum;
        });
    }
}
