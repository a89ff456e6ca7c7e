using System.Numerics;
using System.Text.Json;

namespace CookieCafe.Engine;

/// <summary>A particle effect read from assets/Effects/&lt;name&gt;.json.</summary>
public sealed class EffectDefinition
{
    public string Path = "";
    public float Duration = 1f;
    public bool Loop;
    public readonly List<EmitterDefinition> Emitters = new();

    /// <summary>Most particles alive at once, for sizing the particle buffer.</summary>
    public int Capacity
    {
        get
        {
            int n = 0;
            foreach (var e in Emitters) n += e.Burst + (int)MathF.Ceiling(e.Rate * e.Lifetime.Y) + 1;
            return n;
        }
    }

    public static EffectDefinition? Parse(string path, string json, Log log)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            var def = new EffectDefinition { Path = path };
            def.Duration = Num(root, "duration", 1f);
            def.Loop = Bool(root, "loop");
            if (root.TryGetProperty("emitters", out var list) && list.ValueKind == JsonValueKind.Array)
                foreach (var e in list.EnumerateArray()) def.Emitters.Add(ParseEmitter(e));
            return def;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            log.Write($"Effect {path} cannot be read: {e.Message}");
            return null;
        }
    }

    static EmitterDefinition ParseEmitter(JsonElement e) => new()
    {
        Sprite = e.TryGetProperty("sprite", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString()! : "",
        Animate = Bool(e, "animate"),
        Burst = (int)Num(e, "burst", 0),
        Rate = Num(e, "rate", 0),
        Delay = Num(e, "delay", 0),
        Lifetime = Range(e, "lifetime", new(0.5f, 0.5f)),
        Speed = Range(e, "speed", new(1, 2)),
        Angle = Range(e, "angle", new(0, 360)),
        SpawnRadius = Num(e, "spawnRadius", 0),
        Gravity = Num(e, "gravity", 0),
        Drag = Num(e, "drag", 0),
        Size = Range(e, "size", new(0.3f, 0.3f)),
        EndSize = Num(e, "endSize", 1),
        Spin = Range(e, "spin", Vector2.Zero),
        StartRotation = Range(e, "startRotation", Vector2.Zero),
        Color = e.TryGetProperty("color", out var c) && c.ValueKind == JsonValueKind.String ? Color.FromHex(c.GetString()!) : Color.white,
        EndColor = e.TryGetProperty("endColor", out var ec) && ec.ValueKind == JsonValueKind.String ? Color.FromHex(ec.GetString()!) : Color.white,
        Additive = Bool(e, "additive"),
    };

    static float Num(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    static bool Bool(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    static Vector2 Range(JsonElement e, string name, Vector2 fallback)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number) return new Vector2(v.GetSingle(), v.GetSingle());
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2) return new Vector2(v[0].GetSingle(), v[1].GetSingle());
        return fallback;
    }
}
