using System.Numerics;
using System.Text.Json;

namespace CookieCafe.Engine;

/// <summary>
/// The resource catalogue: resource paths to templates (registered by code), sprites
/// (assets/Sprites/&lt;path&gt;.png), text (assets/&lt;path&gt;.json or .txt), sounds and effect definitions.
/// A missing template or sprite gives an empty result and one log line.
/// </summary>
public sealed class Resources
{
    readonly World world;
    readonly Dictionary<string, Prefab> prefabs = new();
    readonly List<Prefab> pooled = new();
    readonly Dictionary<string, Sprite?> sprites = new();
    readonly List<Sprite> resolved = new();
    readonly Dictionary<string, AudioClip?> clips = new();
    readonly Dictionary<string, EffectDefinition?> effects = new();
    readonly HashSet<string> reported = new();
    readonly IReadOnlyDictionary<string, string> textOverrides;
    readonly SharedReads? shared;
    SpriteFacts.Manifest? manifest;
    const float defaultPpu = 120;

    public string AssetRoot { get; }
    /// <summary>What this world shares with others over the same unchanging files, if anything.</summary>
    public SharedReads? Shared => shared;

    internal Resources(World world, string assetRoot, IReadOnlyDictionary<string, string> textOverrides, SharedReads? shared = null)
    {
        this.world = world;
        AssetRoot = assetRoot;
        this.textOverrides = textOverrides;
        this.shared = shared;
    }

    public static Resources Current => World.Current.Resources;

    // ---- templates ----

    public void RegisterPrefab(string path, Func<GameObject> build) => prefabs[path] = new Prefab(path, build);

    /// <summary>A template whose destroyed copies are rebuilt in place by <paramref name="reset"/> instead of made anew.</summary>
    public void RegisterPooledPrefab(string path, Func<GameObject> build, Action<GameObject> reset)
    {
        var prefab = new Prefab(path, build, reset);
        prefabs[path] = prefab;
        pooled.Add(prefab);
    }

    /// <summary>
    /// Copies of pooled templates destroyed until now may be handed out again. The caller calls it where
    /// nothing still acts on a destroyed copy (the board, when it settles): a copy handed out again would
    /// look alive to an old reference.
    /// </summary>
    public void ReuseDestroyed()
    {
        for (int i = 0; i < pooled.Count; i++) pooled[i].ReuseDestroyed();
    }
    public bool HasPrefab(string path) => prefabs.ContainsKey(path);
    public IEnumerable<string> PrefabPaths => prefabs.Keys;

    public Prefab? LoadPrefab(string path)
    {
        if (prefabs.TryGetValue(path, out var p)) return p;
        ReportMissing("template", path);
        return null;
    }

    // ---- sprites ----

    public Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out var cached)) return cached;
        var file = Path.Combine(AssetRoot, "Sprites", path + ".png");
        Sprite? sprite = null;
        if (TryReadPngSize(file, out int w, out int h))
        {
            sprite = new Sprite(path, file, w, h, Meta(path));
            resolved.Add(sprite);
        }
        else ReportMissing("sprite", path);
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>Every sprite handed out so far, in the order first asked for: the host uploads new ones before they are drawn.</summary>
    public IReadOnlyList<Sprite> Resolved => resolved;

    public bool SpriteExists(string path) => File.Exists(Path.Combine(AssetRoot, "Sprites", path + ".png"));

    SpriteMeta Meta(string path)
    {
        manifest ??= SpriteFacts.LoadManifest(Path.Combine(AssetRoot, "Sprites", "sprites.json"), ParseManifest)
            ?? new SpriteFacts.Manifest(new Dictionary<string, SpriteMeta>(), defaultPpu);
        return manifest.Sprites.TryGetValue(path, out var m) ? m : SpriteMeta.Default(manifest.DefaultPpu);
    }

    SpriteFacts.Manifest? ParseManifest(string file)
    {
        var result = new Dictionary<string, SpriteMeta>();
        float ppu = defaultPpu;
        if (!File.Exists(file)) return new SpriteFacts.Manifest(result, ppu);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var root = doc.RootElement;
            if (root.TryGetProperty("defaultPpu", out var dp) && dp.TryGetSingle(out var dpv) && dpv > 0) ppu = dpv;
            if (root.TryGetProperty("sprites", out var list) && list.ValueKind == JsonValueKind.Object)
                foreach (var entry in list.EnumerateObject()) result[entry.Name] = ParseMeta(entry.Value, ppu);
            return new SpriteFacts.Manifest(result, ppu);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            world.Log.Write($"Sprite settings {file} cannot be read: {e.Message}");
            return null;
        }
    }

    static SpriteMeta ParseMeta(JsonElement e, float defaultPpu)
    {
        var m = SpriteMeta.Default(defaultPpu);
        if (e.ValueKind != JsonValueKind.Object) return m;
        float ppu = e.TryGetProperty("ppu", out var p) && p.TryGetSingle(out var pv) && pv > 0 ? pv : m.Ppu;
        var pivot = e.TryGetProperty("pivot", out var pi) ? Vec2(pi, m.Pivot) : m.Pivot;
        var border = e.TryGetProperty("border", out var b) ? Vec4(b) : Vector4.Zero;
        int frames = e.TryGetProperty("frames", out var f) && f.TryGetInt32(out var fv) && fv > 0 ? fv : 1;
        float fps = e.TryGetProperty("fps", out var r) && r.TryGetSingle(out var rv) && rv > 0 ? rv : m.Fps;
        bool loop = !e.TryGetProperty("loop", out var l) || l.ValueKind != JsonValueKind.False;
        return new SpriteMeta(ppu, pivot, border, frames, fps, loop);
    }

    static Vector2 Vec2(JsonElement e, Vector2 fallback)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) return fallback;
        return new Vector2(e[0].GetSingle(), e[1].GetSingle());
    }

    static Vector4 Vec4(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 4) return Vector4.Zero;
        return new Vector4(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle(), e[3].GetSingle());
    }

    /// <summary>Width and height from a PNG's header, without decoding it.</summary>
    public static bool TryReadPngSize(string file, out int width, out int height) => SpriteFacts.TryPngSize(file, out width, out height);

    // ---- replacement pictures ----

    readonly Dictionary<string, string> replacements = new(StringComparer.Ordinal);

    /// <summary>Goes up with every replacement, so a renderer knows to load pictures again.</summary>
    public int ReplacementVersion { get; private set; }

    /// <summary>The pixels of the picture at an asset path ("Atlases/ui_0.png") are to come from another file from now on.</summary>
    public void ReplaceTexture(string assetPath, string file)
    {
        replacements[Path.GetFullPath(Path.Combine(AssetRoot, assetPath))] = file;
        ReplacementVersion++;
    }

    /// <summary>The file a picture's pixels are read from: its own, or the one that replaces it.</summary>
    public string TextureFile(string file) =>
        replacements.Count > 0 && replacements.TryGetValue(Path.GetFullPath(file), out var other) ? other : file;

    // ---- text ----

    /// <summary>A text resource ("Levels/12" -> assets/Levels/12.json), or empty when there is none.</summary>
    public string? LoadText(string path)
    {
        // An overridden folder replaces the shipped one: a designer's level set never mixes with ours.
        foreach (var (prefix, dir) in textOverrides)
            if (path.StartsWith(prefix + "/", StringComparison.Ordinal))
                return ReadFirst(Path.Combine(dir, path[(prefix.Length + 1)..]));
        return ReadFirst(Path.Combine(AssetRoot, path));
    }

    string? ReadFirst(string basePath)
    {
        // The resource name has no extension; a name such as "../x" must not leave its folder.
        if (basePath.Contains("..", StringComparison.Ordinal)) return null;
        return shared == null ? ReadFirstFile(basePath) : shared.Text(basePath, ReadFirstFile);
    }

    string? ReadFirstFile(string basePath)
    {
        foreach (var candidate in new[] { basePath + ".json", basePath + ".txt", basePath })
        {
            try
            {
                if (File.Exists(candidate)) return File.ReadAllText(candidate);
            }
            catch (IOException e)
            {
                world.Log.Write($"Text resource {candidate} cannot be read: {e.Message}");
                return null;
            }
        }
        return null;
    }

    // ---- sounds ----

    /// <summary>A sound by path under assets ("Sounds/cookieCrush"); .wav, .ogg, .mp3 or .qoa.</summary>
    public AudioClip? LoadClip(string path)
    {
        if (clips.TryGetValue(path, out var c)) return c;
        AudioClip? clip = null;
        foreach (var ext in new[] { ".wav", ".ogg", ".mp3", ".qoa" })
        {
            var file = Path.Combine(AssetRoot, path + ext);
            if (File.Exists(file)) { clip = new AudioClip(Path.GetFileName(path), file); break; }
        }
        if (clip == null) ReportMissing("sound", path);
        clips[path] = clip;
        return clip;
    }

    // ---- effects ----

    public EffectDefinition? LoadEffect(string path)
    {
        if (effects.TryGetValue(path, out var d)) return d;
        var file = Path.Combine(AssetRoot, path + ".json");
        EffectDefinition? def = null;
        if (File.Exists(file)) def = shared == null ? ReadEffect(path, file) : shared.Effect(file, f => ReadEffect(path, f));
        else ReportMissing("effect", path);
        effects[path] = def;
        return def;
    }

    EffectDefinition? ReadEffect(string path, string file) => EffectDefinition.Parse(path, File.ReadAllText(file), world.Log);

    public bool EffectExists(string path) => File.Exists(Path.Combine(AssetRoot, path + ".json"));

    void ReportMissing(string kind, string path)
    {
        if (reported.Add(kind + ":" + path)) world.Log.Write($"Missing {kind} resource \"{path}\"");
    }
}
