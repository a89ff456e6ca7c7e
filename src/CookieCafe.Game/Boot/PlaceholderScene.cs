/*
 * Builds a still title screen in one pass: a camera that supplies the background colour, a canvas,
 * a brown panel on it and the outlined title inside the panel. Nothing here updates or leads on to
 * another scene.
 */
namespace CookieCafe.Game;

/// <summary>The first screen until the splash scene exists: the title on a warm background.</summary>
internal static class PlaceholderScene
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>().backgroundColor = Color.Rgb(255, 214, 170);
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var panel = new GameObject("Panel");
        panel.transform.SetParent(canvasGo.transform, false);
        var img = panel.AddComponent<Image>();
        img.color = Color.Rgb(120, 62, 38);
        img.size = new Vector2(600, 220);
        var title = new GameObject("Title");
        title.transform.SetParent(panel.transform, false);
        var t = title.AddComponent<Text>();
        t.text = "Cookie Café";
        t.fontSize = 96;
        t.font = "title";
        t.color = Color.Rgb(255, 240, 220);
        t.outlineColor = Color.Rgb(60, 28, 16);
        t.outlineWidth = 4;
        // Kept 20 units smaller than the panel both ways, so the panel shows as a border round the
        // text box.
        t.size = new Vector2(580, 200);
    }
}
