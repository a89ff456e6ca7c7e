using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>Draws the house ads: a full-screen page above the scene and its loading screen that outlives scene loads.</summary>
public sealed class AdScreen : IAdPresenter
{
    public const string ObjectName = "AdScreen";

    public void Present(AdPage page)
    {
        var root = new GameObject(ObjectName);
        root.AddComponent<Canvas>().sortingOrder = 200;
        GameObject.DontDestroyOnLoad(root);
        var view = root.AddComponent<AdPageView>();
        view.Build(page);
    }

    /// <summary>The page on screen, if any.</summary>
    public static AdPageView? Current => GameObject.Find(ObjectName)?.GetComponent<AdPageView>();
}
