namespace CookieCafe.SoundGen.Output;

/// <summary>What a WAV file holds, as read back from disk.</summary>
public sealed record WavData(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    public double Seconds => SampleRate > 0 ? Samples.Length / (double)SampleRate : 0;
}
