/*
 * Maps a booster kind to its widgets on the bar, so taps, key cycling and stock display share one
 * path for all five. Lock state is kept in the lock object itself, which Start and Unlock switch
 * on or off.
 */
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Play.Boosters;

public sealed partial class Booster
{
    /// <summary>
    /// The first four arguments are all GameObjects, so the compiler will not catch two in the
    /// wrong order.
    /// </summary>
    public BoosterSlot Slot(BOOSTER_TYPE kind) => kind switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => new(singleBooster, singleBoosterPlusImage, singleBooster_Lock, singleActive, singleAmount, singleBoosterPopup),
        BOOSTER_TYPE.ROW_BREAKER => new(rowBooster, rowBoosterPlusImage, rowBooster_Lock, rowActive, rowAmount, rowBoosterPopup),
        BOOSTER_TYPE.COLUMN_BREAKER => new(columnBooster, columnBoosterPlusImage, columnBooster_Lock, columnActive, columnAmount, columnBoosterPopup),
        BOOSTER_TYPE.RAINBOW_BREAKER => new(rainbowBooster, rainbowBoosterPlusImage, rainbowBooster_Lock, rainbowActive, rainbowAmount, rainbowBoosterPopup),
        BOOSTER_TYPE.OVEN_BREAKER => new(ovenBooster, ovenBoosterPlusImage, ovenBooster_Lock, ovenActive, ovenAmount, ovenBoosterPopup),
        _ => default,
    };

    /// <summary>A button that does not take taps while another booster is armed, and looks it.</summary>
    static void SetInteractable(GameObject? button, bool on)
    {
        if (button == null) return;
        var b = button.GetComponent<AnimatedButton>();
        if (b != null) b.interactable = on;
        var group = button.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = on ? 1f : 0.45f;
    }

    /// <summary>
    /// A kind with no lock object assigned counts as unlocked.
    /// </summary>
    public bool IsLocked(BOOSTER_TYPE kind) => Slot(kind).Lock is { } l && l.ActiveSelf;
}
