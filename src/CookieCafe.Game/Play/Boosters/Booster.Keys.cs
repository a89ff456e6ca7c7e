using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>The bar from the keyboard: each press arms the next booster there is one of, then none again.</summary>
public sealed partial class Booster
{
    readonly List<BOOSTER_TYPE> cycle = new();

    /// <summary>
    /// Steps to the next (1) or previous (-1) open booster with stock, through the same taps a click makes.
    /// With none in stock the first open one is tapped, which offers more.
    /// </summary>
    public void CycleByKey(int direction)
    {
        var b = board;
        if (b == null || b.state != GAME_STATE.WAITING_USER_SWAP || b.lockSwap) return;
        cycle.Clear();
        BOOSTER_TYPE firstOpen = BOOSTER_TYPE.NONE;
        foreach (var unlock in BoosterUnlock.All)
        {
            if (!IsOpen(unlock.Kind)) continue;
            if (firstOpen == BOOSTER_TYPE.NONE) firstOpen = unlock.Kind;
            if (Stock(unlock.Kind) > 0 || unlock.Kind == freeHere) cycle.Add(unlock.Kind);
        }
        var armed = b.booster;
        if (armed == BOOSTER_TYPE.NONE && cycle.Count == 0)
        {
            if (firstOpen != BOOSTER_TYPE.NONE) TapByKind(firstOpen);
            return;
        }
        int at = armed == BOOSTER_TYPE.NONE ? (direction > 0 ? -1 : cycle.Count) : cycle.IndexOf(armed);
        if (armed != BOOSTER_TYPE.NONE) TapByKind(armed);
        int next = at + Math.Sign(direction);
        if (next >= 0 && next < cycle.Count && b.booster == BOOSTER_TYPE.NONE) TapByKind(cycle[next]);
    }

    bool IsOpen(BOOSTER_TYPE kind) => Slot(kind).Button is { } button && button.activeInHierarchy && !IsLocked(kind);

    /// <summary>The tap a click on that booster's button makes.</summary>
    public void TapByKind(BOOSTER_TYPE kind)
    {
        switch (kind)
        {
            case BOOSTER_TYPE.SINGLE_BREAKER: SingleBoosterClick(); break;
            case BOOSTER_TYPE.ROW_BREAKER: RowBoosterClick(); break;
            case BOOSTER_TYPE.COLUMN_BREAKER: ColumnBoosterClick(); break;
            case BOOSTER_TYPE.RAINBOW_BREAKER: RainbowBoosterClick(); break;
            case BOOSTER_TYPE.OVEN_BREAKER: OvenBoosterClick(); break;
        }
    }
}
