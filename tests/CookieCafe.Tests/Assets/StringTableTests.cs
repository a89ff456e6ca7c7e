/*
 * Reads the language tables from the Lang folder as flat dictionaries and treats the English one
 * as the reference. The tests compare the other tables with it key by key, check its plural pairs,
 * and check that key-like literals in the game's code resolve to one of its entries. Problems are
 * gathered in lists first, so one run shows them together.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Assets;

/// <summary>The four string tables say the same things: every key in each, the same holes, both plural forms, and every key the code names.</summary>
public class StringTableTests
{
    /// <summary>
    /// A repeated key throws here, so a duplicate fails the test instead of overwriting the earlier
    /// text.
    /// </summary>
    static Dictionary<string, string> Table(string code)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ScreenTexts.Root, "Lang", code + ".json")));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }

    static readonly Regex Hole = new(@"\{([a-zA-Z]+)\}");
    static readonly Regex FileName = new(@"\.(json|jsonl|dat|png|txt|log|tmp)$");

    /// <summary>
    /// Names are made distinct and sorted, so a translation may reorder or repeat its holes: "{b}
    /// {a} {a}" and "{a} {b}" both give "a,b".
    /// </summary>
    static string Holes(string text) => string.Join(",", Hole.Matches(text).Select(m => m.Groups[1].Value).Distinct().Order());

    [Fact]
    public void Every_language_has_every_key_with_the_same_holes_and_no_empty_text()
    {
        var english = Table("en");
        var problems = new List<string>();
        foreach (var language in Languages.All)
        {
            var table = Table(language.Code);
            problems.AddRange(english.Keys.Except(table.Keys).Select(k => $"{language.Code}: \"{k}\" is missing"));
            problems.AddRange(table.Keys.Except(english.Keys).Select(k => $"{language.Code}: \"{k}\" is not an English key"));
            foreach (var (key, text) in table)
            {
                if (string.IsNullOrWhiteSpace(text)) problems.Add($"{language.Code}: \"{key}\" is empty");
                if (english.TryGetValue(key, out var en) && Holes(en) != Holes(text))
                    problems.Add($"{language.Code}: \"{key}\" fills {{{Holes(text)}}}, English {{{Holes(en)}}}");
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void A_counted_text_has_both_plural_forms_and_counts_with_n()
    {
        var english = Table("en");
        var problems = new List<string>();
        foreach (var key in english.Keys.Where(k => k.EndsWith(".one") || k.EndsWith(".other")))
        {
            // Cuts at the last dot: "shop.coins.one" gives "shop.coins".
            var stem = key[..key.LastIndexOf('.')];
            if (!english.ContainsKey(stem + ".one") || !english.ContainsKey(stem + ".other")) problems.Add($"\"{stem}\" lacks a plural form");
            if (!english[key].Contains("{n}", StringComparison.Ordinal)) problems.Add($"\"{key}\" does not show its count {{n}}");
        }
        // The two forms of one stem can produce the same message, so repeats are dropped.
        Assert.Empty(problems.Distinct());
    }

    /// <summary>The text around the holes of a key built with numbers in it ("help.level{level}.step{step}").</summary>
    static bool Composed(string around, IEnumerable<string> keys)
    {
        // Puts the lost numbers back as digit patterns. "help.level.step" becomes
        // help\d*\.level\d*\.step\d+, which matches "help.level1.step2". The second alternative
        // serves keys without a final number: "level.title" matches "level3.title". Either may end
        // in suffixes such as ".one".
        var pattern = new Regex("^" + string.Join("\\d*\\.", around.Split('.').Select(Regex.Escape)) + "\\d+(\\.[a-z]+)*$|^"
            + string.Join("\\d+\\.", around.Split('.').Select(Regex.Escape)) + "\\d*(\\.[a-z]+)*$");
        return keys.Any(k => pattern.IsMatch(k));
    }

    [Fact]
    public void Every_key_the_game_names_is_in_the_English_table()
    {
        var english = Table("en");
        // Each English key needs a dot, or this slice throws. The prefixes separate likely keys
        // from other dotted literals.
        var prefixes = english.Keys.Select(k => k[..k.IndexOf('.')]).ToHashSet();
        var literal = new Regex("^[a-z][a-zA-Z0-9_]*(\\.[a-zA-Z0-9_]+)+$");
        var missing = ScreenTexts.CodeLiteralsOfTheGame()
            .Select(t => (where: t.Item1, text: t.Item2))
            .Where(t => literal.IsMatch(t.text) && prefixes.Contains(t.text[..t.text.IndexOf('.')]) && !FileName.IsMatch(t.text))
            .Where(t => !english.ContainsKey(t.text) && !english.ContainsKey(t.text + ".one") && !Composed(t.text, english.Keys))
            .Select(t => $"{t.where}: \"{t.text}\"")
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }
}
