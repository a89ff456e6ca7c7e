/*
 * Sets a row of small test layouts side by side and writes them as one PNG, so that tile and
 * border joins can be inspected. Positions are worked out in board units, and Place turns them
 * into pixels with scale. For each layout the tiles are drawn first and the borders second, so
 * borders lie on top. The sprites come from the store, which must be able to load them before
 * Write is called.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Board;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Preview;

/// Lays tiles and border pieces out exactly as the board does, to check the joins.
public static class BoardPreview
{
    /// <summary>
    /// X marks a cell and any other character a gap. Rows of one layout must be equally long,
    /// because the width is read from the first row and used to index the rest.
    /// </summary>
    static readonly string[][] Shapes =
    [
        ["X..", "X..", "XXX"],                 // L
        [".X.", "XXX", ".X."],                 // plus
        ["XXXX", "X..X", "XXXX"],              // ring with a two-cell hole
        ["XXX", "X.X", "XXX"],                 // ring with a one-cell hole
        ["X"],                                 // single
        ["X..", "XX.", ".XX"],                 // diagonal step
        ["X.", ".X"],                          // diagonal touch
        ["XXXXX", "XX.XX", "X...X", "XX.XX"],  // mixed
    ];

    public static void Write(SpriteStore store, string file, float scale)
    {
        var layouts = Shapes.Select(s => (s, w: s[0].Length, h: s.Length)).ToList();
        // Each layout takes its width plus a gap of 1.4 cells, the same step by which x0 advances
        // below. Here that is (24 + 8 * 1.4) * 0.96 + 0.5 = 34.292 units, or 4286 pixels at scale
        // 125 after truncation.
        var totalW = layouts.Sum(l => l.w + 1.4f) * 0.96f + 0.5f;
        var maxH = layouts.Max(l => l.h) * 0.96f + 1.6f;
        using var surface = Draw.Surface((int)(totalW * scale), (int)(maxH * scale));
        var c = surface.Canvas;
        c.Clear(Col.Hex("#7B4A36"));
        var x0 = 0.9f;
        foreach (var (rows, w, h) in layouts)
        {
            // Takes the row first. Positions outside the layout count as empty, so outer cells get
            // borders without a special case.
            bool P(int i, int j) => i >= 0 && j >= 0 && i < h && j < w && rows[i][j] == 'X';
            for (var i = 0; i < h; i++)
                for (var j = 0; j < w; j++)
                {
                    var cx = x0 + j * 0.96f;
                    var cy = 0.8f + i * 0.96f; // screen y down
                    if (!P(i, j)) continue;
                    Place(c, store.Load("Prefabs/PlayScene/TileLayer/" + ((i + j) % 2 == 0 ? "LightTile" : "DarkTile")), cx, cy, 125, scale);
                }
            for (var i = 0; i < h; i++)
                for (var j = 0; j < w; j++)
                {
                    if (!P(i, j)) continue;
                    var cx = x0 + j * 0.96f;
                    var cy = 0.8f + i * 0.96f;
                    // The diagonal cell is tested first and wins over the neighbour along the
                    // edge. In the L, the top of cell (2, 1) has a filled diagonal on its left,
                    // giving Bevel, and only a filled neighbour on its right, giving Straight.
                    // With neither, the end is a Corner.
                    BorderEnd Part(bool diag, bool side) => diag ? BorderEnd.Bevel : side ? BorderEnd.Straight : BorderEnd.Corner;
                    // A cell's edge lies 0.48 from its centre, so the offset of 0.55 puts the
                    // middle of the border 0.07 outside it. Top and bottom name their left end
                    // first, left and right their upper end.
                    if (!P(i - 1, j)) Place(c, store.Load("Prefabs/PlayScene/TileLayer/Top/" + BorderArt.Name("Top", Part(P(i - 1, j - 1), P(i, j - 1)), Part(P(i - 1, j + 1), P(i, j + 1)))), cx, cy - 0.55f, 125, scale);
                    if (!P(i + 1, j)) Place(c, store.Load("Prefabs/PlayScene/TileLayer/Bottom/" + BorderArt.Name("Bottom", Part(P(i + 1, j - 1), P(i, j - 1)), Part(P(i + 1, j + 1), P(i, j + 1)))), cx, cy + 0.55f, 125, scale);
                    if (!P(i, j - 1)) Place(c, store.Load("Prefabs/PlayScene/TileLayer/Left/" + BorderArt.Name("Left", Part(P(i - 1, j - 1), P(i - 1, j)), Part(P(i + 1, j - 1), P(i + 1, j)))), cx - 0.55f, cy, 125, scale);
                    if (!P(i, j + 1)) Place(c, store.Load("Prefabs/PlayScene/TileLayer/Right/" + BorderArt.Name("Right", Part(P(i - 1, j + 1), P(i - 1, j)), Part(P(i + 1, j + 1), P(i + 1, j)))), cx + 0.55f, cy, 125, scale);
                }
            x0 += (w + 1.4f) * 0.96f;
        }
        using var img = surface.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>
    /// Centres the bitmap on a point given in units. Pixels divided by ppu give units, so with ppu
    /// 125 a bitmap keeps its pixel size at scale 125 and shrinks to 0.96 of it at 120.
    /// </summary>
    static void Place(SKCanvas c, SKBitmap bmp, float cx, float cy, float ppu, float scale)
    {
        var w = bmp.Width / ppu * scale;
        var h = bmp.Height / ppu * scale;
        Draw.Blit(c, bmp, new SKRect(cx * scale - w / 2, cy * scale - h / 2, cx * scale + w / 2, cy * scale + h / 2));
    }
}
