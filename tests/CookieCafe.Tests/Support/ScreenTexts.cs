using System.Text.Json;

namespace CookieCafe.Tests.Support;

/// <summary>
/// Every text the game can put on screen, by where it comes from: the literals of the game's code (labels,
/// icons and symbols, and the pieces texts are built from), the string tables, the level files' order
/// texts and the game's number formats. A new source of texts (another table, say) is one more entry here.
/// </summary>
public static class ScreenTexts
{
    public static readonly string Root = RepoFolder("assets");

    public static IEnumerable<(string Where, string Text)> All() =>
        CodeLiteralsOfTheGame().Concat(StringTables()).Concat(LevelTexts()).Concat(Numbers());

    /// <summary>A folder of the checkout the tests were built from.</summary>
    public static string RepoFolder(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CookieCafe.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new DirectoryNotFoundException("the checkout above " + AppContext.BaseDirectory);
    }

    public static IEnumerable<(string, string)> CodeLiteralsOfTheGame()
    {
        var folder = RepoFolder("src/CookieCafe.Game");
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            var where = Path.GetRelativePath(folder, file);
            foreach (var text in CodeLiterals.In(File.ReadAllText(file))) yield return (where, text);
        }
    }

    /// <summary>Every value of every table in Lang (flat objects of key to text).</summary>
    public static IEnumerable<(string, string)> StringTables()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "Lang"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in doc.RootElement.EnumerateObject())
                if (entry.Value.ValueKind == JsonValueKind.String)
                    yield return ($"Lang/{Path.GetFileName(file)} {entry.Name}", entry.Value.GetString()!);
        }
    }

    public static IEnumerable<(string, string)> LevelTexts()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "Levels"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.TryGetProperty("properties", out var props) && props.ValueKind == JsonValueKind.Object
                && props.TryGetProperty("target_text", out var text) && text.ValueKind == JsonValueKind.String)
                yield return ($"Levels/{Path.GetFileName(file)} target_text", text.GetString()!);
        }
    }

    public static IEnumerable<(string, string)> Numbers()
    {
        foreach (var n in new[] { 0, 7, 1234, 987654, 12345678 })
            yield return ("numbers", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
