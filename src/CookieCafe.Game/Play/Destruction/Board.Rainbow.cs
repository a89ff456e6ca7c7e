using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The timed rainbow clears. Each walks its list by index, so a clear started while another runs (two
/// rainbows caught by one blast) adds to the same list without breaking the walk. Each counts as a
/// running cascade while it walks, so a cascade it sets off cannot close the turn and unlock the board
/// under it; it hands over to its own closing cascade before it stops counting.
/// </summary>
public sealed partial class Board
{
    const float RainbowDepth = -15f;
    readonly List<Item> flyingTargets = new();
    readonly List<Item?> wholeBoardScratch = new(16);

    public void DestroySameColorList() => StartRoutine(StartDestroySameColorList());
    public void DestroyChangingList() => StartRoutine(StartDestroyChangingList());
    public void DoubleRainbowDestroy() => StartRoutine(DestroyWholeBoard());

    IEnumerator<Wait> StartDestroySameColorList()
    {
        BeginCascade();
        BeginClear();
        yield return Wait.Seconds(0.1f);
        var pool = gameObject.World.Pool;
        if (!rainbow_index)
        {
            for (int k = 0; k < sameColorList.Count; k++)
            {
                var piece = sameColorList[k];
                if (!piece.Exists() || piece.destroying) continue;
                pool.Spawn(ResourceCatalogue.RainbowExplosion(), piece.transform.position);
                piece.Destroy(false);
                yield return Wait.Seconds(0.1f);
            }
        }
        else
        {
            // The rainbow booster: a rainbow flies from its button to each piece, and they all go at the end.
            for (int k = 0; k < sameColorList.Count; k++)
            {
                var piece = sameColorList[k];
                if (!piece.Exists() || piece.destroying) continue;
                pool.Spawn(ResourceCatalogue.RainbowExplosion(), piece.transform.position);
                flyingTargets.Add(piece);
                SendFlyingRainbow(piece);
                yield return Wait.Seconds(0.1f);
            }
            foreach (var piece in flyingTargets) if (piece.Exists()) piece.Destroy(false);
            foreach (var sprite in rainbow_vessel) sprite.SetActive(false);
            rainbow_vessel.Clear();
            flyingTargets.Clear();
        }
        sameColorList.Clear();
        EndClear();
        FindMatches();
        EndCascade();
    }

    void SendFlyingRainbow(Item target)
    {
        if (rainbow_parent == null || rainbow_parent.transform.childCount == 0) return;
        var sprite = rainbow_parent.transform.GetChild(CheckAnyChildAvailable()).gameObject;
        sprite.SetActive(true);
        var button = boosterScript?.rainbowBooster;
        var from = button != null ? button.transform.position : new Vector3(0, -6.5f, 0);
        sprite.transform.position = new Vector3(from.X, from.Y, RainbowDepth);
        Tween.MoveTo(sprite, target.transform.position, Configure.instance!.swapTime);
        rainbow_vessel.Add(sprite);
    }

    /// <summary>Index of the first idle flying rainbow; 0 (the first, reused) when all are out.</summary>
    public int CheckAnyChildAvailable()
    {
        if (rainbow_parent == null) return 0;
        var t = rainbow_parent.transform;
        for (int k = 0; k < t.childCount; k++)
            if (!t.GetChild(k).gameObject.ActiveSelf) return k;
        return 0;
    }

    IEnumerator<Wait> StartDestroyChangingList()
    {
        BeginCascade();
        BeginClear();
        yield return Wait.Seconds(0.5f);
        for (int k = 0; k < changingList.Count; k++)
        {
            var piece = changingList[k];
            if (piece.Exists()) piece.Destroy(false);
            yield return destroyingItems > 0 ? Wait.For(UntilNone(Counter.Destroying)) : Wait.EndOfFrame;
            Drop();
            yield return droppingItems > 0 ? Wait.For(UntilNone(Counter.Dropping)) : Wait.EndOfFrame;
        }
        changingList.Clear();
        EndClear();
        FindMatches();
        EndCascade();
    }

    /// <summary>Two rainbows: the board is cleared one column every 0.2 s from the left; collectibles stay.</summary>
    IEnumerator<Wait> DestroyWholeBoard()
    {
        BeginCascade();
        var pool = gameObject.World.Pool;
        for (int column = 0; column < columnCount; column++)
        {
            FillColumnItems(column, wholeBoardScratch);
            foreach (var piece in wholeBoardScratch)
            {
                if (!piece.Exists() || !piece!.Destroyable()) continue;
                pool.Spawn(ResourceCatalogue.RainbowExplosion(), piece.transform.position);
                piece.Destroy(false);
            }
            wholeBoardScratch.Clear();
            yield return Wait.Seconds(0.2f);
        }
        FindMatches();
        EndCascade();
    }
}
