/*
 * Holds the tutorial as data: a table of rows, each moving a level's step counter on by one, and
 * separate lists of the levels that share a behaviour. Find turns a level, its current counter and
 * what just happened into the row to show, and IsLast reads the same table to tell whether that
 * level has a further row. The counter itself is not kept here; callers pass it in. The lists are
 * not derived from the rows, so a new level needs its row and an entry in each list that applies.
 * HelpTemplates builds an overlay for the template path a row names.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>The tutorial's steps and which levels they belong to.</summary>
public static class HelpSteps
{
    /// <summary>
    /// Within a level the rows start at 0 and run without gaps, each After being the next row's
    /// Before; IsLast relies on this chain, and a gap would read as the end. From level 100 on, the
    /// template and object name carry a different number from the level: level 100 shows "Level 9
    /// Step 1". Only the Level value is matched in lookups.
    /// </summary>
    public static readonly HelpStep[] All =
    {
        new(1, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level1Step1(), "Level 1 Step 1"),
        new(1, 1, 2, HelpTrigger.NextButton, ResourceCatalogue.Level1Step2(), "Level 1 Step 2"),
        new(1, 2, 3, HelpTrigger.Show, ResourceCatalogue.Level1Step3(), "Level 1 Step 3"),
        new(2, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level2Step1(), "Level 2 Step 1"),
        new(2, 1, 2, HelpTrigger.Show, ResourceCatalogue.Level2Step2(), "Level 2 Step 2"),
        new(2, 2, 3, HelpTrigger.Show, ResourceCatalogue.Level2Step3(), "Level 2 Step 3"),
        new(3, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level3Step1(), "Level 3 Step 1"),
        new(3, 1, 2, HelpTrigger.Show, ResourceCatalogue.Level3Step2(), "Level 3 Step 2"),
        new(3, 2, 3, HelpTrigger.Show, ResourceCatalogue.Level3Step3(), "Level 3 Step 3"),
        new(3, 3, 4, HelpTrigger.Show, ResourceCatalogue.Level3Step4(), "Level 3 Step 4"),
        new(3, 4, 5, HelpTrigger.Show, ResourceCatalogue.Level3Step5(), "Level 3 Step 5"),
        new(4, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level4Step1(), "Level 4 Step 1"),
        new(4, 1, 2, HelpTrigger.Show, ResourceCatalogue.Level4Step2(), "Level 4 Step 2"),
        new(4, 2, 3, HelpTrigger.Show, ResourceCatalogue.Level4Step3(), "Level 4 Step 3"),
        new(5, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level5Step1(), "Level 5 Step 1"),
        new(5, 1, 2, HelpTrigger.Show, ResourceCatalogue.Level5Step2(), "Level 5 Step 2"),
        new(7, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level7Step1(), "Level 7 Step 1"),
        new(7, 1, 2, HelpTrigger.BoosterButton, ResourceCatalogue.Level7Step2(), "Level 7 Step 2"),
        new(10, 0, 1, HelpTrigger.Map, ResourceCatalogue.Level10BeginStep1(), "Level 10 Begin Step 1"),
        new(12, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level12Step1(), "Level 12 Step 1"),
        new(12, 1, 2, HelpTrigger.BoosterButton, ResourceCatalogue.Level12Step2(), "Level 12 Step 2"),
        new(15, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level15Step1(), "Level 15 Step 1"),
        new(15, 1, 2, HelpTrigger.BoosterButton, ResourceCatalogue.Level15Step2(), "Level 15 Step 2"),
        new(18, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level18Step1(), "Level 18 Step 1"),
        new(18, 1, 2, HelpTrigger.BoosterButton, ResourceCatalogue.Level18Step2(), "Level 18 Step 2"),
        new(20, 0, 1, HelpTrigger.Map, ResourceCatalogue.Level20BeginStep1(), "Level 20 Begin Step 1"),
        new(23, 0, 1, HelpTrigger.Map, ResourceCatalogue.Level23BeginStep1(), "Level 23 Begin Step 1"),
        new(25, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level25Step1(), "Level 25 Step 1"),
        new(25, 1, 2, HelpTrigger.BoosterButton, ResourceCatalogue.Level25Step2(), "Level 25 Step 2"),
        new(100, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level9Step1(), "Level 9 Step 1"),
        new(150, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level6Step1(), "Level 6 Step 1"),
        new(200, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level13Step1(), "Level 13 Step 1"),
        new(200, 1, 2, HelpTrigger.NextButton, ResourceCatalogue.Level13Step2(), "Level 13 Step 2"),
        new(300, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level16Step1(), "Level 16 Step 1"),
        new(350, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level61Step1(), "Level 61 Step 1"),
        new(400, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level31Step1(), "Level 31 Step 1"),
        new(450, 0, 1, HelpTrigger.Show, ResourceCatalogue.Level76Step1(), "Level 76 Step 1"),
    };

    /// <summary>Levels of the play scene that have a tutorial.</summary>
    public static readonly int[] PlayLevels = { 1, 2, 3, 4, 5, 7, 12, 15, 18, 25, 100, 150, 200, 300, 350, 400, 450 };

    /// <summary>Levels whose step overlay goes when the player acts.</summary>
    public static readonly int[] HideLevels = { 1, 2, 3, 4, 5, 7, 12, 15, 18, 25, 100, 150 };

    /// <summary>Levels whose one tip ends the tutorial as soon as the player acts.</summary>
    public static readonly int[] EndOnActLevels = { 100, 150, 300, 350, 400, 450 };

    /// <summary>Levels where a swap undone ends the tutorial.</summary>
    public static readonly int[] EndOnSwapBackLevels = { 2, 3 };

    /// <summary>Levels whose step arrows bob.</summary>
    public static readonly int[] ArrowLevels = { 1, 2, 3, 4, 5, 7, 10, 12, 15, 18, 20, 23, 25, 150 };

    /// <summary>
    /// IndexOf gives -1 for an absent level, and position 0 is a hit, as for level 1 in PlayLevels.
    /// The lists may be in any order.
    /// </summary>
    public static bool On(int[] levels, int level) => Array.IndexOf(levels, level) >= 0;

    /// <summary>The step the trigger shows on this level at this counter, or empty.</summary>
    public static HelpStep? Find(int level, int before, HelpTrigger trigger)
    {
        // All three values must match: on level 1 at counter 1, Show finds nothing, while
        // NextButton finds "Level 1 Step 2".
        foreach (var s in All)
            if (s.Level == level && s.Before == before && s.Trigger == trigger) return s;
        // HelpStep is a struct, so null, not a default row, marks no match.
        return null;
    }

    /// <summary>The level's tutorial has shown its last step at this counter (no step follows from it).</summary>
    public static bool IsLast(int level, int step)
    {
        // At 0 nothing has been shown yet; without this check a level with no rows would count as
        // finished at once.
        if (step == 0) return false;
        // The trigger is ignored, so a row still waiting for a button press also counts as a step
        // to come.
        foreach (var s in All)
            if (s.Level == level && s.Before == step) return false;
        // On level 2, counter 2 still has a row and 3 does not, so 3 is last. A level without rows
        // is last at any nonzero counter, which suits the single 0-to-1 row that PieceIntro.Step
        // makes outside this table.
        return true;
    }

    /// <summary>The begin booster a map step teaches, for its stock check.</summary>
    public static BOOSTER_TYPE MapBooster(int level) => level switch
    {
        10 => BOOSTER_TYPE.BEGIN_FIVE_MOVES,
        20 => BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER,
        23 => BOOSTER_TYPE.BEGIN_BOMB_BREAKER,
        _ => BOOSTER_TYPE.NONE,
    };
}
