namespace CookieCafe.Engine;

public enum KeyCode { None, Escape, Space, Enter, F1, F2, F3, F12 }
