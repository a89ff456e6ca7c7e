using CookieCafe.Desktop;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Scenes;
using CookieCafe.Tests.Support;
using Font = Raylib_cs.Font;

namespace CookieCafe.Tests.Assets;

/// <summary>
/// Every screen and popup built in each language, every text on them measured with the real fonts as the
/// renderer lays it out: none needs to shrink below three quarters of its size to fit its box, none reads
/// as English in another language, and no key is missing on the way.
/// </summary>
public class ScreenTextTests
{
    /// <summary>Popups that belong to a level; the others open over the map.</summary>
    static readonly HashSet<string> InPlay = new(StringComparer.Ordinal)
    {
        "SettingsPopup", "WinPopup", "LosePopup", "TargetPopup", "ShopPopupPlay", "SingleBoosterPopup", "RowBoosterPopup",
        "ColumnBoosterPopup", "RainbowBoosterPopup", "OvenBoosterPopup", "CompletedPopup", "LevelFailedPopup", "NoMatchesdPopup",
        "Plus5MovesPopup", "AmazingPopup", "ExcellentPopup", "GreatPopup", "RewardInitPopup",
    };

    const float SmallestFit = 0.75f;

    public sealed record Shown(string Where, string Text, string Font, float Size, float Width, float Height, bool Wrap, bool BestFit);

    /// <summary>What every screen and popup shows in a language.</summary>
    static (List<Shown> shown, List<string> missing) Visit(int language)
    {
        var shown = new List<Shown>();
        var missing = new List<string>();
        using var g = new SceneHarness();
        g.World.Log.LineWritten += l => { if (l.StartsWith("Text \"", StringComparison.Ordinal)) missing.Add(l); };
        Lang.Switch(language);
        void Collect(string where)
        {
            foreach (var root in g.World.Roots.ToArray())
                foreach (var t in root.GetComponentsInChildren<Text>())
                    if (t.gameObject.activeInHierarchy && t.enabled && t.text.Any(char.IsLetter))
                        shown.Add(new Shown(where + " " + Path(t.transform), t.text, t.font, t.fontSize, t.size.X, t.size.Y, t.wrap, t.bestFit));
        }
        void Popups(IEnumerable<string> templates)
        {
            foreach (var template in templates)
            {
                var canvas = GameObject.Find("/Canvas")!;
                var popup = GameObject.Instantiate(template, canvas.transform);
                if (popup == null) continue;
                popup.GetComponent<CookieCafe.Game.UI.Popup>()?.Open();
                g.Advance(0.7f);
                Collect(template);
                GameObject.Destroy(popup);
                g.Advance(0.6f);
            }
        }
        var templates = g.World.Resources.PrefabPaths.Where(p => p.StartsWith("Prefabs/Popups/", StringComparison.Ordinal)).Order().ToList();
        g.Load("Splash");
        Collect("Splash");
        g.Load("Map");
        g.Advance(1f);
        Collect("Map");
        Popups(templates.Where(t => !InPlay.Contains(System.IO.Path.GetFileName(t))));
        LevelChoice.Choose(1);
        g.Load("Play");
        Assert.True(g.AdvanceUntil(() => Board.Instance?.state == GAME_STATE.WAITING_USER_SWAP, 8));
        Collect("Play");
        Popups(templates.Where(t => InPlay.Contains(System.IO.Path.GetFileName(t))));
        Popups(g.World.Resources.PrefabPaths.Where(p => p.StartsWith("Prefabs/PlayScene/Help/", StringComparison.Ordinal)).Order());
        return (shown, missing);
    }

    static string Path(Transform t) => t.parent == null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;

    static readonly Lazy<Dictionary<string, Font>> Fonts = new(() =>
        Directory.GetFiles(System.IO.Path.Combine(ScreenTexts.Root, "Fonts"), "*.ttf")
            .ToDictionary(f => System.IO.Path.GetFileNameWithoutExtension(f), f => FontBook.ForMeasuring(f)!.Value));

    public static IEnumerable<object[]> LanguagesToVisit() => Languages.All.Select((l, i) => new object[] { i });

    [Theory]
    [MemberData(nameof(LanguagesToVisit))]
    public void Every_text_on_every_screen_fits_its_box_and_none_is_missing(int language)
    {
        var (shown, missing) = Visit(language);
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
        Assert.True(shown.Count > 300, $"only {shown.Count} texts were seen: the visit missed screens");
        var cramped = new List<string>();
        foreach (var s in shown.DistinctBy(s => (s.Where, s.Text)))
        {
            var font = Fonts.Value.TryGetValue(s.Font, out var f) ? f : Fonts.Value["main"];
            float fitted = TextLayout.FittedSize(font, s.Text, s.Size, s.Width, s.Height, s.Wrap, true);
            var size = TextLayout.Size(font, s.Text, fitted, s.Width, s.Wrap);
            bool fits = size.X <= s.Width + 0.5f && size.Y <= s.Height + 0.5f;
            if (!fits || fitted < s.Size * SmallestFit || (!s.BestFit && fitted < s.Size))
                cramped.Add($"{s.Where}: \"{s.Text}\" at {s.Size:0} needs {fitted / s.Size:P0} in {s.Width:0} x {s.Height:0}");
        }
        Assert.True(cramped.Count == 0, string.Join("\n", cramped));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_screen_shows_an_English_text_in_another_language(int language)
    {
        var (shown, _) = Visit(language);
        var english = Table("en");
        var own = Table(Languages.At(language).Code).Values.ToHashSet();
        var literals = ScreenTexts.CodeLiteralsOfTheGame().Select(t => t.Item2).Where(t => t.Contains(' ') && t.Any(char.IsLower)).ToHashSet();
        var untranslated = shown
            .Where(s => !own.Contains(s.Text) && (english.ContainsValue(s.Text) || literals.Contains(s.Text)))
            .Select(s => $"{s.Where}: \"{s.Text}\"").Distinct().ToList();
        Assert.True(untranslated.Count == 0, string.Join("\n", untranslated));
    }

    static Dictionary<string, string> Table(string code)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(System.IO.Path.Combine(ScreenTexts.Root, "Lang", code + ".json")));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }
}
