/*
 * Checks how numbers, decimals, plurals and bound texts follow the chosen language, and that the
 * choice outlives a restart. Number formats are read straight from Languages by index, while the
 * text tests write small English and French tables to a temporary folder and point the world at
 * it. Lang is static, so a test creates its world first and switches language afterwards. The
 * restart test uses two worlds in turn on one data folder.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Presentation;

public class LangTests
{
    /// <summary>A world whose tables are the given English and French texts.</summary>
    static (TestWorld world, TempDir tables, List<string> log) WithTables(string en, string fr)
    {
        var tables = new TempDir();
        File.WriteAllText(tables.File("en.json"), en);
        File.WriteAllText(tables.File("fr.json"), fr);
        // Both table files are written before the world is built on their folder. The log is
        // attached afterwards, so lines written during start-up are not in the list.
        var t = new TestWorld(textOverrides: new Dictionary<string, string> { ["Lang"] = tables.Path });
        var log = new List<string>();
        t.World.Log.LineWritten += log.Add;
        // The caller owns the world and the folder and must dispose both.
        return (t, tables, log);
    }

    /// <summary>
    /// French groups with a no-break space, so a number cannot be split across two lines. Language
    /// 3 leaves four digits ungrouped (1234) and starts grouping at five (12.345), while German
    /// already groups 1.000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(0, 999, "999")]
    [InlineData(0, 1234567, "1,234,567")]
    [InlineData(0, -1234, "-1,234")]
    [InlineData(1, 12500, "12\u00A0500")]
    [InlineData(2, 12500, "12.500")]
    [InlineData(2, 1000, "1.000")]
    [InlineData(3, 1234, "1234")]
    [InlineData(3, 12345, "12.345")]
    [InlineData(3, 1234567, "1.234.567")]
    public void Numbers_are_grouped_the_way_each_language_writes_them(int language, long n, string expected) =>
        Assert.Equal(expected, Languages.At(language).Number(n));

    /// <summary>
    /// Rounding can carry into the whole part: 59.96 with one decimal becomes 60,0. Decimal does
    /// not group thousands, so 1234.5 becomes 1234,5.
    /// </summary>
    [Theory]
    [InlineData(0, 59.94, 1, "59.9")]
    [InlineData(1, 59.96, 1, "60,0")]
    [InlineData(2, 1234.5, 1, "1234,5")]
    [InlineData(3, 7.25, 0, "7")]
    public void Decimals_take_the_language_s_decimal_mark(int language, double value, int decimals, string expected) =>
        Assert.Equal(expected, Languages.At(language).Decimal(value, decimals));

    /// <summary>
    /// Zero separates the two rules: English uses the plural form for it, French the singular. The
    /// count put into the text is also grouped, as 1500 shows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 moves")]
    [InlineData(0, 1, "1 move")]
    [InlineData(0, 2, "2 moves")]
    [InlineData(1, 0, "0 coup")]
    [InlineData(1, 1, "1 coup")]
    [InlineData(1, 2, "2 coups")]
    [InlineData(1, 1500, "1\u00A0500 coups")]
    public void Counts_take_the_plural_form_of_the_language(int language, int n, string expected)
    {
        var (t, tables, _) = WithTables(
            """{ "moves.one": "{n} move", "moves.other": "{n} moves" }""",
            """{ "moves.one": "{n} coup", "moves.other": "{n} coups" }""");
        using (t) using (tables)
        {
            Lang.Switch(language);
            Assert.Equal(expected, Lang.Count("moves", n));
        }
    }

    [Fact]
    public void A_text_a_table_lacks_is_the_English_one_and_a_key_no_table_has_reads_empty_and_is_logged_once()
    {
        // The French table lacks "b" and names a placeholder nobody fills; the English "a" has a
        // brace that never closes. Both odd pieces must come out unchanged instead of raising an
        // error.
        var (t, tables, log) = WithTables("""{ "a": "Apple {x} {y", "b": "Bread" }""", """{ "a": "Pomme {x} {inconnu}" }""");
        using (t) using (tables)
        {
            Lang.Switch(1);
            Assert.Equal("Pomme 3 {inconnu}", Lang.Get("a", ("x", 3)));
            Assert.Equal("Bread", Lang.Get("b"));
            Assert.Equal("", Lang.Get("nowhere"));
            Assert.Equal("", Lang.Get("nowhere"));
            Assert.Single(log, l => l.Contains("\"nowhere\""));
            Lang.Switch(0);
            Assert.Equal("Apple 3 {y", Lang.Get("a", ("x", 3)));
        }
    }

    [Fact]
    public void A_switch_changes_bound_texts_at_once_hidden_ones_when_shown_and_is_kept_for_the_next_start()
    {
        var (t, tables, _) = WithTables("""{ "hello": "Hello", "n": "{n} left" }""", """{ "hello": "Bonjour", "n": "il en reste {n}" }""");
        using (tables)
        {
            using (t)
            {
                var shown = new GameObject("Shown").AddComponent<Text>();
                var hidden = new GameObject("Hidden").AddComponent<Text>();
                Lang.Bind(shown, "hello");
                // Binding a function rather than a key lets the text be built again with its
                // number, so the grouping changes along with the words.
                Lang.Bind(hidden, () => Lang.Get("n", ("n", 12000)));
                hidden.gameObject.SetActive(false);
                Assert.Equal("Hello", shown.text);
                Lang.Switch(1);
                Assert.Equal("Bonjour", shown.text);
                // The hidden text keeps its English wording through the switch and is rebuilt on
                // activation.
                Assert.Equal("12,000 left", hidden.text);
                hidden.gameObject.SetActive(true);
                Assert.Equal("il en reste 12\u00A0000", hidden.text);
                Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.currentLaung));
                t.Frame();
            }
        }
    }

    [Fact]
    public void The_language_chosen_before_a_restart_is_the_one_the_game_starts_in()
    {
        using var data = new TempDir();
        // The first world is disposed before the second opens the same folder, so the index can
        // reach the second through the saved data.
        using (var first = new TestWorld(dataFolder: data.Path))
        {
            Assert.Equal(0, Lang.Index);
            Lang.Switch(2);
            first.Frame();
        }
        using var second = new TestWorld(dataFolder: data.Path);
        Assert.Equal(2, Lang.Index);
        Assert.Equal("de", Lang.Language.Code);
    }
}
