using CookieCafe.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace CookieCafe.Desktop;

/// <summary>
/// The game's TTF fonts by name ("main", "title"), rasterised once at a large size and scaled down.
/// Rasterising, packing and the mipmap chain are done on worker threads as soon as the program
/// starts, while the window opens; the first text drawn only uploads the atlas.
/// </summary>
public sealed class FontBook : IDisposable
{
    public const int BaseSize = 96;
    const int Padding = 4;
    static readonly int[] Codepoints = BuildCodepoints();
    readonly string folder;
    readonly Log log;
    readonly Dictionary<string, Font> fonts = new();
    readonly Dictionary<string, Task<Prepared?>> preparing;

    /// <summary>Glyphs and atlas made off the main thread; only the upload needs the window.</summary>
    unsafe sealed class Prepared(GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public GlyphInfo* Glyphs = glyphs;
        public Rectangle* Recs = recs;
        public Image Atlas = atlas;
    }

    /// <summary>Starts preparing every font of the folder; needs no window yet.</summary>
    public FontBook(string assetRoot, Log log)
    {
        folder = Path.Combine(assetRoot, "Fonts");
        this.log = log;
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.ttf") : [];
        preparing = files.ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => DecodeWorkers.Run(() => Prepare(f)));
    }

    /// <summary>The characters every font's atlas holds; a text may use no other (a test checks every text the game draws).</summary>
    public static IReadOnlyList<int> Characters => Codepoints;

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        // ģ rises above the em and would spill into the next atlas row; no text needs it.
        for (int c = 160; c <= 383; c++) if (c != 0x123) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x221E, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7 });
        list.AddRange(TableCharacters(Path.Combine(AssetLocator.Find(), "Lang")));
        return list.Distinct().ToArray();
    }

    /// <summary>Every character of every string table, so a translation never meets a glyph the atlas left out.</summary>
    static IEnumerable<int> TableCharacters(string folder)
    {
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            var runes = new HashSet<int>();
            try
            {
                using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
                if (doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object) continue;
                foreach (var entry in doc.RootElement.EnumerateObject())
                    if (entry.Value.ValueKind == System.Text.Json.JsonValueKind.String)
                        foreach (var r in entry.Value.GetString()!.EnumerateRunes())
                            if (r.Value >= 32) runes.Add(r.Value);
            }
            catch (Exception e) when (e is IOException or System.Text.Json.JsonException or UnauthorizedAccessException) { continue; }
            foreach (var r in runes) yield return r;
        }
    }

    /// <summary>
    /// The library's glyph loader, with the no-break space given the space's width: the loader treats only
    /// U+0020 as a blank and would leave U+00A0, which the languages write inside numbers, with no width.
    /// </summary>
    static unsafe GlyphInfo* LoadGlyphs(byte* data, int length, int* codepoints)
    {
        var glyphs = Raylib.LoadFontData(data, length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        int space = -1, nbsp = -1;
        for (int i = 0; i < Codepoints.Length; i++)
        {
            if (glyphs[i].Value == 0x20) space = i;
            else if (glyphs[i].Value == 0xA0) nbsp = i;
        }
        if (space >= 0 && nbsp >= 0 && glyphs[nbsp].AdvanceX <= 0) glyphs[nbsp].AdvanceX = glyphs[space].AdvanceX;
        return glyphs;
    }

    /// <summary>
    /// Rasterises a font file as the atlas does and reports each atlas character: whether the file draws it
    /// (the loader leaves a character the file lacks empty, with no advance: it would draw as nothing) and how tall it comes out.
    /// </summary>
    public static unsafe IReadOnlyDictionary<int, GlyphFacts>? Inspect(string file)
    {
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (IOException) { return null; }
        var facts = new Dictionary<int, GlyphFacts>();
        fixed (byte* d = data)
        fixed (int* cp = Codepoints)
        {
            var glyphs = LoadGlyphs(d, data.Length, cp);
            if (glyphs == null) return null;
            for (int i = 0; i < Codepoints.Length; i++)
            {
                var g = glyphs[i];
                facts[g.Value] = new GlyphFacts(g.AdvanceX > 0, g.Image.Height);
            }
            Raylib.UnloadFontData(glyphs, Codepoints.Length);
        }
        return facts;
    }

    /// <summary>
    /// A font of the folder with its glyphs and their rectangles but no texture, enough to measure text
    /// as the renderer lays it out, with no window; empty when the file cannot be read. Free it with <see cref="FreeMeasuring"/>.
    /// </summary>
    public static unsafe Font? ForMeasuring(string file)
    {
        var p = Prepare(file);
        if (p == null) return null;
        Raylib.UnloadImage(p.Atlas);
        return new Font { BaseSize = BaseSize, GlyphCount = Codepoints.Length, GlyphPadding = Padding, Recs = p.Recs, Glyphs = p.Glyphs };
    }

    public static unsafe void FreeMeasuring(Font font)
    {
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    public Font Get(string? name)
    {
        name ??= "main";
        if (fonts.TryGetValue(name, out var f)) return f;
        if (!preparing.TryGetValue(name, out var job))
        {
            if (name != "main") return fonts[name] = Get("main");
            log.Write($"Font {Path.Combine(folder, name + ".ttf")} is missing; using the built-in font");
            return fonts[name] = Raylib.GetFontDefault();
        }
        var prepared = job.GetAwaiter().GetResult();
        if (prepared == null)
        {
            log.Write($"Font {Path.Combine(folder, name + ".ttf")} cannot be read; using the built-in font");
            return fonts[name] = Raylib.GetFontDefault();
        }
        return fonts[name] = Upload(prepared);
    }

    /// <summary>As the library's own loader does it, with the atlas premultiplied (the renderer blends that way), its mipmaps made here, and kept as its alpha alone.</summary>
    static unsafe Prepared? Prepare(string file)
    {
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (IOException) { return null; }
        fixed (byte* d = data)
        fixed (int* cp = Codepoints)
        {
            var glyphs = LoadGlyphs(d, data.Length, cp);
            if (glyphs == null) return null;
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BaseSize, Padding, 0);
            // Text is drawn from the atlas alone: the glyphs' own bitmaps would only keep memory.
            for (int i = 0; i < Codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image.Data = null;
            }
            Raylib.ImageAlphaPremultiply(ref atlas);
            Raylib.ImageMipmaps(ref atlas);
            if (AlphaOnlyTexture.Supported) AlphaOnlyTexture.ToAlphaOnly(ref atlas);
            return new Prepared(glyphs, recs, atlas);
        }
    }

    static unsafe Font Upload(Prepared p)
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(p.Atlas),
            Recs = p.Recs,
            Glyphs = p.Glyphs,
        };
        bool alphaOnly = p.Atlas.Format == PixelFormat.UncompressedGrayscale;
        Raylib.UnloadImage(p.Atlas);
        if (alphaOnly) AlphaOnlyTexture.ReadAlphaFromRed(font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public unsafe void Dispose()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var f in fonts.Values.Distinct())
            if (f.Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(f);
        // Prepared but never drawn: free what the worker made.
        foreach (var (name, job) in preparing)
        {
            if (fonts.ContainsKey(name) || job.GetAwaiter().GetResult() is not { } p) continue;
            Raylib.UnloadImage(p.Atlas);
            Raylib.UnloadFontData(p.Glyphs, Codepoints.Length);
            Raylib.MemFree(p.Recs);
        }
        preparing.Clear();
        fonts.Clear();
    }
}
