using System.Security.Cryptography;
using System.Text;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// Downloaded pictures as sprites: kept in the data folder under a name the game makes from what the
/// picture is of (a hash of its key, never a name from the answer), and only when the bytes are a PNG picture.
/// </summary>
public static class PictureCache
{
    const float PixelsPerUnit = 100;
    const int MaxSide = 4096;
    static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static Sprite? Store(World world, string key, byte[] bytes)
    {
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(PngSignature))
        {
            world.Log.Write($"Picture for {key} is not a PNG picture; not shown");
            return null;
        }
        var file = FileOf(world, key);
        try
        {
            AtomicFile.Write(file, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Write($"Picture for {key} cannot be kept: {e.Message}");
            return null;
        }
        return SpriteOf(file);
    }

    /// <summary>The picture kept for this key by an earlier download; null when there is none.</summary>
    public static Sprite? Load(World world, string key)
    {
        var file = FileOf(world, key);
        if (!File.Exists(file)) return null;
        try
        {
            using var fs = File.OpenRead(file);
            Span<byte> head = stackalloc byte[8];
            if (fs.Read(head) != 8 || !head.SequenceEqual(PngSignature)) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return SpriteOf(file);
    }

    static string FileOf(World world, string key) => Path.Combine(world.DataFolder, "pictures", NameOf(key) + ".png");

    static string NameOf(string key) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32].ToLowerInvariant();

    static Sprite? SpriteOf(string file)
    {
        if (!Resources.TryReadPngSize(file, out int w, out int h) || w <= 0 || h <= 0 || w > MaxSide || h > MaxSide) return null;
        return new Sprite("Social/" + Path.GetFileNameWithoutExtension(file), file, w, h, SpriteMeta.Default(PixelsPerUnit));
    }
}
