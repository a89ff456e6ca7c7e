using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>
/// Where each in-play booster joins the game: its unlock level, the slot of the bar it sits in (also
/// where the tutorial overlay goes on that level), and its second tutorial step.
/// </summary>
public sealed record BoosterUnlock(BOOSTER_TYPE Kind, int Level, int Slot, string SecondStep, string SecondStepName)
{
    public static readonly BoosterUnlock[] All =
    {
        new(BOOSTER_TYPE.SINGLE_BREAKER, 7, 0, ResourceCatalogue.Level7Step2(), "Level 7 Step 2"),
        new(BOOSTER_TYPE.ROW_BREAKER, 12, 1, ResourceCatalogue.Level12Step2(), "Level 12 Step 2"),
        new(BOOSTER_TYPE.COLUMN_BREAKER, 15, 2, ResourceCatalogue.Level15Step2(), "Level 15 Step 2"),
        new(BOOSTER_TYPE.RAINBOW_BREAKER, 18, 3, ResourceCatalogue.Level18Step2(), "Level 18 Step 2"),
        new(BOOSTER_TYPE.OVEN_BREAKER, 25, 4, ResourceCatalogue.Level25Step2(), "Level 25 Step 2"),
    };

    public static BoosterUnlock? Of(BOOSTER_TYPE kind)
    {
        foreach (var u in All) if (u.Kind == kind) return u;
        return null;
    }

    /// <summary>The booster that unlocks on this level, or empty.</summary>
    public static BoosterUnlock? AtLevel(int level)
    {
        foreach (var u in All) if (u.Level == level) return u;
        return null;
    }
}
