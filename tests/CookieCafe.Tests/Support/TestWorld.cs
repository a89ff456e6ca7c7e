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

    /// <summary>A test that means to provoke an error in game code says so; any other error fails the test.</summary>
    public bool AllowScriptErrors { get; set; }

    public void Dispose()
    {
        int errors = World.ScriptErrors;
        string? first = World.FirstScriptError;
        World.Dispose();
        ownDir?.Dispose();
        if (errors > 0 && !AllowScriptErrors)
            throw new Xunit.Sdk.XunitException($"{errors} error(s) in game code during the test; the first:\n{first}");
    }
}
