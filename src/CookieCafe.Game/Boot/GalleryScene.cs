/*
 * Builds a still contact sheet of the PNG files found under the asset root's Sprites folder. Build
 * lists the paths first, then derives from their count a grid of square cells that fits the
 * reference screen, and puts a checkerboard tile with the sprite on it in each cell. Boot
 * registers Build under Name and loads it when the gallery option is set.
 */
using CookieCafe.Game.UI;

namespace CookieCafe.Game;

/// <summary>Every sprite under assets/Sprites on one screen, in a grid, for checking the art at a glance.</summary>
internal static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build()
    {
        var world = World.Current;
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>().backgroundColor = Color.Rgb(236, 226, 214);
        var canvasGo = new GameObject(ScenePaths.Canvas);
        canvasGo.AddComponent<Canvas>();

        var paths = SpritePaths(world.Resources.AssetRoot);
        // With no sprites there would be zero columns to divide by, so only the camera and empty
        // canvas remain.
        if (paths.Count == 0) return;
        const float width = ScreenInfo.ReferenceWidth, height = ScreenInfo.ReferenceHeight;
        // This assumes square cells filling the screen exactly, so whole rows may fall short and
        // the loop then adds columns. On a 9:16 screen, 7 sprites give 2 columns, but only 3 whole
        // rows fit (6 cells), so it goes to 3.
        int cols = (int)MathF.Ceiling(MathF.Sqrt(paths.Count * width / height));
        int rows = (int)MathF.Ceiling(paths.Count / (float)cols);
        while (cols * (int)MathF.Floor(height / (width / cols)) < paths.Count) cols++;
        float cell = MathF.Min(width / cols, height / rows);
        for (int k = 0; k < paths.Count; k++)
        {
            int r = k / cols, c = k % cols;
            var tile = new GameObject(paths[k]);
            tile.transform.SetParent(canvasGo.transform, false);
            // Positions count from the canvas centre, so row 0 starts at the top left; the added
            // 0.5 centres the tile in its cell.
            tile.transform.localPosition = new Vector3(-width / 2 + cell * (c + 0.5f), height / 2 - cell * (r + 0.5f), 0);
            var back = tile.AddComponent<Image>();
            back.color = (r + c) % 2 == 0 ? Color.Rgb(214, 200, 186) : Color.Rgb(226, 214, 202);
            back.size = new Vector2(cell, cell);
            var pic = new GameObject("Sprite");
            pic.transform.SetParent(tile.transform, false);
            var img = pic.AddComponent<Image>();
            img.sprite = world.Resources.LoadSprite(paths[k]);
            img.preserveAspect = true;
            img.size = new Vector2(cell * 0.92f, cell * 0.92f);
        }
    }

    static List<string> SpritePaths(string assetRoot)
    {
        var root = Path.Combine(assetRoot, "Sprites");
        if (!Directory.Exists(root)) return new List<string>();
        // LoadSprite gets paths relative to the folder, without the four characters of ".png" and
        // with forward slashes; ordinal sorting keeps the grid order stable.
        return Directory.EnumerateFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f)[..^4].Replace('\\', '/'))
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
    }
}
