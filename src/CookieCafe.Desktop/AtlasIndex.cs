using System.Numerics;
using System.Text.Json;
using CookieCafe.Engine;

namespace CookieCafe.Desktop;

/// <summary>
/// assets/Atlases/atlas.json: the pages the art tool packed and, per resource path, the page and
/// pixel rectangle of the sprite. A sprite whose file no longer matches its rectangle (replaced
/// since the last repack) is left out and keeps a texture of its own.
/// </summary>
internal sealed class AtlasIndex
{
    public readonly record struct Region(int Page, Vector4 Uv, bool Opaque, bool Clear);

    readonly Dictionary<string, (int page, int x, int y, int w, int h, int cover)> sprites = new(StringComparer.Ordinal);
    readonly List<(string file, int w, int h)> pages = new();
    readonly string mipFolder;

    public IReadOnlyList<(string file, int w, int h)> Pages => pages;

    public AtlasIndex(string assetRoot, Log log)
    {
        var folder = Path.Combine(assetRoot, "Atlases");
        mipFolder = Path.Combine(folder, "Mips");
        var file = Path.Combine(folder, "atlas.json");
        if (!File.Exists(file)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var root = doc.RootElement;
            foreach (var p in root.GetProperty("pages").EnumerateArray())
                pages.Add((Path.Combine(folder, p.GetProperty("file").GetString()!), p.GetProperty("width").GetInt32(), p.GetProperty("height").GetInt32()));
            foreach (var s in root.GetProperty("sprites").EnumerateObject())
            {
                var a = s.Value;
                int page = a[0].GetInt32();
                if (page < 0 || page >= pages.Count) continue;
                sprites[s.Name] = (page, a[1].GetInt32(), a[2].GetInt32(), a[3].GetInt32(), a[4].GetInt32(), a[5].GetInt32());
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
        {
            log.Write($"Atlas index {file} cannot be read: {e.Message}; sprites load one by one");
            sprites.Clear();
            pages.Clear();
        }
    }

    /// <summary>The mipmap levels the art tool baked for a page (1, 2, ... down to 1 px): only the particles' page has them.</summary>
    public string[] PageMips(int page)
    {
        var list = new List<string>();
        var name = Path.GetFileNameWithoutExtension(pages[page].file);
        for (int level = 1; ; level++)
        {
            var f = Path.Combine(mipFolder, name + "." + level + ".png");
            if (!File.Exists(f)) break;
            list.Add(f);
        }
        return list.ToArray();
    }

    /// <summary>Where the sprite lives in a page, as a mapping of its own 0..1 texture coordinates.</summary>
    public bool TryFind(Sprite s, out Region region)
    {
        region = default;
        if (!sprites.TryGetValue(s.Path, out var r) || r.w != s.PixelWidth || r.h != s.PixelHeight) return false;
        var (_, pw, ph) = pages[r.page];
        region = new Region(r.page, new Vector4((float)r.x / pw, (float)r.y / ph, (float)r.w / pw, (float)r.h / ph), r.cover == 1, r.cover == 2);
        return true;
    }
}
