using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.UI;

/// <summary>
/// The keyboard's and gamepad's way through the interface: a ring over the button the keys will press.
/// What it moves over is what is open on top (the popup last opened, or a tutorial step with buttons) or,
/// with nothing open, the screen's own buttons (the map's). Tab and Shift+Tab go through the buttons in
/// reading order and the arrows to the nearest one that way; Enter or Space presses the one under the
/// ring. The ring shows once a key is used and goes when the pointer is pressed; a popup that opens
/// while the keys are in use shows it at once, on its <see cref="DefaultFocus"/> or largest button.
/// </summary>
public sealed class KeyFocus : Behaviour
{
    [ThreadStatic] static KeyFocus? instance;
    [ThreadStatic] static GameObject[]? screen;
    /// <summary>
    /// Keys the screen uses itself before the ring does (the map scrolls with Up and Down); it is told
    /// whether the ring shows and says whether it took the key.
    /// </summary>
    [ThreadStatic] public static Func<KeyCode, bool, bool>? screenKeys;

    static readonly Color RingColor = Color.Rgb(255, 228, 80);
    const float Margin = 18;

    readonly List<Component> items = new();
    GameObject? scope;
    Component? focused;
    bool shown, keysInUse;
    Image ring = null!;

    /// <summary>The screen's own buttons, under these roots, when nothing is open; none in play, where the board takes the keys.</summary>
    public static void SetScreen(params GameObject[] roots) => screen = roots;

    public static void Ensure()
    {
        if (instance != null && !instance.IsDestroyed) return;
        var root = new GameObject("KeyFocus");
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = 1000;
        var focus = root.AddComponent<KeyFocus>();
        focus.ring = Ui.Image(root.transform, "Ring", "UI/Controls/focus_ring", 100, 100, 0, 0, RingColor);
        Tween.Value(focus.ring.gameObject, 0.7f, 1f, 0.5f, a => focus.ring.color = RingColor.WithAlpha(a)).Ease(EaseType.easeInOutSine).Loop(LoopType.PingPong);
        focus.ring.gameObject.SetActive(false);
    }

    protected override void Awake() => Singleton.Claim(ref instance, this, persistent: true);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The element under the ring, while it shows.</summary>
    public static Component? Focused => instance is { shown: true } f && Alive(f.focused) ? f.focused : null;

    /// <summary>A popup with buttons is open on top: its keys are the ring's, not the screen's under it.</summary>
    public static bool OwnsKeys => FindScope(out bool modal) != null && modal;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            shown = false;
            keysInUse = false;
        }
        var keys = Input.keys;
        if (keys.Count > 0) keysInUse = true;
        if (keys.Count == 0 && !shown && !keysInUse && scope == null) return;
        var now = FindScope(out bool modal);
        if (now != scope)
        {
            scope = now;
            focused = null;
            shown = false;
            // A key of this very frame shows the ring itself; it must not also move it.
            if (scope != null && keysInUse && keys.Count == 0 && (modal || Marked(scope.transform) != null)) Show();
        }
        if (scope == null) return;
        for (int k = 0; k < keys.Count; k++) Handle(keys[k], modal);
        if (shown && !Alive(focused)) shown = false;
    }

    void Handle(KeyCode key, bool modal)
    {
        bool onScreen = IsScreen(scope);
        if (onScreen && screenKeys != null && screenKeys(key, shown)) return;
        switch (key)
        {
            case KeyCode.Tab: Step(1); break;
            case KeyCode.BackTab: Step(-1); break;
            case KeyCode.Enter or KeyCode.Space:
                if (shown && Alive(focused)) ((IKeyPressable)focused!).PressByKey();
                else if (modal || onScreen) Show();
                break;
            // Beside a modal popup the arrows stay the board's; the map's left and right step through its buttons.
            case KeyCode.Up when modal: Towards(0, 1); break;
            case KeyCode.Down when modal: Towards(0, -1); break;
            case KeyCode.Left when modal || onScreen: if (modal) Towards(-1, 0); else Step(-1); break;
            case KeyCode.Right when modal || onScreen: if (modal) Towards(1, 0); else Step(1); break;
            case KeyCode.PageUp when modal: Step(-1); break;
            case KeyCode.PageDown when modal: Step(1); break;
        }
    }

    /// <summary>Shows the ring where it was, or on the marked or the largest button; true when it showed already.</summary>
    bool Show()
    {
        Collect();
        if (items.Count == 0) return false;
        if (!Alive(focused) || !items.Contains(focused!)) focused = (IsScreen(scope) ? null : Marked(scope!.transform)) ?? Largest();
        bool was = shown;
        shown = true;
        return was;
    }

    void Step(int by)
    {
        if (!Show()) return;
        items.Sort(ReadingOrder);
        int at = items.IndexOf(focused!);
        focused = items[((at + by) % items.Count + items.Count) % items.Count];
    }

    /// <summary>
    /// The nearest button that lies that way: the gap between the two along the way, plus twice how far
    /// it sits off to the side (nothing when the two overlap sideways, so a wide button right above counts as above).
    /// </summary>
    void Towards(float dx, float dy)
    {
        if (!Show() || focused == null) return;
        var (fromMin, fromMax) = WorldRect(focused);
        var from = (fromMin + fromMax) / 2;
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in items)
        {
            if (c == focused) continue;
            var (min, max) = WorldRect(c);
            var centre = (min + max) / 2;
            float along = (centre.X - from.X) * dx + (centre.Y - from.Y) * dy;
            if (along <= 0.01f) continue;
            float gap = dx != 0 ? Gap(fromMin.X, fromMax.X, min.X, max.X) : Gap(fromMin.Y, fromMax.Y, min.Y, max.Y);
            float side = dx != 0 ? Gap(fromMin.Y, fromMax.Y, min.Y, max.Y) : Gap(fromMin.X, fromMax.X, min.X, max.X);
            float score = gap + 2 * side + 0.01f * along;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        if (best != null) focused = best;
    }

    /// <summary>The empty space between two spans; 0 when they overlap.</summary>
    static float Gap(float a0, float a1, float b0, float b1) => MathF.Max(0, MathF.Max(b0 - a1, a0 - b1));

    static (Vector2 min, Vector2 max) WorldRect(Component c)
    {
        var g = c.GetComponent<Graphic>();
        var (lo, hi) = g?.LocalRect ?? (new Vector2(-50, -50), new Vector2(50, 50));
        var a = c.transform.TransformPoint(new Vector3(lo, 0));
        var b = c.transform.TransformPoint(new Vector3(hi, 0));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    protected override void LateUpdate()
    {
        bool show = shown && Alive(focused);
        if (ring.gameObject.ActiveSelf != show) ring.gameObject.SetActive(show);
        if (!show) return;
        var (a, b) = WorldRect(focused!);
        float unit = transform.lossyScale.X;
        if (unit <= 0) return;
        ring.transform.position = new Vector3((a.X + b.X) / 2, (a.Y + b.Y) / 2, 0);
        ring.size = new Vector2((b.X - a.X) / unit + Margin, (b.Y - a.Y) / unit + Margin);
    }

    // ---- what the ring moves over ----

    static GameObject? FindScope(out bool modal)
    {
        var handlers = BackKeyStack.Handlers;
        for (int k = handlers.Count - 1; k >= 0; k--)
        {
            if (handlers[k] is not Component c || c.IsDestroyed || !c.gameObject.activeInHierarchy) continue;
            if (c is Popup { IsClosing: true }) continue;
            // A display with nothing to press (a praise, the target popup) leaves the keys to what is under it.
            if (!HasPressable(c.transform)) continue;
            modal = c is Popup;
            return c.gameObject;
        }
        modal = false;
        var roots = screen;
        return roots is { Length: > 0 } && !roots[0].IsDestroyed && roots[0].activeInHierarchy ? roots[0] : null;
    }

    static bool IsScreen(GameObject? g) => g != null && screen is { Length: > 0 } roots && roots[0] == g;

    static bool HasPressable(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return false;
        foreach (var c in t.gameObject.Components)
            if (c is IKeyPressable { CanPress: true }) return true;
        for (int i = 0; i < t.childCount; i++)
            if (HasPressable(t.GetChild(i))) return true;
        return false;
    }

    void Collect()
    {
        items.Clear();
        if (IsScreen(scope))
            foreach (var root in screen!) { if (!root.IsDestroyed) Collect(root.transform); }
        else if (scope != null) Collect(scope.transform);
    }

    void Collect(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        // The screen's canvas holds its popups too; they are a round of their own.
        if (t.gameObject.GetComponent<Popup>() != null && t.gameObject != scope) return;
        foreach (var c in t.gameObject.Components)
            if (c is IKeyPressable { CanPress: true } && OnScreen(c)) items.Add(c);
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i));
    }

    /// <summary>Inside the camera's view: the map's level buttons far up the road are not in the round.</summary>
    static bool OnScreen(Component c)
    {
        var cam = Camera.main;
        if (cam == null) return true;
        var p = cam.WorldToScreenPoint(c.transform.position);
        var s = c.gameObject.World.Screen;
        return p.X >= s.ViewX && p.X <= s.ViewX + s.ViewWidth && p.Y >= s.ViewY && p.Y <= s.ViewY + s.ViewHeight;
    }

    /// <summary>The pressable marked to start on, in the subtree.</summary>
    static Component? Marked(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.gameObject.GetComponent<DefaultFocus>() != null)
            foreach (var c in t.gameObject.Components)
                if (c is IKeyPressable { CanPress: true }) return c;
        for (int i = 0; i < t.childCount; i++)
            if (Marked(t.GetChild(i)) is { } found) return found;
        return null;
    }

    Component Largest()
    {
        Component best = items[0];
        float area = -1;
        foreach (var c in items)
        {
            var g = c.GetComponent<Graphic>();
            // Its own scale only: a popup that is still scaling in has every button at size 0.
            var s = c.transform.localScale;
            float a = g != null ? g.size.X * g.size.Y * s.X * s.Y : 0;
            if (a > area + 1e-6f) { area = a; best = c; }
        }
        return best;
    }

    static Vector2 Centre(Component c)
    {
        var p = c.transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Top row first (rows a third of a button apart count as one), left to right within a row.</summary>
    static readonly Comparison<Component> ReadingOrder = (a, b) =>
    {
        var pa = Centre(a);
        var pb = Centre(b);
        float row = RowTolerance(a);
        if (MathF.Abs(pa.Y - pb.Y) > row) return pb.Y.CompareTo(pa.Y);
        return pa.X.CompareTo(pb.X);
    };

    static float RowTolerance(Component c)
    {
        var g = c.GetComponent<Graphic>();
        return g != null ? g.size.Y * c.transform.lossyScale.Y / 3 : 0.1f;
    }

    static bool Alive(Component? c) => c != null && !c.IsDestroyed && c.gameObject.activeInHierarchy && c is IKeyPressable { CanPress: true };
}
