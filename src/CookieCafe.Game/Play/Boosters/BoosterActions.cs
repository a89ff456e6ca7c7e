using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>
/// The in-play boosters at work on a tapped piece: the hammer shows first and lands 0.7 s later, the
/// rockets pass a row or column one cell every 0.1 s, the rainbow clears a colour and the oven trades any
/// two pieces. Each ends in a cascade routine, which closes the turn; none spends a move. A piece the
/// booster cannot act on leaves it armed. It keeps the armed booster, the oven's first choice and the
/// hammer and rocket effects.
/// </summary>
public sealed class BoosterActions
{
    readonly Board board;

    public BOOSTER_TYPE armed { get; private set; }
    /// <summary>The oven's first choice, waiting for the piece it trades with.</summary>
    public Item? ovenChoice { get; private set; }
    public GameObject? hammerhit, row_col_effect;

    public BoosterActions(Board board) => this.board = board;

    public void Arm(BOOSTER_TYPE kind) => armed = kind;

    public void Disarm() => armed = BOOSTER_TYPE.NONE;

    /// <summary>The oven forgets the piece it had chosen.</summary>
    public void ForgetOvenChoice()
    {
        ovenChoice?.node?.RemoveOvenBoosterActive();
        ovenChoice = null;
    }

    const float HammerDelay = 0.7f;
    static readonly Vector3 HammerOffset = new(0.2f, 0, 0);
    const float HammerDepth = -14f;

    /// <summary>A press on the board while a booster is armed.</summary>
    public void Touch(Item? item)
    {
        if (armed == BOOSTER_TYPE.SINGLE_BREAKER && item != null && !item.IsCollectible())
        {
            ShowHammer(item);
            board.BeginMove();
            board.StartRoutine(HammerLands(item));
            return;
        }
        Fire(item);
    }

    void ShowHammer(Item item)
    {
        if (hammerhit == null) return;
        var p = item.transform.position + HammerOffset;
        hammerhit.transform.position = new Vector3(p.X, p.Y, HammerDepth);
        hammerhit.SetActive(false);
        hammerhit.SetActive(true);
    }

    public IEnumerator<Wait> HammerLands(Item item)
    {
        yield return Wait.Seconds(HammerDelay);
        if (!item.Exists())
        {
            // Nothing left to hit: the booster stays armed and the board takes touches again.
            board.UnlockSwap();
            yield break;
        }
        Fire(item);
    }

    public void Fire(Item? item)
    {
        if (item == null || item.IsDestroyed) return;
        if (item.Destroyable() && armed != BOOSTER_TYPE.OVEN_BREAKER)
        {
            if (armed == BOOSTER_TYPE.RAINBOW_BREAKER && !item.IsCookie()) return;
            board.BeginMove();
            switch (armed)
            {
                case BOOSTER_TYPE.SINGLE_BREAKER: Hammer(item); break;
                case BOOSTER_TYPE.COLUMN_BREAKER: board.StartRoutine(ColumnRocket(item)); break;
                case BOOSTER_TYPE.ROW_BREAKER: board.StartRoutine(RowRocket(item)); break;
                case BOOSTER_TYPE.RAINBOW_BREAKER: Rainbow(item); break;
            }
            board.boosterScript?.BoosterComplete();
            if (Help.instance is { IsDestroyed: false } help && help.step == 2 && BoosterTutorialLevel(BOOSTER_TYPE.OVEN_BREAKER)) help.HideCurrent();
        }
        if (item.Movable() && armed == BOOSTER_TYPE.OVEN_BREAKER) board.StartRoutine(Oven(item));
    }

    /// <summary>The level introduces one of the boosters, other than <paramref name="except"/>.</summary>
    static bool BoosterTutorialLevel(BOOSTER_TYPE except)
    {
        var unlock = BoosterUnlock.AtLevel(LevelLoader.instance?.level ?? 0);
        return unlock != null && unlock.Kind != except;
    }

    public void Hammer(Item item)
    {
        board.HideHint();
        var audio = AudioManager.instance;
        audio?.PlaySingleSound(audio.singleBooster);
        if (item.type == ITEM_TYPE.COOKIE_RAINBOW) item.DestroyItemsSameColor(LevelLoader.instance?.RandomColor() ?? 0);
        item.Destroy(false);
        board.FindMatches();
    }

    public void Rainbow(Item item)
    {
        board.HideHint();
        AudioManager.instance?.RainbowBoosterAudio();
        item.DestroyItemsSameColor(item.color);
    }


    const float RocketStep = 0.1f;
    const float RocketDepth = -10f;
    static readonly Vector3 ColumnRocketStart = new(0, 5, 0);
    static readonly Vector3 RowRocketStart = new(-2, 0, 0);

    public IEnumerator<Wait> ColumnRocket(Item item) => FireRocket(item, column: true);

    public IEnumerator<Wait> RowRocket(Item item) => FireRocket(item, column: false);

    /// <summary>The rocket passes the tapped piece's column or row one cell every 0.1 s, then the cascade of what it left.</summary>
    IEnumerator<Wait> FireRocket(Item item, bool column)
    {
        // Counted as a running cascade while it passes: a clear it sets off must not close the turn
        // (and let a swap start) with the rocket still on its way.
        board.BeginCascade();
        board.HideHint();
        var audio = AudioManager.instance;
        if (column) audio?.ColumnBoosterAudio();
        else audio?.RowBoosterAudio();
        var cells = item.node == null ? new List<Item?>() : column ? board.ColumnItems(item.node.j) : board.RowItems(item.node.i);
        var rocket = ShowRocket(cells, column ? ColumnRocketStart : RowRocketStart, column);
        foreach (var piece in cells)
        {
            // The row rocket hits a piece already going again, so a rainbow among them clears a colour once more.
            if (piece.Exists() && (!column || !piece!.destroying)) Pass(rocket, piece!);
            yield return Wait.Seconds(RocketStep);
        }
        rocket?.gameObject.SetActive(false);
        board.FindMatches();
        board.EndCascade();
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
    public IEnumerator<Wait> Oven(Item item)
    {
        board.HideHint();
        var first = ovenChoice;
        if (!first.Exists())
        {
            ovenChoice = item;
            item.node?.AddOvenBoosterActive();
            AudioManager.instance?.ButtonClickAudio();
            yield break;
        }
        if (first == item)
        {
            item.node?.RemoveOvenBoosterActive();
            ovenChoice = null;
            AudioManager.instance?.ButtonClickAudio();
            yield break;
        }
        board.BeginMove();
        if (LevelLoader.instance?.level == BoosterUnlock.Of(BOOSTER_TYPE.OVEN_BREAKER)!.Level && Help.instance is { IsDestroyed: false, step: 2 } help)
            help.HideCurrent();
        item.node?.AddOvenBoosterActive();
        var audio = AudioManager.instance;
        audio?.OvenBoosterAudio();
        audio?.ButtonClickAudio();
        float time = Configure.instance!.swapTime;
        SetLifted(first!, true);
        Tween.MoveTo(first!.gameObject, item.transform.position, time).Ease(EaseType.linear);
        Tween.MoveTo(item.gameObject, first.transform.position, time).Ease(EaseType.linear);
        yield return Wait.Seconds(time);
        first.node?.RemoveOvenBoosterActive();
        item.node?.RemoveOvenBoosterActive();
        SetLifted(first, false);
        ExchangeCells(first, item);
        yield return Wait.EndOfFrame;
        ovenChoice = null;
        board.boosterScript?.BoosterComplete();
        yield return Wait.Seconds(0.1f);
        board.FindMatches();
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
        a.transform.localPosition = board.NodeLocalPosition(nb.i, nb.j);
        b.transform.localPosition = board.NodeLocalPosition(na.i, na.j);
    }
}
