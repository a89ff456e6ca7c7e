namespace CookieCafe.Engine;

/// <summary>The keys the game reads; the host maps the keyboard's and the gamepad's buttons onto them.</summary>
public enum KeyCode { None, Escape, Space, Enter, F1, F2, F3, F12, Up, Down, Left, Right, Tab, BackTab, PageUp, PageDown, B }
