using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// Writes the cookie pieces, their breakers, the rainbow and the generic breaker icons.
public static class PieceSprites
{
    public const int Size = 120;
    const float Art = 100;

    public static void Write(SpriteStore store)
    {
        for (var color = 1; color <= 6; color++)
        {
            var word = "Prefabs/Cookies/" + Palette.ColorWords[color - 1];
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
    }

    public static void Save(SpriteStore store, string path, Action<SkiaSharp.SKCanvas> draw, SpriteMeta? meta = null, int w = Size, int h = Size)
    {
        using var surface = Draw.Surface(w, h);
        draw(surface.Canvas);
        store.Save(path, surface, meta, keep: true);
    }
}
