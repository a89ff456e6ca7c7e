using System.Collections.Concurrent;
using System.Buffers.Binary;

namespace CookieCafe.Engine;

/// <summary>
/// Picture sizes and sprite settings read once per process and shared by every world: the bot
/// builds a world per game on many threads, and rereading 400 PNG headers each time cost more
/// than a short game. Entries are never changed once added, so readers never wait; the shipped
/// files do not change under a running game.
/// </summary>
internal static class SpriteFacts
{
    static readonly ConcurrentDictionary<string, (int w, int h)> sizes = new();
    static readonly ConcurrentDictionary<string, Manifest> manifests = new();

    internal sealed record Manifest(IReadOnlyDictionary<string, SpriteMeta> Sprites, float DefaultPpu);

    /// <summary>Width and height from a PNG's header; a missing or broken file is asked again next time.</summary>
    public static bool TryPngSize(string file, out int width, out int height)
    {
        if (sizes.TryGetValue(file, out var s)) { (width, height) = s; return true; }
        if (!ReadPngSize(file, out width, out height)) return false;
        sizes.TryAdd(file, (width, height));
        return true;
    }

    /// <summary>The parsed settings file, or null when it cannot be read (then each world reports it).</summary>
    public static Manifest? LoadManifest(string file, Func<string, Manifest?> parse)
    {
        if (manifests.TryGetValue(file, out var m)) return m;
        m = parse(file);
        return m == null ? null : manifests.GetOrAdd(file, m);
    }

    static bool ReadPngSize(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            if (fs.Read(head) < 24) return false;
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return false;
            width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            return width > 0 && height > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
