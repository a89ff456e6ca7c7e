/*
 * Writes each bitmap to a PNG under the sprite root as soon as it is saved, and remembers its
 * metadata until WriteMetadata puts it into sprites.json. The path, without extension, is the key
 * for the metadata, the kept copies and the file name. WriteMetadata has to run after the last
 * Save, or later sprites are missing from the JSON.
 */
using System.Text;
using SkiaSharp;

namespace CookieCafe.ArtGen.Core;

/// Collects every generated sprite, writes the PNGs and the metadata file.
public sealed class SpriteStore(string spriteRoot)
{
    public const int DefaultPpu = 120;

    /// <summary>
    /// Ordinal sorting makes the JSON order independent of the order of saves and of the machine's
    /// culture.
    /// </summary>
    readonly SortedDictionary<string, SpriteMeta> metas = new(StringComparer.Ordinal);
    readonly Dictionary<string, SKBitmap> kept = new(StringComparer.Ordinal);

    public string Root => spriteRoot;

    public IReadOnlyDictionary<string, SpriteMeta> Metas => metas;

    /// Writes the sprite and keeps a copy for previews when asked to.
    public void Save(string path, SKBitmap bitmap, SpriteMeta? meta = null, bool keep = false)
    {
        // Throws before touching the disk, so the first PNG under this path stays as it was.
        if (metas.ContainsKey(path)) throw new InvalidOperationException("sprite written twice: " + path);
        var file = Path.Combine(spriteRoot, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (var stream = File.Create(file))
            data.SaveTo(stream);
        // Recorded after the PNG is written, so a failed write leaves no entry.
        metas[path] = meta ?? SpriteMeta.Default;
        // A copy is needed because the caller may dispose its bitmap, as the surface overload does
        // on return.
        if (keep) kept[path] = bitmap.Copy();
    }

    public void Save(string path, SKSurface surface, SpriteMeta? meta = null, bool keep = false)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        Save(path, bitmap, meta, keep);
    }

    public SKBitmap? Kept(string path) => kept.TryGetValue(path, out var b) ? b : null;

    /// Loads a sprite already written this run (for composites and previews).
    public SKBitmap Load(string path) =>
        kept.TryGetValue(path, out var b) ? b : SKBitmap.Decode(Path.Combine(spriteRoot, path + ".png"));

    public void WriteMetadata()
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"defaultPpu\": ").Append(DefaultPpu).Append(",\n  \"sprites\": {");
        var first = true;
        foreach (var (path, m) in metas)
        {
            // Skipped before the separator is chosen, so a default entry can't leave a stray
            // comma.
            if (m.IsDefault) continue;
            sb.Append(first ? "\n" : ",\n");
            first = false;
            sb.Append("    ").Append(Json.Str(path)).Append(": {");
            var parts = new List<string>();
            if (m.Ppu is { } ppu) parts.Add("\"ppu\": " + Json.Num(ppu));
            // A pivot needs at least two elements, x then y.
            if (m.Pivot is { } pv) parts.Add("\"pivot\": [" + Json.Num(pv[0]) + ", " + Json.Num(pv[1]) + "]");
            if (m.Border is { } b) parts.Add("\"border\": [" + string.Join(", ", b) + "]");
            if (m.Frames is { } f) parts.Add("\"frames\": " + f);
            if (m.Fps is { } fps) parts.Add("\"fps\": " + Json.Num(fps));
            if (m.Loop is { } loop) parts.Add("\"loop\": " + (loop ? "true" : "false"));
            sb.Append(' ').Append(string.Join(", ", parts)).Append(" }");
        }
        sb.Append("\n  }\n}\n");
        File.WriteAllText(Path.Combine(spriteRoot, "sprites.json"), sb.ToString());
    }
}
