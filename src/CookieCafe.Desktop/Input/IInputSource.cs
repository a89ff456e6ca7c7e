using System.Numerics;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>What the window reports of one frame's input (Raylib in the game; a script in tests).</summary>
public interface IInputSource
{
    Vector2 MousePosition { get; }
    bool MousePressed { get; }
    bool MouseReleased { get; }
    float Wheel { get; }
    /// <summary>The next key of the window's queue of presses; <see cref="KeyboardKey.Null"/> when it is empty.</summary>
    KeyboardKey NextKey();
    /// <summary>The key is held and the system's key repeat fired this frame.</summary>
    bool Repeated(KeyboardKey key);
    bool ShiftDown { get; }
    /// <summary>The first gamepad connected, or -1.</summary>
    int Gamepad { get; }
    bool PadPressed(int pad, GamepadButton button);
}
