using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Tutorial;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// Firing the armed booster on a tapped piece. The hammer shows first and lands 0.7 s later; every other
/// booster acts at once. A piece the booster cannot act on leaves it armed. No booster spends a move.
/// </summary>
public sealed partial class Board
{
    const float HammerDelay = 0.7f;
    static readonly Vector3 HammerOffset = new(0.2f, 0, 0);
    const float HammerDepth = -14f;

    /// <summary>A press on the board while a booster is armed.</summary>
    public void BoosterTouch(Item? item)
    {
        if (booster == BOOSTER_TYPE.SINGLE_BREAKER && item != null && !item.IsCollectible())
        {
            ShowHammer(item);
            LockForBooster();
            StartRoutine(GiveItemToDestroyBoosterItems(item));
            return;
        }
        DestroyBoosterItems(item);
    }

    /// <summary>
    /// A booster at work holds the board like a swap does, and like a swap it starts a turn of its own:
    /// the tail of the last turn's closing (still counting down its 0.2 s) must not unlock it.
    /// </summary>
    void LockForBooster() => BeginMove();

    void ShowHammer(Item item)
    {
        if (hammerhit == null) return;
        var p = item.transform.position + HammerOffset;
        hammerhit.transform.position = new Vector3(p.X, p.Y, HammerDepth);
        hammerhit.SetActive(false);
        hammerhit.SetActive(true);
    }

    public IEnumerator<Wait> GiveItemToDestroyBoosterItems(Item item)
    {
        yield return Wait.Seconds(HammerDelay);
        if (!item.Exists())
        {
            // Nothing left to hit: the booster stays armed and the board takes touches again.
            UnlockSwap();
            yield break;
        }
        DestroyBoosterItems(item);
    }

    public void DestroyBoosterItems(Item? item)
    {
        if (item == null || item.IsDestroyed) return;
        if (item.Destroyable() && booster != BOOSTER_TYPE.OVEN_BREAKER)
        {
            if (booster == BOOSTER_TYPE.RAINBOW_BREAKER && !item.IsCookie()) return;
            LockForBooster();
            switch (booster)
            {
                case BOOSTER_TYPE.SINGLE_BREAKER: DestroySingleBooster(item); break;
                case BOOSTER_TYPE.COLUMN_BREAKER: StartRoutine(DestroyColumnBooster(item)); break;
                case BOOSTER_TYPE.ROW_BREAKER: StartRoutine(DestroyRowBooster(item)); break;
                case BOOSTER_TYPE.RAINBOW_BREAKER: DestroyRainbowBooster(item); break;
            }
            boosterScript?.BoosterComplete();
            if (Help.instance is { IsDestroyed: false } help && help.step == 2 && BoosterTutorialLevel(BOOSTER_TYPE.OVEN_BREAKER)) help.HideCurrent();
        }
        if (item.Movable() && booster == BOOSTER_TYPE.OVEN_BREAKER) StartRoutine(DestroyOvenBooster(item));
    }

    /// <summary>The level introduces one of the boosters, other than <paramref name="except"/>.</summary>
    static bool BoosterTutorialLevel(BOOSTER_TYPE except)
    {
        var unlock = BoosterUnlock.AtLevel(LevelLoader.instance?.level ?? 0);
        return unlock != null && unlock.Kind != except;
    }

    public void DestroySingleBooster(Item item)
    {
        HideHint();
        var audio = AudioManager.instance;
        audio?.PlaySingleSound(audio.singleBooster);
        if (item.type == ITEM_TYPE.COOKIE_RAINBOW) item.DestroyItemsSameColor(LevelLoader.instance?.RandomColor() ?? 0);
        item.Destroy(false);
        FindMatches();
    }

    public void DestroyRainbowBooster(Item item)
    {
        HideHint();
        AudioManager.instance?.RainbowBoosterAudio();
        item.DestroyItemsSameColor(item.color);
    }
}
