/*
 * Writes PNG overviews of the stored sprites for checking by eye. Write picks sprites by the
 * prefix of their key and gives each group to Sheet, which arranges them in a grid, then has
 * PlayMock and BoardPreview compose their scenes. The store must already hold the art, since both
 * the key lists and the bitmaps come from it.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Preview;

/// Contact sheets of the generated art, for looking at by eye (never committed).
public static class Gallery
{
    public static void Write(SpriteStore store, string outDir)
    {
        // Does nothing if the folder exists; without it the file writes below would fail on a
        // missing folder.
        Directory.CreateDirectory(outDir);
        Sheet(store, Path.Combine(outDir, "pieces.png"), store.Metas.Keys.Where(k => k.StartsWith("Prefabs/Cookies/") || k.StartsWith("Prefabs/Items/")).ToList(), 10, 130);
        Sheet(store, Path.Combine(outDir, "ui.png"), store.Metas.Keys.Where(k => k.StartsWith("UI/") || k.StartsWith("Map/") || k.StartsWith("Prefabs/PlayScene/UI")).ToList(), 10, 130);
        Sheet(store, Path.Combine(outDir, "cakes.png"), store.Metas.Keys.Where(k => k.StartsWith("Cakes/")).ToList(), 8, 130);
        Sheet(store, Path.Combine(outDir, "characters.png"), store.Metas.Keys.Where(k => k.StartsWith("Characters/") && !k.Contains("drink_") && !k.Contains("mixed")).ToList(), 7, 300, Col.Hex("#FFF4DE"));
        PlayMock.Write(store, Path.Combine(outDir, "play.png"));
        // At 125 the border and tile bitmaps keep their pixel size; at 120 they are resampled,
        // which shows whether the joins survive scaling.
        BoardPreview.Write(store, Path.Combine(outDir, "board125.png"), 125);
        BoardPreview.Write(store, Path.Combine(outDir, "board120.png"), 120);
    }

    public static void Sheet(SpriteStore store, string file, IReadOnlyList<string> paths, int perRow, int cell, SKColor? bg = null)
    {
        // Rounds up, so 21 sprites at 10 per row take 3 rows. An empty list gives 0, which the
        // Math.Max below raises to one blank row so that the surface has a height.
        var rows = (paths.Count + perRow - 1) / perRow;
        using var surface = Draw.Surface(perRow * cell, Math.Max(1, rows) * cell);
        var c = surface.Canvas;
        c.Clear(bg ?? Col.Hex("#F3E3C8"));
        for (var i = 0; i < paths.Count; i++)
        {
            // The copy is disposed after each cell, leaving the bitmap returned by the store
            // untouched for later use.
            using var bmp = store.Load(paths[i]).Copy();
            // Fits the sprite into the cell with 6 pixels to spare and never enlarges it: a 248
            // pixel square in a cell of 130 is halved, a small one stays as it is.
            var scale = MathF.Min(1, MathF.Min((cell - 6f) / bmp.Width, (cell - 6f) / bmp.Height));
            var w = bmp.Width * scale;
            var h = bmp.Height * scale;
            var x = (i % perRow) * cell + (cell - w) / 2;
            var y = (i / perRow) * cell + (cell - h) / 2;
            Draw.Blit(c, bmp, new SKRect(x, y, x + w, y + h));
        }
        using var img = surface.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
