/*
 * Checks which picture files are read for a given window size, and that the half-size copies on
 * disk still match their full-size sources. The first test asks the running game's resources for
 * file paths, while the second reads the asset folder and its replacements.json directly without
 * starting a game.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Presentation;

public class LowResolutionTests
{
    /// <summary>
    /// Height alone decides: 700 still reads the full pictures, 699 the half-size ones, and
    /// 1280x600 counts as low despite its width.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(400, 700, false)]
    [InlineData(394, 699, true)]
    [InlineData(360, 640, true)]
    [InlineData(1280, 600, true)]
    public void A_window_under_700_pixels_high_reads_the_half_size_pictures(int w, int h, bool low)
    {
        using var g = new SceneHarness();
        g.World.Screen.SetWindow(w, h);
        g.Frame();
        var res = g.World.Resources;
        var page = Path.Combine(res.AssetRoot, "Atlases", "ui_0.png");
        var background = Path.Combine(res.AssetRoot, "Sprites", "UI", "Backgrounds", "play.png");
        var particles = Path.Combine(res.AssetRoot, "Atlases", "particles_0.png");
        Assert.Equal(low ? Path.Combine(res.AssetRoot, "360p", "Atlases", "ui_0.png") : page, res.TextureFile(page));
        Assert.Equal(low ? Path.Combine(res.AssetRoot, "360p", "Sprites", "UI", "Backgrounds", "play.png") : background, res.TextureFile(background));
        // the particles' page keeps its baked levels at full size
        Assert.Equal(particles, res.TextureFile(particles));
    }

    [Fact]
    public void Every_half_size_picture_is_half_of_the_picture_it_replaces_as_it_is_now()
    {
        var root = ScreenTexts.Root;
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "360p", "replacements.json")));
        var listed = doc.RootElement.GetProperty("textures").EnumerateArray()
            .Select(e => (path: e.GetProperty("path").GetString()!, source: e.GetProperty("source").GetString()!)).ToList();
        Assert.Contains(listed, t => t.path == "Atlases/ui_0.png");
        var wrong = new List<string>();
        foreach (var (path, source) in listed)
        {
            // The list stores the first 16 hexadecimal digits, in lower case, of the SHA-256 of
            // the full-size picture. Editing that picture changes the digits and reveals a stale
            // copy.
            var now = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(Path.Combine(root, path))))[..16].ToLowerInvariant();
            if (now != source) wrong.Add($"{path} has changed since its half-size copy was made: run bash tools/generate-assets.sh");
            Assert.True(Resources.TryReadPngSize(Path.Combine(root, path), out int w, out int h), path);
            Assert.True(Resources.TryReadPngSize(Path.Combine(root, "360p", path), out int hw, out int hh), "360p/" + path);
            // Halves round down and never reach zero: 101 pixels become 50, and 1 stays 1.
            if (hw != Math.Max(1, w / 2) || hh != Math.Max(1, h / 2)) wrong.Add($"{path}: {w}x{h} but {hw}x{hh}");
        }
        // Mismatches are collected so that one run names them together; a PNG whose size cannot be
        // read ends the test at once.
        Assert.Empty(wrong);
    }
}
