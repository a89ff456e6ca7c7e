/*
 * Checks that AlphaOnlyTexture.ToAlphaOnly turns a grey-and-alpha image, with its mipmaps, into a
 * one-byte-per-pixel image that holds just the alpha, and that it returns false for an RGBA image
 * and leaves the format alone.
 */
using CookieCafe.Desktop;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace CookieCafe.Tests.Desktop;

public class AlphaOnlyTextureTests
{
    [Fact]
    public unsafe void A_grey_and_alpha_picture_keeps_the_alpha_of_every_level_and_nothing_else()
    {
        var img = Raylib.GenImageColor(8, 4, new Color(200, 200, 200, 200));
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedGrayAlpha);
        var px = (byte*)img.Data;
        // Each pixel is a grey byte followed by an alpha byte, so alpha sits at odd offsets. The
        // values run from 0 to 248.
        for (int i = 0; i < 32; i++) px[2 * i + 1] = (byte)(i * 8);
        Raylib.ImageMipmaps(ref img);
        int levels = img.Mipmaps;
        var expected = new byte[8 * 4 + 4 * 2 + 2 * 1 + 1 * 1];
        // Copied before the conversion, which changes the image passed by reference. The four
        // levels hold 32 + 8 + 2 + 1 = 43 pixels.
        for (int i = 0; i < expected.Length; i++) expected[i] = ((byte*)img.Data)[2 * i + 1];

        Assert.True(AlphaOnlyTexture.ToAlphaOnly(ref img));

        Assert.Equal(PixelFormat.UncompressedGrayscale, img.Format);
        Assert.Equal((8, 4, levels), (img.Width, img.Height, img.Mipmaps));
        Assert.Equal(expected, new ReadOnlySpan<byte>(img.Data, expected.Length).ToArray());
        Raylib.UnloadImage(img);
    }

    [Fact]
    public void Any_other_format_is_left_as_it_is()
    {
        var img = Raylib.GenImageColor(4, 4, Color.White);
        Assert.False(AlphaOnlyTexture.ToAlphaOnly(ref img));
        Assert.Equal(PixelFormat.UncompressedR8G8B8A8, img.Format);
        Raylib.UnloadImage(img);
    }
}
