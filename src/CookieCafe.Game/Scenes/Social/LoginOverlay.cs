using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Scenes;

/// <summary>Builds the "connecting" cover of a scene while a first login runs: nothing behind it can be touched.</summary>
public static class LoginOverlay
{
    /// <summary>Builds the cover, hidden, above the scene's canvas.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("LoginCanvas");
        root.AddComponent<Canvas>().sortingOrder = 90;
        var panel = Ui.Node("loadingParse", root.transform);
        Ui.Blocker(panel.transform, "Block", Color.Rgb(60, 24, 10, 150));
        Ui.Image(panel.transform, "Panel", "UI/Panels/popup", 520, 300);
        Ui.Image(panel.transform, "Spinner", "UI/Loading/spinner", 100, 100, 0, 40).gameObject.AddComponent<Spinner>();
        Lang.Bind(Ui.Label(panel.transform, "Text", "", 34, 0, -70, 440, 70), () => Lang.Get("social.connecting", ("network", SocialTexts.Network)));
        panel.SetActive(false);
        return panel;
    }
}
