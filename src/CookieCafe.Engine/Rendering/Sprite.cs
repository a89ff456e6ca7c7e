using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>A picture loaded from assets/Sprites/&lt;path&gt;.png with its size and metadata; the host uploads the pixels.</summary>
public sealed class Sprite
{
    public string Path { get; }
    public string FilePath { get; }
    /// <summary>Size of the whole image in pixels (all frames of a strip).</summary>
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }
    /// <summary>9-slice border in pixels: left, top, right, bottom; all zero for a plain picture.</summary>
    public Vector4 Border { get; }
    public int Frames { get; }
    public float Fps { get; }
    public bool Loop { get; }
    /// <summary>The host's texture for this sprite, loaded on first draw.</summary>
    public object? HostTexture { get; set; }

    public Sprite(string path, string filePath, int pixelWidth, int pixelHeight, SpriteMeta meta)
    {
        Path = path;
        FilePath = filePath;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = meta.Ppu;
        Pivot = meta.Pivot;
        Border = meta.Border;
        Frames = Math.Max(1, meta.Frames);
        Fps = meta.Fps;
        Loop = meta.Loop;
    }

    public int FrameWidth => PixelWidth / Frames;
    public bool Sliced => Border != Vector4.Zero;
    /// <summary>Size of one frame in world units.</summary>
    public Vector2 WorldSize => new(FrameWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);
    public string Name => System.IO.Path.GetFileName(Path);
    public override string ToString() => Path;
}
