/*
 * Checks three things that fit the play scene to the screen and level: the camera size for an
 * aspect ratio, the cafe background for a level number, and the trailing of parallax layers behind
 * the camera.
 */
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Presentation;

public class ScreenFitTests
{
    /// <summary>
    /// The size does not grow steadily with the ratio: 2.09 gives 9.13, 2.11 falls back to 8 and
    /// 2.17 gives 9.66. The comparison is exact, so a smooth formula would not pass.
    /// </summary>
    [Theory]
    [InlineData(1.50f, 8f)]
    [InlineData(1.78f, 8f)]
    [InlineData(1.86f, 8f)]
    [InlineData(1.87f, 8f)]
    [InlineData(2.00f, 8.86f)]
    [InlineData(2.04f, 9.13f)]
    [InlineData(2.09f, 9.13f)]
    [InlineData(2.11f, 8f)]
    [InlineData(2.17f, 9.66f)]
    [InlineData(1.33f, 8f)]
    public void The_play_camera_takes_its_size_from_the_screen_shape(float aspect, float size) =>
        Assert.Equal(size, UpdateCamera.SizeFor(aspect));

    [Theory]
    [InlineData(1, "UI/Backgrounds/play")]
    [InlineData(100, "UI/Backgrounds/play")]
    [InlineData(101, "UI/Backgrounds/cafe_2")]
    [InlineData(250, "UI/Backgrounds/cafe_3")]
    [InlineData(400, "UI/Backgrounds/cafe_4")]
    [InlineData(500, "UI/Backgrounds/cafe_5")]
    [InlineData(501, null)]
    [InlineData(0, null)]
    public void Each_hundred_levels_has_its_cafe_and_past_the_last_the_picture_stays(int level, string? picture)
    {
        using var t = new TestWorld();
        var loader = new GameObject("LevelLoader").AddComponent<LevelLoader>();
        loader.level = level;
        var go = new GameObject("Background");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = t.World.Resources.LoadSprite("UI/Backgrounds/splash");
        // The picture is checked without running a frame, so the loader's level and the splash
        // sprite must be in place before this component is added.
        go.AddComponent<UIBackgroudChange>();
        Assert.Equal(picture ?? "UI/Backgrounds/splash", sr.sprite!.Path);
        Assert.True(picture == null || t.World.Resources.SpriteExists(picture));
    }

    [Fact]
    public void Parallax_layers_trail_the_camera_by_1_3_5_sevenths_along_their_axis()
    {
        using var t = new TestWorld();
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>();
        var layers = Enumerable.Range(0, 3).Select(i => new GameObject("Layer" + i)).ToList();
        var parallax = cam.AddComponent<CameraParallaxing>();
        parallax.axis = new Vector2(0, 1);
        foreach (var l in layers) parallax.backgrounds.Add(l.transform);
        t.Frame();
        cam.transform.position = new Vector3(5, 7, 0);
        // The earlier frame ran with the camera at its starting point, so this one sees a
        // displacement of (5, 7).
        t.Frame();
        Assert.Equal(new[] { 1f, 3f, 5f }, parallax.parallaxScales);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0f, layers[i].transform.position.X);
            // The camera rose by 7, so the layers rise by 7 * 1/7, 7 * 3/7 and 7 * 5/7, that is 1,
            // 3 and 5. X stays 0 because the axis is (0, 1).
            Assert.Equal(7f * (1 + 2 * i) / 7f, layers[i].transform.position.Y, 4);
        }
    }
}
