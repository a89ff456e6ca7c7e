namespace CookieCafe.Tests.Support;

/// <summary>A headless world on the fixed 1/60 s clock with its own data folder and the shipped assets.</summary>
public sealed class TestWorld : IDisposable
{
    readonly TempDir? ownDir;
    public World World { get; }
    public string DataFolder { get; }
    public RecordingAudio Audio { get; } = new();

    public TestWorld(int seed = 1, string? dataFolder = null, IReadOnlyDictionary<string, string>? textOverrides = null)
    {
        if (dataFolder == null) { ownDir = new TempDir(); dataFolder = ownDir.Path; }
        DataFolder = dataFolder;
        World = new World(new WorldOptions
        {
            Seed = seed,
            DataFolder = dataFolder,
            AssetRoot = AssetLocator.Find(),
            TextOverrideRoots = textOverrides ?? new Dictionary<string, string>(),
            Audio = Audio,
        });
        World.MakeCurrent();
    }

    public void Frame() => World.Frame(World.Clock.FixedStep);
    public void Advance(float seconds) => World.Advance(seconds);
    public double Now => World.Clock.time;

    public void Dispose()
    {
        World.Dispose();
        ownDir?.Dispose();
    }
}
