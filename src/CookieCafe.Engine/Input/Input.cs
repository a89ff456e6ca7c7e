using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>The current world's input, in the shape game code expects.</summary>
public static class Input
{
    static InputState S => World.Current.Input;

    /// <summary>Pointer position in window pixels (y down).</summary>
    public static Vector3 mousePosition => new(S.PointerPosition, 0);
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerUp;
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetKeyDown(KeyCode key) => S.KeyDown(key);
    /// <summary>This frame's key presses in order (a key pressed twice is in twice).</summary>
    public static IReadOnlyList<KeyCode> keys => S.Keys;
    /// <summary>The back key: Escape on the desktop.</summary>
    public static bool BackPressed => S.KeyDown(KeyCode.Escape);
    public static float mouseWheel => S.Wheel;
    public static bool pointerMoved => S.PointerMoved;
}
