/*
 * Leaves the current scene for the one named in scene, by way of the shared SceneLoader. On
 * attaches and aims the component; nothing loads until PerformTransition is called, which first
 * does the leaving scene's own chores.
 */
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>A way to another scene, behind the loading screen.</summary>
public sealed class SceneTransition : Behaviour
{
    public string scene = "";
    public float duration = 0.35f;
    public Color color = Color.Rgb(255, 214, 170);

    public void PerformTransition()
    {
        // With no live loader the call returns before touching anything, so no exit time is
        // stamped.
        var loader = SceneLoader.instance;
        if (loader == null || loader.IsDestroyed) return;
        var world = gameObject.World;
        // Read before LoadScene, while the scene being left is still the active one.
        var from = world.Scenes.ActiveScene;
        if (from == SceneNames.Play)
        {
            // The loading screen must cover the play scene's top canvas too.
            var up = GameObject.Find(ScenePaths.RootCanvasUp)?.GetComponent<Canvas>();
            if (up != null) up.sortingOrder = 1;
        }
        if (from == SceneNames.Map && Configure.instance != null)
            Configure.instance.exitDateTime = LivesStore.DateText(world.Now());
        loader.LoadScene(scene, duration, color);
    }

    /// <summary>
    /// Adds a new component per call, so one host can carry several transitions.
    /// </summary>
    public static SceneTransition On(GameObject host, string scene)
    {
        var t = host.AddComponent<SceneTransition>();
        t.scene = scene;
        return t;
    }
}
