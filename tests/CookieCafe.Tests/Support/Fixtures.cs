/*
 * Reads level fixtures from the source tree, found by climbing from the test binaries' directory
 * until a parent holds the folder.
 */
namespace CookieCafe.Tests.Support;

/// <summary>Level documents kept as files under tests/CookieCafe.Tests/Fixtures/Levels.</summary>
public static class Fixtures
{
    /// <summary>
    /// The search runs on first use; Lazy keeps a thrown exception as well, so a failed search is
    /// not repeated.
    /// </summary>
    static readonly Lazy<string> folder = new(Locate);

    public static string LevelsFolder => folder.Value;

    public static string Level(string name) => File.ReadAllText(Path.Combine(LevelsFolder, name + ".json"));

    static string Locate()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "CookieCafe.Tests", "Fixtures", "Levels");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/CookieCafe.Tests/Fixtures/Levels not found above " + AppContext.BaseDirectory);
    }
}
