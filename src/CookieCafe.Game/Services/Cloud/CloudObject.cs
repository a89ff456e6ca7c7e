using System.Globalization;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// One backend record: its class, id and fields, and which fields changed since the last save.
/// Fields are set on the main loop; a save takes the changed fields at once and sends them.
/// </summary>
public class CloudObject
{
    readonly Dictionary<string, JsonNode?> fields = new(StringComparer.Ordinal);
    readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    readonly ICloudBackend? backend;

    public CloudObject(string className, ICloudBackend? backend = null, string? objectId = null)
    {
        ClassName = className;
        this.backend = backend;
        ObjectId = objectId;
    }

    public string ClassName { get; }
    public string? ObjectId { get; internal set; }
    public IEnumerable<string> Keys => fields.Keys;

    public bool IsDirty(string key) => dirty.Contains(key);
    public bool Has(string key) => fields.ContainsKey(key);

    public void Set(string key, JsonNode? value)
    {
        fields[key] = value;
        dirty.Add(key);
    }

    public void Set(string key, string value) => Set(key, JsonValue.Create(value));
    public void Set(string key, int value) => Set(key, JsonValue.Create(value));

    public void Set(string key, IReadOnlyDictionary<string, string> map)
    {
        var o = new JsonObject();
        foreach (var (k, v) in map) o[k] = v;
        Set(key, o);
    }

    public void SetPointer(string key, CloudObject target) =>
        Set(key, new JsonObject { ["__type"] = "Pointer", ["className"] = target.ClassName, ["objectId"] = target.ObjectId });

    public JsonNode? Get(string key) => fields.TryGetValue(key, out var v) ? v : null;

    public string? GetString(string key) => Get(key) is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    /// <summary>A number, or a number written as decimal text; null for anything else.</summary>
    public int? GetInt(string key)
    {
        var node = Get(key);
        if (node is not JsonValue v) return null;
        if (v.TryGetValue(out int i)) return i;
        if (v.TryGetValue(out double d) && d >= int.MinValue && d <= int.MaxValue) return (int)Math.Truncate(d);
        if (v.TryGetValue(out string? s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out i)) return i;
        return null;
    }

    /// <summary>A map field with its text entries (other entries are skipped).</summary>
    public Dictionary<string, string>? GetMap(string key)
    {
        if (Get(key) is not JsonObject o) return null;
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (k, v) in o)
            if (v is JsonValue jv && jv.TryGetValue(out string? s)) map[k] = s;
        return map;
    }

    /// <summary>A pointer field; with the pointed record's fields when the query included it.</summary>
    public CloudObject? GetPointer(string key)
    {
        if (Get(key) is not JsonObject o || o["className"]?.GetValue<string>() is not string cls || o["objectId"]?.GetValue<string>() is not string id) return null;
        var target = new CloudObject(cls, backend, id);
        if (o["__type"]?.GetValue<string>() == "Object") target.Absorb(o);
        return target;
    }

    /// <summary>Saves the changed fields (creating the record when it has no id yet).</summary>
    public Task SaveAsync() => backend == null ? Task.FromException(new CloudException(0, "No backend")) : backend.Save(this);

    /// <summary>The changed fields as the backend takes them, and marks them clean (put back by <see cref="Unsaved"/>).</summary>
    internal JsonObject TakeChanges()
    {
        var body = new JsonObject();
        foreach (var k in dirty) body[k] = fields[k]?.DeepClone();
        dirty.Clear();
        return body;
    }

    internal void Unsaved(JsonObject changes)
    {
        foreach (var (k, _) in changes) dirty.Add(k);
    }

    /// <summary>Takes the fields of a backend answer; the record's own keys (id, dates, ACL) are not fields.</summary>
    internal void Absorb(JsonObject answer)
    {
        foreach (var (k, v) in answer)
        {
            switch (k)
            {
                case "objectId": ObjectId = v?.GetValue<string>(); break;
                case "__type" or "className" or "createdAt" or "updatedAt" or "ACL" or "sessionToken": break;
                default: fields[k] = v?.DeepClone(); break;
            }
        }
    }
}
