/*
 * Builds small scenes in a TestWorld and checks how the pointer finds buttons, how a press and a
 * release become a click, and how screen, world and collider points relate. MakeButton hangs a
 * button under a parent, and ScreenOf turns its place into the screen point given to SetPointer or
 * Raycast. Presses and releases are handled by the frame that follows them, so the tests run
 * frames in between.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

public class InterfaceTests
{
    /// <summary>
    /// The position is local to the parent, because SetParent is told not to keep the world
    /// position. The image supplies the clickable area, 200 by 80 around that point.
    /// </summary>
    static (Button button, Image image) MakeButton(Transform canvas, Vector2 at)
    {
        var go = new GameObject("Play");
        go.transform.SetParent(canvas, false);
        go.transform.localPosition = new Vector3(at, 0);
        var img = go.AddComponent<Image>();
        img.size = new Vector2(200, 80);
        return (go.AddComponent<Button>(), img);
    }

    /// <summary>
    /// Needs a camera that Camera.main can find, so the tests create one before calling this.
    /// </summary>
    static Vector2 ScreenOf(Transform t) => new(Camera.main!.WorldToScreenPoint(t.position).X, Camera.main!.WorldToScreenPoint(t.position).Y);

    [Fact]
    public void A_click_on_a_button_fires_once_and_the_pointer_counts_as_over_the_interface()
    {
        using var t = new TestWorld();
        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var (button, _) = MakeButton(canvas.transform, new Vector2(0, -300));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        t.Frame();

        var input = t.World.Input;
        input.SetPointer(ScreenOf(button.transform));
        // Asked before a frame has run with the new position, so the answer must follow the
        // pointer itself and not a result kept from the last frame.
        Assert.True(t.World.Events.IsPointerOverGameObject());
        input.Press();
        t.Frame();
        input.Release();
        t.Frame();
        Assert.Equal(1, clicks);

        // A press that leaves the button before the release is no click.
        input.Press();
        t.Frame();
        // The move and the release reach the same frame, so the click has to be judged by where
        // the pointer is let go, not just by where it was pressed.
        input.SetPointer(new Vector2(5, 5));
        input.Release();
        t.Frame();
        Assert.Equal(1, clicks);
        Assert.False(t.World.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void The_later_sibling_is_on_top_and_takes_the_click()
    {
        using var t = new TestWorld();
        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Both buttons share one place and size, so sibling order alone decides, and the covered
        // button must not get the click as well.
        var (under, _) = MakeButton(canvas.transform, Vector2.Zero);
        var (over, _) = MakeButton(canvas.transform, Vector2.Zero);
        int u = 0, o = 0;
        under.onClick.AddListener(() => u++);
        over.onClick.AddListener(() => o++);
        t.Frame();
        t.World.Input.SetPointer(ScreenOf(over.transform));
        t.World.Input.Press();
        t.Frame();
        t.World.Input.Release();
        t.Frame();
        Assert.Equal((0, 1), (u, o));
    }

    [Fact]
    public void A_button_scrolled_out_of_a_masked_view_takes_no_click()
    {
        using var t = new TestWorld();
        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var view = new GameObject("View");
        view.transform.SetParent(canvas.transform, false);
        view.AddComponent<ScrollRect>().size = new Vector2(300, 200);
        view.AddComponent<RectMask>();
        var (inside, _) = MakeButton(view.transform, Vector2.Zero);
        // The view reaches 100 above its centre, while this button spans 260 to 340 and so lies
        // wholly outside the mask.
        var (outside, _) = MakeButton(view.transform, new Vector2(0, 300));
        t.Frame();
        Assert.Same(inside.gameObject, t.World.Events.Raycast(ScreenOf(inside.transform))?.gameObject);
        Assert.Null(t.World.Events.Raycast(ScreenOf(outside.transform)));
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways_in_a_letterboxed_window()
    {
        using var t = new TestWorld();
        // The picture is a 9:16 strip in the middle, 900 * 9 / 16 = 506.25 wide, showing 9 by 16
        // world units. The corner (4.5, -8) therefore lands at x 800 + 253.125 and y 900: screen y
        // grows downward, world y upward.
        t.World.Screen.SetWindow(1600, 900);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        var top = cam.ScreenToWorldPoint(new Vector3(800, 0, 0));
        Assert.Equal(8f, top.Y, 3);
        var back = cam.WorldToScreenPoint(new Vector3(4.5f, -8, 0));
        Assert.Equal(800 + 900 * 9f / 16 / 2, back.X, 2);
        Assert.Equal(900f, back.Y, 2);
    }

    [Fact]
    public void A_collider_shrunk_to_nothing_touches_nothing()
    {
        using var t = new TestWorld();
        var piece = new GameObject("Item");
        var box = piece.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.9f, 0.9f);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 3)));
        // At scale zero a point cannot be converted back into the box's own space, so both a far
        // point and the box's centre are checked for a false hit.
        piece.transform.localScale = Vector3.Zero;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 3)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }
}
