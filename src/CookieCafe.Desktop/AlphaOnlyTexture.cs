using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace CookieCafe.Desktop;

/// <summary>
/// A premultiplied white picture (the font atlases) is its alpha alone: one byte a pixel instead of two,
/// read back as that byte in all four channels. Software GL keeps every texture in the process, so this
/// halves the fonts' memory. Needs the GL call the library does not offer; without it the picture stays as it was.
/// </summary>
public static unsafe class AlphaOnlyTexture
{
    const int Texture2D = 0x0DE1, SwizzleA = 0x8E45, Red = 0x1903;
    static readonly delegate* unmanaged<int, int, int, void> texParameteri = Find();

    /// <summary>True when the texture can read its alpha from its one channel.</summary>
    public static bool Supported => texParameteri != null;

    /// <summary>
    /// A premultiplied white grey-and-alpha picture (with its levels) as its alpha channel alone, in place;
    /// false for any other format. Its grey is its alpha but for rounding (one step, in one pixel of a thousand).
    /// </summary>
    public static bool ToAlphaOnly(ref Image img)
    {
        if (img.Format != PixelFormat.UncompressedGrayAlpha || img.Data == null) return false;
        long n = 0;
        for (int level = 0, w = img.Width, h = img.Height; level < Math.Max(1, img.Mipmaps); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            n += (long)w * h;
        var src = (byte*)img.Data;
        var dst = (byte*)Raylib.MemAlloc((uint)n);
        for (long i = 0; i < n; i++) dst[i] = src[2 * i + 1];
        Raylib.MemFree(img.Data);
        img.Data = dst;
        img.Format = PixelFormat.UncompressedGrayscale;
        return true;
    }

    /// <summary>The library uploads one channel as grey with full alpha; this makes the alpha that channel too.</summary>
    public static void ReadAlphaFromRed(Texture2D tex)
    {
        Rlgl.EnableTexture(tex.Id);
        texParameteri(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
    }

    static delegate* unmanaged<int, int, int, void> Find()
    {
        string lib = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(lib, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, "glTexParameteri", out var f) ? (delegate* unmanaged<int, int, int, void>)f : null;
    }
}
