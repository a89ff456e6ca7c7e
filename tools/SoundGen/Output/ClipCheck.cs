/*
 * Checks an encoded clip against its entry and returns the problems as text; an empty list means
 * it passed. Problems decodes the bytes, compares format and length, then measures level, DC
 * offset and edges. Unreadable or empty audio returns early, because the later measurements need
 * samples. Loops are judged by their seam, other clips by their loudness and by how near silence
 * they start and end.
 */
using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Output;

/// <summary>Reads a generated file back and lists everything wrong with it.</summary>
public static class ClipCheck
{
    /// <summary>Loud tonal clips are turned down to the loudness ceiling, so their peak may sit this far under the target.</summary>
    public const double LowestPeakDbfs = -6.0;

    public const double PeakToleranceDb = 0.5;

    public static List<string> Problems(ClipEntry entry, byte[] bytes)
    {
        var problems = new List<string>();
        var wav = WavReader.Read(bytes, out string error);
        if (wav is null)
        {
            problems.Add(error);
            return problems;
        }
        if (wav.Format != 1) problems.Add($"format {wav.Format}, expected PCM (1)");
        if (wav.Channels != 1) problems.Add($"{wav.Channels} channels, expected mono");
        if (wav.SampleRate != entry.SampleRate) problems.Add($"{wav.SampleRate} Hz, expected {entry.SampleRate} Hz");
        if (wav.Samples.Length == 0)
        {
            problems.Add("no samples");
            return problems;
        }
        if (wav.Seconds < entry.MinSeconds || wav.Seconds > entry.MaxSeconds)
            problems.Add($"{wav.Seconds:0.000} s, expected {entry.MinSeconds}..{entry.MaxSeconds} s");

        var s = wav.Samples;
        // Both ends count from 32767 in size, the limit WavFile.ToPcm clamps to, so overloads cut
        // off there are caught.
        int clipped = s.Count(v => v >= short.MaxValue || v <= -short.MaxValue);
        if (clipped > 0) problems.Add($"{clipped} clipped samples");

        double peakDb = PeakDbfs(s);
        double rmsDb = LoudestRmsDbfs(s, wav.SampleRate);
        // The wide range is tested first. A peak inside it but under the target is reported only
        // if the loudness is also below its ceiling, since then nothing justified turning the clip
        // down.
        if (peakDb > Master.PeakDbfs + PeakToleranceDb || peakDb < LowestPeakDbfs)
            problems.Add($"peak {peakDb:0.0} dBFS, expected {LowestPeakDbfs}..{Master.PeakDbfs + PeakToleranceDb}");
        else if (peakDb < Master.PeakDbfs - PeakToleranceDb && rmsDb < Master.MaxRmsDbfs - PeakToleranceDb)
            problems.Add($"peak {peakDb:0.0} dBFS although its loudness {rmsDb:0.0} dBFS leaves room up to {Master.PeakDbfs}");
        if (!entry.Loops && rmsDb > Master.MaxRmsDbfs + PeakToleranceDb)
            problems.Add($"loudest 100 ms at {rmsDb:0.0} dBFS RMS, above the {Master.MaxRmsDbfs} ceiling");

        double mean = s.Average(v => (double)v) / 32768;
        if (Math.Abs(mean) > 0.005) problems.Add($"DC offset {mean:0.0000} of full scale");

        if (entry.Loops)
        {
            // When looping, the last sample is followed by the first, so this is the step heard at
            // the join.
            int seam = Math.Abs(s[0] - s[^1]);
            int typical = TypicalStep(s);
            if (seam > typical) problems.Add($"loop seam jumps {seam}, louder than the music's own steps ({typical})");
        }
        else
        {
            const int edge = 33; // about -60 dBFS
            if (Math.Abs(s[0]) > edge || Math.Abs(s[^1]) > edge)
                problems.Add($"starts at {s[0]} / ends at {s[^1]}: would click");
        }
        return problems;
    }

    public static double PeakDbfs(short[] s)
    {
        // Widening to int matters because Math.Abs on a short of -32768 throws.
        int peak = s.Max(v => Math.Abs((int)v));
        // Silence gives negative infinity, which fails the lowest-peak test. A peak of 16384 gives
        // about -6.02 dBFS.
        return peak == 0 ? double.NegativeInfinity : 20 * Math.Log10(peak / 32768.0);
    }

    /// <summary>RMS of the loudest 100 ms, a rough loudness for comparing clips.</summary>
    public static double LoudestRmsDbfs(short[] s, int rate) =>
        Master.LoudestRmsDbfs(s.Select(v => v / 32768.0).ToArray(), rate);

    /// <summary>The 99.9th percentile of sample-to-sample steps: how big a step the music itself takes.</summary>
    static int TypicalStep(short[] s)
    {
        var steps = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // For 100,000 sorted steps this picks index 99,900, so a few rare jumps can't raise the
        // seam limit.
        return steps[(int)(steps.Length * 0.999)];
    }
}
