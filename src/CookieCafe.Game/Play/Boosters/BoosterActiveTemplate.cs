using CookieCafe.Game.Play.Controls;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>
/// "Effects/Booster Active", the mark of a cell chosen for the oven: its sparkles, and under them a gold
/// ring round the piece with a glow beneath it, both breathing, so the choice reads on any background.
/// </summary>
public static class BoosterActiveTemplate
{
    public static void Register(Resources res) => res.RegisterPrefab(ResourceCatalogue.BoosterActive(), () => Build(res));

    static GameObject Build(Resources res)
    {
        var root = new GameObject("Booster Active");
        root.AddComponent<ParticleEffect>().definition = res.LoadEffect(ResourceCatalogue.BoosterActive());
        MarkPicture.Create(root.transform, res, "Glow", "Effects/Particles/glow", "Tile", 5, 1.6f, MarkPicture.Gold.WithAlpha(0.9f), pulse: true, additive: true);
        MarkPicture.Create(root.transform, res, "Ring", "Effects/Particles/ring", "Effect", 5, 0.95f, MarkPicture.Gold, pulse: true);
        return root;
    }
}
