/*
 * Names the scenes that transitions load and compare with the active one.
 */
namespace CookieCafe.Game.Scenes;

public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Map = "Map";
    public const string Play = "Play";
}
