using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Progress;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// Gingerbread climbs one cell per turn, swapping places with the movable piece above it, and escapes as a
/// plain cookie at the top; new gingerbread appears in the bottom row while the targets still want some.
/// </summary>
public sealed partial class Board
{
    public bool IsGingerbreadTarget() => LevelLoader.instance?.HasTarget(TARGET_TYPE.GINGERBREAD) == true;

    public List<Item> GingerbreadOnBoard()
    {
        var list = new List<Item>();
        foreach (var cell in nodes)
            if (cell.item != null && cell.item.IsGingerbread()) list.Add(cell.item);
        return list;
    }

    /// <summary>Once per turn; true when there was gingerbread on the board.</summary>
    public bool MoveGingerbread()
    {
        if (!IsGingerbreadTarget() || movingGingerbread) return false;
        movingGingerbread = true;
        var all = GingerbreadOnBoard();
        foreach (var gingerbread in all)
        {
            var cell = gingerbread.node;
            if (cell == null) continue;
            var upper = GetUpperItem(cell);
            if (upper == null) Escape(gingerbread);
            else if (!upper.IsGingerbread() && cell.cage == null) Climb(gingerbread, upper);
        }
        return all.Count > 0;
    }

    /// <summary>At the top the gingerbread gets away: it turns into a cookie and no new one comes this turn.</summary>
    void Escape(Item gingerbread)
    {
        var audio = AudioManager.instance;
        audio?.PlaySingleSound(audio.gingerbreadExplode);
        gingerbread.ChangeSpriteAndType(LevelLoader.instance?.RandomColor() ?? 0);
        skipGenerateGingerbread = true;
    }

    void Climb(Item gingerbread, Item upper)
    {
        var below = gingerbread.node!;
        var above = upper.node!;
        touchedItem = gingerbread;
        swappedItem = upper;
        gingerbread.neighborNode = above;
        gingerbread.swapItem = upper;
        gingerbread.SwapItem();
        gingerbread.Reset();
        float time = Configure.instance!.swapTime;
        var sr = gingerbread.Renderer;
        if (sr != null) sr.sortingOrder = 1;
        Tween.MoveTo(gingerbread.gameObject, CellWorldPosition(above.i, above.j), time).Ease(EaseType.linear)
             .OnComplete(() => { if (sr != null) sr.sortingOrder = 0; });
        Tween.MoveTo(upper.gameObject, CellWorldPosition(below.i, below.j), time).Ease(EaseType.linear);
    }

    /// <summary>Once per turn after the climb: in a marker column of the bottom row, half the time (never three skips in a row).</summary>
    public bool GenerateGingerbread()
    {
        var loader = LevelLoader.instance;
        if (loader == null || !IsGingerbreadTarget() || skipGenerateGingerbread) return false;
        int needed = TargetLeftOf(TARGET_TYPE.GINGERBREAD);
        if (needed <= 0 || GingerbreadOnBoard().Count >= loader.maxGingerbread || generatingGingerbread) return false;
        if (skipGingerbreadCount < 2 && Rand.Range(0, 2) == 0)
        {
            skipGingerbreadCount++;
            return false;
        }
        skipGingerbreadCount = 0;
        generatingGingerbread = true;
        if (loader.gingerbreadMarkers.Count == 0) return false;
        int column = loader.gingerbreadMarkers[Rand.Range(0, loader.gingerbreadMarkers.Count)];
        var piece = GetNode(rowCount - 1, column)?.item;
        if (piece == null) return false;
        piece.ChangeToGingerbread(loader.RandomGingerbread());
        return true;
    }
}
