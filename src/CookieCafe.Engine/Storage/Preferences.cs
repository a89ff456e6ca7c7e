using System.Text;
using System.Text.Json;

namespace CookieCafe.Engine;

/// <summary>
/// The persistent key-value store: int, float and text entries under text keys, kept in one JSON
/// file in the data folder. Changes are written (atomically) at the end of the frame they happen in.
/// A file that cannot be read is moved aside and reported, and the store starts empty.
/// </summary>
public sealed class Preferences
{
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, string> strings = new();
    readonly string file;
    readonly Log log;
    bool dirty;

    public Preferences(string file, Log log)
    {
        this.file = file;
        this.log = log;
        Load();
    }

    public string FilePath => file;

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public float GetFloat(string key, float fallback = 0) => floats.TryGetValue(key, out var v) ? v : fallback;
    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value) { Forget(key); ints[key] = value; dirty = true; }
    public void SetFloat(string key, float value) { Forget(key); floats[key] = value; dirty = true; }
    public void SetString(string key, string value) { Forget(key); strings[key] = value; dirty = true; }

    public void DeleteKey(string key) { if (HasKey(key)) { Forget(key); dirty = true; } }

    public void DeleteAll()
    {
        ints.Clear(); floats.Clear(); strings.Clear();
        dirty = true;
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(floats.Keys).Concat(strings.Keys);

    void Forget(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
    }

    internal void FlushIfDirty()
    {
        if (dirty) Flush();
    }

    /// <summary>Writes the store now if anything changed.</summary>
    public void Flush()
    {
        if (!dirty) return;
        try
        {
            AtomicFile.Write(file, Serialize());
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Preferences cannot be saved to {file}: {e.Message}");
        }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("int");
            foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("float");
            foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("string");
            foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    void Load()
    {
        if (!File.Exists(file)) return;
        try
        {
            var text = File.ReadAllText(file, Encoding.UTF8);
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var p in Section(root, "int")) ints[p.Name] = p.Value.GetInt32();
            foreach (var p in Section(root, "float")) floats[p.Name] = p.Value.GetSingle();
            foreach (var p in Section(root, "string")) strings[p.Name] = p.Value.GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            ints.Clear(); floats.Clear(); strings.Clear();
            string? moved = null;
            try { moved = AtomicFile.MoveAside(file, DateTime.Now); }
            catch (IOException io) { log.Write($"Preferences file {file} cannot be moved aside: {io.Message}"); }
            log.Write($"Preferences file {file} cannot be read ({e.Message}); kept as {moved ?? "is"} and starting with empty preferences");
        }
    }

    static IEnumerable<JsonProperty> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var s)) return Array.Empty<JsonProperty>();
        if (s.ValueKind != JsonValueKind.Object) throw new JsonException($"\"{name}\" is not an object");
        return s.EnumerateObject().ToList();
    }
}
