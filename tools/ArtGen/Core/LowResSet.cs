using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace CookieCafe.ArtGen.Core;

/// <summary>
/// The half-size pictures a window under 700 px high loads instead ("360p/"): every atlas page but the
/// particles' (which has its own baked levels) and every large picture that is not on a page, each halved
/// by the same alpha-weighted box average as the mipmap levels. "360p/replacements.json" lists them.
/// </summary>
public static class LowResSet
{
    public const string Folder = "360p";
    const int LargePixels = 256 * 256;

    public static void Write(string assetRoot)
    {
        var root = Path.Combine(assetRoot, Folder);
        if (Directory.Exists(root)) Directory.Delete(root, true);
        var listed = new List<string>();
        var atlasRoot = Path.Combine(assetRoot, "Atlases");
        using var index = JsonDocument.Parse(File.ReadAllText(Path.Combine(atlasRoot, "atlas.json")));
        foreach (var page in index.RootElement.GetProperty("pages").EnumerateArray())
        {
            var file = page.GetProperty("file").GetString()!;
            if (file.StartsWith(MipBaker.Group, StringComparison.Ordinal)) continue;
            Halve(Path.Combine(atlasRoot, file), Path.Combine(root, "Atlases", file));
            listed.Add("Atlases/" + file);
        }
        var packed = index.RootElement.GetProperty("sprites").EnumerateObject().Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        var spriteRoot = Path.Combine(assetRoot, "Sprites");
        foreach (var file in Directory.EnumerateFiles(spriteRoot, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.GetRelativePath(spriteRoot, file).Replace('\\', '/');
            if (packed.Contains(path[..^4])) continue;
            using var codec = SKCodec.Create(file);
            if (codec == null || codec.Info.Width * codec.Info.Height < LargePixels) continue;
            Halve(file, Path.Combine(root, "Sprites", path));
            listed.Add("Sprites/" + path);
        }
        // each with a fingerprint of the picture it was made from, so a test sees a set left behind by new art
        var sb = new StringBuilder("{\n  \"textures\": [\n");
        for (int i = 0; i < listed.Count; i++)
        {
            var source = Fingerprint(Path.Combine(assetRoot, listed[i]));
            sb.Append("    { \"path\": ").Append(Json.Str(listed[i])).Append(", \"source\": ").Append(Json.Str(source)).Append(i + 1 < listed.Count ? " },\n" : " }\n");
        }
        sb.Append("  ]\n}\n");
        File.WriteAllText(Path.Combine(root, "replacements.json"), sb.ToString());
    }

    public static string Fingerprint(string file) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))[..16].ToLowerInvariant();

    static void Halve(string from, string to)
    {
        using var codec = SKCodec.Create(from);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var px = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = px) codec.GetPixels(info, (IntPtr)p);
        }
        var (half, w, h) = MipBaker.Halve(px, info.Width, info.Height);
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        MipBaker.Save(to, half, w, h);
    }
}
