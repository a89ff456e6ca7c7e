/*
 * Holds the optional settings a sprite is saved with; SpriteStore leaves a record out of
 * sprites.json when Ppu, Pivot, Border and Frames are all null.
 */
namespace CookieCafe.ArtGen.Core;

/// Per-sprite metadata; null members mean "engine default".
public sealed record SpriteMeta
{
    public float? Ppu { get; init; }
    public float[]? Pivot { get; init; }
    public int[]? Border { get; init; }
    public int? Frames { get; init; }
    public float? Fps { get; init; }
    public bool? Loop { get; init; }
    public string? Note { get; init; }

    public static readonly SpriteMeta Default = new();

    public bool IsDefault => Ppu is null && Pivot is null && Border is null && Frames is null;
}
