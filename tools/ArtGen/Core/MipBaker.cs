using SkiaSharp;

namespace CookieCafe.ArtGen.Core;

/// <summary>
/// Mipmap chains for the sprites drawn far below their size (particles: a 64 px star shown at
/// 10 px shimmers without them), baked here so the game never builds them. Each level halves the
/// last with a 2 x 2 box average weighted by alpha, down to 1 px: Atlases/Mips/&lt;path&gt;.&lt;level&gt;.png.
/// </summary>
public static class MipBaker
{
    public static bool NeedsMips(string path) => path.StartsWith("Effects/Particles/", StringComparison.Ordinal);

    public static void Write(string spriteRoot, string mipRoot, IEnumerable<string> paths)
    {
        foreach (var path in paths.Where(NeedsMips))
        {
            using var codec = SKCodec.Create(Path.Combine(spriteRoot, path + ".png"));
            if (codec == null) continue;
            int w = codec.Info.Width, h = codec.Info.Height;
            var px = new byte[w * h * 4];
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            unsafe
            {
                fixed (byte* p = px)
                    if (codec.GetPixels(info, (IntPtr)p) != SKCodecResult.Success) continue;
            }
            for (int level = 1; w > 1 || h > 1; level++)
            {
                (px, w, h) = Halve(px, w, h);
                var file = Path.Combine(mipRoot, path + "." + level + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                Save(file, px, w, h);
            }
        }
    }

    static (byte[] px, int w, int h) Halve(byte[] src, int w, int h)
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

    static unsafe void Save(string file, byte[] px, int w, int h)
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
