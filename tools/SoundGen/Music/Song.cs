using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Music;

/// <summary>A looping arrangement on a beat grid; anything that rings past the last bar wraps to the first.</summary>
public sealed class Song
{
    public const int BeatsPerBar = 4;

    public int Rate { get; }
    public double Bpm { get; }
    public int Bars { get; }
    public Track Track { get; }
    readonly Rng feel;

    public Song(int rate, double bpm, int bars, ulong seed)
    {
        Rate = rate;
        Bpm = bpm;
        Bars = bars;
        Track = new Track(rate, (int)Math.Round(bars * BeatsPerBar * 60.0 / bpm * rate), loops: true);
        feel = new Rng(seed);
    }

    public double BeatSeconds => 60.0 / Bpm;

    public double Seconds(double beats) => beats * BeatSeconds;

    /// <summary>Places a sound on a beat, a few milliseconds loose so the parts breathe like players.</summary>
    public void Play(double beat, double[] sound, double gain, double looseMs = 6)
    {
        double jitter = feel.Range(-looseMs, looseMs) / 1000;
        Track.Add(sound, Seconds(beat) + jitter, gain * feel.Range(0.9, 1.05));
    }
}
