/*
 * Builds the sentence that tells the player what to collect. ForProperties reads up to four target
 * properties through Parse and passes them to For, which drops the kinds LevelLoader doesn't show,
 * adds up repeated ones and joins their phrases. Phrase chooses the noun for each kind and leaves
 * number and plural to Words.Count. LevelWriter.Json calls ForProperties for each level it writes,
 * so the text follows the targets and a hand-written target_text is replaced.
 */
using System.Globalization;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;

namespace CookieCafe.LevelTool;

/// <summary>
/// A level's order text from its targets: one verb, each kind once with the amounts of its slots added
/// (two treat slots read as one count of treats), the noun singular for one, and "and" before the last.
/// </summary>
public static class OrderText
{
    /// <summary>
    /// Goals keep the order in which their kind first appears. Treat slots of 2 and 1 merge into
    /// one entry of 3, at the place of the first.
    /// </summary>
    public static string For(IEnumerable<(TARGET_TYPE type, int amount, int colour)> goals)
    {
        var merged = new List<(TARGET_TYPE type, int colour, int amount)>();
        foreach (var (type, amount, colour) in goals)
        {
            if (!LevelLoader.IsShownTarget(type)) continue;
            // Colour separates cookie goals only, so 10 blue and 10 red cookies stay two entries.
            // For other kinds it is set to 0, so that a stray colour in the file can't split them.
            int key = type == TARGET_TYPE.COOKIE ? colour : 0;
            int at = merged.FindIndex(g => g.type == type && g.colour == key);
            if (at >= 0) merged[at] = (type, key, merged[at].amount + amount);
            else merged.Add((type, key, amount));
        }
        if (merged.Count == 0) return "";
        var parts = merged.Select(g => Phrase(g.type, g.amount, g.colour)).ToList();
        // One phrase stands alone, two are joined by "and", and three read "A, B and C", with no
        // comma before "and".
        return "Collect " + (parts.Count == 1 ? parts[0] : string.Join(", ", parts.Take(parts.Count - 1)) + " and " + parts[^1]);
    }

    /// <summary>The text for a level file's target properties ("type,amount[,colour]" in target_1..target_4).</summary>
    public static string ForProperties(IReadOnlyDictionary<string, string> properties) =>
        For(Enumerable.Range(1, 4).Select(k => properties.TryGetValue("target_" + k, out var v) ? Parse(v) : default));

    /// <summary>
    /// Reads "2,12,1" as type 2, amount 12, colour 1. A field that is missing or isn't a whole
    /// number counts as 0, so a malformed target doesn't throw here.
    /// </summary>
    static (TARGET_TYPE, int, int) Parse(string value)
    {
        var f = value.Split(',', StringSplitOptions.TrimEntries);
        int At(int i) => i < f.Length && int.TryParse(f[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        return ((TARGET_TYPE)At(0), At(1), At(2));
    }

    /// <summary>
    /// The irregular plurals are passed in full, while the other nouns give only the singular.
    /// Shown types without a case of their own are worded as points.
    /// </summary>
    static string Phrase(TARGET_TYPE type, int n, int colour) => type switch
    {
        TARGET_TYPE.COOKIE => Words.Count(n, ResourceCatalogue.ColourWord(colour) + " cookie"),
        TARGET_TYPE.MARSHMALLOW => Words.Count(n, "marshmallow"),
        TARGET_TYPE.WAFFLE => Words.Count(n, "waffle"),
        TARGET_TYPE.COLLECTIBLE => Words.Count(n, "treat") + " brought down",
        TARGET_TYPE.COLUMN_ROW_BREAKER => Words.Count(n, "striped cookie"),
        TARGET_TYPE.BOMB_BREAKER => Words.Count(n, "bomb"),
        TARGET_TYPE.X_BREAKER => Words.Count(n, "cross cookie"),
        TARGET_TYPE.CAGE => Words.Count(n, "cage"),
        TARGET_TYPE.RAINBOW => Words.Count(n, "rainbow cookie"),
        TARGET_TYPE.GINGERBREAD => Words.Count(n, "gingerbread man", "gingerbread men"),
        TARGET_TYPE.CHOCOLATE => Words.Count(n, "chocolate layer"),
        TARGET_TYPE.ROCK_CANDY => Words.Count(n, "rock candy", "rock candies"),
        _ => Words.Count(n, "point"),
    };
}
