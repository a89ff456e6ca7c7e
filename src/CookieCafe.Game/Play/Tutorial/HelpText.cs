using System.Runtime.CompilerServices;
using System.Text.Json;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>
/// The tutorial's words, read from the string table "Lang/en" (a flat JSON object of key to text), so a
/// translation is another file of the same keys. A missing table or key is logged once and shows nothing.
/// </summary>
public static class HelpText
{
    public const string Table = "Lang/en";

    static readonly ConditionalWeakTable<Resources, Dictionary<string, string>> tables = new();

    public static string Get(string key)
    {
        var world = World.Current;
        var table = tables.GetValue(world.Resources, r => Load(r, world.Log));
        if (table.TryGetValue(key, out var text)) return text;
        world.Log.Write($"Tutorial text \"{key}\" is missing from {Table}");
        table[key] = "";
        return "";
    }

    static Dictionary<string, string> Load(Resources resources, Log log)
    {
        var result = new Dictionary<string, string>();
        var json = resources.LoadText(Table);
        if (json == null)
        {
            log.Write($"Tutorial texts {Table} cannot be found");
            return result;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the table is not an object");
            foreach (var entry in doc.RootElement.EnumerateObject())
                if (entry.Value.ValueKind == JsonValueKind.String) result[entry.Name] = entry.Value.GetString()!;
        }
        catch (JsonException e)
        {
            log.Write($"Tutorial texts {Table} cannot be read: {e.Message}");
        }
        return result;
    }
}
