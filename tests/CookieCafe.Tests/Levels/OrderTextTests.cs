/*
 * Checks the sentence OrderText builds from a level's target properties, first on chosen cases and
 * then against the target_text stored in every shipped level.
 */
using System.Text.Json;
using CookieCafe.LevelTool;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Levels;

/// <summary>Order texts follow one rule: one verb, one count per kind, singular for one.</summary>
public class OrderTextTests
{
    /// <summary>
    /// Targets of one kind are added up even when their last number differs: 5,4,1 and 5,4,2 make 8
    /// treats. For cookies, the first number picks the colour, so 2,20,5 twice and 2,20,6 give 40
    /// red and 20 yellow. A target of kind 1 alone gives no text.
    /// </summary>
    [Theory]
    [InlineData("2,12,1", "", "", "Collect 12 blue cookies")]
    [InlineData("10,1", "", "", "Collect 1 rainbow cookie")]
    [InlineData("10,2", "7,1", "", "Collect 2 rainbow cookies and 1 bomb")]
    [InlineData("5,4,1", "5,4,2", "9,18", "Collect 8 treats brought down and 18 cages")]
    [InlineData("5,1,1", "", "", "Collect 1 treat brought down")]
    [InlineData("2,20,5", "2,20,5", "2,20,6", "Collect 40 red cookies and 20 yellow cookies")]
    [InlineData("11,1", "13,1", "12,3", "Collect 1 gingerbread man, 1 rock candy and 3 chocolate layers")]
    [InlineData("11,4", "13,2", "", "Collect 4 gingerbread men and 2 rock candies")]
    [InlineData("1,5000", "", "", "")]
    public void Targets_read_as_one_sentence(string t1, string t2, string t3, string text)
    {
        var props = new Dictionary<string, string> { ["target_1"] = t1, ["target_2"] = t2, ["target_3"] = t3, ["target_4"] = "" };
        Assert.Equal(text, OrderText.ForProperties(props));
    }

    [Fact]
    public void Every_shipped_level_says_its_orders_by_the_rule()
    {
        var wrong = new List<string>();
        var files = Directory.GetFiles(Path.Combine(ScreenTexts.Root, "Levels"), "*.json");
        // The exact count keeps an empty or wrong folder from passing; it changes whenever a level
        // is added or removed.
        Assert.Equal(101, files.Length);
        foreach (var file in files)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var props = doc.RootElement.GetProperty("properties").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "");
            var want = OrderText.ForProperties(props);
            // A level without target_text counts as having an empty one, which is right only when
            // the rule gives no text either.
            var have = props.GetValueOrDefault("target_text", "");
            // Mismatches are collected so that one run names them all.
            if (want != have) wrong.Add($"{Path.GetFileName(file)}: \"{have}\", by the rule \"{want}\"");
        }
        Assert.Empty(wrong);
    }
}
