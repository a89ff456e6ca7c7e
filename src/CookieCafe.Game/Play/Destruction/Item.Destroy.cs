using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Progress;

// A part of Item, which lives in Play/Pieces: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Pieces;

/// <summary>
/// Every piece leaves the board through <see cref="Destroy"/>: it shrinks away, acts on the board as the
/// shrink starts (waffle, targets, blockers, its explosion) and, when it ends, scores and leaves its cell
/// to the special piece it earned, the next chocolate layer, or nothing.
/// </summary>
public sealed partial class Item
{
    internal const string AppearTween = "Appear";

    public void Destroy(bool forced)
    {
        if ((IsCollectible() && !forced) || destroying) return;
        destroying = true;
        if (node?.cage != null)
        {
            // The cage takes the hit; the piece stays and can be hit again once the shrink time has passed.
            node.CageExplode();
            return;
        }
        board.BeginDestroy();
        Tween.Stop(gameObject, AppearTween);
        Tween.ScaleTo(gameObject, Vector3.Zero, Configure.instance!.destroyTime).OnStart(onStartDestroy).OnComplete(onCompleteDestroy);
    }

    public IEnumerator<Wait> ResetDestroying()
    {
        yield return Wait.Seconds(Configure.instance!.destroyTime);
        destroying = false;
    }

    public void OnStartDestroy()
    {
        node?.WaffleExplode();
        board.CollectItem(this);
        board.DestroyNeighborItems(this);
        switch (effect)
        {
            case BREAKER_EFFECT.NORMAL: ExplodeByKind(); break;
            case BREAKER_EFFECT.BIG_ROW_BREAKER: BigRowBreakerExplosion(); break;
            case BREAKER_EFFECT.BIG_COLUMN_BREAKER: BigColumnBreakerExplosion(); break;
            case BREAKER_EFFECT.CROSS: CrossBreakerExplosion(); break;
            case BREAKER_EFFECT.CROSS_X_BREAKER: CrossXBreakerExplosion(); break;
            case BREAKER_EFFECT.BOMB_X_BREAKER: BombXBreakerExplosion(); break;
        }
    }

    void ExplodeByKind()
    {
        if (IsCookie()) CookieExplosion();
        else if (IsMarshmallow()) MarshmallowExplosion();
        else if (IsGingerbread()) GingerbreadExplosion();
        else if (IsChocolate()) ChocolateExplosion();
        else if (IsRockCandy()) RockCandyExplosion();
        else if (IsCollectible()) CollectibleExplosion();
        else if (IsBombBreaker(type)) BombBreakerExplosion();
        else if (IsXBreaker(type)) XBreakerExplosion();
        else if (type == ITEM_TYPE.COOKIE_RAINBOW) RainbowExplosion();
        else if (IsColumnBreaker(type)) ColumnBreakerExplosion();
        else if (IsRowBreaker(type)) RowBreakerExplosion();
    }

    public void OnCompleteDestroy()
    {
        var cfg = Configure.instance!;
        int perItem = board.state == GAME_STATE.PRE_WIN_AUTO_PLAYING ? cfg.finishedScoreItem : cfg.scoreItem;
        board.score += perItem * board.dropTime;
        board.UITop?.UpdateProgressBar(board.score);
        board.UITop?.UpdateScoreAmount(board.score);

        var cell = node;
        if (cell != null && cell.item == this) cell.item = null;
        if (next != ITEM_TYPE.NONE)
        {
            if (nextSound) PlayNextSound(next);
            if (cell != null) Appear(cell, next);
        }
        else if (cell != null && type is ITEM_TYPE.CHOCOLATE_4_LAYER or ITEM_TYPE.CHOCOLATE_3_LAYER or ITEM_TYPE.CHOCOLATE_2_LAYER)
        {
            cell.GenerateItem(type - 1);
            if (cell.item != null) cell.item.transform.localPosition = board.NodeLocalPosition(cell.i, cell.j);
        }

        if (destroying)
        {
            board.EndDestroy();
            if (dropping) board.EndDrop();
        }
        GameObject.Destroy(gameObject);
    }

    static void PlayNextSound(ITEM_TYPE kind)
    {
        var audio = AudioManager.instance;
        if (audio == null) return;
        if (IsBombBreaker(kind) || IsXBreaker(kind)) audio.BombBreakerAudio();
        else if (IsColumnBreaker(kind) || IsRowBreaker(kind)) audio.ColRowBreakerAudio();
        else if (kind == ITEM_TYPE.COOKIE_RAINBOW) audio.RainbowAudio();
    }

    /// <summary>The earned special piece pops into the emptied cell.</summary>
    static void Appear(Node cell, ITEM_TYPE kind)
    {
        cell.GenerateItem(kind);
        var piece = cell.item;
        if (piece == null) return;
        piece.transform.localScale = new Vector3(0.4f, 0.4f, 1);
        Tween.ScaleTo(piece.gameObject, Vector3.One, 0.25f).Ease(EaseType.easeOutBack).Named(AppearTween);
    }
}
