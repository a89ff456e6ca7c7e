using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;

// A part of Item, which lives in Play/Pieces: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Pieces;

/// <summary>
/// Two special pieces swapped together. Each handler takes (dragged piece, other piece) and acts only on
/// its own pair of kinds, so of the seven called in turn exactly one fires.
/// </summary>
public sealed partial class Item
{
    static bool IsColRow(Item piece) => IsColumnBreaker(piece.type) || IsRowBreaker(piece.type);

    /// <summary>A rainbow with a cookie clears its colour, with a breaker turns its colour into breakers, with a rainbow clears the board.</summary>
    public void RainbowDestroy(Item thisItem, Item otherItem)
    {
        if (thisItem.IsCollectible() || otherItem.IsCollectible()) return;
        bool thisRainbow = thisItem.type == ITEM_TYPE.COOKIE_RAINBOW, otherRainbow = otherItem.type == ITEM_TYPE.COOKIE_RAINBOW;
        if (!thisRainbow && !otherRainbow) return;
        if (thisRainbow && otherRainbow)
        {
            board.DoubleRainbowDestroy();
            thisItem.Destroy(false);
            otherItem.Destroy(false);
        }
        else
        {
            var rainbow = thisRainbow ? thisItem : otherItem;
            var partner = thisRainbow ? otherItem : thisItem;
            if (partner.IsCookie())
            {
                rainbow.DestroyItemsSameColor(partner.color);
                rainbow.Destroy(false);
            }
            else if (IsBreaker(partner.type))
            {
                rainbow.ChangeItemsType(partner.color, partner.type);
                rainbow.Destroy(false);
            }
        }
        board.rainbow_index = false;
    }

    /// <summary>Two column or row breakers: the dragged one clears its own row and column, the other stays quiet.</summary>
    public void TwoColRowBreakerDestroy(Item thisItem, Item otherItem)
    {
        if (!IsColRow(thisItem) || !IsColRow(otherItem)) return;
        thisItem.effect = BREAKER_EFFECT.CROSS;
        otherItem.effect = BREAKER_EFFECT.NONE;
        thisItem.Destroy(false);
        otherItem.Destroy(false);
        board.FindMatches();
    }

    public void TwoBombBreakerDestroy(Item thisItem, Item otherItem)
    {
        if (!IsBombBreaker(thisItem.type) || !IsBombBreaker(otherItem.type)) return;
        thisItem.Destroy(false);
        otherItem.Destroy(false);
        board.FindMatches();
    }

    public void TwoXBreakerDestory(Item thisItem, Item otherItem)
    {
        if (!IsXBreaker(thisItem.type) || !IsXBreaker(otherItem.type)) return;
        thisItem.Destroy(false);
        otherItem.Destroy(false);
        board.FindMatches();
    }

    /// <summary>A column or row breaker with a bomb grows, then clears three columns or rows through the former bomb's cell.</summary>
    public void ColRowBreakerAndBombBreakerDestroy(Item thisItem, Item otherItem)
    {
        var (breaker, bomb) =
            IsColRow(thisItem) && IsBombBreaker(otherItem.type) ? (thisItem, otherItem) :
            IsColRow(otherItem) && IsBombBreaker(thisItem.type) ? (otherItem, thisItem) :
            ((Item?)null, (Item?)null);
        if (breaker == null || bomb == null) return;
        breaker.effect = IsRowBreaker(breaker.type) ? BREAKER_EFFECT.BIG_ROW_BREAKER : BREAKER_EFFECT.BIG_COLUMN_BREAKER;
        // Only the kind changes: the bomb keeps its look and colour until the big blast takes it.
        bomb.type = GetCookie(bomb.type);
        breaker.ChangeToBig();
    }

    public void ColRowBreakerAndXBreakerDestroy(Item thisItem, Item otherItem)
    {
        bool pair = (IsColRow(thisItem) && IsXBreaker(otherItem.type)) || (IsXBreaker(thisItem.type) && IsColRow(otherItem));
        if (!pair) return;
        thisItem.effect = BREAKER_EFFECT.CROSS_X_BREAKER;
        otherItem.type = GetCookie(otherItem.type);
        thisItem.Destroy(false);
        otherItem.Destroy(false);
        board.FindMatches();
    }

    public void BombBreakerAndXBreakerDestroy(Item thisItem, Item otherItem)
    {
        bool pair = (IsBombBreaker(thisItem.type) && IsXBreaker(otherItem.type)) || (IsXBreaker(thisItem.type) && IsBombBreaker(otherItem.type));
        if (!pair) return;
        thisItem.effect = BREAKER_EFFECT.BOMB_X_BREAKER;
        otherItem.type = GetCookie(otherItem.type);
        thisItem.Destroy(false);
        otherItem.Destroy(false);
        board.FindMatches();
    }

    /// <summary>The grow before a big row or column blast; the blast follows when it ends.</summary>
    public void ChangeToBig()
    {
        if (changing) return;
        changing = true;
        if (spriteRenderer != null)
        {
            spriteRenderer.sortingLayerName = "Effect";
            // Growing over the board's edge it should not be cut off by the board mask.
            spriteRenderer.maskInteraction = SpriteMaskInteraction.None;
        }
        Tween.Stop(gameObject, AppearTween);
        float time = Configure.instance!.changingTime;
        Tween.ScaleTo(gameObject, new Vector3(2.5f, 2.5f, 0), time).OnComplete(onCompleteChangeToBig);
        // A wobble while it swells says that something big is coming.
        if (!Motion.Reduced) Tween.ShakeRotation(gameObject, new Vector3(0, 0, 12), time);
    }

    public void CompleteChangeToBig()
    {
        Destroy(false);
        board.FindMatches();
    }
}
