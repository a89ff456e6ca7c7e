using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// The frame's input, filled by the host before the frame runs: the primary pointer (window pixels,
/// y down), its press and release this frame, keys pressed this frame and the wheel.
/// </summary>
public sealed class InputState
{
    readonly HashSet<KeyCode> pressed = new();
    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    public bool PointerHeld { get; private set; }
    public float Wheel { get; private set; }

    public void SetPointer(Vector2 windowPixels) => PointerPosition = windowPixels;

    public void Press()
    {
        if (PointerHeld) return;
        PointerDown = true;
        PointerHeld = true;
    }

    public void Release()
    {
        if (!PointerHeld) return;
        PointerUp = true;
        PointerHeld = false;
    }

    public void PressKey(KeyCode key) => pressed.Add(key);
    public void Scroll(float amount) => Wheel += amount;

    public bool KeyDown(KeyCode key) => pressed.Contains(key);

    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Wheel = 0;
        pressed.Clear();
    }
}
