/*
 * Checks how WindowPlacement picks the window's size and place from the monitor and from
 * remembered preferences. Default gives the fitted portrait size, and Initial falls back to it
 * when the remembered size does not fit; a null coordinate means centred. Remember writes to the
 * same prefs that Initial reads, so each check depends on the values stored just before it.
 */
using CookieCafe.Desktop;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Desktop;

public class WindowPlacementTests
{
    /// <summary>
    /// The expected sizes are 9:16 within the monitor less 64 pixels: 768 gives 704 high and 704 *
    /// 9 / 16 = 396 wide. They stop at 540 by 960, also used for a 0 by 0 monitor, and at 270 by
    /// 480 for one that is too small.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(1280, 1024, 540, 960)]
    [InlineData(1366, 768, 396, 704)]
    [InlineData(1280, 800, 414, 736)]
    [InlineData(600, 1600, 536, 953)]
    [InlineData(0, 0, 540, 960)]
    [InlineData(320, 400, 270, 480)]
    public void A_first_start_takes_the_largest_portrait_window_that_fits_the_monitor(int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowPlacement.Default(mw, mh));

    [Fact]
    public void The_size_and_place_left_last_time_come_back_while_they_still_fit()
    {
        using var t = new TestWorld();
        var prefs = t.World.Prefs;
        Assert.Equal(new WindowPlacement.Placement(396, 704, null, null, false), WindowPlacement.Initial(prefs, 0, 0, 1366, 768));

        WindowPlacement.Remember(prefs, 450, 800, 120, 60);
        WindowPlacement.RememberFullscreen(prefs, true);
        Assert.Equal(new WindowPlacement.Placement(450, 800, 120, 60, true), WindowPlacement.Initial(prefs, 0, 0, 1920, 1080));
        // a second monitor's origin counts
        Assert.Equal(new WindowPlacement.Placement(450, 800, null, null, true), WindowPlacement.Initial(prefs, 1920, 0, 1920, 1080));
        // a monitor too small for it: the fitted size, centred
        Assert.Equal(new WindowPlacement.Placement(396, 704, null, null, true), WindowPlacement.Initial(prefs, 0, 0, 1366, 768));

        // left half off the left edge is still reachable; wholly off is not
        WindowPlacement.Remember(prefs, 450, 800, -300, 10);
        Assert.Equal(-300, WindowPlacement.Initial(prefs, 0, 0, 1920, 1080).X);
        // At -400 just 50 of the 450 columns would show, against 150 at -300, so the place is
        // dropped.
        WindowPlacement.Remember(prefs, 450, 800, -400, 10);
        Assert.Null(WindowPlacement.Initial(prefs, 0, 0, 1920, 1080).X);
        WindowPlacement.Remember(prefs, 450, 800, 100, 1000);
        Assert.Null(WindowPlacement.Initial(prefs, 0, 0, 1920, 1080).Y);
    }

    [Fact]
    public void A_damaged_remembered_size_falls_back_to_the_fitted_one()
    {
        using var t = new TestWorld();
        t.World.Prefs.SetInt(WindowPlacement.WidthKey, 10);
        t.World.Prefs.SetInt(WindowPlacement.HeightKey, -5);
        Assert.Equal((540, 960), (WindowPlacement.Initial(t.World.Prefs, 0, 0, 1920, 1080).Width, WindowPlacement.Initial(t.World.Prefs, 0, 0, 1920, 1080).Height));
    }
}
