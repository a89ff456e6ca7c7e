using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Presentation;

public class LowResolutionTests
{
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
    public void Every_half_size_picture_is_exactly_half_the_one_it_replaces()
    {
        var root = ScreenTexts.Root;
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "360p", "replacements.json")));
        var listed = doc.RootElement.GetProperty("textures").EnumerateArray().Select(e => e.GetString()!).ToList();
        Assert.Contains("Atlases/ui_0.png", listed);
        var wrong = new List<string>();
        foreach (var path in listed)
        {
            Assert.True(Resources.TryReadPngSize(Path.Combine(root, path), out int w, out int h), path);
            Assert.True(Resources.TryReadPngSize(Path.Combine(root, "360p", path), out int hw, out int hh), "360p/" + path);
            if (hw != Math.Max(1, w / 2) || hh != Math.Max(1, h / 2)) wrong.Add($"{path}: {w}x{h} but {hw}x{hh}");
        }
        Assert.Empty(wrong);
    }
}
