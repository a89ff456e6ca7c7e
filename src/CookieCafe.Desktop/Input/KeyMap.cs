using CookieCafe.Engine;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>
/// Which of the game's keys a keyboard key or a gamepad button is. The pad plays like the keyboard:
/// the D-pad is the arrows, A is Enter, B and Start the back key, and the shoulder buttons are
/// Page Up and Page Down (the booster before and after on the board, the focus before and after in a
/// popup, a page of the map).
/// </summary>
public static class KeyMap
{
    public static KeyCode FromKeyboard(KeyboardKey key, bool shift) => key switch
    {
        KeyboardKey.Escape or KeyboardKey.Backspace => KeyCode.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Enter,
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Up => KeyCode.Up,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        KeyboardKey.Tab => shift ? KeyCode.BackTab : KeyCode.Tab,
        KeyboardKey.PageUp => KeyCode.PageUp,
        KeyboardKey.PageDown => KeyCode.PageDown,
        KeyboardKey.B => KeyCode.B,
        KeyboardKey.F1 => KeyCode.F1,
        KeyboardKey.F2 => KeyCode.F2,
        KeyboardKey.F3 => KeyCode.F3,
        KeyboardKey.F12 => KeyCode.F12,
        _ => KeyCode.None,
    };

    /// <summary>The pad's buttons the game uses, in the order their presses are reported.</summary>
    public static readonly GamepadButton[] PadButtons =
    {
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight,
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1,
        GamepadButton.MiddleRight,
    };

    public static KeyCode FromGamepad(GamepadButton button) => button switch
    {
        GamepadButton.LeftFaceUp => KeyCode.Up,
        GamepadButton.LeftFaceDown => KeyCode.Down,
        GamepadButton.LeftFaceLeft => KeyCode.Left,
        GamepadButton.LeftFaceRight => KeyCode.Right,
        GamepadButton.RightFaceDown => KeyCode.Enter,
        GamepadButton.RightFaceRight or GamepadButton.MiddleRight => KeyCode.Escape,
        GamepadButton.LeftTrigger1 => KeyCode.PageUp,
        GamepadButton.RightTrigger1 => KeyCode.PageDown,
        _ => KeyCode.None,
    };

    /// <summary>Keys that repeat while held, so the cursor and the focus can travel.</summary>
    public static bool Repeats(KeyboardKey key) =>
        key is KeyboardKey.Up or KeyboardKey.Down or KeyboardKey.Left or KeyboardKey.Right or KeyboardKey.Tab
            or KeyboardKey.PageUp or KeyboardKey.PageDown;
}
