/*
 * Feeds hand-filled WindowReports through DesktopInput.Fill into a TestWorld's input and checks
 * what a probe inside the frame sees, so no real window is needed. Fill has to run before
 * host.Frame, because that frame consumes the input it queued. The last test stands apart: it
 * drives StepPacer alone with made-up frame times and counts the steps granted.
 */
using CookieCafe.Desktop;
using CookieCafe.Tests.Support;
using Raylib_cs;

namespace CookieCafe.Tests.Desktop;

/// <summary>The window's input reaches the world's frames whole: every key, both halves of a click, the gamepad as keys.</summary>
public class WindowInputTests
{
    [Fact]
    public void Every_key_pressed_between_two_frames_reaches_the_next_frame_in_order_even_a_key_pressed_twice()
    {
        using var host = new TestWorld();
        var reports = new WindowReports();
        foreach (var k in new[] { KeyboardKey.Right, KeyboardKey.Right, KeyboardKey.Enter, KeyboardKey.Backspace }) reports.Keys.Enqueue(k);
        new DesktopInput().Fill(host.World.Input, reports);
        var seen = new List<KeyCode>();
        using var probe = Probe.On(host.World, () => seen.AddRange(Input.keys));
        host.Frame();
        // Backspace arrives as Escape, and the two Right presses stay two entries, so both order
        // and count matter here.
        Assert.Equal(new[] { KeyCode.Right, KeyCode.Right, KeyCode.Enter, KeyCode.Escape }, seen);
        seen.Clear();
        // With no second Fill the next frame must see nothing: a key press lasts one frame.
        host.Frame();
        Assert.Empty(seen);
    }

    [Fact]
    public void Held_arrows_repeat_but_a_fresh_press_is_not_counted_twice_and_shift_tab_goes_back()
    {
        using var host = new TestWorld();
        var reports = new WindowReports { Shift = true };
        reports.Keys.Enqueue(KeyboardKey.Down);
        reports.Keys.Enqueue(KeyboardKey.Tab);
        reports.Repeating.Add(KeyboardKey.Down);
        reports.Repeating.Add(KeyboardKey.Left);
        new DesktopInput().Fill(host.World.Input, reports);
        var seen = new List<KeyCode>();
        using var probe = Probe.On(host.World, () => seen.AddRange(Input.keys));
        host.Frame();
        // Down is both queued and repeating yet is expected once. Left is only repeating, so it
        // follows the queued keys, and Shift turns Tab into BackTab.
        Assert.Equal(new[] { KeyCode.Down, KeyCode.BackTab, KeyCode.Left }, seen);
    }

    [Fact]
    public void A_click_reported_within_one_frame_gives_a_frame_held_down_and_then_a_frame_released()
    {
        using var host = new TestWorld();
        var reports = new WindowReports { Pressed = true, Released = true, MousePosition = new Vector2(40, 50) };
        new DesktopInput().Fill(host.World.Input, reports);
        var frames = new List<(bool down, bool held, bool up)>();
        using var probe = Probe.On(host.World, () => frames.Add((Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0))));
        host.Frame();
        host.Frame();
        host.Frame();
        // Both halves arrive in one Fill, yet the release is held over to the second frame;
        // otherwise code that polls the held state would miss the click.
        Assert.Equal(new[] { (true, true, false), (false, false, true), (false, false, false) }, frames);
    }

    [Theory]
    [InlineData(GamepadButton.LeftFaceUp, KeyCode.Up)]
    [InlineData(GamepadButton.LeftFaceDown, KeyCode.Down)]
    [InlineData(GamepadButton.LeftFaceLeft, KeyCode.Left)]
    [InlineData(GamepadButton.LeftFaceRight, KeyCode.Right)]
    [InlineData(GamepadButton.RightFaceDown, KeyCode.Enter)]
    [InlineData(GamepadButton.RightFaceRight, KeyCode.Escape)]
    [InlineData(GamepadButton.MiddleRight, KeyCode.Escape)]
    [InlineData(GamepadButton.LeftTrigger1, KeyCode.PageUp)]
    [InlineData(GamepadButton.RightTrigger1, KeyCode.PageDown)]
    public void A_gamepad_button_arrives_as_the_key_it_stands_for(GamepadButton button, KeyCode key)
    {
        using var host = new TestWorld();
        var reports = new WindowReports { PadIndex = 1 };
        reports.Pad.Add(button);
        new DesktopInput().Fill(host.World.Input, reports);
        var seen = new List<KeyCode>();
        using var probe = Probe.On(host.World, () => seen.AddRange(Input.keys));
        host.Frame();
        Assert.Equal(new[] { key }, seen);
    }

    [Fact]
    public void A_display_that_jitters_around_60_hz_runs_one_step_per_drawn_frame_and_a_faster_one_keeps_game_time()
    {
        var pacer = new StepPacer();
        // The five offsets add up to zero, so 600 frames build up no drift, though a single frame
        // is up to 1.6 ms off a step.
        var jitter = new[] { 0.0009f, -0.0009f, 0.0016f, -0.0003f, -0.0013f };
        for (int k = 0; k < 600; k++) Assert.Equal(1, pacer.StepsFor(StepPacer.Step + jitter[k % jitter.Length]));

        var fast = new StepPacer();
        int steps = 0;
        // 144 frames of 1/144 s make one second, or 60 steps; one either way allows for rounding
        // and time left in the pacer.
        for (int k = 0; k < 144; k++) steps += fast.StepsFor(1f / 144);
        Assert.InRange(steps, 59, 61);

        // A stalled frame catches up a tenth of a second at most, not the whole stall.
        Assert.Equal(6, new StepPacer().StepsFor(3f));
    }
}
