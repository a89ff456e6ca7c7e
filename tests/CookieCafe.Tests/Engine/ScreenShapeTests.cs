/*
 * Feeds window sizes to ScreenInfo.SetWindow and reads back the shape, the view rectangle in
 * window pixels, the canvas width and LayoutVersion.
 */
namespace CookieCafe.Tests.Engine;

/// <summary>The window's shape decides the game area: a portrait column with bars, or the width of a wide window.</summary>
public class ScreenShapeTests
{
    /// <summary>
    /// A portrait view is 9:16, so 1000 by 1000 gives 562.5 wide with 218.75 left on either side. A
    /// landscape view follows the window between 4:3 and 7:3: 1024 by 1000 is cut to 768 high, and
    /// 3440 by 1000 to 2333.33 wide.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true, ScreenShape.Portrait, 0, 0, 540, 960)]
    [InlineData(1000, 1000, true, ScreenShape.Portrait, 218.75f, 0, 562.5f, 1000)]
    [InlineData(1280, 720, true, ScreenShape.Landscape, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, true, ScreenShape.Landscape, 0, 0, 1920, 1080)]
    [InlineData(1024, 1000, true, ScreenShape.Landscape, 0, 116, 1024, 768)]
    [InlineData(3440, 1000, true, ScreenShape.Landscape, 553.33f, 0, 2333.33f, 1000)]
    [InlineData(1280, 720, false, ScreenShape.Portrait, 437.5f, 0, 405, 720)]
    public void The_window_gives_the_game_area_its_shape_and_place(int w, int h, bool landscape, ScreenShape shape, float x, float y, float vw, float vh)
    {
        var s = new ScreenInfo { AllowLandscape = landscape };
        s.SetWindow(w, h);
        Assert.Equal(shape, s.Shape);
        Assert.Equal(x, s.ViewX, 1);
        Assert.Equal(y, s.ViewY, 1);
        Assert.Equal(vw, s.ViewWidth, 1);
        Assert.Equal(vh, s.ViewHeight, 1);
        // The canvas height is fixed at the reference, so only the width follows the view's
        // aspect.
        Assert.Equal(ScreenInfo.ReferenceHeight * vw / vh, s.CanvasWidth, 1);
    }

    [Fact]
    public void A_portrait_area_is_exactly_the_reference_width_and_only_a_change_of_shape_or_aspect_counts_as_a_new_layout()
    {
        var s = new ScreenInfo();
        s.SetWindow(540, 960);
        Assert.Equal(ScreenInfo.ReferenceWidth, s.CanvasWidth);
        int v = s.LayoutVersion;
        // Still a 9:16 column, only larger, so the layout stands.
        s.SetWindow(600, 1000);
        Assert.Equal(v, s.LayoutVersion);
        s.SetWindow(1280, 720);
        Assert.Equal(v + 1, s.LayoutVersion);
        s.SetWindow(1920, 1080);
        Assert.Equal(v + 1, s.LayoutVersion);
        // 1920 by 1200 is 1.6 wide to high where 1920 by 1080 is 1.78: same shape, new aspect, new
        // layout.
        s.SetWindow(1920, 1200);
        Assert.Equal(v + 2, s.LayoutVersion);
    }
}
