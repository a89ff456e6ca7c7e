using CookieCafe.Engine;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>
/// Hands the window's input to the world: the pointer, every key press of the window's queue (so two
/// presses between frames are two presses), held navigation keys as they repeat, and the gamepad's
/// buttons as the keys they stand for.
/// </summary>
public sealed class DesktopInput
{
    readonly HashSet<KeyboardKey> fresh = new();

    public void Fill(InputState input, IInputSource source)
    {
        input.SetPointer(source.MousePosition);
        if (source.MousePressed) input.Press();
        if (source.MouseReleased) input.Release();
        float wheel = source.Wheel;
        if (wheel != 0) input.Scroll(wheel);

        bool shift = source.ShiftDown;
        fresh.Clear();
        for (var key = source.NextKey(); key != KeyboardKey.Null; key = source.NextKey())
        {
            fresh.Add(key);
            Press(input, KeyMap.FromKeyboard(key, shift));
        }
        foreach (var key in RepeatingKeys)
            if (!fresh.Contains(key) && source.Repeated(key)) Press(input, KeyMap.FromKeyboard(key, shift));

        int pad = source.Gamepad;
        if (pad < 0) return;
        foreach (var button in KeyMap.PadButtons)
            if (source.PadPressed(pad, button)) Press(input, KeyMap.FromGamepad(button));
    }

    static readonly KeyboardKey[] RepeatingKeys = Enum.GetValues<KeyboardKey>().Where(KeyMap.Repeats).Distinct().ToArray();

    static void Press(InputState input, KeyCode key)
    {
        if (key != KeyCode.None) input.PressKey(key);
    }
}
