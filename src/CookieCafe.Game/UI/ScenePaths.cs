namespace CookieCafe.Game.UI;

/// <summary>The names and paths of the scene objects the game finds by name.</summary>
public static class ScenePaths
{
    /// <summary>Every scene's canvas; popups open under it.</summary>
    public const string Canvas = "Canvas";
    public const string RootCanvas = "/" + Canvas;
    /// <summary>The play scene's heads-up layer, under the canvas.</summary>
    public const string CanvasUp = "CanvasUp";
    public const string RootCanvasUp = "/" + CanvasUp;
    /// <summary>The map's tutorial layer, over its popups.</summary>
    public const string MapCanvasUp = "Canvas Up";
    public const string MapHelp = MapCanvasUp + "/Help";

    /// <summary>An object right under the canvas, a popup "WinPopup(Clone)" say.</summary>
    public static string OnCanvas(string name) => Canvas + "/" + name;
}
