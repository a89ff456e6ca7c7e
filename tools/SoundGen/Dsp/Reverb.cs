namespace CookieCafe.SoundGen.Dsp;

/// <summary>
/// A small mono room (parallel damped combs into series allpasses). Gives the
/// effects and the music a shared soft space instead of a dry, clicky sound.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] AllpassTunings = [556, 441, 341, 225];

    readonly double[][] combs;
    readonly double[] combStore;
    readonly int[] combPos;
    readonly double[][] allpasses;
    readonly int[] allpassPos;
    readonly double feedback, damp;

    /// <param name="room">0..1, longer tail when larger.</param>
    /// <param name="damping">0..1, darker tail when larger.</param>
    public Reverb(int sampleRate, double room = 0.7, double damping = 0.4)
    {
        double scale = sampleRate / 44100.0;
        combs = CombTunings.Select(n => new double[Math.Max(1, (int)(n * scale))]).ToArray();
        combStore = new double[combs.Length];
        combPos = new int[combs.Length];
        allpasses = AllpassTunings.Select(n => new double[Math.Max(1, (int)(n * scale))]).ToArray();
        allpassPos = new int[allpasses.Length];
        feedback = 0.7 + 0.28 * Math.Clamp(room, 0, 1);
        damp = Math.Clamp(damping, 0, 1);
    }

    public double Process(double input)
    {
        double x = input * 0.015;
        double sum = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            var buf = combs[c];
            int p = combPos[c];
            double out_ = buf[p];
            combStore[c] = out_ * (1 - damp) + combStore[c] * damp;
            buf[p] = x + combStore[c] * feedback;
            combPos[c] = (p + 1) % buf.Length;
            sum += out_;
        }
        for (int a = 0; a < allpasses.Length; a++)
        {
            var buf = allpasses[a];
            int p = allpassPos[a];
            double b = buf[p];
            buf[p] = sum + b * 0.5;
            sum = b - sum;
            allpassPos[a] = (p + 1) % buf.Length;
        }
        return sum;
    }

    /// <summary>Dry signal plus <paramref name="wet"/> of the room, with room for the tail.</summary>
    public static double[] Add(double[] x, int rate, double wet, double tailSeconds = 0.6, double room = 0.7, double damping = 0.4)
    {
        var rev = new Reverb(rate, room, damping);
        var y = new double[x.Length + (int)(tailSeconds * rate)];
        for (int i = 0; i < y.Length; i++)
        {
            double dry = i < x.Length ? x[i] : 0;
            y[i] = dry + wet * rev.Process(dry);
        }
        return y;
    }

    /// <summary>
    /// Reverb for a loop: runs the room over the loop twice and keeps the second
    /// pass, so the tail of the last bar rings into the first and the seam is silent.
    /// </summary>
    public static double[] AddLooped(double[] loop, int rate, double wet, double room = 0.7, double damping = 0.4)
    {
        var rev = new Reverb(rate, room, damping);
        var y = new double[loop.Length];
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < loop.Length; i++)
            {
                double w = rev.Process(loop[i]);
                if (pass == 1) y[i] = loop[i] + wet * w;
            }
        return y;
    }
}
