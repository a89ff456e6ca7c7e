/*
 * Pins the catalog to the set of clips the game asks for. The expected names are listed by hand
 * without extension, and the test compares them with the paths of Catalog.All, then checks sample
 * rate and folder against each entry's Loops flag. Adding, renaming or removing a clip therefore
 * means changing the list and the catalog together.
 */
namespace CookieCafe.SoundGen.Tests;

public class CatalogTests
{
    // The clip names the game's audio code loads; the odd spellings are the game's own.
    static readonly string[] GameClips =
    [
        "cookieCrush", "bomb", "bombExplode", "colRowBreaker", "colRowBreakerExplode", "rainbow", "rainbowExplode",
        "drop", "waffleExplode", "cageExplode", "marshmallowExplode", "chocolateExplode", "rockCandyExplode",
        "swap", "swapBack", "collectTarget", "gingerbread", "gingerbreadExplode", "collectibleExplode",
        "buttonClick", "UIPopupTarget", "UIPopupWin", "UIPopupLose", "coinPay", "coinAdd",
        "rowBooster", "columnBooster", "rainbowBooster", "ovenBooster", "star1", "star2", "star3", "spinReward",
        "UIPopupCompleted", "UIPopupLevelSkipped", "UIPopupNoMatches", "singleBooster", "locked",
        "amazing", "exellent", "great", "levelcompleted", "levelfailed", "noMatches", "rateUssound", "congrates",
        "freeSpin", "spinSounClip", "bonusGirlSound1", "bonusGirlSound2", "bonusGirlSound3",
        "Characters/welldone1", "Characters/welldone2", "Characters/welldone3",
        "Characters/going", "Characters/drink", "Characters/angry",
        "Music/map", "Music/play",
    ];

    [Fact]
    public void Catalog_names_exactly_the_clips_the_game_loads_at_the_right_rates()
    {
        var entries = Catalog.All();
        var paths = entries.Select(s => s.Path).ToList();
        // Checked first, so a path listed twice shows up as a count mismatch rather than as a
        // shifted name list.
        Assert.Equal(paths.Count, paths.Distinct().Count());
        // Sorting both sides makes catalog order irrelevant; ordinal comparison keeps upper and
        // lower case distinct.
        Assert.Equal(GameClips.Select(c => c + ".wav").Order(StringComparer.Ordinal), paths.Order(StringComparer.Ordinal));
        Assert.All(entries, s => Assert.Equal(s.Loops ? Rates.Music : Rates.Effects, s.SampleRate));
        Assert.All(entries.Where(s => s.Loops), s => Assert.StartsWith("Music/", s.Path));
    }
}
