/*
 * Describes each bar as a few partials with their own decay times and hands them to Chime.Strike,
 * then adds what sets the instrument apart: a noise thud for the marimba, a tremolo for the
 * vibraphone.
 */
using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Wooden and metal mallet bars: marimba, vibraphone, wood block.</summary>
public static class Mallet
{
    public static double[] Marimba(double hz, double seconds, int rate, double decay = 0.45)
    {
        var bars = new Partial[] { new(1, 1, decay), new(3.93, 0.22, decay * 0.18), new(9.2, 0.05, decay * 0.06) };
        var tone = Chime.Strike(hz, seconds, rate, bars, 1, attack: 0.0012);
        // The soft thud of the mallet head.
        var rng = new Rng((ulong)(hz * 1000));
        // Seeding from the pitch makes a repeated note get the same thud without the caller
        // supplying a generator.
        var thud = Filter.Low(Synth.WhiteNoise(0.02, rate, rng), rate, Math.Min(hz * 3, 4000));
        // The second bound covers tones shorter than the 0.02 s thud.
        for (int i = 0; i < thud.Length && i < tone.Length; i++)
            tone[i] += 0.15 * thud[i] * Math.Exp(-i / (0.004 * rate));
        return tone;
    }

    public static double[] Vibes(double hz, double seconds, int rate, double decay = 1.4)
    {
        var bars = new Partial[] { new(1, 1, decay), new(4, 0.18, decay * 0.25), new(10, 0.03, decay * 0.05) };
        var tone = Chime.Strike(hz, seconds, rate, bars, 1, attack: 0.002);
        // The gain swings between 1 and 0.78 and starts at 1, so the strike itself is not dulled.
        return Synth.Multiply(tone, rate, t => 1 - 0.22 * (0.5 - 0.5 * Math.Cos(Synth.TwoPi * 5.2 * t)));
    }

    public static double[] WoodBlock(double hz, int rate, double decay = 0.035)
    {
        var bars = new Partial[] { new(1, 1, decay), new(2.4, 0.35, decay * 0.6), new(4.1, 0.15, decay * 0.4) };
        // Length follows decay: the default 0.035 gives 0.28 s.
        return Chime.Strike(hz, decay * 8, rate, bars, 1, attack: 0.0006);
    }
}
