namespace CookieCafe.Game.Presentation;

/// <summary>
/// The frame-rate display, toggled with F3: frames shown per second, averaged every
/// <see cref="frequency"/> seconds, in a small window the player can drag. Green at 30 or more, yellow
/// above 10, red below.
/// </summary>
public sealed class HUDFPS : Behaviour
{
    public const string Name = "HUDFPS";
    /// <summary>x and y from the top left of the canvas, then width and height.</summary>
    public static readonly Vector4 startRect = new(50, 50, 300, 150);
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public float fontsize = 50;
    public bool allowDrag = true;
    public bool updateColor = true;

    public GameObject panel = null!;
    public Text label = null!;
    public string sFPS = "";
    float accum, elapsed;
    int frames;

    public bool Showing => panel.ActiveSelf;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F3)) panel.SetActive(!panel.ActiveSelf);
        float frameTime = gameObject.World.Window.PresentedFrameSeconds;
        if (frameTime <= 0) frameTime = Time.unscaledDeltaTime;
        if (frameTime <= 0) return;
        accum += Time.timeScale / frameTime;
        frames++;
        elapsed += frameTime;
        if (elapsed < frequency) return;
        Show(accum / frames);
        accum = 0;
        frames = 0;
        elapsed = 0;
    }

    public void Show(float fps)
    {
        sFPS = Lang.Language.Decimal(fps, nbDecimal) + " FPS";
        label.text = sFPS;
        if (updateColor) label.color = ColorFor(fps);
    }

    public static Color ColorFor(float fps) => fps >= 30 ? Color.green : fps > 10 ? Color.yellow : Color.red;

    /// <summary>Made once with the long-lived objects; hidden until F3.</summary>
    public static HUDFPS Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<Canvas>().sortingOrder = 500;
        GameObject.DontDestroyOnLoad(root);
        var r = startRect;
        float x = -ScreenInfo.ReferenceWidth / 2 + r.X + r.Z / 2, y = ScreenInfo.ReferenceHeight / 2 - r.Y - r.W / 2;
        var box = Ui.Image(root.transform, "Window", Ui.Dim, r.Z, r.W, x, y, new Color(0, 0, 0, 0.55f));
        box.raycastTarget = true;
        var hud = root.AddComponent<HUDFPS>();
        hud.panel = box.gameObject;
        box.gameObject.AddComponent<DraggablePanel>().allowDrag = () => hud.allowDrag;
        hud.label = Ui.Label(box.transform, "FPS", "", hud.fontsize, 0, 0, r.Z - 20, r.W - 20, Color.green, outline: 3, outlineColor: Color.black);
        hud.label.bestFit = false;
        box.gameObject.SetActive(false);
        return hud;
    }
}
