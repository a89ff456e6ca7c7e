using System.Numerics;
using System.Text;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>
/// Wraps text into lines that fit a width, cached so steady frames measure nothing. Text widths grow in
/// step with the font size, so a layout is kept at one reference size and scaled: a label that pulses
/// or zooms reuses its layout instead of missing the cache every frame.
/// </summary>
public sealed class TextLayout
{
    const float ReferenceSize = 100f;

    readonly record struct Key(string Text, uint Font, int ReferenceWidth, bool Wrap);

    /// <summary>The lines at the reference size, their widths, and each line as null-terminated UTF-8 so drawing marshals nothing.</summary>
    internal sealed record Result(string[] Lines, float[] Widths, byte[][] Utf8);

    /// <summary>A cached layout drawn at a size: widths and line height scaled from the reference.</summary>
    internal readonly record struct Sized(Result Layout, float Scale)
    {
        public int Count => Layout.Lines.Length;
        public float Width(int line) => Layout.Widths[line] * Scale;
        public float LineHeight => ReferenceSize * 1.12f * Scale;

        public Vector2 Size()
        {
            float w = 0;
            foreach (var x in Layout.Widths) w = MathF.Max(w, x);
            return new Vector2(w * Scale, Count * LineHeight);
        }
    }

    readonly Dictionary<Key, Result> cache = new();

    internal Sized Layout(Font font, string text, float size, float maxWidth, bool wrap)
    {
        float scale = size / ReferenceSize;
        int referenceWidth = wrap ? (int)(maxWidth / scale) : 0;
        var key = new Key(text, font.Texture.Id, referenceWidth, wrap);
        if (!cache.TryGetValue(key, out var r))
        {
            if (cache.Count > 2048) cache.Clear();
            r = Build(font, text, referenceWidth, wrap);
            cache[key] = r;
        }
        return new Sized(r, scale);
    }

    static Result Build(Font font, string text, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        foreach (var para in text.Replace("\r", "").Split('\n'))
        {
            if (!wrap) { lines.Add(para); continue; }
            string line = "";
            foreach (var w in para.Split(' '))
            {
                var candidate = line.Length == 0 ? w : line + " " + w;
                if (line.Length > 0 && Measure(font, candidate, ReferenceSize) > maxWidth)
                {
                    lines.Add(line);
                    line = w;
                }
                else line = candidate;
                // A compound too long for a line breaks after a hyphen ("Regenbogen-" / "Start").
                while (Measure(font, line, ReferenceSize) > maxWidth && HyphenBreak(font, line, maxWidth) is int cut)
                {
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            lines.Add(line);
        }
        var widths = lines.Select(l => Measure(font, l, ReferenceSize)).ToArray();
        var utf8 = lines.Select(l => Encoding.UTF8.GetBytes(l + "\0")).ToArray();
        return new Result(lines.ToArray(), widths, utf8);
    }

    /// <summary>
    /// The size a text ends up drawn at in a box, as the renderer decides it: its own size, or, with best
    /// fit, shrunk a tenth at a time until the wrapped lines fit the box.
    /// </summary>
    public static float FittedSize(Font font, string text, float size, float width, float height, bool wrap, bool bestFit) =>
        new TextLayout().Fit(font, text, size, width, height, wrap, bestFit).size;

    /// <summary>The layout a text is drawn with in its box, and its size after any best fit.</summary>
    internal (Sized layout, float size) Fit(Font font, string text, float size, float width, float height, bool wrap, bool bestFit)
    {
        var lay = Layout(font, text, size, width, wrap);
        for (int guard = 0; bestFit && guard < 20; guard++)
        {
            var sz = lay.Size();
            if ((sz.X <= width + 0.5f && sz.Y <= height + 0.5f) || size < 8) break;
            size *= 0.9f;
            lay = Layout(font, text, size, width, wrap);
        }
        return (lay, size);
    }

    /// <summary>The widest line and the height of a text laid out in a width.</summary>
    public static Vector2 Size(Font font, string text, float size, float width, bool wrap) => new TextLayout().Layout(font, text, size, width, wrap).Size();

    /// <summary>Where to break an overlong line after its last hyphen that still fits, or nowhere.</summary>
    static int? HyphenBreak(Font font, string line, float maxWidth)
    {
        for (int i = line.Length - 2; i > 0; i--)
            if (line[i] == '-' && line[i - 1] != ' ' && Measure(font, line[..(i + 1)], ReferenceSize) <= maxWidth) return i + 1;
        return null;
    }

    public static float Measure(Font font, string s, float size) => Raylib.MeasureTextEx(font, s, size, Spacing(size)).X;

    public static float Spacing(float size) => size * 0.02f;
}
