/*
 * Plays through the splash screen, the map, a level and the popup and help prefabs in a headless
 * SceneHarness, and records each visible text as a Shown value. Visit does that walk for one
 * language and also returns the log lines about missing texts. The tests then work on the recorded
 * list alone: they measure it with the real fonts through TextLayout, compare the rectangles that
 * Ink computes, or look the strings up in the language tables. Each test makes its own visit,
 * while the fonts are loaded once and shared.
 */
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
/// renderer lays it out: none needs to shrink below three quarters of its size to fit its box, none runs
/// into another on the same screen, none reads as English in another language, and no key is missing
/// on the way.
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

    /// <summary>
    /// Smallest accepted ratio of fitted size to wanted size: a text of size 40 may shrink to 30
    /// but no further.
    /// </summary>
    const float SmallestFit = 0.75f;

    /// <summary>
    /// Width and Height are in the text's own units, before Scale is applied. Where is the screen
    /// name, a space and then the object path, and the overlap test relies on that form to tell a
    /// popup's own texts apart.
    /// </summary>
    public sealed record Shown(string Where, string Text, string Font, float Size, float Width, float Height, bool Wrap, bool BestFit)
    {
        /// <summary>The screen or popup it was seen on.</summary>
        public string Screen = "";
        /// <summary>The box's centre on the canvas, its scale there, its turn and how the text sits in it.</summary>
        public Vector2 Centre, Scale;
        public float Angle;
        public TextAnchor Alignment;
    }

    /// <summary>What every screen and popup shows in a language.</summary>
    static (List<Shown> shown, List<string> missing) Visit(int language)
    {
        var shown = new List<Shown>();
        var missing = new List<string>();
        using var g = new SceneHarness();
        // Missing keys are known only from log lines that start with this prefix, so the handler
        // must be attached before the first scene loads, and a change to the log wording would
        // leave the list empty.
        g.World.Log.LineWritten += l => { if (l.StartsWith("Text \"", StringComparison.Ordinal)) missing.Add(l); };
        Lang.Switch(language);
        void Collect(string where)
        {
            // The roots are copied to an array so that the walk does not depend on the live
            // collection. Hidden or disabled texts are skipped, and so are those without a letter,
            // such as a bare score.
            foreach (var root in g.World.Roots.ToArray())
                foreach (var t in root.GetComponentsInChildren<Text>())
                    if (t.gameObject.activeInHierarchy && t.enabled && t.text.Any(char.IsLetter))
                    {
                        var (min, max) = t.LocalRect;
                        // The middle of the local rectangle is transformed, not the object's own
                        // position, because the two differ when the pivot is off centre.
                        var centre = t.transform.TransformPoint(new Vector3((min + max) / 2, 0));
                        var scale = t.transform.lossyScale;
                        shown.Add(new Shown(where + " " + Path(t.transform), t.text, t.font, t.fontSize, t.size.X, t.size.Y, t.wrap, t.bestFit)
                        {
                            Screen = where, Centre = new Vector2(centre.X, centre.Y), Scale = new Vector2(scale.X, scale.Y),
                            Angle = t.transform.angle, Alignment = t.alignment,
                        });
                    }
        }
        void Popups(IEnumerable<string> templates)
        {
            foreach (var template in templates)
            {
                // Looked up for each template, since the canvas belongs to whichever scene is
                // loaded at the time.
                var canvas = GameObject.Find("/Canvas")!;
                var popup = GameObject.Instantiate(template, canvas.transform);
                if (popup == null) continue;
                popup.GetComponent<CookieCafe.Game.UI.Popup>()?.Open();
                // Gives the popup time to open before its texts are read, so that positions and
                // scales are not taken at the first frame.
                g.Advance(0.7f);
                Collect(template);
                GameObject.Destroy(popup);
                // Lets the destroyed popup go before the next one is built, or its texts could be
                // collected under the next template's name.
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
        // The level has to be chosen before the Play scene loads. The board must then reach the
        // state where it waits for a swap, so that the texts are read from a level that is ready
        // to play.
        LevelChoice.Choose(1);
        g.Load("Play");
        Assert.True(g.AdvanceUntil(() => Board.Instance?.state == GAME_STATE.WAITING_USER_SWAP, 8));
        Collect("Play");
        Popups(templates.Where(t => InPlay.Contains(System.IO.Path.GetFileName(t))));
        Popups(g.World.Resources.PrefabPaths.Where(p => p.StartsWith("Prefabs/PlayScene/Help/", StringComparison.Ordinal)).Order());
        return (shown, missing);
    }

    /// <summary>
    /// Builds the path from the root down by recursion, for example "Canvas/WinPopup(Clone)/Title".
    /// The method hides System.IO.Path inside this class, which is why file paths are written with
    /// the full name.
    /// </summary>
    static string Path(Transform t) => t.parent == null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;

    /// <summary>
    /// Keyed by file name without extension, which has to equal the font name that a Text carries.
    /// A name with no entry falls back to "main", so main.ttf must exist.
    /// </summary>
    static readonly Lazy<Dictionary<string, Font>> Fonts = new(() =>
        Directory.GetFiles(System.IO.Path.Combine(ScreenTexts.Root, "Fonts"), "*.ttf")
            .ToDictionary(f => System.IO.Path.GetFileNameWithoutExtension(f), f => FontBook.ForMeasuring(f)!.Value));

    /// <summary>
    /// Passes the index into Languages.All, the same number that Lang.Switch takes.
    /// </summary>
    public static IEnumerable<object[]> LanguagesToVisit() => Languages.All.Select((l, i) => new object[] { i });

    [Theory]
    [MemberData(nameof(LanguagesToVisit))]
    public void Every_text_on_every_screen_fits_its_box_and_none_is_missing(int language)
    {
        var (shown, missing) = Visit(language);
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
        // Guards against a visit that silently skips screens: with few or no texts, the checks
        // below would pass without proving much.
        Assert.True(shown.Count > 300, $"only {shown.Count} texts were seen: the visit missed screens");
        var cramped = new List<string>();
        // Objects with the same path and the same text are measured once.
        foreach (var s in shown.DistinctBy(s => (s.Where, s.Text)))
        {
            var font = Fonts.Value.TryGetValue(s.Font, out var f) ? f : Fonts.Value["main"];
            // The last argument is true whatever the text's own BestFit says, so the result tells
            // how far it would have to shrink. The size is then measured again, because the fitted
            // size alone does not prove that the text fits.
            float fitted = TextLayout.FittedSize(font, s.Text, s.Size, s.Width, s.Height, s.Wrap, true);
            var size = TextLayout.Size(font, s.Text, fitted, s.Width, s.Wrap);
            bool fits = size.X <= s.Width + 0.5f && size.Y <= s.Height + 0.5f;
            // Fails a text that overflows even when fitted, one that shrinks below three quarters,
            // or one that needs shrinking without being allowed to. At size 40 and fitted size 32
            // (80%), a BestFit text passes and a fixed one fails.
            if (!fits || fitted < s.Size * SmallestFit || (!s.BestFit && fitted < s.Size))
                cramped.Add($"{s.Where}: \"{s.Text}\" at {s.Size:0} needs {fitted / s.Size:P0} in {s.Width:0} x {s.Height:0}");
        }
        Assert.True(cramped.Count == 0, string.Join("\n", cramped));
    }

    [Theory]
    [MemberData(nameof(LanguagesToVisit))]
    public void No_two_texts_on_a_screen_run_into_each_other(int language)
    {
        var (shown, _) = Visit(language);
        var clashes = new List<string>();
        // Ink yields upright rectangles, which say nothing useful about a turned text, so only
        // unturned ones are compared.
        foreach (var screen in shown.Where(s => MathF.Abs(s.Angle % 360) < 0.01f).GroupBy(s => s.Screen))
        {
            // a popup hides what lies under it: only its own texts meet
            string own = System.IO.Path.GetFileName(screen.Key) + "(Clone)/";
            var texts = screen.Key.StartsWith("Prefabs/", StringComparison.Ordinal) ? screen.Where(s => s.Where.Contains(own, StringComparison.Ordinal)) : screen;
            var inks = texts.DistinctBy(s => s.Where).Select(s => (s, ink: Ink(s))).ToList();
            for (int a = 0; a < inks.Count; a++)
                for (int b = a + 1; b < inks.Count; b++)
                {
                    var (p, q) = (inks[a].ink, inks[b].ink);
                    // Width of the shared strip, negative when the two lie apart. Texts clash only
                    // if both this and the height exceed the tolerance, so sharing a row or a
                    // column is fine.
                    float w = MathF.Min(p.max.X, q.max.X) - MathF.Max(p.min.X, q.min.X);
                    float h = MathF.Min(p.max.Y, q.max.Y) - MathF.Max(p.min.Y, q.min.Y);
                    // a hair's touch is allowed (glyph boxes carry their side bearings): two units of the canvas
                    float hair = 2 * MathF.Min(MathF.Abs(inks[a].s.Scale.X), MathF.Abs(inks[b].s.Scale.X));
                    if (w > hair && h > hair) clashes.Add($"{inks[a].s.Where} \"{inks[a].s.Text}\" and {inks[b].s.Where} \"{inks[b].s.Text}\"");
                }
        }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    /// <summary>Where the laid-out text stands on the canvas: its size at the fitted font size, placed in its box by its alignment.</summary>
    static (Vector2 min, Vector2 max) Ink(Shown s)
    {
        var font = Fonts.Value.TryGetValue(s.Font, out var f) ? f : Fonts.Value["main"];
        float fitted = TextLayout.FittedSize(font, s.Text, s.Size, s.Width, s.Height, s.Wrap, true);
        var size = TextLayout.Size(font, s.Text, fitted, s.Width, s.Wrap);
        // The alignment is read as a three by three grid, row by row from the top left. Value 5
        // gives column 2 and row 1: right edge, middle height. Reordering TextAnchor would break
        // this.
        int column = (int)s.Alignment % 3, row = (int)s.Alignment / 3;
        // Offset of the text's centre from the box's centre. In a box 200 wide, a left-aligned
        // text 120 wide sits at -100 + 60 = -40. In the row below, y grows upwards, so the top row
        // gets the positive offset.
        float x = column switch { 0 => -s.Width / 2 + size.X / 2, 2 => s.Width / 2 - size.X / 2, _ => 0 };
        float y = row switch { 0 => s.Height / 2 - size.Y / 2, 2 => -s.Height / 2 + size.Y / 2, _ => 0 };
        var centre = s.Centre + new Vector2(x * s.Scale.X, y * s.Scale.Y);
        // A mirrored object has a negative scale; without the absolute value, min and max would
        // swap and the overlap sums would go wrong.
        var half = new Vector2(size.X * MathF.Abs(s.Scale.X), size.Y * MathF.Abs(s.Scale.Y)) / 2;
        return (centre - half, centre + half);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_screen_shows_an_English_text_in_another_language(int language)
    {
        var (shown, _) = Visit(language);
        var english = Table("en");
        // A text that is also a value in the language's own table is accepted, so words spelled
        // alike in both languages do not fail.
        var own = Table(Languages.At(language).Code).Values.ToHashSet();
        // Code literals count only with a space and a lower-case letter, which leaves out keys,
        // object names and other single words.
        var literals = ScreenTexts.CodeLiteralsOfTheGame().Select(t => t.Item2).Where(t => t.Contains(' ') && t.Any(char.IsLower)).ToHashSet();
        var untranslated = shown
            .Where(s => !own.Contains(s.Text) && (english.ContainsValue(s.Text) || literals.Contains(s.Text)))
            .Select(s => $"{s.Where}: \"{s.Text}\"").Distinct().ToList();
        Assert.True(untranslated.Count == 0, string.Join("\n", untranslated));
    }

    /// <summary>
    /// Reads a flat JSON object of strings. A repeated key makes ToDictionary throw, and so does a
    /// value such as a number in GetString.
    /// </summary>
    static Dictionary<string, string> Table(string code)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(System.IO.Path.Combine(ScreenTexts.Root, "Lang", code + ".json")));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }
}
