using System.Numerics;

namespace CookieCafe.Engine;

public sealed partial class Tween
{
    static Tween Create(GameObject go, TweenKind kind, float duration)
    {
        var t = go.world.Tweens.Rent();
        t.target = go;
        t.kind = kind;
        t.duration = Math.Max(0, duration);
        t.createdFrame = go.world.Clock.frameCount;
        go.world.Tweens.Add(t);
        return t;
    }

    public static Tween MoveTo(GameObject go, Vector3 position, float time)
    {
        var t = Create(go, TweenKind.Move, time);
        t.to = position;
        return t;
    }

    public static Tween MoveToLocal(GameObject go, Vector3 position, float time) => MoveTo(go, position, time).Local();

    /// <summary>Moves along the way points at an even speed; the object starts at the first point.</summary>
    public static Tween MoveAlong(GameObject go, IReadOnlyList<Vector3> points, float time)
    {
        var t = Create(go, TweenKind.MovePath, time);
        for (int i = 0; i < points.Count; i++) t.path.Add(points[i]);
        if (points.Count > 0) t.to = points[^1];
        return t;
    }

    public static Tween ScaleTo(GameObject go, Vector3 scale, float time)
    {
        var t = Create(go, TweenKind.Scale, time);
        t.to = scale;
        return t;
    }

    /// <summary>Rotates to the given local Euler angles (only z turns the picture).</summary>
    public static Tween RotateTo(GameObject go, Vector3 euler, float time)
    {
        var t = Create(go, TweenKind.Rotate, time);
        t.to = euler;
        return t;
    }

    public static Tween RotateBy(GameObject go, Vector3 delta, float time)
    {
        var t = Create(go, TweenKind.Rotate, time);
        t.to = go.transform.localEulerAngles + delta;
        return t;
    }

    /// <summary>Scale wobbles by up to <paramref name="amount"/> and settles back.</summary>
    public static Tween PunchScale(GameObject go, Vector3 amount, float time)
    {
        var t = Create(go, TweenKind.PunchScale, time);
        t.amount = amount;
        return t;
    }

    public static Tween ShakePosition(GameObject go, Vector3 amount, float time)
    {
        var t = Create(go, TweenKind.ShakePosition, time);
        t.amount = amount;
        return t;
    }

    public static Tween ShakeRotation(GameObject go, Vector3 amount, float time)
    {
        var t = Create(go, TweenKind.ShakeRotation, time);
        t.amount = amount;
        return t;
    }

    /// <summary>Eases a number from one value to another, reporting each step (fades, counters, bars).</summary>
    public static Tween Value(GameObject go, float from, float to, float time, Action<float> onUpdate)
    {
        var t = Create(go, TweenKind.Value, time);
        t.valueFrom = from;
        t.valueTo = to;
        t.onUpdate = onUpdate;
        return t;
    }

    /// <summary>Stops the object's tweens of that name; their end callbacks never fire.</summary>
    public static void Stop(GameObject? go, string name)
    {
        if (go == null) return;
        go.world.Tweens.Stop(go, name);
    }

    /// <summary>Stops every tween of the object.</summary>
    public static void Stop(GameObject? go)
    {
        if (go == null) return;
        go.world.Tweens.StopAll(go);
    }

    public static bool IsTweening(GameObject? go, string? name = null) => go != null && go.world.Tweens.IsRunning(go, name);
}
