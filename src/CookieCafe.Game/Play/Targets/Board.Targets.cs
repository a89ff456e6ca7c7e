using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Progress;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// Counting destroyed pieces, removed layers and collected pieces towards the targets: each that fits
/// an open slot lowers its counter at once and sends a copy flying to the slot's icon, whose number
/// drops when the copy arrives.
/// </summary>
public sealed partial class Board
{
    const float FlightEnd = 0.4f, FlightMiddle = 0.2f;

    /// <summary>The copies in flight; the targets display gives them the layer they fly in.</summary>
    public readonly FlyingCopies flyingCopies = new();

    /// <summary>Called as a piece's destruction starts.</summary>
    public void CollectItem(Item item)
    {
        var type = TargetArt.CountsFor(item);
        if (type == TARGET_TYPE.NONE) return;
        int k = OpenSlot(type, item.color, type == TARGET_TYPE.COOKIE);
        if (k == 0) return;
        Launch(k, type, TargetArt.IconPath(type, item.color), item.transform.position, 1f);
    }

    /// <summary>Every waffle layer removed counts one.</summary>
    public void CollectWaffle(Waffle waffle) => CollectLayer(TARGET_TYPE.WAFFLE, ResourceCatalogue.Waffle1(), waffle.transform.position);

    public void CollectCage(Cage cage) => CollectLayer(TARGET_TYPE.CAGE, ResourceCatalogue.Cage1(), cage.transform.position);

    void CollectLayer(TARGET_TYPE type, string sprite, Vector3 at)
    {
        int k = OpenSlot(type, 0, false);
        if (k != 0) Launch(k, type, sprite, at, TargetArt.LayerScale);
    }

    /// <summary>Takes at most one collectible standing on a collecting cell off the board; true when one was taken.</summary>
    public bool CollectCollectible()
    {
        var loader = LevelLoader.instance;
        if (loader == null || !loader.HasTarget(TARGET_TYPE.COLLECTIBLE)) return false;
        foreach (var cell in nodes)
        {
            var piece = cell.item;
            if (piece == null || !piece.IsCollectible() || piece.destroying || !OnCollectingCell(loader, cell)) continue;
            for (int k = 1; k <= 4; k++)
            {
                if (loader.TargetType(k) != TARGET_TYPE.COLLECTIBLE || loader.TargetColor(k) != piece.color || TargetLeft(k) < 1) continue;
                Launch(k, TARGET_TYPE.COLLECTIBLE, ResourceCatalogue.Collectible(piece.color), piece.transform.position, 1f);
                piece.Destroy(true);
                return true;
            }
        }
        return false;
    }

    bool OnCollectingCell(LevelLoader loader, Node cell) =>
        (cell.i == rowCount - 1 && loader.collectibleCollectColumnMarkers.Contains(cell.j))
        || loader.collectibleCollectNodeMarkers.Contains(cell.OrderOnBoard());

    int OpenSlot(TARGET_TYPE type, int color, bool cookie) => targets.OpenSlot(LevelLoader.instance, type, color, cookie);

    void Launch(int k, TARGET_TYPE type, string? sprite, Vector3 from, float scale)
    {
        targets.CountOne(k);
        var copy = flyingCopies.Take(TargetArt.CopyName(type), sprite, from, scale);
        StartRoutine(CollectItemAnim(copy, k));
    }

    /// <summary>
    /// The flight: along two curves over t (x and y, each through a random middle point at t = 0.2) to the
    /// icon at t = 0.4. The more copies are in the air, the slower each one flies.
    /// </summary>
    IEnumerator<Wait> CollectItemAnim(GameObject copy, int k)
    {
        yield return Wait.NextFrame;
        BeginFlight();
        var start = copy.transform.position;
        var icon = TargetIcon(k);
        var end = icon.Exists() ? icon!.transform.position : start;
        var visual = gameObject.World.VisualRandom;
        var middle = new Vector3(start.X + visual.Range(-2f, 2f), start.Y + visual.Range(-1f, 0f), 0);
        float speed = flyingItems * 0.25f + 1.5f;
        double startTime = gameObject.World.Clock.time;
        while (true)
        {
            float t = (float)((gameObject.World.Clock.time - startTime) / speed * 1.2);
            if (t >= FlightEnd) break;
            copy.transform.position = new Vector3(Curve(start.X, middle.X, end.X, t), Curve(start.Y, middle.Y, end.Y, t), 0);
            yield return Wait.NextFrame;
        }
        AudioManager.instance?.CollectTargetAudio();
        UITargetPlay.Instance?.UpdateTargetAmount(k);
        flyingCopies.Give(copy);
        EndFlight();
    }

    /// <summary>The smooth curve through the three keys at t = 0, 0.2 and 0.4.</summary>
    static float Curve(float a, float m, float b, float t)
    {
        float u = t / FlightMiddle;
        // Quadratic through (0, a), (1, m), (2, b) in u.
        return a + (m - a) * u + (b - 2 * m + a) * u * (u - 1) * 0.5f;
    }
}
