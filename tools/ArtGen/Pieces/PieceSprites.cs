/*
 * Renders the sprites for cookies and board items and stores them by path. Write goes through the
 * colours and numbered variants, builds each path and passes a drawing lambda to Save, which
 * creates a surface, runs the lambda and hands the result to the store. Colour 0 is used for the
 * variants that belong to no colour. The paths are also the keys by which the previews load these
 * sprites, so renaming one here means changing it there.
 */
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// Writes the cookie pieces, their breakers, the rainbow and the generic breaker icons.
public static class PieceSprites
{
    /// <summary>
    /// Edge of a square sprite in pixels. The 60s in Write are half of it, written out, so they
    /// must change together with it.
    /// </summary>
    public const int Size = 120;
    /// <summary>
    /// Nominal size passed to the artists; centred in 120 pixels it leaves 10 on each side for
    /// outlines and shadows.
    /// </summary>
    const float Art = 100;

    public static void Write(SpriteStore store)
    {
        for (var color = 1; color <= 6; color++)
        {
            var word = "Prefabs/Cookies/" + Palette.ColorWords[color - 1];
            // A for loop shares one variable between its iterations, so the lambdas capture a
            // copy. Save runs them at once, but the copy keeps them right even if drawing were
            // delayed.
            var col = color;
            Save(store, word, c => CookieArt.Draw(c, col, 60, 60, Art));
            Save(store, word + "_column_breaker", c => BreakerArt.Draw(c, col, BreakerArt.Kind.Column, 60, 60, Art));
            Save(store, word + "_row_breaker", c => BreakerArt.Draw(c, col, BreakerArt.Kind.Row, 60, 60, Art));
            Save(store, word + "_bomb_breaker", c => BreakerArt.Draw(c, col, BreakerArt.Kind.Bomb, 60, 60, Art));
            Save(store, word + "_x_breaker", c => BreakerArt.Draw(c, col, BreakerArt.Kind.X, 60, 60, Art));
        }
        Save(store, "Prefabs/Cookies/rainbow", c => RainbowArt.Draw(c, 60, 60, Art));
        Save(store, "Prefabs/Items/column_row_breaker", c => BreakerArt.Draw(c, 0, BreakerArt.Kind.Column, 60, 60, Art));
        Save(store, "Prefabs/Items/generic_bomb_breaker", c => BreakerArt.Draw(c, 0, BreakerArt.Kind.Bomb, 60, 60, Art));
        Save(store, "Prefabs/Items/generic_x_breaker", c => BreakerArt.Draw(c, 0, BreakerArt.Kind.X, 60, 60, Art));
        Save(store, "Prefabs/Items/marshmallow", c => BlockerArt.Marshmallow(c, 60, 60, Art));
        for (var k = 1; k <= 6; k++)
        {
            var n = k;
            Save(store, "Prefabs/Items/gingerbread_" + n, c => GingerbreadArt.Draw(c, n, 60, 60, Art));
            Save(store, "Prefabs/Items/chocolate_" + n, c => BlockerArt.Chocolate(c, n, 60, 60, Art));
            Save(store, "Prefabs/Items/rock_candy_" + n, c => BlockerArt.RockCandy(c, n, 60, 60, Art));
        }
        Save(store, "Prefabs/Items/gingerbread_generic", c => GingerbreadArt.Draw(c, 0, 60, 60, Art));
        Save(store, "Prefabs/Items/rock_candy_generic", c => BlockerArt.RockCandy(c, 0, 60, 60, Art));
        for (var k = 1; k <= 20; k++)
        {
            var n = k;
            Save(store, "Prefabs/Items/collectible_" + n, c => CollectibleArt.Draw(c, n, 60, 60, Art));
        }
        // The size is given twice, to the drawing and to the surface, and both must agree or the
        // basket is cut off or off centre.
        Save(store, "Prefabs/Items/collectible_box", c => LayerArt.Box(c, 104, 64), w: 104, h: 64);
        // At 125 pixels per unit a 120 pixel waffle covers 0.96 units, the cell spacing used by
        // the previews.
        var tile = new SpriteMeta { Ppu = 125 };
        for (var k = 1; k <= 3; k++)
        {
            var n = k;
            Save(store, "Prefabs/Items/waffle_" + n, c => LayerArt.Waffle(c, n, Size), tile);
        }
        Save(store, "Prefabs/Items/cage_1", c => LayerArt.Cage(c, Size));
    }

    public static void Save(SpriteStore store, string path, Action<SkiaSharp.SKCanvas> draw, SpriteMeta? meta = null, int w = Size, int h = Size)
    {
        using var surface = Draw.Surface(w, h);
        draw(surface.Canvas);
        store.Save(path, surface, meta, keep: true);
    }
}
