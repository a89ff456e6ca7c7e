namespace CookieCafe.Integration.Support;

public static class RepoPaths
{
    /// <summary>The repository root: the first folder above the test binaries that holds server/start.sh.</summary>
    public static string Root { get; } = Find();

    public static string Server => Path.Combine(Root, "server");

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "server", "start.sh"))) return dir.FullName;
        throw new InvalidOperationException("server/start.sh not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Where screenshots of the pages go (kept after the run).</summary>
    public static string Artifacts
    {
        get
        {
            var dir = Environment.GetEnvironmentVariable("CAFE_TEST_ARTIFACTS") ?? Path.Combine(AppContext.BaseDirectory, "artifacts");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }
}
