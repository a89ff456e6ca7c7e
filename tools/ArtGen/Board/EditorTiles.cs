using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Board;

/// <summary>
/// The pictures of the level tile set (assets/Levels/tiles), so a level opened in the map editor shows
/// its board: every piece on a light tile, holes and pass-through cells marked so they can be seen.
/// </summary>
public static class EditorTiles
{
    const int Size = 120;
    static readonly string[] Words = { "blue", "green", "orange", "purple", "red", "yellow" };

    public static void Write(SpriteStore store, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var f in Directory.GetFiles(folder, "*.png")) File.Delete(f);
        var light = store.Load("Prefabs/PlayScene/TileLayer/LightTile");
        Save(folder, "light_tile", c => Draw.Blit(c, light, Full));
        Save(folder, "dark_tile", c => Draw.Blit(c, store.Load("Prefabs/PlayScene/TileLayer/DarkTile"), Full));
        Save(folder, "none_tile", Hole);
        Save(folder, "pass_through_tile", PassThrough);
        for (int n = 1; n <= 3; n++) OnTile(store, folder, light, "waffle_" + n, "Prefabs/Items/waffle_" + n);
        OnTile(store, folder, light, "cage_1", "Prefabs/Items/cage_1");
        Save(folder, "random_item", c => { Draw.Blit(c, light, Full); Random(c); });
        OnTile(store, folder, light, "rainbow", "Prefabs/Cookies/rainbow");
        foreach (var w in Words)
        {
            OnTile(store, folder, light, w, "Prefabs/Cookies/" + w);
            foreach (var kind in new[] { "_column_breaker", "_row_breaker", "_bomb_breaker", "_x_breaker" })
                OnTile(store, folder, light, w + kind, "Prefabs/Cookies/" + w + kind);
        }
        OnTile(store, folder, light, "marshmallow", "Prefabs/Items/marshmallow");
        OnTile(store, folder, light, "generic_gingerbread", "Prefabs/Items/gingerbread_generic");
        OnTile(store, folder, light, "generic_rock_candy", "Prefabs/Items/rock_candy_generic");
        for (int c = 1; c <= 6; c++)
        {
            OnTile(store, folder, light, Words[c - 1] + "_gingerbread", "Prefabs/Items/gingerbread_" + c);
            OnTile(store, folder, light, Words[c - 1] + "_rock_candy", "Prefabs/Items/rock_candy_" + c);
            OnTile(store, folder, light, "chocolate_" + c, "Prefabs/Items/chocolate_" + c);
        }
        for (int n = 1; n <= 20; n++) OnTile(store, folder, light, "collectible_" + n, "Prefabs/Items/collectible_" + n);
    }

    static readonly SKRect Full = new(0, 0, Size, Size);

    static void OnTile(SpriteStore store, string folder, SKBitmap light, string name, string sprite)
    {
        var piece = store.Load(sprite);
        Save(folder, name, c =>
        {
            Draw.Blit(c, light, Full);
            Draw.Blit(c, piece, Full);
        });
    }

    static void Hole(SKCanvas c)
    {
        c.Clear(Col.Hex("#3B2A24"));
        using var p = Draw.Stroke(Col.Hex("#E0584A"), 8);
        c.DrawLine(24, 24, Size - 24, Size - 24, p);
        c.DrawLine(Size - 24, 24, 24, Size - 24, p);
    }

    static void PassThrough(SKCanvas c)
    {
        c.Clear(Col.Hex("#CFE7F2"));
        using var p = Draw.Stroke(Col.Hex("#3F8FB5"), 7);
        foreach (float x in new[] { 38f, 82f })
        {
            c.DrawLine(x, 22, x, Size - 26, p);
            c.DrawLine(x - 14, Size - 42, x, Size - 26, p);
            c.DrawLine(x + 14, Size - 42, x, Size - 26, p);
        }
    }

    /// A question mark on a plain cookie: a random piece of the level's colours.
    static void Random(SKCanvas c)
    {
        using var disc = new SKPath();
        disc.AddCircle(Size / 2f, Size / 2f, 44);
        Draw.Candy(c, disc, Col.Hex("#D9C7B8"), sparkle: false);
        using var p = Draw.Stroke(Col.Hex("#5B3A2A"), 9);
        p.StrokeCap = SKStrokeCap.Round;
        using var q = new SKPath();
        q.MoveTo(44, 46);
        q.CubicTo(44, 26, 78, 26, 78, 46);
        q.CubicTo(78, 60, 60, 60, 60, 72);
        c.DrawPath(q, p);
        using var dot = Draw.Fill(Col.Hex("#5B3A2A"));
        c.DrawCircle(60, 88, 6, dot);
    }

    static void Save(string folder, string name, Action<SKCanvas> draw)
    {
        using var s = Draw.Surface(Size, Size);
        draw(s.Canvas);
        using var image = s.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(Path.Combine(folder, name + ".png"));
        data.SaveTo(stream);
    }
}
