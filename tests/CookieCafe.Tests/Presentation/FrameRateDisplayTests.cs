/*
 * Checks the colour chosen for a frame rate, then drives the on-screen display in a full scene by
 * pressing F3. A frame follows each key press, because the display reacts to input while a frame
 * runs.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Presentation;

public class FrameRateDisplayTests
{
    /// <summary>
    /// Both borders are covered: 30 itself is green, while 10 itself is already red.
    /// </summary>
    [Theory]
    [InlineData(60f, "green")]
    [InlineData(30f, "green")]
    [InlineData(29.9f, "yellow")]
    [InlineData(10.5f, "yellow")]
    [InlineData(10f, "red")]
    [InlineData(2f, "red")]
    public void The_rate_is_green_at_30_or_more_yellow_above_10_and_red_below(float fps, string colour)
    {
        var expected = colour switch { "green" => Color.green, "yellow" => Color.yellow, _ => Color.red };
        Assert.Equal(expected, HUDFPS.ColorFor(fps));
    }

    [Fact]
    public void F3_shows_the_average_of_the_frames_shown_and_F3_hides_it()
    {
        using var g = new SceneHarness();
        var hud = GameObject.Find(HUDFPS.Name)!.GetComponent<HUDFPS>()!;
        Assert.False(hud.Showing);
        g.World.Input.PressKey(KeyCode.F3);
        g.Frame();
        Assert.True(hud.Showing);
        // the window shows 20 frames a second while the game runs its fixed steps
        g.World.Window.PresentedFrameSeconds = 0.05f;
        // A presented frame lasts 0.05 s, and 1 / 0.05 gives 20, which lies between 10 and 30 and
        // so is yellow.
        g.Advance(0.6f);
        Assert.Equal("20.0 FPS", hud.label.text);
        Assert.Equal(Color.yellow, hud.label.color);
        g.World.Input.PressKey(KeyCode.F3);
        g.Frame();
        Assert.False(hud.Showing);
    }
}
