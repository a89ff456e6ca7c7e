using CookieCafe.Engine;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>The game's TTF fonts by name ("main", "title"), rasterised once at a large size and scaled down.</summary>
public sealed class FontBook : IDisposable
{
    const int BaseSize = 96;
    readonly string folder;
    readonly Log log;
    readonly Dictionary<string, Font> fonts = new();
    readonly int[] codepoints = BuildCodepoints();

    public FontBook(string assetRoot, Log log)
    {
        folder = Path.Combine(assetRoot, "Fonts");
        this.log = log;
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 383; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x221E, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7 });
        return list.Distinct().ToArray();
    }

    public Font Get(string? name)
    {
        name ??= "main";
        if (fonts.TryGetValue(name, out var f)) return f;
        var file = Path.Combine(folder, name + ".ttf");
        if (!File.Exists(file) && name != "main") return fonts[name] = Get("main");
        Font font;
        if (File.Exists(file))
        {
            font = Raylib.LoadFontEx(file, BaseSize, codepoints, codepoints.Length);
            Premultiply(ref font.Texture);
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        else
        {
            log.Write($"Font {file} is missing; using the built-in font");
            font = Raylib.GetFontDefault();
        }
        fonts[name] = font;
        return font;
    }

    /// <summary>The renderer blends premultiplied colours, so the glyph atlas is stored that way too.</summary>
    static void Premultiply(ref Texture2D texture)
    {
        var img = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageAlphaPremultiply(ref img);
        Raylib.UnloadTexture(texture);
        texture = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var f in fonts.Values.Distinct())
            if (f.Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
