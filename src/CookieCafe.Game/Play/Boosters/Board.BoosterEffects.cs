using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The timed boosters: a rocket passes the tapped piece's row or column one cell every 0.1 s, and the
/// oven trades any two pieces of the board. Each ends in a cascade routine, which closes the turn.
/// </summary>
public sealed partial class Board
{
    const float RocketStep = 0.1f;
    const float RocketDepth = -10f;
    static readonly Vector3 ColumnRocketStart = new(0, 5, 0);
    static readonly Vector3 RowRocketStart = new(-2, 0, 0);

    public IEnumerator<Wait> DestroyColumnBooster(Item item) => FireRocket(item, column: true);

    public IEnumerator<Wait> DestroyRowBooster(Item item) => FireRocket(item, column: false);

    /// <summary>The rocket passes the tapped piece's column or row one cell every 0.1 s, then the cascade of what it left.</summary>
    IEnumerator<Wait> FireRocket(Item item, bool column)
    {
        // Counted as a running cascade while it passes: a clear it sets off must not close the turn
        // (and let a swap start) with the rocket still on its way.
        BeginCascade();
        HideHint();
        var audio = AudioManager.instance;
        if (column) audio?.ColumnBoosterAudio();
        else audio?.RowBoosterAudio();
        var cells = item.node == null ? new List<Item?>() : column ? ColumnItems(item.node.j) : RowItems(item.node.i);
        var rocket = ShowRocket(cells, column ? ColumnRocketStart : RowRocketStart, column);
        foreach (var piece in cells)
        {
            // The row rocket hits a piece already going again, so a rainbow among them clears a colour once more.
            if (piece.Exists() && (!column || !piece!.destroying)) Pass(rocket, piece!);
            yield return Wait.Seconds(RocketStep);
        }
        rocket?.gameObject.SetActive(false);
        FindMatches();
        EndCascade();
        yield return Wait.Seconds(1f);
    }

    RocketMove? ShowRocket(List<Item?> cells, Vector3 offset, bool column)
    {
        var rocket = row_col_effect?.GetComponent<RocketMove>();
        Item? first = null;
        foreach (var piece in cells)
            if (piece.Exists()) { first = piece; break; }
        if (rocket == null || first == null) return null;
        var p = first.transform.position + offset;
        rocket.Launch(new Vector3(p.X, p.Y, RocketDepth), column, cells.Count);
        return rocket;
    }

    void Pass(RocketMove? rocket, Item piece)
    {
        if (piece.type == ITEM_TYPE.COOKIE_RAINBOW) piece.DestroyItemsSameColor(LevelLoader.instance?.RandomColor() ?? 0);
        if (rocket != null)
        {
            var p = piece.transform.position;
            rocket.transform.position = new Vector3(p.X, p.Y, RocketDepth);
        }
        piece.Destroy(false);
    }

    /// <summary>The oven: a first tap chooses a piece, a tap on it again un-chooses it, a tap on any other piece trades the two.</summary>
    public IEnumerator<Wait> DestroyOvenBooster(Item item)
    {
        HideHint();
        var first = ovenTouchItem;
        if (!first.Exists())
        {
            ovenTouchItem = item;
            item.node?.AddOvenBoosterActive();
            AudioManager.instance?.ButtonClickAudio();
            yield break;
        }
        if (first == item)
        {
            item.node?.RemoveOvenBoosterActive();
            ovenTouchItem = null;
            AudioManager.instance?.ButtonClickAudio();
            yield break;
        }
        LockForBooster();
        if (LevelLoader.instance?.level == BoosterUnlock.Of(BOOSTER_TYPE.OVEN_BREAKER)!.Level && Help.instance is { IsDestroyed: false, step: 2 } help)
            help.HideCurrent();
        item.node?.AddOvenBoosterActive();
        var audio = AudioManager.instance;
        audio?.OvenBoosterAudio();
        audio?.ButtonClickAudio();
        float time = Configure.instance!.swapTime;
        SetLifted(first!, true);
        Tween.MoveTo(first!.gameObject, item.transform.position, time).Ease("linear");
        Tween.MoveTo(item.gameObject, first.transform.position, time).Ease("linear");
        yield return Wait.Seconds(time);
        first.node?.RemoveOvenBoosterActive();
        item.node?.RemoveOvenBoosterActive();
        SetLifted(first, false);
        ExchangeCells(first, item);
        yield return Wait.EndOfFrame;
        ovenTouchItem = null;
        boosterScript?.BoosterComplete();
        yield return Wait.Seconds(0.1f);
        FindMatches();
    }

    /// <summary>The piece that travels is drawn over the one it passes.</summary>
    static void SetLifted(Item piece, bool lifted)
    {
        if (piece.Renderer != null) piece.Renderer.sortingOrder = lifted ? 1 : 0;
    }

    /// <summary>Two pieces trade cells: node links both ways, each object under its new cell, exactly in place.</summary>
    void ExchangeCells(Item a, Item b)
    {
        var na = a.node;
        var nb = b.node;
        if (na == null || nb == null) return;
        Tween.Stop(a.gameObject);
        Tween.Stop(b.gameObject);
        na.item = b;
        nb.item = a;
        a.node = nb;
        b.node = na;
        a.transform.SetParent(nb.transform, true);
        b.transform.SetParent(na.transform, true);
        a.transform.localPosition = NodeLocalPosition(nb.i, nb.j);
        b.transform.localPosition = NodeLocalPosition(na.i, na.j);
    }
}
