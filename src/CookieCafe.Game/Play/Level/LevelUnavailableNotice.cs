/*
 * Builds a popup panel under the given canvas, with a translated title naming the level and the
 * caller's reason below it, and returns the panel. Nothing here takes the panel down again, so its
 * lifetime is up to whoever holds the result.
 */
using CookieCafe.Game.Presentation;
namespace CookieCafe.Game.Play.Level;

/// <summary>The panel that tells the player a level cannot be played, and why.</summary>
public static class LevelUnavailableNotice
{
    public const float ShowSeconds = 3f;
    public const string ObjectName = "LevelUnavailable";

    public static GameObject? Show(GameObject? canvas, int level, string reason)
    {
        // Without a canvas there is nothing to attach to, so no object is created and the caller
        // gets null.
        if (canvas == null) return null;
        var panel = new GameObject(ObjectName);
        panel.transform.SetParent(canvas.transform, false);
        var image = panel.AddComponent<Image>();
        image.sprite = World.Current.Resources.LoadSprite("UI/Panels/popup");
        image.type = ImageType.Sliced;
        // Depends on the sprite set above: if none was found, a cream fill stands in for the popup
        // picture.
        image.color = image.sprite == null ? Color.Rgb(255, 244, 222) : Color.white;
        image.size = new Vector2(600, 420);
        AddText(panel, "Title", Lang.Get("level.unplayable", ("level", level)), 52, 90, new Vector2(0, 110), Color.Rgb(120, 62, 38), "title");
        AddText(panel, "Reason", reason, 28, 220, new Vector2(0, -40), Color.Rgb(90, 52, 36), "main");
        return panel;
    }

    static void AddText(GameObject parent, string name, string text, float size, float height, Vector2 at, Color colour, string font)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(at, 0);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.font = font;
        t.color = colour;
        // The width of 520 stays inside the panel's 600.
        t.size = new Vector2(520, height);
        t.bestFit = true;
    }
}
