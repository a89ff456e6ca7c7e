using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside the view's rectangle, with inertia,
/// and the content is held inside its bounds. The view needs a Graphic for its rectangle.
/// </summary>
public sealed class ScrollRect : Graphic, IDragHandler
{
    public Transform? content;
    /// <summary>Size of the content in canvas units; the view scrolls over the part that sticks out.</summary>
    public Vector2 contentSize;
    public bool horizontal, vertical = true;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    public float wheelStep = 60f;
    Vector2 velocity;
    bool dragging;

    public ScrollRect() => color = Color.clear;

    public void OnBeginDrag(PointerEvent e) { dragging = true; velocity = Vector2.Zero; }

    public void OnDrag(PointerEvent e)
    {
        var d = ToCanvas(e.delta);
        MoveContent(d);
        float dt = Math.Max(Time.unscaledDeltaTime, 1e-4f);
        velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    Vector2 ToCanvas(Vector2 screenDelta)
    {
        var sc = gameObject.world.Screen;
        float k = ScreenInfo.ReferenceHeight / sc.ViewHeight;
        return new Vector2(horizontal ? screenDelta.X * k : 0, vertical ? -screenDelta.Y * k : 0);
    }

    protected override void Update()
    {
        if (content == null) return;
        float wheel = Input.mouseWheel;
        if (wheel != 0 && Contains(Camera.main?.ScreenToWorldPoint(Input.mousePosition) ?? Vector3.Zero))
            MoveContent(new Vector2(0, vertical ? -wheel * wheelStep : 0));
        if (dragging || !inertia) return;
        if (velocity.LengthSquared() < 1) { velocity = Vector2.Zero; return; }
        float dt = Time.unscaledDeltaTime;
        MoveContent(velocity * dt);
        velocity *= MathF.Pow(decelerationRate, dt);
    }

    void MoveContent(Vector2 d)
    {
        if (content == null) return;
        var p = content.localPosition + new Vector3(d, 0);
        content.localPosition = Clamp(p);
    }

    /// <summary>Keeps the content's edge from leaving the view: positions are offsets from the start (0 = top/left).</summary>
    Vector3 Clamp(Vector3 p)
    {
        float overX = Math.Max(0, contentSize.X - size.X), overY = Math.Max(0, contentSize.Y - size.Y);
        if (horizontal) p.X = Math.Clamp(p.X, -overX, 0);
        if (vertical) p.Y = Math.Clamp(p.Y, 0, overY);
        return p;
    }

    public float verticalNormalizedPosition
    {
        get
        {
            float over = Math.Max(0, contentSize.Y - size.Y);
            return over <= 0 || content == null ? 1 : 1 - content.localPosition.Y / over;
        }
        set
        {
            if (content == null) return;
            float over = Math.Max(0, contentSize.Y - size.Y);
            content.localPosition = new Vector3(content.localPosition.X, (1 - Math.Clamp(value, 0, 1)) * over, content.localPosition.Z);
        }
    }
}
