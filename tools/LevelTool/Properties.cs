/*
 * Makes the property strings of a level from its colour letters. Flags and Weights give one entry
 * per colour in the order of Letters, and Basic fills in whatever a design has not set yet.
 */
using System.Globalization;

namespace CookieCafe.LevelTool;

/// <summary>Level property texts.</summary>
public static class Properties
{
    /// <summary>
    /// The order carries meaning: it sets the position in the flag lists, and the index plus one is
    /// the colour number in a target.
    /// </summary>
    const string Letters = "bgopry";

    /// <summary>
    /// The colours b and o give "1,0,1,0,0,0".
    /// </summary>
    public static string Flags(IEnumerable<char> colours) => string.Join(',', Letters.Select(c => colours.Contains(c) ? "1" : "0"));
    public static string Weights(IEnumerable<char> colours) => string.Join(',', Letters.Select(c => colours.Contains(c) ? "1" : "0"));

    /// <summary>Defaults for a level still being shaped: its colours, a cookie target and generous moves.</summary>
    public static void Basic(LevelDesign d, IReadOnlyList<char> colours)
    {
        var p = d.Properties;
        // TryAdd leaves existing values alone, so a design's own properties take precedence over
        // these defaults.
        p.TryAdd("cookies", Flags(colours));
        p.TryAdd("cookies_weight", Weights(colours));
        p.TryAdd("moves", "20");
        // The first colour becomes the cookie target, so colours must not be empty. With 'o'
        // first, index 2 gives colour 3 and the text "2,12,3".
        p.TryAdd("target_1", "2,12," + (Letters.IndexOf(colours[0]) + 1).ToString(CultureInfo.InvariantCulture));
        p.TryAdd("target_2", "");
        p.TryAdd("target_3", "");
        p.TryAdd("target_4", "");
        p.TryAdd("score_1_star", "500");
        p.TryAdd("score_2_star", "1200");
        p.TryAdd("score_3_star", "2000");
        // Changes every ten levels and starts over after a hundred: levels 1 to 10 give 1, level
        // 11 gives 2, level 100 gives 10 and level 101 gives 1 again.
        p.TryAdd("cake", (((d.Number - 1) / 10) % 10 + 1).ToString(CultureInfo.InvariantCulture));
    }
}
