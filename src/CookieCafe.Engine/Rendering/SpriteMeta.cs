using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>Per-sprite settings from assets/Sprites/sprites.json; defaults for every sprite not listed.</summary>
public sealed record SpriteMeta(float Ppu, Vector2 Pivot, Vector4 Border, int Frames, float Fps, bool Loop)
{
    public static SpriteMeta Default(float ppu) => new(ppu, new Vector2(0.5f, 0.5f), Vector4.Zero, 1, 12, true);
}
