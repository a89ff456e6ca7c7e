/*
 * Composes a sample play screen from stored sprites and writes it as a PNG. Write paints the
 * background, then the tiles, the borders around them, randomly chosen pieces, and the HUD last.
 * Board sprites go through the local functions Pos and Put, which turn cells and pixels per unit
 * into screen pixels, while the HUD uses fixed rectangles. Sprites are looked up by path, so the
 * store must hold them beforehand.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Board;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Preview;

/// A mocked-up play screen at 1080 x 1920 (120 px per unit) to judge the whole look.
public static class PlayMock
{
    public static void Write(SpriteStore store, string file)
    {
        // Nine columns at 0.96 * 120 = 115.2 pixels make 1036.8, leaving 21.6 on each side of the
        // 1080 wide screen.
        const float ppuScreen = 120;
        using var surface = Draw.Surface(1080, 1920);
        var c = surface.Canvas;
        Draw.Blit(c, store.Load("UI/Backgrounds/play"), new SKRect(0, 0, 1080, 1920));
        string[] rows =
        [
            "..XXXXX..",
            ".XXXXXXX.",
            "XXXXXXXXX",
            "XXXX.XXXX",
            "XXXXXXXXX",
            "XXXXXXXXX",
            ".XXXXXXX.",
            "..XXXXX..",
        ];
        // The width comes from the first row, so rows must be equally long. Pos centres the grid
        // on (540, 1020): for 8 rows of 9, cell (0, 0) lands at (79.2, 616.8).
        int h = rows.Length, w = rows[0].Length;
        bool P(int i, int j) => i >= 0 && j >= 0 && i < h && j < w && rows[i][j] == 'X';
        (float x, float y) Pos(int i, int j) => (540 + (j - (w - 1) / 2f) * 0.96f * ppuScreen, 1020 + (i - (h - 1) / 2f) * 0.96f * ppuScreen);
        // Draws a sprite centred on a screen point, converting its own pixels per unit to the
        // screen's. A 120 pixel bitmap at ppu 125 becomes 115.2 wide, exactly one cell step.
        void Put(string path, float x, float y, float ppu, float scale = 1)
        {
            var bmp = store.Load(path);
            var bw = bmp.Width / ppu * ppuScreen * scale;
            var bh = bmp.Height / ppu * ppuScreen * scale;
            Draw.Blit(c, bmp, new SKRect(x - bw / 2, y - bh / 2, x + bw / 2, y + bh / 2));
        }
        // Tiles get a complete pass of their own, so no tile covers a border that belongs to its
        // neighbour.
        for (var i = 0; i < h; i++)
            for (var j = 0; j < w; j++)
                if (P(i, j)) { var (x, y) = Pos(i, j); Put("Prefabs/PlayScene/TileLayer/" + ((i + j) % 2 == 0 ? "LightTile" : "DarkTile"), x, y, 125); }
        // Same choice of border ends as in BoardPreview; a change to the rule has to be made in
        // both places.
        BorderEnd Part(bool diag, bool side) => diag ? BorderEnd.Bevel : side ? BorderEnd.Straight : BorderEnd.Corner;
        // 66 pixels from the cell centre, which is 8.4 beyond the cell's edge at 57.6.
        const float b = 0.55f * ppuScreen;
        for (var i = 0; i < h; i++)
            for (var j = 0; j < w; j++)
            {
                if (!P(i, j)) continue;
                var (x, y) = Pos(i, j);
                // Around the hole at (3, 4), the cell below it has an empty cell above and filled
                // ones on both upper diagonals, so its top border gets Bevel at both ends.
                if (!P(i - 1, j)) Put("Prefabs/PlayScene/TileLayer/Top/" + BorderArt.Name("Top", Part(P(i - 1, j - 1), P(i, j - 1)), Part(P(i - 1, j + 1), P(i, j + 1))), x, y - b, 125);
                if (!P(i + 1, j)) Put("Prefabs/PlayScene/TileLayer/Bottom/" + BorderArt.Name("Bottom", Part(P(i + 1, j - 1), P(i, j - 1)), Part(P(i + 1, j + 1), P(i, j + 1))), x, y + b, 125);
                if (!P(i, j - 1)) Put("Prefabs/PlayScene/TileLayer/Left/" + BorderArt.Name("Left", Part(P(i - 1, j - 1), P(i - 1, j)), Part(P(i + 1, j - 1), P(i + 1, j))), x - b, y, 125);
                if (!P(i, j + 1)) Put("Prefabs/PlayScene/TileLayer/Right/" + BorderArt.Name("Right", Part(P(i - 1, j + 1), P(i - 1, j)), Part(P(i + 1, j + 1), P(i + 1, j))), x + b, y, 125);
            }
        // A fixed seed feeds the whole board. The number of draws per cell depends on the piece
        // chosen, so changing a threshold or adding a draw also changes the cells that follow.
        var rng = new Rng(11);
        string[] special = ["_column_breaker", "_row_breaker", "_bomb_breaker", "_x_breaker"];
        for (var i = 0; i < h; i++)
            for (var j = 0; j < w; j++)
            {
                if (!P(i, j)) continue;
                var (x, y) = Pos(i, j);
                // The last two rows get a waffle under the piece, so it must be drawn first. The
                // remainder plus 1 cycles through variants 1 to 3.
                if (i >= 6) Put("Prefabs/Items/waffle_" + (1 + (i + j) % 3), x, y, 125);
                var roll = rng.Next();
                // Drawn even when the piece turns out to have no colour. The remainder keeps the
                // index within the six words.
                var colour = Palette.ColorWords[(int)(rng.Next() * 6) % 6];
                // The limits are cumulative and must stay in ascending order, since the first
                // match wins. With even draws from 0 to 1 that means 6% marshmallows, 4%
                // chocolate, 8% breakers and 72% plain cookies.
                string path = roll switch
                {
                    < 0.06f => "Prefabs/Items/marshmallow",
                    < 0.1f => "Prefabs/Items/chocolate_" + (1 + (int)(rng.Next() * 3)),
                    < 0.13f => "Prefabs/Items/gingerbread_" + (1 + (int)(rng.Next() * 6)),
                    < 0.16f => "Prefabs/Items/rock_candy_" + (1 + (int)(rng.Next() * 6)),
                    < 0.24f => "Prefabs/Cookies/" + colour + special[(int)(rng.Next() * 4) % 4],
                    < 0.26f => "Prefabs/Cookies/rainbow",
                    < 0.28f => "Prefabs/Items/collectible_" + (1 + (int)(rng.Next() * 20)),
                    _ => "Prefabs/Cookies/" + colour,
                };
                // At ppu 120 the 120 pixel pieces keep their full size. That is 4.8 more than the
                // cell step, so the margins of neighbouring sprites overlap.
                Put(path, x, y, 120);
                // The cage follows its piece so that the bars lie over it.
                if (rng.Next() < 0.06f) Put("Prefabs/Items/cage_1", x, y, 120);
            }
        // HUD: top bar, score bar, booster bar
        Draw.Blit(c, store.Load("UI/Hud/top_bar"), new SKRect(0, 0, 1080, 300));
        Draw.Blit(c, store.Load("UI/Hud/score_bar_bg"), new SKRect(540 - 225, 40, 540 + 225, 40 + 240));
        Draw.Blit(c, store.Load("UI/Hud/score_needle"), new SKRect(540 - 22, 280 - 195 + 20, 540 + 22, 280 + 20));
        Draw.Blit(c, store.Load("Cakes/cake_3_3"), new SKRect(540 - 110, 80, 540 + 110, 300));
        for (var k = 0; k < 3; k++)
        {
            var x = 120 + k * 150 + (k > 0 ? 420 : 0) - (k == 2 ? 150 : 0);
            Draw.Blit(c, store.Load("UI/Hud/target_slot"), new SKRect(x - 90, 60, x + 90, 240));
        }
        // Centred on x = 120 like the first target slot, and drawn after the slots so that it
        // shows on top.
        Draw.Blit(c, store.Load("Prefabs/Cookies/red"), new SKRect(30, 75, 210, 255));
        Draw.Blit(c, store.Load("UI/Hud/booster_bar"), new SKRect(0, 1720, 1080, 1920));
        string[] boosters = ["hammer", "rocket_row", "rocket_column", "rainbow", "oven"];
        for (var k = 0; k < 5; k++)
        {
            // Five slots share the 1080 pixels, 216 each, and 108 is half of that, so the centres
            // run from 108 to 972. The 150 pixel icon leaves 15 of its 180 pixel slot free on each
            // side.
            var x = 108 + k * 216;
            Draw.Blit(c, store.Load("UI/Hud/booster_slot"), new SKRect(x - 90, 1735, x + 90, 1915));
            Draw.Blit(c, store.Load("UI/Boosters/" + boosters[k]), new SKRect(x - 75, 1745, x + 75, 1895));
        }
        using var img = surface.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
