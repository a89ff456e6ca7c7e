/*
 * Loads each .ttf file in the game's Fonts folder through FontBook.Inspect and checks the
 * resulting glyph table against the texts that ScreenTexts gathers. One test looks for characters
 * without a drawn glyph, another for glyphs taller than the atlas size. The last test feeds a
 * small source sample to CodeLiterals, which pulls string and character literals out of C# code.
 */
using System.Text;
using CookieCafe.Desktop;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Assets;

/// <summary>Every character the game draws is in each font's atlas and drawn by the font file (none turns into a "?" or nothing).</summary>
public class GlyphCoverageTests
{
    static readonly string[] FontFiles = Directory.GetFiles(Path.Combine(ScreenTexts.Root, "Fonts"), "*.ttf");

    [Fact]
    public void Every_character_of_every_screen_text_is_drawn_by_every_font()
    {
        // An empty folder would let the loops below run zero times and pass.
        Assert.NotEmpty(FontFiles);
        var problems = new List<string>();
        foreach (var file in FontFiles)
        {
            var glyphs = FontBook.Inspect(file);
            Assert.NotNull(glyphs);
            var reported = new HashSet<int>();
            foreach (var (where, text) in ScreenTexts.All())
                foreach (var rune in text.EnumerateRunes())
                {
                    // Control characters such as a line feed (10) need no glyph. The set is made
                    // anew for each font, so a character is reported once per font, at the first
                    // text that uses it.
                    if (rune.Value < 32 || reported.Contains(rune.Value)) continue;
                    string? lack = !glyphs.TryGetValue(rune.Value, out var g) ? "is not in the atlas" : !g.Drawn ? "is not drawn by the file" : null;
                    if (lack == null) continue;
                    reported.Add(rune.Value);
                    problems.Add($"{Path.GetFileName(file)}: U+{rune.Value:X4} '{rune}' {lack} (first in {where}: \"{text}\")");
                }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_atlas_glyph_fits_the_atlas_size()
    {
        // The loader warns about, and the packer lets bleed into the next row, any glyph taller than the size.
        var tall = FontFiles.SelectMany(file => FontBook.Inspect(file)!
                .Where(g => g.Value.Height > FontBook.BaseSize)
                .Select(g => $"{Path.GetFileName(file)}: U+{g.Key:X4} is {g.Value.Height} px"))
            .ToList();
        Assert.Empty(tall);
    }

    [Fact]
    public void Code_literals_are_read_with_their_escapes_and_holes()
    {
        var src = """"
            var a = "plain \u2715 \"q\""; // "not this"
            /* "nor this" */ var b = @"verb ""x"""; var c = '\n'; var d = '✓';
            var e = $"sum {Name("inner")} {{lit}}";
            var f = $$"""raw {{x}} {y}""";
            """";
        // Both sides are sorted, so the order of discovery does not matter. A hole vanishes and
        // leaves its surrounding spaces, hence the two blanks in "sum  {lit}", while the literal
        // inside the hole counts on its own. With two dollar signs {{x}} is a hole and {y} is
        // plain text.
        Assert.Equal(new[] { "plain ✕ \"q\"", "verb \"x\"", "\n", "✓", "inner", "sum  {lit}", "raw  {y}" }.Order(), CodeLiterals.In(src).Order());
    }
}
