/*
 * Turns the world's pointer input into handler calls, with Process as the entry point. A press
 * raycasts once and fixes the down, click and drag targets, which then stay the same until
 * release, wherever the pointer goes. While held, movement past a threshold becomes a drag; on
 * release the press ends as either a drag or a possible click. Raycast walks canvases and their
 * object trees from the topmost down, and Send delivers each event and reports handler errors.
 */
using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// Sends pointer presses to the topmost interface element under the pointer: down, up and click
/// handlers (the nearest one up the parent chain), and drags after a few pixels of movement.
/// </summary>
public sealed class EventSystem
{
    const float DragThresholdPixels = 8f;
    readonly World world;
    readonly List<Canvas> sortedCanvases = new();
    /// <summary>
    /// Set together by BeginPress and cleared together by EndPress; a null downTarget means that no
    /// interface press is under way.
    /// </summary>
    GameObject? downTarget, clickTarget, dragTarget;
    Vector2 pressPosition, lastPosition;
    bool dragging;

    internal EventSystem(World world) => this.world = world;

    /// <summary>Whether the pointer is over an interface element that takes the pointer.</summary>
    public bool IsPointerOverGameObject() => Raycast(world.Input.PointerPosition) != null;

    /// <summary>The object under the window point, or empty.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        var cam = world.MainCamera;
        // Hits are tested in world space, so the window point is converted once here; without a
        // main camera the world origin is tested.
        Vector3 worldPoint = cam?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? Vector3.Zero;
        SortCanvases();
        // DrawOrder puts the topmost canvas last, so the walk goes backwards and the first hit
        // wins.
        for (int c = sortedCanvases.Count - 1; c >= 0; c--)
        {
            var hit = RaycastTree(sortedCanvases[c].gameObject, worldPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    void SortCanvases()
    {
        sortedCanvases.Clear();
        sortedCanvases.AddRange(world.Canvases);
        sortedCanvases.Sort(Canvas.DrawOrder);
    }

    /// <summary>Later siblings are drawn on top, so they are tested first; what a mask clips away takes no pointer.</summary>
    static Graphic? RaycastTree(GameObject go, Vector3 worldPoint)
    {
        if (!go.activeInHierarchy) return null;
        // A mask cuts off its whole subtree, but only when the same object has a Graphic to supply
        // the rectangle.
        if (go.GetComponent<RectMask>() != null && go.GetComponent<Graphic>() is { } clip && !clip.Contains(worldPoint)) return null;
        var children = go.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(children[i].gameObject, worldPoint);
            if (hit != null) return hit;
        }
        // An object's own graphics come after its children, because children are drawn over their
        // parent.
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic g && g.isActiveAndEnabled && g.raycastTarget && g.BlocksRaycasts() && g.Contains(worldPoint))
                return g;
        return null;
    }

    internal void Process()
    {
        var input = world.Input;
        var pos = input.PointerPosition;
        // Down, held and up are checked in this order in one call, so a press and release within
        // the same frame still gives both events.
        if (input.PointerDown) BeginPress(pos);
        if (input.PointerHeld && downTarget != null) TrackDrag(pos);
        if (input.PointerUp) EndPress(pos);
        // Updated last, because TrackDrag and EndPress measure their deltas from the previous
        // call's position.
        lastPosition = pos;
    }

    void BeginPress(Vector2 pos)
    {
        var hit = Raycast(pos);
        pressPosition = lastPosition = pos;
        dragging = false;
        downTarget = clickTarget = dragTarget = null;
        if (hit == null) return;
        downTarget = FindHandler<IPointerDownHandler>(hit.gameObject);
        clickTarget = FindHandler<IPointerClickHandler>(hit.gameObject);
        dragTarget = FindHandler<IDragHandler>(hit.gameObject);
        // Falls back to whatever was hit even if it handles nothing, so PressOnInterface is true
        // for a press on a plain picture. It also gives a click-only object the later up event.
        downTarget ??= clickTarget ?? dragTarget ?? hit.gameObject;
        Send<IPointerDownHandler>(downTarget, h => h.OnPointerDown(Event(pos, Vector2.Zero)));
    }

    void TrackDrag(Vector2 pos)
    {
        // With no drag target, dragging stays false, so a press that wanders far can still end as
        // a click.
        if (dragTarget == null) return;
        // Distance is from the press point, not the last one: from (100, 100), a move to (105,
        // 105) is about 7.1 pixels and does nothing, while (106, 106) is about 8.5 and starts the
        // drag.
        if (!dragging && Vector2.Distance(pos, pressPosition) > DragThresholdPixels)
        {
            dragging = true;
            Send<IDragHandler>(dragTarget, h => h.OnBeginDrag(Event(pos, pos - pressPosition)));
        }
        // On the frame a drag starts, OnDrag normally follows OnBeginDrag at once: the first
        // carries the whole movement since the press, the second only the last step.
        if (dragging && pos != lastPosition) Send<IDragHandler>(dragTarget, h => h.OnDrag(Event(pos, pos - lastPosition)));
    }

    void EndPress(Vector2 pos)
    {
        if (downTarget == null) return;
        var ev = Event(pos, pos - lastPosition);
        Send<IPointerUpHandler>(downTarget, h => h.OnPointerUp(ev));
        // A drag replaces the click, so scrolling a list by one of its buttons does not press that
        // button.
        if (dragging) Send<IDragHandler>(dragTarget, h => h.OnEndDrag(ev));
        else if (clickTarget != null)
        {
            var hit = Raycast(pos);
            // The release must land on the click target or something below it, such as a button's
            // label; sliding off cancels the click.
            if (hit != null && hit.transform.IsChildOf(clickTarget.transform))
                Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(ev));
        }
        downTarget = clickTarget = dragTarget = null;
        dragging = false;
    }

    /// <summary>True while a press that began on an interface element is held.</summary>
    public bool PressOnInterface => downTarget != null;

    PointerEvent Event(Vector2 pos, Vector2 delta) =>
        new(pos, delta, world.MainCamera?.ScreenToWorldPoint(new Vector3(pos, 0)) ?? Vector3.Zero);

    /// <summary>
    /// Climbs from the start object itself, so a hit on a label can reach the button above it;
    /// disabled components are passed over.
    /// </summary>
    static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.Components)
                if (c is T && c.isActiveAndEnabled) return t.gameObject;
        return null;
    }

    static void Send<T>(GameObject? target, Action<T> action) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Every enabled component of the target that implements T gets the event, and an
            // exception in one does not keep it from the next.
            if (comps[i] is not T h || !comps[i].isActiveAndEnabled) continue;
            try { action(h); }
            catch (Exception e) { target.world.ReportScriptError($"{comps[i].GetType().Name} pointer handler on {target.name}", e); }
        }
    }
}
