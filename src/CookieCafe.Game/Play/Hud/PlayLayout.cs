using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Hud;

/// <summary>
/// Where the play screen's parts go for the window's shape, in one place. Portrait is the screen as built:
/// the top bar above the board, the customers between, the booster bar below, the camera on the fixed
/// 16-unit view. In landscape the same objects move: the board is as large as the height allows between
/// two side panels; the left one holds the top bar's level, moves, score and cake, stood on end, and the
/// right one the customers with their orders and the booster bar, with the pause button in its corner.
/// Every placed object keeps its portrait place, size and picture, so a window turned back gets them back.
/// </summary>
public sealed class PlayLayout : Behaviour
{
    /// <summary>Canvas units of each side panel.</summary>
    public const float PanelWidth = 540;
    const float Margin = 40, BoardFrame = 0.5f;
    const string PanelSprite = "UI/Panels/popup";

    sealed record Spot(GameObject Go, Vector3 Position, Vector3 Scale, Vector2? Size, Sprite? Sprite, ImageType Type, bool PreserveAspect);

    readonly List<Spot> portrait = new();
    int applied = -1;
    bool fitted;

    Board? board;
    Camera? cam;
    GameObject? background;
    SidePanels? walls;

    public static PlayLayout Build(Board board, Camera camera, GameObject? background)
    {
        var go = new GameObject("PlayLayout");
        var layout = go.AddComponent<PlayLayout>();
        layout.board = board;
        layout.cam = camera;
        layout.background = background;
        // Under the interface: the walls beside the board in landscape cover the café picture there.
        layout.walls = SidePanels.Build(sortingOrder: -5);
        return layout;
    }

    protected override void LateUpdate()
    {
        var screen = gameObject.World.Screen;
        bool boardReady = board != null && !board.IsDestroyed && board.nodes.Count > 0;
        if (applied == screen.LayoutVersion && (fitted || !boardReady)) return;
        if (applied < 0) Remember();
        applied = screen.LayoutVersion;
        fitted = boardReady;
        if (screen.Landscape) Landscape(screen.CanvasWidth);
        else Portrait();
        FitCamera(screen);
    }

    // ---- the parts ----

    static GameObject? Part(string path) => GameObject.Find(path);
    static GameObject? TopBar => Part(ScenePaths.RootCanvasUp + "/TopBar");

    IEnumerable<GameObject> Placed()
    {
        foreach (var path in new[] { "/TopBar", "/Customers", "/Booster" })
            if (Part(ScenePaths.RootCanvasUp + path) is { } go) yield return go;
        if (Part(ScenePaths.RootCanvas + "/Settings") is { } pause) yield return pause;
        if (TopBar is { } bar)
            foreach (var child in bar.transform.Children) yield return child.gameObject;
    }

    void Remember()
    {
        foreach (var go in Placed())
        {
            var img = go.GetComponent<Image>();
            var t = go.transform;
            portrait.Add(new Spot(go, t.localPosition, t.localScale, img?.size, img?.sprite, img?.type ?? ImageType.Simple, img?.preserveAspect ?? false));
        }
        // The customers walk in from off the stage: in landscape the stage is clipped to its panel.
        if (Part(ScenePaths.RootCanvasUp + "/Customers") is { } stage && stage.GetComponent<RectMask>() == null)
        {
            var clip = stage.AddComponent<Image>();
            clip.color = Color.clear;
            clip.raycastTarget = false;
            clip.size = Unclipped;
            stage.AddComponent<RectMask>();
        }
    }

    static readonly Vector2 Unclipped = new(1e6f, 1e6f);

    void Portrait()
    {
        foreach (var s in portrait)
        {
            if (s.Go.IsDestroyed) continue;
            s.Go.transform.localPosition = s.Position;
            s.Go.transform.localScale = s.Scale;
            if (s.Go.GetComponent<Image>() is { } img && s.Size is { } size)
            {
                img.size = size;
                img.sprite = s.Sprite;
                img.type = s.Type;
                img.preserveAspect = s.PreserveAspect;
            }
        }
        if (Part(ScenePaths.RootCanvasUp + "/Customers")?.GetComponent<Image>() is { } clip) clip.size = Unclipped;
    }

    void Landscape(float width)
    {
        float left = -width / 2 + PanelWidth / 2, right = width / 2 - PanelWidth / 2;
        if (TopBar is { } bar)
        {
            Place(bar, left, 10);
            if (bar.GetComponent<Image>() is { } img)
            {
                img.sprite = Ui.Sprite(PanelSprite);
                img.type = img.sprite is { Sliced: true } ? ImageType.Sliced : ImageType.Simple;
                img.preserveAspect = false;
                img.size = new Vector2(PanelWidth - 70, 1180);
            }
            // The bar's own parts, stood on end: level, moves, the score's arc, the cake and the order coins.
            Child(bar, "LevelCaption", -40, 490, 1.6f);
            Child(bar, "Level", 85, 490, 1.6f);
            Child(bar, "Moves", 0, 360, 1.5f);
            Child(bar, "MovesCaption", 0, 265, 1.6f);
            Child(bar, "ScoreBar", 0, 20, 1.45f);
            Child(bar, "Score", 0, 60, 1.45f);
            Child(bar, "Cake", 0, -250, 2f);
            Child(bar, "Bonus", -15, -460, 1.6f);
        }
        if (Part(ScenePaths.RootCanvasUp + "/Customers") is { } stage)
        {
            float scale = StageScale();
            Place(stage, right + 10, 120, scale);
            if (stage.GetComponent<Image>() is { } clip) clip.size = new Vector2(PanelWidth / scale, 900);
        }
        if (Part(ScenePaths.RootCanvasUp + "/Booster") is { } boosters) Place(boosters, right, -480, 0.72f);
        if (Part(ScenePaths.RootCanvas + "/Settings") is { } pause) Place(pause, width / 2 - 70, 570);
    }

    /// <summary>As large as the panel takes the customers the level has (the stage spreads them as in portrait).</summary>
    static float StageScale()
    {
        int seats = 0;
        if (LevelLoader.instance is { } loader)
            for (int k = 1; k <= 4; k++)
                if (LevelLoader.IsShownTarget(loader.TargetType(k)) && loader.TargetStatus(k) != TARGET_STATUS.DEACTIVE) seats++;
        float used = Math.Max(seats - 1, 0) * 172 + 173 + 90;
        return Math.Clamp((PanelWidth - 20) / used, 0.7f, 1.05f);
    }

    static void Place(GameObject go, float x, float y, float scale = 1)
    {
        go.transform.localPosition = new Vector3(x, y, go.transform.localPosition.Z);
        go.transform.localScale = new Vector3(scale, scale, 1);
    }

    /// <summary>A part of the bar at (x, y), its portrait scale times <paramref name="grow"/>.</summary>
    void Child(GameObject parent, string name, float x, float y, float grow = 1)
    {
        var t = parent.transform.Find(name);
        if (t == null) return;
        var was = portrait.Find(s => s.Go == t.gameObject)?.Scale ?? t.localScale;
        t.localPosition = new Vector3(x, y, t.localPosition.Z);
        t.localScale = new Vector3(was.X * grow, was.Y * grow, was.Z);
    }

    // ---- the camera and the background ----

    void FitCamera(ScreenInfo screen)
    {
        if (cam == null || cam.IsDestroyed) return;
        var at = new Vector3(0, 0, cam.transform.position.Z);
        // Portrait keeps the camera the screen-shape table gives.
        float size = UpdateCamera.SizeFor(UpdateCamera.Aspect(screen));
        if (screen.Landscape && board != null && !board.IsDestroyed && BoardBounds(board) is var (min, max))
        {
            // The height and the width between the panels, in canvas units, that the board may take.
            float tall = ScreenInfo.ReferenceHeight - 2 * Margin;
            float wide = Math.Max(200, screen.CanvasWidth - 2 * PanelWidth);
            var extent = max - min;
            size = Math.Max(extent.Y * ScreenInfo.ReferenceHeight / tall, extent.X * ScreenInfo.ReferenceHeight / wide) / 2;
            var centre = (min + max) / 2;
            at = new Vector3(centre.X, centre.Y, at.Z);
        }
        cam.orthographicSize = size;
        cam.transform.position = at;
        Cover(screen, at, size);
        if (walls != null && screen.Landscape && board != null && !board.IsDestroyed && BoardBounds(board) is var (lo, hi))
        {
            // Canvas units per world unit, with the camera as it now is.
            float k = ScreenInfo.ReferenceHeight / (2 * size);
            walls.MeetAt((lo.X - at.X) * k, (hi.X - at.X) * k);
        }
    }

    /// <summary>The cells' world rectangle and the frame round them.</summary>
    static (Vector2 min, Vector2 max)? BoardBounds(Board board)
    {
        bool any = false;
        Vector2 min = default, max = default;
        foreach (var n in board.nodes)
        {
            if (!n.CanGoThrough()) continue;
            var p = board.CellWorldPosition(n.i, n.j);
            var v = new Vector2(p.X, p.Y);
            if (!any) { min = max = v; any = true; }
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        if (!any) return null;
        var pad = new Vector2(Board.CellSize / 2 + BoardFrame);
        return (min - pad, max + pad);
    }

    /// <summary>The café picture covers the whole view, whatever its shape.</summary>
    void Cover(ScreenInfo screen, Vector3 at, float size)
    {
        if (background == null || background.IsDestroyed || background.GetComponent<SpriteRenderer>()?.sprite is not { } picture) return;
        // The picture of the moment: the café changes with the level's hundred.
        var pictureSize = picture.WorldSize;
        float viewH = size * 2, viewW = viewH * screen.ViewAspect;
        float scale = MathF.Max(viewW / pictureSize.X, viewH / pictureSize.Y);
        background.transform.localScale = new Vector3(scale, scale, 1);
        background.transform.position = new Vector3(at.X, at.Y, background.transform.position.Z);
    }
}
