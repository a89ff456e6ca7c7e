using System.Numerics;
using CookieCafe.Engine;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>A sprite's texture (its own, or the atlas page it lives in): being decoded, uploaded, or the record that it failed to load.</summary>
internal sealed class TextureHandle
{
    public Texture2D Texture;
    public bool Ok;
    /// <summary>Every pixel opaque: drawn without blending.</summary>
    public bool Opaque;
    /// <summary>Every pixel clear: drawing it changes nothing, so it is skipped.</summary>
    public bool Clear;
    public Task<TextureCache.Decoded>? Decode;
    /// <summary>The picture's own file and baked levels, and the file its pixels now come from (a replacement, or the same).</summary>
    public string? File, Source;
    public string[] Mips = [];
    /// <summary>The replacement's pixels on their way; the old texture stays on screen until they arrive.</summary>
    public Task<TextureCache.Decoded>? Replacement;
    /// <summary>The atlas page holding the sprite, null for a texture of its own.</summary>
    public TextureHandle? Page;
    /// <summary>The sprite's 0..1 texture coordinates mapped into the texture: offset (x, y) and scale (z, w).</summary>
    public Vector4 Uv = new(0, 0, 1, 1);
    /// <summary>The sprite whose own texture this is (null for pages and page views), and the last frame that drew it.</summary>
    public Sprite? Owner;
    public int LastDrawn;
    /// <summary>The scale its own file is decoded at (below 1 in a window lower than the art's view).</summary>
    public float Scale = 1;
}
