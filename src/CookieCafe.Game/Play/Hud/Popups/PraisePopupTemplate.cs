using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Hud.Popups;

/// <summary>A word of praise swelling over the board, with a burst of sparkles; it dims nothing.</summary>
public static class PraisePopupTemplate
{
    public static GameObject Build(string name, string word, Color color)
    {
        var root = new GameObject(name);
        root.AddComponent<Popup>().backgroundColor = Color.clear;
        root.AddComponent<DisplayEntrance>();
        root.transform.localEulerAngles = new Vector3(0, 0, 6);
        var text = Ui.Label(root.transform, "Word", Lang.Get(word), 120, 0, 60, 680, 170, color, "title", outline: 12, outlineColor: Color.white);
        text.wrap = false;
        UiSparkle.Burst(root.transform, 14, 260);
        return root;
    }
}
