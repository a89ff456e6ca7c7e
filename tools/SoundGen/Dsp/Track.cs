namespace CookieCafe.SoundGen.Dsp;

/// <summary>
/// A mixing buffer. A looping track wraps whatever runs past its end back to
/// the start, so note tails cross the loop point instead of being cut; a plain
/// track grows to hold whatever is added, so nothing is cut off mid-ring.
/// </summary>
public sealed class Track
{
    double[] samples;

    public int SampleRate { get; }
    public bool Loops { get; }

    public Track(int sampleRate, double seconds, bool loops = false)
        : this(sampleRate, (int)Math.Round(seconds * sampleRate), loops) { }

    public Track(int sampleRate, int length, bool loops)
    {
        SampleRate = sampleRate;
        samples = new double[Math.Max(1, length)];
        Loops = loops;
    }

    public double[] Samples => samples;

    public Track Add(double[] clip, double atSeconds, double gain = 1)
    {
        int start = (int)Math.Round(atSeconds * SampleRate);
        if (!Loops && start + clip.Length > samples.Length)
            Array.Resize(ref samples, start + clip.Length);
        int n = samples.Length;
        for (int i = 0; i < clip.Length; i++)
        {
            int j = start + i;
            if (Loops) j = ((j % n) + n) % n;
            else if (j < 0) continue;
            samples[j] += clip[i] * gain;
        }
        return this;
    }
}
