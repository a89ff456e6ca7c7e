using CookieCafe.Game.Play.Destruction;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Progress;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The effects a level's blasts need are made before play starts, so the first big clear neither
/// stalls on making them nor allocates while it plays.
/// </summary>
public sealed partial class Board
{
    // Enough for a whole-board clear: five columns of pieces are still showing their effect when the next goes.
    const int CrushesPerColour = 16, RainbowEffects = 48, BlastsPerColour = 6;

    void WarmEffects()
    {
        var loader = LevelLoader.instance!;
        Warm(ResourceCatalogue.RainbowExplosion(), RainbowEffects);
        foreach (int colour in loader.usingColors)
        {
            if (colour is < 1 or > 6) continue;
            Warm(EffectPaths.CookieExplosion(colour), CrushesPerColour);
            Warm(EffectPaths.Striped(colour), BlastsPerColour);
            Warm(EffectPaths.BreakerExplosion(colour), BlastsPerColour);
        }
    }

    void Warm(string path, int count)
    {
        var pool = gameObject.World.Pool;
        var made = warmScratch;
        for (int k = pool.IdleCount(path); k < count; k++)
        {
            var fx = pool.Spawn(path, Vector3.Zero)?.GetComponent<ParticleEffect>();
            if (fx == null) break;
            made.Add(fx);
        }
        // Stopping sends each straight back to the pool, unseen.
        foreach (var fx in made) fx.Stop();
        made.Clear();
    }

    readonly List<ParticleEffect> warmScratch = new();
}
