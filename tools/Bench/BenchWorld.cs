/*
 * Gives the benchmarks a world with its own uniquely named temp data folder, so runs don't share
 * saved state, and reduces their timings to summary figures.
 */
namespace CookieCafe.Bench;

/// <summary>A headless world in a throwaway data folder.</summary>
internal static class BenchWorld
{
    public static World Create(int seed = 1)
    {
        var data = Path.Combine(Path.GetTempPath(), "cookiecafe-bench", Guid.NewGuid().ToString("N"));
        return new World(new WorldOptions
        {
            Seed = seed,
            DataFolder = data,
            AssetRoot = AssetLocator.Find(),
            Audio = new RecordingAudio { Recording = false },
        });
    }

    public static (double median, double p99, double mean) Stats(List<double> samples)
    {
        var sorted = samples.OrderBy(x => x).ToList();
        // Nearest-rank percentile without interpolation: for four samples the median is index 1,
        // the lower middle one. The list must hold at least one sample.
        double P(double q) => sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];
        return (P(0.5), P(0.99), samples.Average());
    }
}
