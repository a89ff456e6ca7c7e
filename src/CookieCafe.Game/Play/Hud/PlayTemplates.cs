using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Hud;

/// <summary>The play scene's templates: cells, tiles and their borders, layers, pieces, stripe beams, the board's popups and the customers.</summary>
public static class PlayTemplates
{
    /// <summary>Pieces are touched through a box a little smaller than a cell, so a press between two cells picks neither.</summary>
    public static readonly Vector2 TouchSize = new(0.9f, 0.9f);

    static readonly string[] Sides = { "top", "bottom", "left", "right" };

    public static void Register(World world)
    {
        var res = world.Resources;
        res.RegisterPrefab(ResourceCatalogue.NodePrefab(), () => Bare<Node>("Node"));
        res.RegisterPrefab(ResourceCatalogue.LightTilePrefab(), () => Layer<Tile>(res, ResourceCatalogue.LightTilePrefab(), "Tile", "Tile", 0));
        res.RegisterPrefab(ResourceCatalogue.DarkTilePrefab(), () => Layer<Tile>(res, ResourceCatalogue.DarkTilePrefab(), "Tile", "Tile", 0));
        res.RegisterPrefab(ResourceCatalogue.NoneTilePrefab(), () => Layer<Tile>(res, ResourceCatalogue.NoneTilePrefab(), "Tile", "Tile", 0));
        foreach (var path in BorderPaths()) res.RegisterPrefab(path, () => Picture(res, path, System.IO.Path.GetFileName(path), "Border", 0));
        res.RegisterPrefab(ResourceCatalogue.Mask(), () => Mask(res));
        for (int w = 1; w <= 3; w++)
        {
            string path = ResourceCatalogue.Waffle(w);
            res.RegisterPrefab(path, () => Layer<Waffle>(res, path, "Waffle", "Tile", 1));
        }
        res.RegisterPrefab(ResourceCatalogue.Cage1(), () => Layer<Cage>(res, ResourceCatalogue.Cage1(), "Cage", "Cage", 0));
        res.RegisterPrefab(ResourceCatalogue.CollectibleBox(), () => Picture(res, ResourceCatalogue.CollectibleBox(), "Box", "Border", 5));
        foreach (ITEM_TYPE kind in Enum.GetValues<ITEM_TYPE>())
        {
            var path = Item.TemplatePath(kind);
            if (path == null || res.HasPrefab(path)) continue;
            var k = kind;
            // Pieces come and go by the hundred in a level: destroyed ones are rebuilt in place.
            res.RegisterPooledPrefab(path, () => Piece(res, path, k), go => ResetPiece(go, res, path, k));
        }
        for (int c = 1; c <= 6; c++)
        {
            string stripe = ResourceCatalogue.ColumnBreakerAnimation(c), big = ResourceCatalogue.BigColumnBreakerAnimation(c);
            res.RegisterPrefab(stripe, () => Beam(res, stripe));
            res.RegisterPrefab(big, () => Beam(res, big));
        }
        PlayPopups.Register(res);
        CustomerTemplate.Register(res);
    }

    /// <summary>Every border piece name the border rules can give: side, then each end as bevel, straight or corner.</summary>
    public static IEnumerable<string> BorderPaths()
    {
        foreach (var side in Sides)
        {
            var (firstEnd, secondEnd) = side is "top" or "bottom" ? ("left", "right") : ("top", "bottom");
            string folder = side switch
            {
                "top" => ResourceCatalogue.TileBorderTop(),
                "bottom" => ResourceCatalogue.TileBorderBottom(),
                "left" => ResourceCatalogue.TileBorderLeft(),
                _ => ResourceCatalogue.TileBorderRight(),
            };
            foreach (var first in new[] { firstEnd + "_bevel_", side + "_", firstEnd + "_corner_" })
                foreach (var second in new[] { secondEnd + "_bevel", side, secondEnd + "_corner" })
                    yield return folder + side + "_" + first + second;
        }
    }

    static GameObject Bare<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }

    static GameObject Picture(Resources res, string spritePath, string name, string layer, int order)
    {
        var go = new GameObject(name);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = res.LoadSprite(spritePath);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return go;
    }

    static GameObject Layer<T>(Resources res, string path, string name, string layer, int order) where T : Component, new()
    {
        var go = Picture(res, path, name, layer, order);
        go.AddComponent<T>();
        return go;
    }

    static GameObject Mask(Resources res)
    {
        var go = new GameObject("Mask");
        go.AddComponent<SpriteMask>().sprite = res.LoadSprite(ResourceCatalogue.Mask());
        return go;
    }

    static GameObject Piece(Resources res, string path, ITEM_TYPE kind)
    {
        var go = new GameObject("Item");
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Item>();
        SetUpPiece(go, res, path, kind);
        return go;
    }

    /// <summary>A destroyed piece made new: every field as a freshly built one has it.</summary>
    static void ResetPiece(GameObject go, Resources res, string path, ITEM_TYPE kind)
    {
        go.name = "Item";
        go.GetComponent<Item>()!.ResetForReuse();
        SetUpPiece(go, res, path, kind);
    }

    static void SetUpPiece(GameObject go, Resources res, string path, ITEM_TYPE kind)
    {
        var sr = go.GetComponent<SpriteRenderer>()!;
        sr.sprite = res.LoadSprite(path);
        sr.sortingLayerName = "Item";
        sr.sortingOrder = 0;
        sr.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        go.GetComponent<BoxCollider2D>()!.size = TouchSize;
        var item = go.GetComponent<Item>()!;
        item.type = kind;
        // Plain cookies take their colour from their kind when they wake.
        item.color = Item.IsPlainCookie(kind) ? 0 : Item.ColorOf(kind);
    }

    /// <summary>A stripe beam: its strip plays once; the explosion that made it removes it after a second.</summary>
    static GameObject Beam(Resources res, string path)
    {
        var go = Picture(res, path, System.IO.Path.GetFileName(path), "Effect", 20);
        // Clipped to the board like the pieces: a beam runs past the last row, onto the floor otherwise.
        go.GetComponent<SpriteRenderer>()!.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var animator = go.AddComponent<SpriteAnimator>();
        animator.AddClip("beam", res.LoadSprite(path));
        animator.Play("beam", false);
        return go;
    }
}
