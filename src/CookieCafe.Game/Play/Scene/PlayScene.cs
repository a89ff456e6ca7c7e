using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Hud;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Scene;

/// <summary>The "Play" scene: camera, café background, the board and the two interface layers.</summary>
public static class PlayScene
{
    public const string Name = "Play";
    public const string BackgroundSprite = "UI/Backgrounds/play";
    const string WindowGlowSprite = "Effects/Particles/glow";
    /// <summary>Flying rainbows kept ready for the rainbow booster's same-colour clear.</summary>
    const int FlyingRainbows = 24;

    /// <summary>
    /// Where the game goes when the chosen level cannot be played. The scene flow points this at the
    /// map; until then the player returns to the splash screen.
    /// </summary>
    [ThreadStatic] public static Action? leaveUnplayableLevel;

    /// <summary>Opens the pause popup, as the scene's pause button does; the scene flow sets it.</summary>
    [ThreadStatic] public static Action? pause;

    public static void Register(World world)
    {
        world.Scenes.Register(Name, Build);
        HelpTemplates.Register(world.Resources);
        BoosterActiveTemplate.Register(world.Resources);
    }

    /// <summary>Loads level <paramref name="level"/> and opens it at once (start-up with --level).</summary>
    public static void Open(World world, int level)
    {
        var loader = LevelLoader.instance;
        if (loader != null)
        {
            loader.level = level;
            if (level != 0) loader.LoadLevel(false);
        }
        world.Scenes.LoadNow(Name);
    }

    public static void LeaveUnplayableLevel()
    {
        if (leaveUnplayableLevel != null) leaveUnplayableLevel();
        else World.Current.Scenes.LoadScene(GameBoot.SplashScene);
    }

    static void Build()
    {
        PersistentObjects.Ensure();
        // The board takes the keys here; its popups take them while they are open.
        KeyFocus.SetScreen();
        KeyFocus.screenKeys = null;
        var world = World.Current;
        ReplaySession.BeginLevel(world);
        var cameraObject = new GameObject("Main Camera");
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Color.Rgb(74, 44, 32);
        cameraObject.AddComponent<UpdateCamera>();
        var background = BuildBackground(world, camera);

        var canvas = NewCanvas(ScenePaths.Canvas, 0);
        // The heads-up display lies under "Canvas", where popups open.
        var canvasUp = NewCanvas(ScenePaths.CanvasUp, -1);

        var boardObject = new GameObject("Board");
        var board = boardObject.AddComponent<Board>();
        board.canvas = canvas;
        PlayHud.Build(canvasUp.transform, board);
        Help.Build(canvas.transform);
        BoosterBarTemplate.Build(canvasUp.transform, board);
        board.rainbow_parent = BuildRainbowPool(world);
        PlayScript.AttachIfAsked(boardObject);
        PlayLayout.Build(board, camera, background);
    }

    /// <summary>The café picture; <see cref="PlayLayout"/> scales it to cover the view of either shape.</summary>
    static GameObject BuildBackground(World world, Camera camera)
    {
        var go = new GameObject("Background");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = "Background";
        sr.sprite = world.Resources.LoadSprite(BackgroundSprite);
        // the café of the level's band of a hundred
        go.AddComponent<UIBackgroudChange>();
        if (sr.sprite == null) return go;
        var size = sr.sprite.WorldSize;
        float viewH = camera.orthographicSize * 2, viewW = viewH * ScreenInfo.Aspect;
        float scale = MathF.Max(viewW / size.X, viewH / size.Y);
        go.transform.localScale = new Vector3(scale, scale, 1);
        WindowLights(world, go.transform, size);
        return go;
    }

    /// <summary>Daylight on the café's two windows, slowly taking on a cool tint and starting again.</summary>
    static void WindowLights(World world, Transform background, Vector2 size)
    {
        var glow = world.Resources.LoadSprite(WindowGlowSprite);
        if (glow == null) return;
        foreach (float x in new[] { -205f, 205f })
        {
            var light = new GameObject("WindowLight");
            light.transform.SetParent(background, false);
            // the windows' centres in the picture's own units (it is drawn at one unit per pixel)
            light.transform.localPosition = new Vector3(x * size.X / 720, 345 * size.Y / 1280, 0);
            float s = 300 * size.X / 720 / glow.WorldSize.X;
            light.transform.localScale = new Vector3(s, s * 1.3f, 1);
            var sr = light.AddComponent<SpriteRenderer>();
            sr.sprite = glow;
            sr.sortingLayerName = "Background";
            sr.sortingOrder = 1;
            sr.color = new Color(1, 1, 0.9f, 0.35f);
            light.AddComponent<LightFadeInOut>().targetColor = new Color(0.6f, 1, 1, 0.2f);
        }
    }

    static GameObject NewCanvas(string name, int order)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().sortingOrder = order;
        return go;
    }

    static GameObject BuildRainbowPool(World world)
    {
        var parent = new GameObject("Rainbows");
        var sprite = world.Resources.LoadSprite(ResourceCatalogue.CookieRainbow());
        for (int k = 0; k < FlyingRainbows; k++)
        {
            var go = new GameObject("Rainbow");
            go.transform.SetParent(parent.transform, false);
            go.transform.localScale = new Vector3(0.6f, 0.6f, 1);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.sortingLayerName = "Effect";
            sr.sortingOrder = 30;
            go.SetActive(false);
        }
        return parent;
    }
}
