using System.Text.Json;

namespace CookieCafe.Game.Presentation;

/// <summary>A language's texts: a flat JSON object of key to text. A missing or unreadable table is empty and says so once.</summary>
public static class StringTable
{
    public static Dictionary<string, string> Load(Resources resources, string table, Log log)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var json = resources.LoadText(table);
        if (json == null)
        {
            log.Write($"Texts {table} cannot be found");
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
            log.Write($"Texts {table} cannot be read: {e.Message}");
        }
        return result;
    }
}
