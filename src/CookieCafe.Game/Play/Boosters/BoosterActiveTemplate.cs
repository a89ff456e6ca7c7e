using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>
/// "Effects/Booster Active", the mark of a cell chosen for the oven: its sparkles, and under them a gold
/// ring round the piece with a glow beneath it, both breathing, so the choice reads on any background.
/// </summary>
public static class BoosterActiveTemplate
{
    static readonly Color Gold = Color.Rgb(255, 196, 40);

    public static void Register(Resources res) => res.RegisterPrefab(ResourceCatalogue.BoosterActive(), () => Build(res));

    static GameObject Build(Resources res)
    {
        var root = new GameObject("Booster Active");
        root.AddComponent<ParticleEffect>().definition = res.LoadEffect(ResourceCatalogue.BoosterActive());
        Picture(root.transform, res, "Glow", "Effects/Particles/glow", "Tile", 5, 1.6f, Gold.WithAlpha(0.9f), additive: true);
        Picture(root.transform, res, "Ring", "Effects/Particles/ring", "Effect", 5, 0.95f, Gold, additive: false);
        return root;
    }

    static void Picture(Transform parent, Resources res, string name, string sprite, string layer, int order, float scale, Color color, bool additive)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = res.LoadSprite(sprite);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        sr.color = color;
        sr.additive = additive;
        Tween.ScaleTo(go, new Vector3(scale * 1.1f, scale * 1.1f, 1), 0.45f).Ease(EaseType.easeInOutSine).Loop(LoopType.PingPong);
    }
}
