using System.Text.Json;

namespace CookieCafe.Game.Presentation;

/// <summary>
/// A small window gets the art tool's half-size pictures: below 700 pixels of height every picture the
/// list names is read from "360p/" instead, a quarter of the memory for no loss that shows. Decided
/// once, on the first frame, when the window's size is known.
/// </summary>
public sealed class ResourceManager : Behaviour
{
    public const string Name = "ResourceManager";
    public const string LowPrefix = "360p/";
    public const float LowBelow = 700;
    /// <summary>The list the art tool writes with the half-size set: the asset paths it replaces.</summary>
    public const string ListResource = LowPrefix + "replacements";

    public readonly record struct Replacement(string TextAssetPath, string TextureRef);

    public readonly List<Replacement> ReplacementTextures = new();
    public string prefix = "";

    protected override void Start()
    {
        var world = gameObject.World;
        prefix = world.Screen.ViewHeight < LowBelow ? LowPrefix : "";
        if (prefix.Length == 0) return;
        Load(world);
        foreach (var r in ReplacementTextures)
        {
            var file = Path.Combine(world.Resources.AssetRoot, prefix + r.TextAssetPath);
            if (File.Exists(file)) world.Resources.ReplaceTexture(r.TextureRef, file);
        }
    }

    void Load(World world)
    {
        ReplacementTextures.Clear();
        var json = world.Resources.LoadText(ListResource);
        if (json == null) { world.Log.Write($"The small window's pictures are not listed ({ListResource}); the full ones are used"); return; }
        try
        {
            using var doc = JsonDocument.Parse(json);
            foreach (var entry in doc.RootElement.GetProperty("textures").EnumerateArray())
            {
                var path = entry.GetProperty("path").GetString();
                // a path from the list stays inside the assets: no rooted path, no way up
                if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains("..", StringComparison.Ordinal)) continue;
                ReplacementTextures.Add(new Replacement(path, path));
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            world.Log.Write($"The small window's picture list {ListResource} cannot be read: {e.Message}");
        }
    }
}
