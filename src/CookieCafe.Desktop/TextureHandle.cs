using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>A sprite's uploaded texture (or the record that it failed to load).</summary>
internal sealed class TextureHandle
{
    public Texture2D Texture;
    public bool Ok;
}
