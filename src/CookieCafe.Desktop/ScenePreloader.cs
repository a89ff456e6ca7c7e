using System.Text.Json;
using CookieCafe.Engine;

namespace CookieCafe.Desktop;

/// <summary>
/// Asks for every sprite a scene may show (assets/Sprites/scenes.json: resource path prefixes per
/// scene) when the scene loads, so the texture cache decodes them before the scene's first frame.
/// </summary>
internal sealed class ScenePreloader
{
    readonly Dictionary<string, string[]> prefixes = new();
    readonly string spriteRoot;
    string? scene;
    readonly HashSet<Sprite> listed = new();

    /// <summary>The sprites the current scene's list named.</summary>
    public IReadOnlySet<Sprite> Listed => listed;

    public ScenePreloader(string assetRoot, Log log)
    {
        spriteRoot = Path.Combine(assetRoot, "Sprites");
        var file = Path.Combine(spriteRoot, "scenes.json");
        if (!File.Exists(file)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in doc.RootElement.EnumerateObject())
                if (entry.Value.ValueKind == JsonValueKind.Array)
                    prefixes[entry.Name] = entry.Value.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToArray();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            log.Write($"Scene sprite lists {file} cannot be read: {e.Message}");
        }
    }

    /// <summary>True when the world has just loaded another scene (its sprites are then asked for).</summary>
    public bool SceneChanged(World world, Action<Sprite> preload)
    {
        var now = world.Scenes.ActiveScene;
        if (now == scene) return false;
        scene = now;
        listed.Clear();
        if (prefixes.TryGetValue(now, out var list))
            foreach (var prefix in list)
                foreach (var path in SpritePaths(prefix))
                    if (world.Resources.LoadSprite(path) is { } sprite)
                    {
                        listed.Add(sprite);
                        preload(sprite);
                    }
        return true;
    }

    /// <summary>Resource paths of the PNGs whose path starts with the prefix, in a fixed order.</summary>
    IEnumerable<string> SpritePaths(string prefix)
    {
        int slash = prefix.LastIndexOf('/');
        var dir = Path.Combine(spriteRoot, slash < 0 ? "" : prefix[..slash]);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(spriteRoot, f).Replace('\\', '/')[..^4])
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }
}
