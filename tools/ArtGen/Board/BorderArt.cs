using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Board;

/// Renders the 36 border pieces from the shared frame field.
public static class BorderArt
{
    public const int Ppu = 125;
    public const float Offset = 0.55f;
    public const int Long = 180;   // 1.44 units along the side
    public const int Short = 60;   // 0.48 units across, centred on the offset
    const int Samples = 4;

    public static void Write(SpriteStore store)
    {
        var meta = new SpriteMeta { Ppu = Ppu };
        foreach (var side in new[] { "Top", "Bottom", "Left", "Right" })
            foreach (var first in Enum.GetValues<BorderEnd>())
                foreach (var second in Enum.GetValues<BorderEnd>())
                {
                    var name = Name(side, first, second);
                    using var bmp = Render(side, first, second);
                    store.Save("Prefabs/PlayScene/TileLayer/" + side + "/" + name, bmp, meta, keep: true);
                }
    }

    /// The piece name the board asks for, e.g. top_left_corner_right_bevel.
    public static string Name(string side, BorderEnd first, BorderEnd second)
    {
        var s = side.ToLowerInvariant();
        var (a, b) = s is "top" or "bottom" ? ("left", "right") : ("top", "bottom");
        string Part(BorderEnd e, string word, bool isFirst) => e switch
        {
            BorderEnd.Bevel => word + "_bevel" + (isFirst ? "_" : ""),
            BorderEnd.Corner => word + "_corner" + (isFirst ? "_" : ""),
            _ => s + (isFirst ? "_" : ""),
        };
        return s + "_" + Part(first, a, true) + Part(second, b, false);
    }

    static SKBitmap Render(string side, BorderEnd first, BorderEnd second)
    {
        // canonical frame: the top side; the other sides are rotations of it.
        // Bottom and left run their first part along the canonical right end.
        var (leftEnd, rightEnd) = side is "Top" or "Right" ? (first, second) : (second, first);
        var field = new BorderField(leftEnd, rightEnd);
        var (w, h) = side is "Top" or "Bottom" ? (Long, Short) : (Short, Long);
        var (ox, oy) = side switch { "Top" => (0f, Offset), "Bottom" => (0f, -Offset), "Left" => (-Offset, 0f), _ => (Offset, 0f) };
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var py = 0; py < h; py++)
            for (var px = 0; px < w; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var wx = ox + ((px + (sx + 0.5f) / Samples) - w / 2f) / Ppu;
                        var wy = oy - ((py + (sy + 0.5f) / Samples) - h / 2f) / Ppu;
                        var (cx, cy) = ToCanonical(side, wx, wy);
                        if (!field.Owns(cx, cy)) continue;
                        var (d, t) = field.Sample(cx, cy);
                        var col = BorderField.Shade(d, t);
                        r += col.Red * col.Alpha; g += col.Green * col.Alpha; b += col.Blue * col.Alpha; a += col.Alpha;
                    }
                var n = Samples * Samples;
                a /= n;
                if (a <= 0) { bmp.SetPixel(px, py, SKColors.Transparent); continue; }
                r /= n; g /= n; b /= n;
                bmp.SetPixel(px, py, new SKColor(To8(r / a), To8(g / a), To8(b / a), To8(a)));
            }
        return bmp;
    }

    static byte To8(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    /// World offset from the cell centre -> canonical top-side coordinates.
    static (float, float) ToCanonical(string side, float x, float y) => side switch
    {
        "Top" => (x, y),
        "Bottom" => (-x, -y),
        "Left" => (y, -x),
        _ => (-y, x),
    };
}
