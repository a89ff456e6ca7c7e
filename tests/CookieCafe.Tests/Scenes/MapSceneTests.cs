/*
 * Checks the level map: the state of its buttons, the player marker, tapping and dragging, the
 * camera's limits and the popups opened from it. Most tests save progress first, load the Map
 * scene so that it is built from that progress, then send input through the harness and advance
 * frames. Tap and the drag test turn world points into pointer positions through the main camera,
 * while the rectangle helpers work in world units to find buttons that are hidden or off screen.
 * The marker spots and camera sizes are plain calculations and are tested without a scene.
 */
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes;

public class MapSceneTests
{
    /// <summary>
    /// Levels count from 1 and children from 0, so level 1 is child 0. The children must stay in
    /// level order for this to hold.
    /// </summary>
    static UILevel Button(int level) => MapScene.Instance!.levels.transform.GetChild(level - 1).gameObject.GetComponent<UILevel>()!;

    /// <summary>Presses and releases the pointer at a world point, one frame each, as the window would.</summary>
    static void Tap(SceneHarness g, Vector3 world)
    {
        // Worked out from where the camera is now, so the point has to be on the screen when the
        // tap is made.
        var px = Camera.main!.WorldToScreenPoint(world);
        g.World.Input.SetPointer(new Vector2(px.X, px.Y));
        g.World.Input.Press();
        g.Frame();
        g.World.Input.Release();
        g.Frame();
    }

    [Fact]
    public void A_fresh_start_shows_no_stars_level_one_current_and_the_rest_locked()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        // Stars won over every star on the map.
        Assert.Equal("0/300", MapScene.Instance!.starText.text);
        Assert.Equal(100, MapScene.Instance.levels.transform.childCount);
        Assert.Equal(MAP_LEVEL_STATUS.CURRENT, Button(1).status);
        // The second argument of Range is a count: 99 numbers from 2 give levels 2 to 100.
        Assert.All(Enumerable.Range(2, 99), n => Assert.Equal(MAP_LEVEL_STATUS.LOCKED, Button(n).status));
        Assert.Contains("Open_Screen Screen_Name=Game Map", g.Analytics.Events);
        // The player marker waits by the current level, covering neither its number nor the next one's.
        var person = MapScene.Instance.person.transform.position;
        Assert.False(MapScene.Covers(person, Button(1).transform.position));
        Assert.False(MapScene.Covers(person, Button(2).transform.position));
        // The marker must be near enough to belong to level 1, yet not so near that it sits on it.
        Assert.InRange(Vector3.Distance(person, Button(1).transform.position), 0.5f, 2f);
    }

    [Fact]
    public void Won_levels_show_their_stars_and_the_next_level_is_current()
    {
        using var g = new SceneHarness();
        var data = GameData.instance!;
        // Three stars and one star make the 4 in the total of 300, which is 100 levels with 3
        // each. Level 2 has one star, so its second is grey.
        data.SaveLevelStatistics(1, 3000, 3, 0);
        data.SaveLevelStatistics(2, 900, 1, 0);
        data.SaveOpendedLevel(3);
        g.Load("Map");
        Assert.Equal("4/300", MapScene.Instance!.starText.text);
        Assert.Equal(MAP_LEVEL_STATUS.OPENED, Button(2).status);
        Assert.Equal(UILevel.StarGrey, Button(2).star2.sprite!.Path);
        Assert.Equal(UILevel.StarGold, Button(1).star3.sprite!.Path);
        Assert.Equal(MAP_LEVEL_STATUS.CURRENT, Button(3).status);
        // The camera stands at level 3 or higher, because near the foot of the map its lower limit
        // can hold it above the level.
        Assert.InRange(Camera.main!.transform.position.Y, Button(3).transform.position.Y - 0.01f, MapPath.Top);
    }

    [Fact]
    public void A_tap_on_the_current_level_opens_its_popup_and_taps_on_locked_levels_or_a_second_tap_do_nothing()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        Tap(g, Button(2).transform.position);
        // A locked level says so: it shakes with the locked sound, and opens nothing.
        Assert.True(Tween.IsTweening(Button(2).background.gameObject, "Locked"));
        Assert.Equal(1, g.Audio.Count("locked"));
        Assert.Equal(0, g.Audio.Count("buttonClick"));
        g.Advance(0.5f);
        // The shake must leave the button upright, or repeated taps would leave it tilted.
        Assert.Equal(Vector3.Zero, Button(2).background.transform.localEulerAngles);
        Assert.Null(g.Find("Canvas/LevelPopup(Clone)"));

        Tap(g, Button(1).transform.position);
        g.Advance(0.2f);
        Assert.NotNull(g.Find("Canvas/LevelPopup(Clone)"));
        Assert.True(MapScene.popupEnabled);
        Assert.Equal(1, LevelChoice.Level);

        // Calls the handler directly, so the refusal has to come from the click itself and not
        // from the popup covering the button. Exactly one popup may exist afterwards.
        Button(1).LevelClick();
        g.Advance(0.2f);
        Assert.Single(g.Find("/Canvas")!.transform.Children, c => c.name == "LevelPopup(Clone)");
    }

    [Fact]
    public void A_drag_that_starts_on_a_level_scrolls_the_map_glides_on_and_opens_nothing()
    {
        using var g = new SceneHarness();
        // Level 30 puts the camera high enough to leave map below it for the drag.
        GameData.instance!.SaveOpendedLevel(30);
        g.Load("Map");
        var cam = Camera.main!.transform;
        float start = cam.position.Y;
        var from = Camera.main.WorldToScreenPoint(Button(30).transform.position);
        g.World.Input.SetPointer(new Vector2(from.X, from.Y));
        g.World.Input.Press();
        g.Frame();
        // Ten steps of 20 pixels, one a frame, make a drag of 200 pixels that starts on a level
        // button. Moving in steps gives the map a speed to glide with after the release.
        for (int i = 1; i <= 10; i++)
        {
            g.World.Input.SetPointer(new Vector2(from.X, from.Y - 20 * i));
            g.Frame();
        }
        g.World.Input.Release();
        g.Frame();
        float released = cam.position.Y;
        Assert.True(released < start - 2, $"{start} -> {released}");
        g.Advance(0.5f);
        // The pointer is already up, so any further movement is the glide.
        Assert.True(cam.position.Y < released - 0.1f);
        Assert.Null(g.Find("Canvas/LevelPopup(Clone)"));
        // Far from the current level the way back shows, and brings the camera home.
        g.Advance(1);
        MapScene.Instance!.FoundTargetButtonClick();
        g.Advance(1.5f);
        // The target is clamped before comparing, since the camera can't centre on a level too
        // near the map's end.
        Assert.Equal(MapCamera.Instance!.Clamp(new Vector3(0, MapCamera.Instance.cameraOnTarget, 0)).Y, cam.position.Y, 2);
    }

    /// <summary>A graphic's rectangle in world units.</summary>
    static (Vector2 min, Vector2 max) WorldRect(Graphic g)
    {
        var (lo, hi) = g.LocalRect;
        var a = g.transform.TransformPoint(new Vector3(lo, 0));
        var b = g.transform.TransformPoint(new Vector3(hi, 0));
        // Taking the smaller and larger of each coordinate keeps min below max even if the
        // transform flips an axis.
        return (Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
    }

    static (Vector2 min, Vector2 max) Union((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        (Vector2.Min(a.min, b.min), Vector2.Max(a.max, b.max));

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge, such as 0 to 1 and 1 to 2, do not
    /// overlap.
    /// </summary>
    static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && a.max.X > b.min.X && a.min.Y < b.max.Y && a.max.Y > b.min.Y;

    /// <summary>
    /// Tall, wide, square and very small windows, because the visible width and the place of the
    /// screen buttons change with the window.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(700, 700)]
    [InlineData(1080, 2400)]
    [InlineData(270, 480)]
    public void Every_level_button_scrolls_into_full_view_clear_of_the_screen_buttons(int width, int height)
    {
        // Online and far from the current level, so the connect and way-back buttons show too.
        using var g = new SceneHarness(online: true);
        GameData.instance!.SaveOpendedLevel(50);
        for (int level = 1; level < 50; level++) GameData.instance.SaveLevelStatistics(level, 1000, 3, 0);
        g.World.Screen.SetWindow(width, height);
        g.Load("Map");
        var cam = MapCamera.Instance!;
        // Collected once, but filtered for being active at each level, since buttons can appear or
        // vanish as the camera moves.
        var hud = g.Find("/Canvas")!.GetComponentsInChildren<Graphic>().ToList();
        var problems = new List<string>();
        for (int level = 1; level <= 100; level++)
        {
            var button = Button(level);
            var at = cam.transform.localPosition;
            // Centres the button as far as the map's limits allow, which is a view the player can
            // reach by scrolling.
            cam.transform.localPosition = cam.Clamp(new Vector3(at.X, button.transform.position.Y, at.Z));
            g.Frame();
            g.Frame();
            // The stars count as part of the button, so a star hidden under a screen button is a
            // failure too.
            var rect = new[] { button.star1, button.star2, button.star3 }.Aggregate(WorldRect(button.background), (r, s) => Union(r, WorldRect(s)));
            // The orthographic size is half the view's height. With a size of 8 in a 540 by 960
            // window, half the width is 8 × 0.5625 = 4.5.
            float halfH = cam.Camera.orthographicSize, halfW = halfH * ScreenInfo.Aspect;
            var c = cam.transform.position;
            if (rect.min.X < c.X - halfW || rect.max.X > c.X + halfW || rect.min.Y < c.Y - halfH || rect.max.Y > c.Y + halfH)
                problems.Add($"level {level} is not wholly in view");
            foreach (var h in hud.Where(h => h.isActiveAndEnabled && Overlap(rect, WorldRect(h))))
                problems.Add($"level {level} is under {h.gameObject.name}");
        }
        // Problems are gathered and checked at the end, so one run names all the levels that fail.
        Assert.Empty(problems);
    }

    [Fact]
    public void The_marker_by_any_current_level_covers_no_level_and_stays_on_the_screen()
    {
        var at = MapPath.LevelPositions(100);
        var problems = new List<string>();
        for (int k = 0; k < at.Length; k++)
        {
            // The first and last levels have a neighbour on one side only and pass null for the
            // other.
            var foot = MapScene.MarkerSpot(at[k], k > 0 ? at[k - 1] : null, k + 1 < at.Length ? at[k + 1] : null);
            // Two levels on either side are checked, cut off at the ends: the first level looks at
            // levels 1 to 3, the last at 98 to 100.
            for (int other = Math.Max(0, k - 2); other <= Math.Min(at.Length - 1, k + 2); other++)
                if (MapScene.Covers(foot, at[other])) problems.Add($"at level {k + 1} the marker covers level {other + 1}");
            // The map is centred on x = 0, so the marker's distance from the middle plus half its
            // width must fit in half the map's width.
            if (MathF.Abs(foot.X) + MapScene.MarkerSize.X / 2 > MapPath.SegmentWidth / 2) problems.Add($"at level {k + 1} the marker leaves the map");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_camera_never_leaves_the_map()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        var cam = MapCamera.Instance!;
        // Scrolls further than the map goes in each direction. At the bottom the view's lower edge
        // rests on y = 0, so the camera's height equals its orthographic size; at the top the
        // upper edge rests on MapPath.Top.
        for (int i = 0; i < 30; i++) { g.World.Input.Scroll(-5); g.Frame(); }
        Assert.Equal(cam.Camera.orthographicSize, cam.transform.position.Y, 3);
        for (int i = 0; i < 300; i++) { g.World.Input.Scroll(5); g.Frame(); }
        Assert.Equal(MapPath.Top - cam.Camera.orthographicSize, cam.transform.position.Y, 3);
    }

    /// <summary>
    /// Sizes come in steps and are not interpolated: 1.7 gives the same 8.15 as 1.78, and 1.6 the
    /// same 7.43 as 1.667.
    /// </summary>
    [Theory]
    [InlineData(1.78f, 8.15f)]
    [InlineData(1.6f, 7.43f)]
    [InlineData(1.667f, 7.43f)]
    [InlineData(1.5f, 6.96f)]
    [InlineData(1.333f, 6.19f)]
    [InlineData(1.7f, 8.15f)]
    public void The_map_camera_size_follows_the_screen_shape(float aspect, float size) =>
        Assert.Equal(size, MapCamera.SizeForAspect(aspect));

    [Fact]
    public void The_automatic_level_popup_opens_the_asked_level_and_one_above_the_last_is_ignored()
    {
        using var g = new SceneHarness();
        Configure.instance!.autoPopup = 1;
        g.Load("Map");
        g.Advance(0.3f);
        Assert.NotNull(g.Find("Canvas/LevelPopup(Clone)"));
        // The request is used up when the popup opens, so that the next visit to the map does not
        // open it again.
        Assert.Equal(0, Configure.instance.autoPopup);

        // The map has 100 levels, so 101 is one too many. It opens nothing, and the request keeps
        // its value.
        Configure.instance.autoPopup = 101;
        g.Load("Map");
        g.Advance(0.5f);
        Assert.Null(g.Find("Canvas/LevelPopup(Clone)"));
        Assert.Equal(101, Configure.instance.autoPopup);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_first_and_then_leaves_for_the_splash_screen()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        Button(1).LevelClick();
        g.Advance(0.5f);
        UILevelPopup.instance!.BeginBoosterClick(1);  // locked at level 1: the lock popup opens over it
        g.Advance(0.5f);
        Assert.NotNull(g.Find("Canvas/Locking(Clone)"));

        // One press closes one layer. The 0.6 seconds let the closing finish before the next
        // press.
        g.World.Input.PressKey(KeyCode.Escape);
        g.Advance(0.6f);
        Assert.Null(g.Find("Canvas/Locking(Clone)"));
        Assert.NotNull(g.Find("Canvas/LevelPopup(Clone)"));
        Assert.True(MapScene.popupEnabled);  // the level popup still holds the map

        g.World.Input.PressKey(KeyCode.Escape);
        g.Advance(0.6f);
        Assert.Null(g.Find("Canvas/LevelPopup(Clone)"));
        Assert.False(MapScene.popupEnabled);

        // With no popup left, the same key now leaves the map.
        g.World.Input.PressKey(KeyCode.Escape);
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Splash", 2));
    }
}
