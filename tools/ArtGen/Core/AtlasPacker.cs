using System.Text;
using SkiaSharp;

namespace CookieCafe.ArtGen.Core;

/// <summary>
/// Packs the small sprites into a few atlas pages (assets/Atlases), so the window draws a scene with
/// a handful of textures instead of hundreds. It reads the PNGs from assets/Sprites, so an artist who
/// replaces one picture runs `ArtGen atlas` and the pages follow. Every sprite keeps its own file:
/// the game's catalogue and the headless game still use those; atlas.json maps each packed resource
/// path to its page and rectangle.
/// </summary>
public static class AtlasPacker
{
    const int PageWidth = 2048, PageHeight = 4096, Gap = 2, MaxSide = 1024;

    /// <summary>Pages by group, in pack order: pieces and effects are drawn together, the interface over them.</summary>
    static readonly (string name, string[] prefixes)[] Groups =
    {
        (MipBaker.Group, new[] { MipBaker.Prefix }),
        ("board", new[] { "Prefabs/Cookies/", "Prefabs/Items/", "Prefabs/PlayScene/", "Effects/" }),
        ("ui", new[] { "UI/", "Map/", "Prefabs/" }),
        ("cakes", new[] { "Cakes/" }),
    };

    /// <summary>Big strips and full-screen pictures keep their own textures: they would fill pages and are drawn alone.</summary>
    static bool Packable(string path, int w, int h) =>
        w <= MaxSide && h <= MaxSide && !path.StartsWith("Characters/", StringComparison.Ordinal)
        && !path.StartsWith("StripeAnim/", StringComparison.Ordinal) && !path.StartsWith("UI/Backgrounds/", StringComparison.Ordinal);

    /// <summary>How a picture blends: 1 every pixel opaque (drawn without blending), 2 every pixel clear (not drawn at all), else 0.</summary>
    sealed record Entry(string Path, SKBitmap Bitmap, int Cover)
    {
        public int Page, X, Y;
    }

    public static void Write(string spriteRoot, string atlasRoot)
    {
        Directory.CreateDirectory(atlasRoot);
        foreach (var old in Directory.GetFiles(atlasRoot, "*", SearchOption.AllDirectories)) File.Delete(old);
        foreach (var dir in Directory.GetDirectories(atlasRoot, "*", SearchOption.AllDirectories).OrderByDescending(d => d.Length)) Directory.Delete(dir);
        var taken = new HashSet<string>(StringComparer.Ordinal);
        var all = Directory.EnumerateFiles(spriteRoot, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(spriteRoot, f).Replace('\\', '/')[..^4])
            .Order(StringComparer.Ordinal).ToList();
        var pages = new List<(string file, int w, int h)>();
        var placed = new List<Entry>();
        foreach (var (name, prefixes) in Groups)
        {
            var entries = new List<Entry>();
            foreach (var path in all)
            {
                if (taken.Contains(path) || !prefixes.Any(p => path.StartsWith(p, StringComparison.Ordinal))) continue;
                var bmp = Decode(Path.Combine(spriteRoot, path + ".png"));
                if (bmp == null) continue;
                if (!Packable(path, bmp.Width, bmp.Height)) { bmp.Dispose(); continue; }
                taken.Add(path);
                entries.Add(new Entry(path, bmp, Cover(bmp)));
            }
            int first = pages.Count;
            bool mipmapped = name == MipBaker.Group;
            List<(int x, int y)> spots = new();
            var sizes = mipmapped ? MipBaker.Grid(entries.Select(e => (e.Bitmap.Width, e.Bitmap.Height)).ToList(), out spots) : Pack(entries, first);
            foreach (var (w, h) in sizes) pages.Add(($"{name}_{pages.Count - first}.png", w, h));
            if (mipmapped)
                for (int i = 0; i < entries.Count; i++) (entries[i].Page, entries[i].X, entries[i].Y) = (first, spots[i].x, spots[i].y);
            for (int p = first; p < pages.Count; p++)
            {
                var px = WritePage(Path.Combine(atlasRoot, pages[p].file), pages[p].w, pages[p].h, entries.Where(e => e.Page == p));
                if (mipmapped) MipBaker.WriteLevels(px, pages[p].w, pages[p].h, Path.Combine(atlasRoot, "Mips", pages[p].file[..^4]));
            }
            placed.AddRange(entries);
        }
        WriteIndex(Path.Combine(atlasRoot, "atlas.json"), pages, placed);
        foreach (var e in placed) e.Bitmap.Dispose();
    }

    /// <summary>Shelf packing, tallest first; returns each page's size, cut down to what it uses.</summary>
    static List<(int w, int h)> Pack(List<Entry> entries, int firstPage)
    {
        var order = entries.OrderByDescending(e => e.Bitmap.Height).ThenByDescending(e => e.Bitmap.Width).ThenBy(e => e.Path, StringComparer.Ordinal).ToList();
        var sizes = new List<(int w, int h)>();
        int page = firstPage, x = 0, y = 0, shelf = 0, usedW = 0;
        foreach (var e in order)
        {
            int w = e.Bitmap.Width + 2 * Gap, h = e.Bitmap.Height + 2 * Gap;
            if (x + w > PageWidth) { x = 0; y += shelf; shelf = 0; }
            if (y + h > PageHeight)
            {
                sizes.Add((usedW, y + shelf));
                page++; x = y = shelf = usedW = 0;
            }
            e.Page = page; e.X = x + Gap; e.Y = y + Gap;
            x += w; shelf = Math.Max(shelf, h); usedW = Math.Max(usedW, x);
        }
        if (order.Count > 0) sizes.Add((usedW, y + shelf));
        return sizes.Select(s => (RoundUp(s.w), RoundUp(s.h))).ToList();
    }

    static int RoundUp(int v) => (v + 3) / 4 * 4;

    /// <summary>Each picture with its edge pixels copied into the gap, so filtering at a border never picks up a neighbour.</summary>
    static byte[] WritePage(string file, int width, int height, IEnumerable<Entry> entries)
    {
        var page = new byte[width * height * 4];
        foreach (var e in entries)
        {
            var src = e.Bitmap.GetPixelSpan();
            int w = e.Bitmap.Width, h = e.Bitmap.Height;
            for (int py = -Gap; py < h + Gap; py++)
            {
                int sy = Math.Clamp(py, 0, h - 1);
                for (int px = -Gap; px < w + Gap; px++)
                {
                    int sx = Math.Clamp(px, 0, w - 1);
                    int s = (sy * w + sx) * 4, d = ((e.Y + py) * width + e.X + px) * 4;
                    page[d] = src[s]; page[d + 1] = src[s + 1]; page[d + 2] = src[s + 2]; page[d + 3] = src[s + 3];
                }
            }
        }
        MipBaker.Save(file, page, width, height);
        return page;
    }

    /// <summary>The picture as stored (straight alpha, RGBA), so packing changes no pixel.</summary>
    static SKBitmap? Decode(string file)
    {
        using var codec = SKCodec.Create(file);
        if (codec == null) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bmp = new SKBitmap(info);
        if (codec.GetPixels(info, bmp.GetPixels()) != SKCodecResult.Success) { bmp.Dispose(); return null; }
        return bmp;
    }

    static int Cover(SKBitmap bmp)
    {
        var px = bmp.GetPixelSpan();
        bool opaque = true, clear = true;
        for (int i = 3; i < px.Length; i += 4)
        {
            opaque &= px[i] == 255;
            clear &= px[i] == 0;
        }
        return opaque ? 1 : clear ? 2 : 0;
    }

    static void WriteIndex(string file, List<(string file, int w, int h)> pages, List<Entry> entries)
    {
        var sb = new StringBuilder("{\n  \"gap\": ").Append(Gap).Append(",\n  \"pages\": [\n");
        for (int i = 0; i < pages.Count; i++)
            sb.Append("    { \"file\": ").Append(Json.Str(pages[i].file)).Append(", \"width\": ").Append(pages[i].w).Append(", \"height\": ").Append(pages[i].h)
              .Append(i + 1 < pages.Count ? " },\n" : " }\n");
        sb.Append("  ],\n  \"sprites\": {\n");
        var sorted = entries.OrderBy(e => e.Path, StringComparer.Ordinal).ToList();
        for (int i = 0; i < sorted.Count; i++)
        {
            var e = sorted[i];
            sb.Append("    ").Append(Json.Str(e.Path)).Append(": [").Append(e.Page).Append(", ").Append(e.X).Append(", ").Append(e.Y).Append(", ")
              .Append(e.Bitmap.Width).Append(", ").Append(e.Bitmap.Height).Append(", ").Append(e.Cover).Append(i + 1 < sorted.Count ? "],\n" : "]\n");
        }
        sb.Append("  }\n}\n");
        File.WriteAllText(file, sb.ToString());
    }
}
