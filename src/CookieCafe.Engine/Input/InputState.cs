using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// The frame's input, filled by the host: the primary pointer (window pixels, y down), its press and
/// release, the keys pressed in order and the wheel. What the host reports waits in a queue until a frame
/// takes it, so nothing is lost when several reports come between two frames: every key press reaches a
/// frame, and a press and a release reported together reach two frames one after the other.
/// </summary>
public sealed class InputState
{
    readonly Queue<bool> pointerEvents = new();
    readonly List<KeyCode> pendingKeys = new();
    readonly List<KeyCode> keys = new();
    float pendingWheel;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    public bool PointerHeld { get; private set; }
    public float Wheel { get; private set; }
    /// <summary>The pointer moved since the last frame.</summary>
    public bool PointerMoved { get; private set; }
    Vector2 lastPosition;

    public void SetPointer(Vector2 windowPixels) => PointerPosition = windowPixels;

    public void Press() => pointerEvents.Enqueue(true);
    public void Release() => pointerEvents.Enqueue(false);
    public void PressKey(KeyCode key) => pendingKeys.Add(key);
    public void Scroll(float amount) => pendingWheel += amount;

    /// <summary>Whether the key was pressed in this frame.</summary>
    public bool KeyDown(KeyCode key) => keys.Contains(key);

    /// <summary>This frame's key presses in the order they came; a key pressed twice is in twice.</summary>
    public IReadOnlyList<KeyCode> Keys => keys;

    /// <summary>Takes what the host reported since the last frame.</summary>
    internal void BeginFrame()
    {
        keys.AddRange(pendingKeys);
        pendingKeys.Clear();
        Wheel = pendingWheel;
        pendingWheel = 0;
        PointerMoved = PointerPosition != lastPosition;
        lastPosition = PointerPosition;
        // One change of the pointer per frame, so a quick click still has a frame held down.
        while (pointerEvents.Count > 0)
        {
            bool down = pointerEvents.Dequeue();
            if (down && !PointerHeld)
            {
                PointerDown = PointerHeld = true;
                break;
            }
            if (!down && PointerHeld)
            {
                PointerUp = true;
                PointerHeld = false;
                break;
            }
        }
    }

    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Wheel = 0;
        keys.Clear();
    }
}
