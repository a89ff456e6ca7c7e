using CookieCafe.Desktop;
using Raylib_cs;

namespace CookieCafe.Tests.Support;

/// <summary>What the window would report of a frame's input, scripted: keys, a click, gamepad buttons.</summary>
public sealed class WindowReports : IInputSource
{
    public readonly Queue<KeyboardKey> Keys = new();
    public readonly HashSet<KeyboardKey> Repeating = new();
    public readonly HashSet<GamepadButton> Pad = new();
    public bool Pressed, Released, Shift;
    public int PadIndex = -1;
    public Vector2 MousePosition { get; set; }
    public bool MousePressed => Pressed;
    public bool MouseReleased => Released;
    public float Wheel => 0;
    public KeyboardKey NextKey() => Keys.Count > 0 ? Keys.Dequeue() : KeyboardKey.Null;
    public bool Repeated(KeyboardKey key) => Repeating.Contains(key);
    public bool ShiftDown => Shift;
    public int Gamepad => PadIndex;
    public bool PadPressed(int pad, GamepadButton button) => pad == PadIndex && Pad.Contains(button);
}

/// <summary>Key presses through the window's input layer, one frame each, as a player at the keyboard makes them.</summary>
public sealed class Keyboard
{
    readonly World world;
    readonly Action frame;
    readonly DesktopInput input = new();

    public Keyboard(TestGame game) : this(game.World, game.Frame) { }
    public Keyboard(SceneHarness harness) : this(harness.World, harness.Frame) { }

    Keyboard(World world, Action frame)
    {
        this.world = world;
        this.frame = frame;
    }

    public void Press(params KeyboardKey[] keys)
    {
        foreach (var key in keys)
        {
            var reports = new WindowReports();
            reports.Keys.Enqueue(key);
            input.Fill(world.Input, reports);
            frame();
        }
    }
}
