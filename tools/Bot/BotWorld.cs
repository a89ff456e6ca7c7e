namespace CookieCafe.Bot;

/// <summary>A headless game world for the bot: the real boot, no particles, no recorded sound.</summary>
public static class BotWorld
{
    /// <summary>A fresh world; worlds given the same <paramref name="shared"/> read each level and effect file once between them.</summary>
    public static World Create(int seed, string? levelsDir, float step, SharedReads? shared = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "cookiecafe-bot", Guid.NewGuid().ToString("N"));
        var overrides = new Dictionary<string, string>();
        if (levelsDir != null) overrides["Levels"] = Path.GetFullPath(levelsDir);
        var world = new World(new WorldOptions
        {
            Seed = seed,
            DataFolder = data,
            AssetRoot = AssetLocator.Find(),
            TextOverrideRoots = overrides,
            SharedReads = shared,
            Audio = new RecordingAudio { Recording = false },
            FixedStep = step,
            // Each game starts from a fresh save and nothing reads it back: writing it is wasted work.
            WritesFiles = false,
        });
        world.SimulateVisuals = false;
        GameBoot.Install(world);
        PersistentObjects.Ensure();
        return world;
    }

    public static void Dispose(World world)
    {
        var data = world.DataFolder;
        world.Dispose();
        if (!Directory.Exists(data)) return;
        try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
