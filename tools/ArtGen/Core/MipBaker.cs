using SkiaSharp;

namespace CookieCafe.ArtGen.Core;

/// <summary>
/// The particles' page: sprites drawn far below their size (a 64 px star shown at 10 px shimmers
/// without mipmaps) share one page with mipmap levels baked here, so the game never builds them.
/// Each sprite keeps 32 px of clear space on every side, so the levels a particle is drawn from
/// (down to an eighth) do not reach its neighbours. Each level halves the last with a 2 x 2 box average
/// weighted by alpha, down to 1 px: Atlases/Mips/&lt;page&gt;.&lt;level&gt;.png.
/// </summary>
public static class MipBaker
{
    public const string Group = "particles", Prefix = "Effects/Particles/";
    const int Pad = 32, Width = 2048;

    /// <summary>Rows in the given order, each sprite with its clear margin; the page's size (a multiple of 32), and each sprite's corner.</summary>
    public static List<(int w, int h)> Grid(List<(int w, int h)> sizes, out List<(int x, int y)> spots)
    {
        spots = new List<(int x, int y)>();
        if (sizes.Count == 0) return new();
        int x = 0, y = 0, row = 0, used = 0;
        foreach (var (w, h) in sizes)
        {
            if (x + w + 2 * Pad > Width) { x = 0; y += row; row = 0; }
            spots.Add((x + Pad, y + Pad));
            x += w + 2 * Pad; row = Math.Max(row, h + 2 * Pad); used = Math.Max(used, x);
        }
        return new() { (RoundUp(used), RoundUp(y + row)) };
    }

    static int RoundUp(int v) => (v + Pad - 1) / Pad * Pad;

    public static void WriteLevels(byte[] px, int w, int h, string fileBase)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(fileBase)!);
        for (int level = 1; w > 1 || h > 1; level++)
        {
            (px, w, h) = Halve(px, w, h);
            Save(fileBase + "." + level + ".png", px, w, h);
        }
    }

    internal static (byte[] px, int w, int h) Halve(byte[] src, int w, int h)
    {
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
            {
                int a = 0, r = 0, g = 0, b = 0;
                for (int k = 0; k < 4; k++)
                {
                    int s = (Math.Min(2 * y + k / 2, h - 1) * w + Math.Min(2 * x + k % 2, w - 1)) * 4;
                    int sa = src[s + 3];
                    a += sa; r += src[s] * sa; g += src[s + 1] * sa; b += src[s + 2] * sa;
                }
                int d = (y * nw + x) * 4;
                if (a > 0) { dst[d] = (byte)((r + a / 2) / a); dst[d + 1] = (byte)((g + a / 2) / a); dst[d + 2] = (byte)((b + a / 2) / a); }
                dst[d + 3] = (byte)((a + 2) / 4);
            }
        return (dst, nw, nh);
    }

    /// <summary>Straight-alpha RGBA pixels as a PNG.</summary>
    public static unsafe void Save(string file, byte[] px, int w, int h)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bmp = new SKBitmap();
        fixed (byte* p = px)
        {
            bmp.InstallPixels(info, (IntPtr)p, info.RowBytes);
            using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
            using var stream = File.Create(file);
            data.SaveTo(stream);
        }
    }
}
