using SkiaSharp;

namespace CookieCafe.ArtGen.Characters;

/// Colours and features that make one character different from another.
public sealed record CharacterLook(SKColor Skin, SKColor Hair, SKColor Shirt, SKColor Accent, int HairStyle, bool Apron);
