namespace CookieCafe.Durability;

/// <summary>What the game's own loaders make of a data folder after a kill: a headless start and quit on it.</summary>
public sealed record FolderCheck(ProgressState Progress, int Unreadable, string[] TempsBefore, int TempsAfter, string? FirstProblem)
{
    public static FolderCheck Run(string folder)
    {
        // ".cookie.dat.123.tmp" names the file whose write the kill cut.
        var tempsBefore = Directory.GetFiles(folder, ".*.tmp").Select(f => Path.GetFileName(f)[1..].Split('.')[..^2]).Select(p => string.Join('.', p)).ToArray();
        int asideBefore = Aside(folder);
        var world = new World(new WorldOptions { DataFolder = folder, AssetRoot = AssetLocator.Find(), Audio = new RecordingAudio { Recording = false } });
        ProgressState progress;
        try
        {
            GameBoot.Install(world);
            PersistentObjects.Ensure();
            world.Frame(1f / 60);
            progress = ProgressState.Of(GameData.instance!);
        }
        finally { world.Dispose(); }
        var problem = world.Log.Lines.FirstOrDefault(l => l.Contains("cannot be read", StringComparison.Ordinal));
        int unreadable = Aside(folder) - asideBefore + (problem != null && Aside(folder) == asideBefore ? 1 : 0);
        return new FolderCheck(progress, unreadable, tempsBefore, Temps(folder), problem);
    }

    static int Temps(string folder) => Directory.GetFiles(folder, ".*.tmp").Length;
    static int Aside(string folder) => Directory.GetFileSystemEntries(folder, "*.unreadable-*").Length;
}
