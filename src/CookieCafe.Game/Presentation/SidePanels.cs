namespace CookieCafe.Game.Presentation;

/// <summary>
/// The café walls either side of the game in a window wider than tall, instead of bars: beside the
/// portrait column of the map and the splash, or beside the board in play (whose layout moves their inner
/// edges there). In portrait they are hidden. They lie over the scene's world and under its interface.
/// </summary>
public sealed class SidePanels : Behaviour
{
    public const string ObjectName = "SidePanels";
    const string Sprite = "UI/Backgrounds/side_panel";
    const float Width = 1000, Height = 1280;

    GameObject left = null!, right = null!;
    int applied = -1;
    float leftEdge = -ScreenInfo.ReferenceWidth / 2, rightEdge = ScreenInfo.ReferenceWidth / 2;

    public static SidePanels Build(int sortingOrder = 5)
    {
        var root = new GameObject(ObjectName);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var panels = root.AddComponent<SidePanels>();
        // The picture's left edge meets the game; the left wall is the same picture mirrored.
        panels.right = Wall(root.transform, "Right", 1);
        panels.left = Wall(root.transform, "Left", -1);
        return panels;
    }

    static GameObject Wall(Transform parent, string name, float side)
    {
        var img = Ui.Image(parent, name, Sprite, Width, Height);
        img.preserveAspect = false;
        img.transform.localScale = new Vector3(side, 1, 1);
        img.gameObject.SetActive(false);
        return img.gameObject;
    }

    /// <summary>Puts the walls' inner edges at these canvas x positions (the board's sides in play).</summary>
    public void MeetAt(float leftX, float rightX)
    {
        leftEdge = leftX;
        rightEdge = rightX;
        applied = -1;
    }

    protected override void LateUpdate()
    {
        var screen = gameObject.World.Screen;
        if (applied == screen.LayoutVersion) return;
        applied = screen.LayoutVersion;
        left.SetActive(screen.Landscape);
        right.SetActive(screen.Landscape);
        left.transform.localPosition = new Vector3(leftEdge - Width / 2, 0, 0);
        right.transform.localPosition = new Vector3(rightEdge + Width / 2, 0, 0);
    }
}
