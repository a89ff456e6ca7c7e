using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Twinkles and glitter: many tiny bell blips picked from a major pentatonic scale so they always sound sweet.</summary>
public static class Sparkle
{
    static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    /// <param name="fromMidi">Lowest note at the start.</param>
    /// <param name="toMidi">Highest note at the end; the glitter climbs between them.</param>
    /// <param name="perSecond">Blips per second.</param>
    public static double[] Glitter(double seconds, int rate, Rng rng, int fromMidi, int toMidi, double perSecond, int keyRoot = 0)
    {
        var track = new Track(rate, seconds + 0.6);
        int count = Math.Max(1, (int)(seconds * perSecond));
        for (int k = 0; k < count; k++)
        {
            double at = seconds * (k + rng.Range(0.1, 0.9)) / count;
            double centre = fromMidi + (toMidi - fromMidi) * (at / seconds);
            int note = Snap(centre + rng.Range(-3, 3), keyRoot);
            double fade = 1 - 0.6 * (at / seconds);
            track.Add(Chime.Glock(Pitch.Hz(note), 0.5, rate, 0.18), at, fade * rng.Range(0.5, 1));
        }
        return track.Samples;
    }

    /// <summary>The nearest note of the major pentatonic scale on <paramref name="keyRoot"/> (0 = C).</summary>
    public static int Snap(double midi, int keyRoot = 0)
    {
        int best = (int)Math.Round(midi);
        double bestDistance = double.MaxValue;
        for (int m = (int)midi - 3; m <= (int)midi + 3; m++)
        {
            int degree = ((m - keyRoot) % 12 + 12) % 12;
            if (!Pentatonic.Contains(degree)) continue;
            double d = Math.Abs(m - midi);
            if (d < bestDistance) (best, bestDistance) = (m, d);
        }
        return best;
    }
}
