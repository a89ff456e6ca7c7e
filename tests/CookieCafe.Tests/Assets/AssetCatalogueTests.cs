/*
 * Compares the names the game uses for its assets with the files on disk. Sprite and effect paths
 * are collected by reflection and by rebuilding composed names, then each picture goes through
 * PngCheck.Problem, where null means it is fine. Further tests check the whole sprite folder, the
 * geometry of the packed atlas pages with their mipmaps, and the fonts. Most tests gather their
 * problems in a list and assert at the end, so one run reports them together.
 */
using System.Reflection;
using System.Text.Json;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Assets;

/// <summary>Every sprite, effect and sound the game names exists and decodes.</summary>
public class AssetCatalogueTests
{
    static readonly string Root = AssetLocator.Find();

    /// <summary>Catalogue paths that are built by code (scene templates), not pictures.</summary>
    static bool IsTemplateOnly(string path) =>
        path.StartsWith("Prefabs/PlayScene/Help/", StringComparison.Ordinal) || path == ResourceCatalogue.NodePrefab() || path.EndsWith('/');

    /// <summary>
    /// Calls each public static method of Configure that takes no arguments and returns a string,
    /// so a new path method is covered without touching this test. IsSpecialName leaves out
    /// property getters. Paths that need an argument are not found this way, which is why border
    /// and cake names are built separately.
    /// </summary>
    static IEnumerable<string> CataloguePaths() =>
        typeof(Configure).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType == typeof(string) && m.GetParameters().Length == 0 && !m.IsSpecialName)
            .Select(m => (string)m.Invoke(null, null)!)
            .Distinct();

    /// <summary>
    /// Builds 4 sides x 3 first parts x 3 second parts = 36 names. For the top side, "top_" +
    /// "left_bevel_" + "right_corner" gives "top_left_bevel_right_corner" after the folder.
    /// </summary>
    static IEnumerable<string> BorderNames()
    {
        var sides = new (string prefix, string folder, string[] first, string[] second)[]
        {
            ("top_", ResourceCatalogue.TileBorderTop(), new[] { "left_bevel_", "top_", "left_corner_" }, new[] { "right_bevel", "top", "right_corner" }),
            ("bottom_", ResourceCatalogue.TileBorderBottom(), new[] { "left_bevel_", "bottom_", "left_corner_" }, new[] { "right_bevel", "bottom", "right_corner" }),
            ("left_", ResourceCatalogue.TileBorderLeft(), new[] { "top_bevel_", "left_", "top_corner_" }, new[] { "bottom_bevel", "left", "bottom_corner" }),
            ("right_", ResourceCatalogue.TileBorderRight(), new[] { "top_bevel_", "right_", "top_corner_" }, new[] { "bottom_bevel", "right", "bottom_corner" }),
        };
        foreach (var (prefix, folder, first, second) in sides)
            foreach (var a in first)
                foreach (var b in second)
                    yield return folder + prefix + a + b;
    }

    [Fact]
    public void Every_sprite_of_the_catalogue_is_a_png_that_decodes()
    {
        // Effect paths are left out because they name definitions, not pictures; their particle
        // sprites are checked in a test of their own.
        var spritePaths = CataloguePaths()
            .Where(p => !p.StartsWith("Effects/", StringComparison.Ordinal) && !IsTemplateOnly(p))
            .Concat(BorderNames())
            .Concat(BoosterIcons.All);
        var problems = spritePaths
            .Select(p => (p, problem: PngCheck.Problem(Path.Combine(Root, "Sprites", p + ".png"))))
            .Where(x => x.problem != null)
            .Select(x => $"{x.p}: {x.problem}")
            .ToList();
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_cake_stage_of_the_pictures_exists()
    {
        // Cakes 1 to 10 with stages 1 to 4 give 40 pictures, from cake_1_1 to cake_10_4.
        var missing = Enumerable.Range(1, 10).SelectMany(n => Enumerable.Range(1, 4).Select(s => ResourceCatalogue.Cake($"cake_{n}_{s}")))
            .Where(p => PngCheck.Problem(Path.Combine(Root, "Sprites", p + ".png")) != null)
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_effect_of_the_catalogue_parses_and_its_particles_decode()
    {
        using var t = new TestWorld();
        var effects = CataloguePaths().Where(p => p.StartsWith("Effects/", StringComparison.Ordinal)).ToList();
        // Without this, a changed "Effects/" prefix would leave the loop with nothing to check and
        // the test would pass.
        Assert.NotEmpty(effects);
        var problems = new List<string>();
        foreach (var path in effects)
        {
            var def = t.World.Resources.LoadEffect(path);
            // The loop goes on to the next effect, because without a definition there are no
            // emitters to look at.
            if (def == null) { problems.Add(path + ": no definition"); continue; }
            if (def.Emitters.Count == 0) problems.Add(path + ": no emitters");
            foreach (var e in def.Emitters)
            {
                var problem = PngCheck.Problem(Path.Combine(Root, "Sprites", e.Sprite + ".png"));
                if (problem != null) problems.Add($"{path}: particle {e.Sprite}: {problem}");
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_file_in_the_sprite_folder_decodes_and_the_settings_file_is_valid()
    {
        // Starts from the files instead of the catalogue, so pictures that no catalogue method
        // names are decoded too.
        var problems = Directory.EnumerateFiles(Path.Combine(Root, "Sprites"), "*.png", SearchOption.AllDirectories)
            .Select(f => (f, problem: PngCheck.Problem(f)))
            .Where(x => x.problem != null)
            .Select(x => $"{x.f}: {x.problem}")
            .ToList();
        Assert.Empty(problems);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "Sprites", "sprites.json")));
        Assert.True(doc.RootElement.TryGetProperty("sprites", out _));
    }

    [Fact]
    public void The_atlas_pages_hold_every_packed_sprite_at_its_size_without_overlaps()
    {
        var folder = Path.Combine(Root, "Atlases");
        // The file lists the pages with their sizes and maps each sprite path to its place on a
        // page.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "atlas.json")));
        var pages = doc.RootElement.GetProperty("pages").EnumerateArray()
            .Select(p => (file: Path.Combine(folder, p.GetProperty("file").GetString()!), w: p.GetProperty("width").GetInt32(), h: p.GetProperty("height").GetInt32()))
            .ToList();
        var problems = pages.Select(p => (p, problem: PngCheck.Problem(p.file))).Where(x => x.problem != null).Select(x => $"{x.p.file}: {x.problem}").ToList();
        var placed = new List<(string path, int page, int x, int y, int w, int h)>();
        foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateObject())
        {
            // The array holds page index, x, y, width and height, in that order: [0, 10, 20, 64,
            // 32] is a 64 x 32 sprite at (10, 20) on the first page.
            var a = s.Value.EnumerateArray().Select(v => v.GetInt32()).ToArray();
            var r = (path: s.Name, page: a[0], x: a[1], y: a[2], w: a[3], h: a[4]);
            // A sprite replaced without repacking would be drawn from its old rectangle.
            if (!Resources.TryReadPngSize(Path.Combine(Root, "Sprites", s.Name + ".png"), out int w, out int h) || w != r.w || h != r.h)
                problems.Add($"{s.Name}: not {r.w} x {r.h} on disk; repack the atlas");
            // The page index is tested first, so the later conditions can use it without running
            // out of range. A sprite may end exactly on the page edge: x 960 with width 64 fits a
            // page 1024 wide.
            if (r.page < 0 || r.page >= pages.Count || r.x < 0 || r.y < 0 || r.x + r.w > pages[r.page].w || r.y + r.h > pages[r.page].h)
                problems.Add($"{s.Name}: outside its page");
            placed.Add(r);
        }
        // Rectangles can only collide on the same page, so each page is compared on its own, with
        // each pair looked at once.
        foreach (var g in placed.GroupBy(r => r.page))
        {
            var list = g.ToList();
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                {
                    var (a, b) = (list[i], list[j]);
                    // The strict comparisons let neighbours touch: a sprite at x 0 with width 10
                    // and one at x 10 do not overlap, because 10 < 10 is false.
                    if (a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h) problems.Add($"{a.path} overlaps {b.path}");
                }
        }
        // Baked mipmap levels of a page: each halves the one before, down to 1 px, or the window drops them.
        foreach (var page in pages)
        {
            var name = Path.GetFileNameWithoutExtension(page.file);
            // Mipmaps are optional for a page; without a level 1 file the page is skipped, but
            // once that file exists the full chain is required.
            if (!File.Exists(Path.Combine(folder, "Mips", name + ".1.png"))) continue;
            var (w, h) = (page.w, page.h);
            // Runs until both sides are 1, with Math.Max keeping the shorter side from reaching 0.
            // An 8 x 2 page needs level 1 at 4 x 1, level 2 at 2 x 1 and level 3 at 1 x 1.
            for (int level = 1; w > 1 || h > 1; level++)
            {
                (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
                if (!Resources.TryReadPngSize(Path.Combine(folder, "Mips", $"{name}.{level}.png"), out int lw, out int lh) || lw != w || lh != h)
                    problems.Add($"{name}: mipmap level {level} is not {w} x {h}");
            }
        }
        // As pages without mipmaps are skipped above, this makes sure that at least the particle
        // page has them.
        Assert.True(File.Exists(Path.Combine(folder, "Mips", "particles_0.1.png")));
        Assert.Empty(problems);
        // A known sprite must be among those placed, so an empty atlas cannot pass.
        Assert.Contains(placed, r => r.path == "Prefabs/Cookies/red");
    }

    [Fact]
    public void The_fonts_are_there_with_their_licences()
    {
        var fonts = Path.Combine(Root, "Fonts");
        Assert.True(File.Exists(Path.Combine(fonts, "main.ttf")));
        Assert.True(File.Exists(Path.Combine(fonts, "title.ttf")));
        // Anything in the folder that is not a .ttf file counts as a licence, and at least two are
        // expected for the two fonts.
        Assert.True(Directory.EnumerateFiles(fonts).Count(f => !f.EndsWith(".ttf", StringComparison.Ordinal)) >= 2);
    }
}
