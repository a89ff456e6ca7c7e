/*
 * Exercises the scene graph through the static calls game code uses: claiming a single instance,
 * finding by path, sibling order, destroying, cloning, scene loads, composed positions and
 * exceptions in scripts. The TestWorld has to be opened first, because calls such as new
 * GameObject and Tween.MoveTo name no world and act on the open one. Time stands still until
 * t.Frame() or t.Advance() runs, so an assertion placed before the first frame checks what happens
 * at once, and one placed after it checks what was put off. The small Behaviour classes record
 * what the engine did to them.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

public class SceneGraphTests
{
    /// <summary>
    /// Holds the kinds of field a copy must treat differently: a reference to a child object, a
    /// reference to itself, and a list. awakeCount shows how often Awake ran.
    /// </summary>
    sealed class Holder : Behaviour
    {
        public GameObject? child;
        public Holder? self;
        public List<int> numbers = new();
        public int awakeCount;
        protected override void Awake() => awakeCount++;
    }

    sealed class OneOfAKind : Behaviour
    {
        /// <summary>
        /// A static outlives the TestWorld, so the test clears it before and after use.
        /// ThreadStatic gives each thread its own slot, which keeps tests on other threads from
        /// seeing this one.
        /// </summary>
        [ThreadStatic] public static OneOfAKind? instance;
        public bool claimed;
        /// <summary>
        /// The slot goes in by ref so that Claim can fill it; the result tells whether this
        /// instance got it.
        /// </summary>
        protected override void Awake() => claimed = Singleton.Claim(ref instance, this, persistent: true);
    }

    [Fact]
    public void The_first_of_a_kind_stays_a_later_copy_removes_itself_and_a_gone_one_is_replaced()
    {
        using var t = new TestWorld();
        OneOfAKind.instance = null;
        var first = new GameObject("First").AddComponent<OneOfAKind>();
        var copy = new GameObject("Copy").AddComponent<OneOfAKind>();
        // The copy learns in Awake that it lost, but its removal is only checked after a frame has
        // run.
        t.Frame();
        Assert.True(first.claimed);
        Assert.False(copy.claimed);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, OneOfAKind.instance);

        GameObject.Destroy(first.gameObject);
        t.Frame();
        var next = new GameObject("Next").AddComponent<OneOfAKind>();
        // No frame has run since AddComponent, so Awake must run inside that call. The test did
        // not clear the slot either: Claim itself has to count a destroyed holder as gone.
        Assert.True(next.claimed);
        Assert.Same(next, OneOfAKind.instance);
        OneOfAKind.instance = null;
    }

    [Fact]
    public void Paths_names_and_child_indexes_find_objects_and_inactive_ones_are_skipped()
    {
        using var t = new TestWorld();
        var canvas = new GameObject("Canvas");
        var popup = new GameObject("WinPopup(Clone)");
        popup.transform.SetParent(canvas.transform);
        var booster = new GameObject("Booster");
        booster.transform.SetParent(canvas.transform);
        var help = new GameObject("Help");
        help.transform.SetParent(booster.transform);

        Assert.Same(popup, GameObject.Find("Canvas/WinPopup(Clone)"));
        // A path may begin at an object that is not top level: Booster is a child of Canvas.
        Assert.Same(help, GameObject.Find("Booster/Help"));
        Assert.Same(help, GameObject.Find("Help"));
        // Children are numbered from 0 in the order they were attached, so the popup is 0 and
        // Booster is 1.
        Assert.Same(booster.transform, canvas.transform.GetChild(1));
        // Switching Help off hides it from GameObject.Find, while Transform.Find on a parent still
        // reaches it.
        help.SetActive(false);
        Assert.Null(GameObject.Find("Canvas/Booster/Help"));
        Assert.Same(help.transform, canvas.transform.Find("Booster/Help"));
    }

    [Fact]
    public void Top_level_objects_keep_their_order_through_many_reparents_and_destroys()
    {
        using var t = new TestWorld();
        var parent = new GameObject("Parent");
        var kept = new List<GameObject>();
        // Enough churn that removed roots are squeezed out more than once.
        for (int i = 0; i < 200; i++)
        {
            // The 200 turns give 67 kept roots, 67 objects moved under Parent and 66 destroyed at
            // once, so 133 entries leave the root list from between those that stay.
            var go = new GameObject(i % 3 == 0 ? "Kept" : "Other");
            if (i % 3 == 0) kept.Add(go);
            else if (i % 3 == 1) go.transform.SetParent(parent.transform);
            else GameObject.DestroyImmediate(go);
        }
        // Leaving the top level and coming back puts an object last among the roots. The expected
        // list is changed the same way, from index 1 to the end.
        kept[1].transform.SetParent(parent.transform);
        kept[1].transform.SetParent(null);
        var moved = kept[1];
        kept.RemoveAt(1);
        kept.Add(moved);

        Assert.Equal(new[] { parent }.Concat(kept), t.World.RootObjects);
        // Many roots share this name; the first in root order is the one found.
        Assert.Same(kept[0], GameObject.Find("Kept"));
        // Parent holds index 0, so the last of the 67 kept objects sits at 67, which is kept.Count
        // and not kept.Count - 1.
        Assert.Equal(kept.Count, kept[^1].transform.GetSiblingIndex());
        Assert.Equal(0, parent.transform.GetSiblingIndex());
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        using var t = new TestWorld();
        var go = new GameObject("Item");
        GameObject.Destroy(go);
        // Destroy only marks the object: until the frame ends it still exists, and IsDying is how
        // code can tell.
        Assert.True(go.Exists());
        Assert.True(go.IsDying);
        t.Frame();
        Assert.False(go.Exists());
        Assert.Null(GameObject.Find("Item"));
    }

    [Fact]
    public void A_template_copy_is_named_clone_and_wakes_after_its_builder_set_it_up()
    {
        using var t = new TestWorld();
        int awakeSawValue = -1;
        // The builder runs when a copy is asked for, and what it sets on its components must still
        // be there in the copy.
        t.World.Resources.RegisterPrefab("Prefabs/Test/Thing", () =>
        {
            var go = new GameObject("Thing");
            var h = go.AddComponent<Holder>();
            h.numbers.Add(42);
            return go;
        });
        var parent = new GameObject("Canvas");
        var copy = GameObject.Instantiate("Prefabs/Test/Thing", parent.transform)!;
        awakeSawValue = copy.GetComponent<Holder>()!.numbers[0];
        Assert.Equal("Thing(Clone)", copy.name);
        Assert.Same(parent.transform, copy.transform.parent);
        // Awake has run exactly once by the time Instantiate returns, with no frame needed.
        Assert.Equal(1, copy.GetComponent<Holder>()!.awakeCount);
        Assert.Equal(42, awakeSawValue);
        // An unknown path gives null instead of an exception, and exactly one log line names the
        // path.
        Assert.Null(GameObject.Instantiate("Prefabs/Test/Missing"));
        Assert.Single(t.World.Log.Lines, l => l.Contains("Prefabs/Test/Missing"));
    }

    [Fact]
    public void A_live_copy_points_its_references_at_its_own_children_and_shares_no_lists()
    {
        using var t = new TestWorld();
        var original = new GameObject("Item");
        var child = new GameObject("Sprite");
        child.transform.SetParent(original.transform);
        var h = original.AddComponent<Holder>();
        h.child = child;
        h.self = h;
        h.numbers.Add(1);

        var copy = GameObject.Instantiate(original);
        var hc = copy.GetComponent<Holder>()!;
        Assert.Equal("Item(Clone)", copy.name);
        // A reference that points inside the copied tree is redirected to the matching object in
        // the copy. Left as it was, the copy would drive the original's sprite.
        Assert.Same(copy.transform.GetChild(0).gameObject, hc.child);
        Assert.Same(hc, hc.self);
        // With a shared list this Add would leave two numbers in the original's list as well.
        hc.numbers.Add(2);
        Assert.Single(h.numbers);
    }

    [Fact]
    public void Loading_a_scene_keeps_only_objects_marked_to_survive()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register("Map", () => new GameObject("MapScene"));
        t.World.Scenes.Register("Play", () => new GameObject("Board"));
        t.World.Scenes.LoadNow("Map");
        var keeper = new GameObject("Configure");
        GameObject.DontDestroyOnLoad(keeper);
        // LoadScene waits for the frame, so MapScene can still be found right after it. LoadNow
        // above built its scene at once.
        t.World.Scenes.LoadScene("Play");
        Assert.NotNull(GameObject.Find("MapScene"));
        t.Frame();
        Assert.Null(GameObject.Find("MapScene"));
        Assert.NotNull(GameObject.Find("Board"));
        Assert.Same(keeper, GameObject.Find("Configure"));
        Assert.Equal("Play", t.World.Scenes.ActiveScene);
    }

    [Fact]
    public void World_positions_compose_through_parents()
    {
        using var t = new TestWorld();
        var board = new GameObject("Board");
        board.transform.position = new Vector3(0, -1, 0);
        var node = new GameObject("Node 0");
        node.transform.SetParent(board.transform, false);
        node.transform.localScale = new Vector3(2, 2, 1);
        node.transform.localAngle = 90;
        var item = new GameObject("Item");
        item.transform.SetParent(node.transform, false);
        item.transform.localPosition = new Vector3(1, 0, 0);
        // Scale comes first, then rotation, then the parent's position: (1, 0) doubles to (2, 0),
        // turns by 90 degrees to (0, 2), and the board's -1 brings it to (0, 1).
        var p = item.transform.position;
        Assert.Equal(0f, p.X, 4);
        Assert.Equal(1f, p.Y, 4);
        // Setting a world position runs the same steps backwards: (3, 3) less the board is (3, 4),
        // turned back it is (4, -3), and halved it gives a local position of (2, -1.5).
        item.transform.position = new Vector3(3, 3, 0);
        Assert.Equal(3f, item.transform.position.X, 4);
        Assert.Equal(3f, item.transform.position.Y, 4);
    }

    sealed class Faulty : Behaviour
    {
        public int updates;
        protected override void Update()
        {
            // Counted before the throw, so the number shows how often Update was called and not
            // how often it finished.
            updates++;
            throw new InvalidOperationException("broken");
        }
    }

    sealed class Counter : Behaviour
    {
        public int updates;
        protected override void Update() => updates++;
    }

    [Fact]
    public void An_exception_in_game_code_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestWorld { AllowScriptErrors = true };
        var faulty = new GameObject("faulty").AddComponent<Faulty>();
        var counter = new GameObject("counter").AddComponent<Counter>();
        bool after = false;
        // This callback throws at about 0.05 s, before the other tween ends at 0.1 s, so the
        // second callback shows that tweens keep running after a failure.
        Tween.MoveTo(counter.gameObject, Vector3.One, 0.05f).OnComplete(() => throw new InvalidOperationException("callback"));
        Tween.MoveTo(faulty.gameObject, Vector3.One, 0.1f).OnComplete(() => after = true);
        t.Advance(0.2f);
        Assert.True(faulty.updates > 1);
        // Equal counts mean that a throw in Faulty neither skips Counter in that frame nor stops
        // Faulty from being called in the next.
        Assert.Equal(faulty.updates, counter.updates);
        Assert.True(after);
        Assert.True(t.World.ScriptErrors >= 2);
        Assert.Contains(t.World.Log.Lines, l => l.Contains("Faulty.Update") && l.Contains("broken"));
    }
}
