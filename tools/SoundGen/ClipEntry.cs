namespace CookieCafe.SoundGen;

/// <summary>
/// One file the game loads: where it goes under assets/Sounds, what it is for,
/// how long it may be, and the code that renders it (before mastering).
/// </summary>
public sealed record ClipEntry(string Path, string Purpose, int SampleRate, double MaxSeconds, Func<double[]> Render, bool Loops = false)
{
    /// <summary>Shortest a loop may be; music under this repeats too often to bear.</summary>
    public const double MinLoopSeconds = 30;

    public const double MaxLoopSeconds = 60;

    public double MinSeconds => Loops ? MinLoopSeconds : 0.05;
}
