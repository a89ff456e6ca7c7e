/*
 * Answers each query straight from Raylib's current input state and stores nothing, so
 * DesktopInput.Fill reads the frame as Raylib last polled it.
 */
using System.Numerics;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>The window's input through Raylib.</summary>
public sealed class RaylibInputSource : IInputSource
{
    const int MaxPads = 4;

    public Vector2 MousePosition
    {
        get
        {
            var p = Raylib.GetMousePosition();
            return new Vector2(p.X, p.Y);
        }
    }

    public bool MousePressed => Raylib.IsMouseButtonPressed(MouseButton.Left);
    public bool MouseReleased => Raylib.IsMouseButtonReleased(MouseButton.Left);
    public float Wheel => Raylib.GetMouseWheelMove();
    /// <summary>
    /// Each call takes one press off the queue; Raylib's 0 for an empty queue is KeyboardKey.Null,
    /// which ends DesktopInput's loop.
    /// </summary>
    public KeyboardKey NextKey() => (KeyboardKey)Raylib.GetKeyPressed();
    public bool Repeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    public bool ShiftDown => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    public int Gamepad
    {
        get
        {
            // Lowest slot wins: with pads in 1 and 2 this returns 1.
            for (int pad = 0; pad < MaxPads; pad++)
                if (Raylib.IsGamepadAvailable(pad)) return pad;
            return -1;
        }
    }

    public bool PadPressed(int pad, GamepadButton button) => Raylib.IsGamepadButtonPressed(pad, button);
}
