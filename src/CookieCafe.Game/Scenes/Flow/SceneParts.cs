using CookieCafe.Game.Audio;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>What every scene has: a camera, the "Canvas" popups open under, its loading screen and music.</summary>
public static class SceneParts
{
    public static Camera MainCamera(Color background)
    {
        var go = new GameObject("Main Camera");
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = background;
        return cam;
    }

    /// <summary>The scene's canvas, made if the scene has none yet.</summary>
    public static Transform Canvas(int sortingOrder = 10)
    {
        var existing = GameObject.Find(ScenePaths.RootCanvas);
        if (existing != null) return existing.transform;
        var go = new GameObject(ScenePaths.Canvas);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go.transform;
    }

    public static void Music(string clip)
    {
        var go = new GameObject("BackgroundMusic");
        go.AddComponent<BackgroundMusic>().clipPath = clip;
    }
}
