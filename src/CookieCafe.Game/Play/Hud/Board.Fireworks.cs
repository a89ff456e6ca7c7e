/*
 * Plays a short run of poofs once the level-complete popup is named; other popup names are
 * ignored. A routine spawns two effects under the popup's object, then moves and replays them in
 * turn, and stops early if that object is gone.
 */
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Progress;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>Magic poofs popping around the level-complete banner.</summary>
public sealed partial class Board
{
    const float FireworkRadius = 6f;

    public void FireworkParticles(GameObject parentObj, string popUPname)
    {
        if (popUPname != PlayPopups.CompletedName) return;
        StartRoutine(Fireworks(parentObj));
    }

    IEnumerator<Wait> Fireworks(GameObject parentObj)
    {
        var pool = gameObject.World.Pool;
        var first = pool.Spawn(Configure.MagicPoof(), RandomPointNearOrigin(), parentObj.transform);
        var second = pool.Spawn(Configure.MagicPoof(), RandomPointNearOrigin(), parentObj.transform);
        // Ten steps of half a second alternate the two effects, so each replays once a second.
        for (int k = 0; k < 10; k++)
        {
            yield return Wait.Seconds(0.5f);
            if (!parentObj.Exists()) yield break;
            var fx = k % 2 == 0 ? first : second;
            if (fx == null) continue;
            fx.transform.position = RandomPointNearOrigin();
            fx.GetComponent<ParticleEffect>()?.Play();
        }
        yield return Wait.Seconds(1f);
        if (first.Exists()) GameObject.Destroy(first);
        if (second.Exists()) GameObject.Destroy(second);
    }

    Vector3 RandomPointNearOrigin()
    {
        var visual = gameObject.World.VisualRandom;
        // The square root spreads points evenly over the disc: a value of 0.25 gives radius 3,
        // half the radius for a quarter of the area.
        float angle = visual.Range(0f, MathF.Tau), r = FireworkRadius * MathF.Sqrt(visual.Value);
        return new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, -5f);
    }
}
