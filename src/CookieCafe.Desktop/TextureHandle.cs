using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>A sprite's texture: being decoded, uploaded, or the record that it failed to load.</summary>
internal sealed class TextureHandle
{
    public Texture2D Texture;
    public bool Ok;
    /// <summary>Every pixel opaque: drawn without blending.</summary>
    public bool Opaque;
    public Task<TextureCache.Decoded>? Decode;
}
