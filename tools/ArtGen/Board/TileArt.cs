using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Board;

/// Board tiles (a soft cream checker), the none tile and the clipping mask.
public static class TileArt
{
    public const int Size = 120;

    public static void Write(SpriteStore store)
    {
        var meta = new SpriteMeta { Ppu = BorderArt.Ppu };
        Save(store, "Prefabs/PlayScene/TileLayer/LightTile", c => Tile(c, Col.Hex("#FFF4DE"), Col.Hex("#FBE8C6")), meta);
        Save(store, "Prefabs/PlayScene/TileLayer/DarkTile", c => Tile(c, Col.Hex("#F6DDB2"), Col.Hex("#EFCF9C")), meta);
        // holes and pass-through cells show the background
        Save(store, "Prefabs/PlayScene/TileLayer/NoneTile", _ => { }, meta);
        Save(store, "Prefabs/PlayScene/Mask", c => c.Clear(SKColors.White), meta);
    }

    /// Opaque to every edge so neighbouring tiles join without a seam.
    static void Tile(SKCanvas c, SKColor top, SKColor bottom)
    {
        var r = new SKRect(0, 0, Size, Size);
        using var p = new SKPaint { Shader = Draw.VerticalIn(r, top, bottom) };
        c.DrawRect(r, p);
        using var glow = new SKPaint { IsAntialias = true, Shader = Draw.Radial(new SKPoint(Size * 0.4f, Size * 0.35f), Size * 0.7f, [Col.White(0.28f), Col.White(0)]) };
        c.DrawRect(r, glow);
    }

    static void Save(SpriteStore store, string path, Action<SKCanvas> draw, SpriteMeta meta)
    {
        using var s = Draw.Surface(Size, Size);
        draw(s.Canvas);
        store.Save(path, s, meta, keep: true);
    }
}
