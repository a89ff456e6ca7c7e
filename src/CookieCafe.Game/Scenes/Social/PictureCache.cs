using System.Security.Cryptography;
using System.Text;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// Downloaded pictures as sprites: kept in the data folder under a name the game makes from what the
/// picture is of (never a name from the answer), and only when the bytes are a PNG picture.
/// </summary>
public static class PictureCache
{
    const float PixelsPerUnit = 100;
    static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static Sprite? Store(World world, string key, byte[] bytes)
    {
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(PngSignature))
        {
            world.Log.Write($"Picture for {key} is not a PNG picture; not shown");
            return null;
        }
        var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32].ToLowerInvariant();
        var file = Path.Combine(world.DataFolder, "pictures", name + ".png");
        try
        {
            AtomicFile.Write(file, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Write($"Picture for {key} cannot be kept: {e.Message}");
            return null;
        }
        if (!Resources.TryReadPngSize(file, out int w, out int h) || w <= 0 || h <= 0 || w > 4096 || h > 4096) return null;
        return new Sprite("Social/" + name, file, w, h, SpriteMeta.Default(PixelsPerUnit));
    }
}
