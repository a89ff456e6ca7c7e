namespace CookieCafe.Engine;

/// <summary>How the game uses the window: a 9:16 column, or the width of a window wider than tall.</summary>
public enum ScreenShape { Portrait, Landscape }
