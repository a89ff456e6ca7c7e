/*
 * Carries out the explosion that OnStartDestroy picks from the piece's effect or, when that is
 * NORMAL, from its type. A blast plays its sound, then clears cells through ColumnDestroy,
 * RowDestroy, BombBreakerDestroy or XBreakerDestroy, and only then spawns its effects and beams.
 * Those clears call Destroy on the pieces they find, and each shrink that follows leads back here,
 * which is how breakers chain. A combined blast runs two of the simpler ones on the same piece.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Destruction;
using CookieCafe.Game.Progress;

// A part of Item, which lives in Play/Pieces: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Pieces;

/// <summary>
/// What a piece does as its shrink starts: a sound, the cells it clears and its effects. Effects come
/// from the pool; stripe beams are made for the blast and removed a second later.
/// </summary>
public sealed partial class Item
{
    const float BeamDepth = -12f;
    const float BeamLife = 1f;

    /// <summary>
    /// Read afresh at each use; with no audio manager the sound is skipped and the blast goes on.
    /// </summary>
    static AudioManager? Audio => AudioManager.instance;

    public void CookieExplosion()
    {
        Audio?.CookieCrushAudio();
        if (IsCookie()) Spawn(EffectPaths.CookieExplosion(color));
    }

    public void GingerbreadExplosion()
    {
        Audio?.GingerbreadExplodeAudio();
        // The path table has indexes 0 to 6 with 0 unused, so the range test keeps other colours
        // from the lookup.
        if (color is >= 1 and <= 6) Spawn(EffectPaths.CookieExplosion(color));
    }

    public void RockCandyExplosion()
    {
        Audio?.RockCandyExplodeAudio();
        if (color is >= 1 and <= 6) Spawn(EffectPaths.CookieExplosion(color));
    }

    public void MarshmallowExplosion()
    {
        Audio?.MarshmallowExplodeAudio();
        Spawn(ResourceCatalogue.MarshmallowExplosion());
    }

    public void ChocolateExplosion()
    {
        Audio?.ChocolateExplodeAudio();
        Spawn(ResourceCatalogue.ChocolateExplosion());
    }

    /// <summary>
    /// Reached only by a forced Destroy, as an unforced one returns early for collectibles.
    /// </summary>
    public void CollectibleExplosion() => Audio?.CollectibleExplodeAudio();

    /// <summary>
    /// Clears no cells itself: ClearSet or RainbowDestroy starts the colour or board clear before
    /// destroying the rainbow.
    /// </summary>
    public void RainbowExplosion()
    {
        Audio?.RainbowExplodeAudio();
        Spawn(ResourceCatalogue.RainbowExplosion());
    }

    public void ColumnBreakerExplosion()
    {
        Audio?.ColRowBreakerExplodeAudio();
        ColumnDestroy();
        if (!IsColumnBreaker(type)) return;
        Spawn(EffectPaths.Striped(color));
        Beam(EffectPaths.Stripe(color), 0);
    }

    public void RowBreakerExplosion()
    {
        Audio?.ColRowBreakerExplodeAudio();
        RowDestroy();
        if (!IsRowBreaker(type)) return;
        Spawn(EffectPaths.Striped(color));
        Beam(EffectPaths.Stripe(color), 90);
    }

    public void BigColumnBreakerExplosion()
    {
        Audio?.ColRowBreakerExplodeAudio();
        // From column 4 this clears 3, 4 and 5. From column 0 the first pass is -1, which
        // ColumnDestroy reads as the piece's own column.
        if (node != null)
            for (int j = node.j - 1; j <= node.j + 1; j++) ColumnDestroy(j);
        if (!IsColumnBreaker(type)) return;
        Spawn(EffectPaths.Striped(color));
        Beam(EffectPaths.BigStripe(color), 0);
    }

    public void BigRowBreakerExplosion()
    {
        Audio?.ColRowBreakerExplodeAudio();
        if (node != null)
            for (int i = node.i - 1; i <= node.i + 1; i++) RowDestroy(i);
        if (!IsRowBreaker(type)) return;
        Spawn(EffectPaths.Striped(color));
        Beam(EffectPaths.BigStripe(color), 90);
    }

    public void CrossBreakerExplosion()
    {
        Audio?.ColRowBreakerExplodeAudio();
        ColumnDestroy();
        RowDestroy();
        // The cross shows its colour for any breaker: the colour comes through the plain cookie of the kind.
        int c = FamilyColor(GetCookie(type));
        if (c == 0) return;
        Spawn(EffectPaths.Striped(c));
        Beam(EffectPaths.Stripe(c), 0);
        Beam(EffectPaths.Stripe(c), 90);
    }

    public void BombBreakerExplosion()
    {
        Audio?.BombExplodeAudio();
        BombBreakerDestroy();
        // BombXBreakerExplosion may run this on an X breaker: the area is still cleared, but the
        // bomb burst is left out.
        if (!IsBombBreaker(type)) return;
        var fx = Spawn(EffectPaths.BreakerExplosion(color));
        if (fx != null)
        {
            var p = fx.transform.position;
            fx.transform.position = new Vector3(p.X, p.Y, BeamDepth);
        }
    }

    public void XBreakerExplosion()
    {
        Audio?.ColRowBreakerExplodeAudio();
        XBreakerDestroy();
        // Combined blasts also bring bombs and column or row breakers here, so the colour is taken
        // from the kind's cookie, not from an X breaker test.
        int c = FamilyColor(GetCookie(type));
        if (c == 0) return;
        Spawn(EffectPaths.Striped(c));
        Beam(EffectPaths.Stripe(c), 45);
        Beam(EffectPaths.Stripe(c), -45);
    }

    public void BombXBreakerExplosion()
    {
        BombBreakerExplosion();
        XBreakerExplosion();
    }

    /// <summary>
    /// Draws four beams, at 0, 90, 45 and -45 degrees.
    /// </summary>
    public void CrossXBreakerExplosion()
    {
        CrossBreakerExplosion();
        XBreakerExplosion();
    }

    GameObject? Spawn(string effect) => gameObject.World.Pool.Spawn(effect, transform.position);

    /// <summary>A stripe beam through the piece, in front of the board, turned about the view axis.</summary>
    void Beam(string template, float angle)
    {
        // Parented to the board because the piece is shrinking and is destroyed when the shrink
        // ends; a child would go with it.
        var beam = GameObject.Instantiate(template, board.transform);
        if (beam == null) return;
        var p = transform.position;
        beam.transform.position = new Vector3(p.X, p.Y, BeamDepth);
        beam.transform.localEulerAngles = new Vector3(0, 0, angle);
        GameObject.Destroy(beam, BeamLife);
    }
}
