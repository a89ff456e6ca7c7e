/*
 * Holds the game's sound clips in fields and fills them by name. LoadClips asks the current
 * world's resources for each clip through Clip, using the field's own name as the last part of the
 * path. The numbered bonus sounds go into a list instead. ClipNames repeats the same names as
 * plain strings, so a clip that is added, renamed or removed must be changed in the field, in
 * LoadClips and in ClipNames together.
 */
namespace CookieCafe.Game.Audio;

/// <summary>The manager's clips, one per sound event, loaded from "Sounds/&lt;name&gt;".</summary>
public sealed partial class AudioManager
{
    /// <summary>
    /// The spelling of a field is part of its asset path, because LoadClips passes nameof of it;
    /// renaming one makes the game look for a differently named sound.
    /// </summary>
    public AudioClip? cookieCrush, bomb, bombExplode, colRowBreaker, colRowBreakerExplode, rainbow, rainbowExplode, drop,
        waffleExplode, cageExplode, marshmallowExplode, chocolateExplode, rockCandyExplode;
    /// <summary>
    /// These are null until LoadClips has run, and stay null if no clip was returned, so callers
    /// must allow for null.
    /// </summary>
    public AudioClip? swap, swapBack, collectTarget, gingerbread, gingerbreadExplode, collectibleExplode, buttonClick,
        UIPopupTarget, UIPopupWin, UIPopupLose, coinPay, coinAdd, rowBooster, columnBooster, rainbowBooster, ovenBooster,
        star1, star2, star3, spinReward, UIPopupCompleted, UIPopupLevelSkipped, UIPopupNoMatches, singleBooster,
        amazing, exellent, great, locked;
    /// <summary>
    /// Spellings such as rateUssound and spinSounClip have to match the sound names letter for
    /// letter.
    /// </summary>
    public AudioClip? levelcompleted, levelfailed, noMatches, rateUssound, congrates, freeSpin, spinSounClip;
    /// <summary>
    /// Holds between zero and three clips, so pick from it by its Count and not by a fixed number.
    /// </summary>
    public readonly List<AudioClip> bonusGirlSound = new();

    /// <summary>Every clip name the manager plays, for the asset check.</summary>
    public static readonly string[] ClipNames =
    {
        "cookieCrush", "bomb", "bombExplode", "colRowBreaker", "colRowBreakerExplode", "rainbow", "rainbowExplode", "drop",
        "waffleExplode", "cageExplode", "marshmallowExplode", "chocolateExplode", "rockCandyExplode",
        "swap", "swapBack", "collectTarget", "gingerbread", "gingerbreadExplode", "collectibleExplode", "buttonClick",
        "UIPopupTarget", "UIPopupWin", "UIPopupLose", "coinPay", "coinAdd", "rowBooster", "columnBooster", "rainbowBooster",
        "ovenBooster", "star1", "star2", "star3", "spinReward", "UIPopupCompleted", "UIPopupLevelSkipped", "UIPopupNoMatches",
        "singleBooster", "amazing", "exellent", "great", "locked",
        "levelcompleted", "levelfailed", "noMatches", "rateUssound", "congrates", "freeSpin", "spinSounClip",
        "bonusGirlSound1", "bonusGirlSound2", "bonusGirlSound3",
    };

    /// <summary>
    /// Reads World.Current at the time of the call, so the world whose resources hold the sounds
    /// must be the current one when LoadClips runs.
    /// </summary>
    static AudioClip? Clip(string name) => World.Current.Resources.LoadClip("Sounds/" + name);

    void LoadClips()
    {
        // Using nameof ties path and field together: cookieCrush is loaded from
        // "Sounds/cookieCrush", and a rename in the editor changes both, but not the string in
        // ClipNames.
        cookieCrush = Clip(nameof(cookieCrush)); bomb = Clip(nameof(bomb)); bombExplode = Clip(nameof(bombExplode));
        colRowBreaker = Clip(nameof(colRowBreaker)); colRowBreakerExplode = Clip(nameof(colRowBreakerExplode));
        rainbow = Clip(nameof(rainbow)); rainbowExplode = Clip(nameof(rainbowExplode)); drop = Clip(nameof(drop));
        waffleExplode = Clip(nameof(waffleExplode)); cageExplode = Clip(nameof(cageExplode));
        marshmallowExplode = Clip(nameof(marshmallowExplode)); chocolateExplode = Clip(nameof(chocolateExplode));
        rockCandyExplode = Clip(nameof(rockCandyExplode));
        swap = Clip(nameof(swap)); swapBack = Clip(nameof(swapBack)); collectTarget = Clip(nameof(collectTarget));
        gingerbread = Clip(nameof(gingerbread)); gingerbreadExplode = Clip(nameof(gingerbreadExplode));
        collectibleExplode = Clip(nameof(collectibleExplode)); buttonClick = Clip(nameof(buttonClick));
        UIPopupTarget = Clip(nameof(UIPopupTarget)); UIPopupWin = Clip(nameof(UIPopupWin)); UIPopupLose = Clip(nameof(UIPopupLose));
        coinPay = Clip(nameof(coinPay)); coinAdd = Clip(nameof(coinAdd));
        rowBooster = Clip(nameof(rowBooster)); columnBooster = Clip(nameof(columnBooster));
        rainbowBooster = Clip(nameof(rainbowBooster)); ovenBooster = Clip(nameof(ovenBooster));
        star1 = Clip(nameof(star1)); star2 = Clip(nameof(star2)); star3 = Clip(nameof(star3)); spinReward = Clip(nameof(spinReward));
        UIPopupCompleted = Clip(nameof(UIPopupCompleted)); UIPopupLevelSkipped = Clip(nameof(UIPopupLevelSkipped));
        UIPopupNoMatches = Clip(nameof(UIPopupNoMatches)); singleBooster = Clip(nameof(singleBooster));
        amazing = Clip(nameof(amazing)); exellent = Clip(nameof(exellent)); great = Clip(nameof(great)); locked = Clip(nameof(locked));
        levelcompleted = Clip(nameof(levelcompleted)); levelfailed = Clip(nameof(levelfailed)); noMatches = Clip(nameof(noMatches));
        rateUssound = Clip(nameof(rateUssound)); congrates = Clip(nameof(congrates)); freeSpin = Clip(nameof(freeSpin));
        spinSounClip = Clip(nameof(spinSounClip));
        // Emptied first so that a repeated call replaces the bonus sounds rather than adding them
        // a second time.
        bonusGirlSound.Clear();
        // Names count from 1, giving bonusGirlSound1 to bonusGirlSound3; a fourth sound needs a
        // higher limit here and its own entry in ClipNames.
        for (int i = 1; i <= 3; i++)
        {
            var c = Clip("bonusGirlSound" + i);
            // Absent clips are left out, so the list has no nulls, but an index need not match the
            // number in the name: without bonusGirlSound2, index 1 holds bonusGirlSound3.
            if (c != null) bonusGirlSound.Add(c);
        }
    }
}
