namespace CookieCafe.Desktop;

/// <summary>One atlas character of a font file: whether the file draws it, and its height in pixels at the atlas size.</summary>
public readonly record struct GlyphFacts(bool Drawn, int Height);
