namespace CookieCafe.Game.Presentation;

/// <summary>Builds interface elements in canvas units (1280 tall, 720 wide in portrait, origin at the centre, y up).</summary>
public static class Ui
{
    public static readonly Color Cream = Color.Rgb(255, 248, 232);
    public static readonly Color Cocoa = Color.Rgb(92, 46, 24);
    public static readonly Color Caramel = Color.Rgb(150, 78, 30);
    public static readonly Color Berry = Color.Rgb(196, 40, 84);

    /// <summary>A white square to tint: dimming masks and overlays.</summary>
    public const string Dim = "UI/Common/dim";

    public static Sprite? Sprite(string path) => World.Current.Resources.LoadSprite(path);

    public static GameObject Node(string name, Transform? parent, float x = 0, float y = 0)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>A picture; a sprite with a 9-slice border is stretched by its slices.</summary>
    public static Image Image(Transform parent, string name, string? sprite, float w, float h, float x = 0, float y = 0, Color? color = null)
    {
        var img = Node(name, parent, x, y).AddComponent<Image>();
        img.sprite = sprite != null ? Sprite(sprite) : null;
        img.type = img.sprite != null && img.sprite.Sliced ? ImageType.Sliced : ImageType.Simple;
        img.size = new Vector2(w, h);
        img.color = color ?? Color.white;
        img.preserveAspect = img.type == ImageType.Simple && img.sprite != null && sprite != Dim;
        img.raycastTarget = false;
        return img;
    }

    public static Text Label(Transform parent, string name, string text, float size, float x, float y, float w, float h,
        Color? color = null, string font = "main", float outline = 0, Color? outlineColor = null)
    {
        var t = Node(name, parent, x, y).AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.font = font;
        t.size = new Vector2(w, h);
        t.color = color ?? Cocoa;
        t.outlineWidth = outline;
        t.outlineColor = outlineColor ?? Cocoa;
        t.bestFit = true;
        return t;
    }

    /// <summary>A title in the game's display font with a dark outline, for pictures and ribbons.</summary>
    public static Text Title(Transform parent, string name, string text, float size, float x, float y, float w, float h) =>
        Label(parent, name, text, size, x, y, w, h, Cream, "title", outline: size / 12f, outlineColor: Cocoa);

    /// <summary>A pressable button; a label goes on coloured (sliced) buttons.</summary>
    public static AnimatedButton Button(Transform parent, string name, string sprite, float w, float h, float x, float y,
        Action onClick, string? label = null, float labelSize = 44)
    {
        var img = Image(parent, name, sprite, w, h, x, y);
        img.raycastTarget = true;
        var b = img.gameObject.AddComponent<AnimatedButton>();
        b.m_OnClick.AddListener(onClick);
        if (label != null) Title(img.transform, "Text", label, labelSize, 0, 6, w - 40, h - 20);
        return b;
    }

    /// <summary>The word under a round icon button (a key of the tables), so the picture is never all it says: dark on a popup's panel, light with an outline over the scene.</summary>
    public static Text Caption(Transform button, string key, float buttonHeight, bool onPanel)
    {
        float y = -buttonHeight / 2 - 18;
        var t = onPanel
            ? Label(button, "Caption", "", 26, 0, y, 170, 34, Caramel, "title")
            : Label(button, "Caption", "", 26, 0, y, 170, 34, Cream, "title", 3);
        Lang.Bind(t, key);
        return t;
    }

    /// <summary>A heart marked "-1" at a button's corner: pressing it gives up the life the level took.</summary>
    public static Image LifeCost(Transform button, float x, float y)
    {
        var heart = Image(button, "LifeCost", "UI/Icons/heart_full", 52, 52, x, y);
        Label(heart.transform, "Amount", "-1", 24, 0, 2, 44, 30, Cream, "title", 3);
        return heart;
    }

    /// <summary>A button's words from the tables, on one line (shrunk, not wrapped, when a language needs room), following a switch of language.</summary>
    public static AnimatedButton ButtonText(AnimatedButton button, string key)
    {
        var label = button.GetComponentInChildren<Text>();
        if (label == null) label = Title(button.transform, "Text", "", 44, 0, 6, button.GetComponent<Image>()!.size.X - 40, button.GetComponent<Image>()!.size.Y - 20);
        label.wrap = false;
        Lang.Bind(label, key);
        return button;
    }

    /// <summary>A full-screen block that catches the pointer, so nothing behind a popup can be touched; wide enough for the widest window.</summary>
    public static Image Blocker(Transform parent, string name, Color color)
    {
        var img = Image(parent, name, Dim, 720 * 6, 1280 * 3, 0, 0, color);
        img.raycastTarget = true;
        return img;
    }
}
