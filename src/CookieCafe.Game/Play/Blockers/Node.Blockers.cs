using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Destruction;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;

// A part of Node, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The layers of a cell taking a hit: the waffle under the piece loses a layer, the cage over it breaks.</summary>
public sealed partial class Node
{
    /// <summary>A cookie, breaker or rainbow destroyed on a waffle takes one layer off it.</summary>
    public void WaffleExplode()
    {
        var piece = item;
        if (waffle == null || piece == null) return;
        if (!piece.IsCookie() && !Item.IsBreaker(piece.type) && piece.type != ITEM_TYPE.COOKIE_RAINBOW) return;
        AudioManager.instance?.WaffleExplodeAudio();
        board.CollectWaffle(waffle);
        if (waffle.type == WAFFLE_TYPE.WAFFLE_1)
        {
            GameObject.Destroy(waffle.gameObject);
            waffle = null;
            return;
        }
        waffle.type--;
        var sr = waffle.GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = gameObject.World.Resources.LoadSprite(ResourceCatalogue.Waffle((int)waffle.type));
    }

    /// <summary>The cage takes the hit for its piece: it breaks, and the piece stays as it was and scores nothing.</summary>
    public void CageExplode()
    {
        if (cage == null) return;
        var piece = item;
        if (piece != null)
        {
            int c = Item.FamilyColor(Item.GetCookie(piece.type));
            if (c != 0) gameObject.World.Pool.Spawn(EffectPaths.CookieExplosion(c), piece.transform.position);
        }
        board.CollectCage(cage);
        AudioManager.instance?.CageExplodeAudio();
        GameObject.Destroy(cage.gameObject);
        cage = null;
        piece?.StartRoutine(piece.ResetDestroying());
    }
}
