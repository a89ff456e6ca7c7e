using System.Numerics;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>Wraps text into lines that fit a width, cached so steady frames measure nothing.</summary>
internal sealed class TextLayout
{
    readonly record struct Key(string Text, uint Font, int SizeTenths, int Width, bool Wrap);
    public sealed record Result(string[] Lines, float[] Widths, float LineHeight);

    readonly Dictionary<Key, Result> cache = new();

    public Result Layout(Font font, string text, float size, float maxWidth, bool wrap)
    {
        var key = new Key(text, font.Texture.Id, (int)(size * 10), (int)maxWidth, wrap);
        if (cache.TryGetValue(key, out var r)) return r;
        if (cache.Count > 2048) cache.Clear();
        var lines = new List<string>();
        foreach (var para in text.Replace("\r", "").Split('\n'))
        {
            if (!wrap) { lines.Add(para); continue; }
            var words = para.Split(' ');
            string line = "";
            foreach (var w in words)
            {
                var candidate = line.Length == 0 ? w : line + " " + w;
                if (line.Length > 0 && Measure(font, candidate, size) > maxWidth)
                {
                    lines.Add(line);
                    line = w;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        var widths = lines.Select(l => Measure(font, l, size)).ToArray();
        r = new Result(lines.ToArray(), widths, size * 1.12f);
        cache[key] = r;
        return r;
    }

    public static float Measure(Font font, string s, float size) => Raylib.MeasureTextEx(font, s, size, Spacing(size)).X;

    public static float Spacing(float size) => size * 0.02f;

    public static Vector2 Size(Result r) => new(r.Widths.Length == 0 ? 0 : r.Widths.Max(), r.Lines.Length * r.LineHeight);
}
