/*
 * Animates one value of a game object over time. After the fluent set-up, Step is called with the
 * passed time: it waits out the delay, has Begin capture the start value, then turns elapsed time
 * into progress that Apply eases and writes to the transform or passes to onUpdate. Step returns
 * true once the tween is over, and Reset prepares the object for its next use. Callbacks run
 * inside Step, so they can change the tween while it is being processed.
 */
using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// A tween on a game object, set up fluently right after creation:
/// <c>Tween.MoveTo(go, p, 0.2f).Ease("linear").OnComplete(Done)</c>.
/// Tweens are recycled when they end; do not keep one after its end callback.
/// </summary>
public sealed partial class Tween
{
    internal GameObject target = null!;
    internal TweenKind kind;
    /// <summary>
    /// elapsed first counts the delay and, once the tween has begun, the time within the current
    /// pass.
    /// </summary>
    internal float duration, delay, elapsed;
    internal EaseType ease;
    internal LoopType loop;
    internal bool local, begun, finished, forward = true;
    internal int createdFrame;
    internal string? tweenName;
    internal Vector3 from, to, amount;
    internal readonly List<Vector3> path = new();
    internal float pathLength;
    internal float valueFrom, valueTo;
    internal Action? onStart, onComplete;
    internal Action<float>? onUpdate;
    internal bool fromSet;

    public string? Name => tweenName;
    public bool IsRunning => !finished;

    public Tween Ease(string name)
    {
        // Engine.Ease is written out because plain Ease means this method inside the class.
        if (!Engine.Ease.TryParse(name, out ease))
        {
            World.Current.Log.Write($"Unknown easing \"{name}\", using linear");
            ease = EaseType.linear;
        }
        return this;
    }

    public Tween Ease(EaseType type) { ease = type; return this; }
    public Tween Delay(float seconds) { delay = Math.Max(0, seconds); return this; }
    public Tween Loop(LoopType type) { loop = type; return this; }
    public Tween Named(string name) { tweenName = name; return this; }
    /// <summary>
    /// Handlers add up: a second call keeps the first action and runs both in order. The same goes
    /// for OnComplete and OnUpdate.
    /// </summary>
    public Tween OnStart(Action action) { onStart += action; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }
    public Tween OnUpdate(Action<float> action) { onUpdate += action; return this; }
    /// <summary>Move and path tweens work on the local position instead of the world position.</summary>
    public Tween Local(bool value = true) { local = value; return this; }
    /// <summary>Fixes the start value instead of taking the object's value when the tween begins.</summary>
    public Tween From(Vector3 start) { from = start; fromSet = true; return this; }

    /// <summary>
    /// Anything left over would leak into the next tween, callbacks and target above all. kind and
    /// createdFrame are not cleared here, so each reuse must set them.
    /// </summary>
    internal void Reset()
    {
        target = null!;
        duration = delay = elapsed = 0;
        ease = EaseType.linear;
        loop = LoopType.None;
        local = begun = finished = fromSet = false;
        forward = true;
        tweenName = null;
        from = to = amount = Vector3.Zero;
        path.Clear();
        pathLength = 0;
        valueFrom = valueTo = 0;
        onStart = onComplete = null;
        onUpdate = null;
    }

    internal void Begin()
    {
        begun = true;
        // The start is read only now, after the delay, so movement in the meantime is taken into
        // account.
        if (!fromSet) from = Current();
        if (kind == TweenKind.MovePath) MeasurePath();
        onStart?.Invoke();
    }

    /// <summary>
    /// For punches and shakes this is the resting value they swing around and return to. Value
    /// tweens use valueFrom instead, so they get zero here.
    /// </summary>
    Vector3 Current()
    {
        var t = target.transform;
        return kind switch
        {
            TweenKind.Move or TweenKind.MovePath or TweenKind.ShakePosition => local ? t.localPosition : t.position,
            TweenKind.Scale or TweenKind.PunchScale => t.localScale,
            TweenKind.Rotate or TweenKind.ShakeRotation => t.localEulerAngles,
            _ => Vector3.Zero,
        };
    }

    void MeasurePath()
    {
        pathLength = 0;
        for (int i = 1; i < path.Count; i++) pathLength += Vector3.Distance(path[i - 1], path[i]);
    }

    /// <summary>Moves the tween on; true when it has ended and should be recycled.</summary>
    internal bool Step(float dt, Rng rng)
    {
        if (finished) return true;
        // A destroyed target ends the tween without onComplete.
        if (target.IsDestroyed) { finished = true; return true; }
        if (!begun)
        {
            // No time counts in the frame of creation. Without a delay the tween still begins
            // here, which takes the start value and runs onStart; that callback may finish it,
            // hence the returned flag.
            if (target.world.Clock.frameCount == createdFrame && delay <= 0) { Begin(); return finished; }
            if (target.world.Clock.frameCount == createdFrame) return false;
            elapsed += dt;
            if (elapsed < delay) return false;
            // Time beyond the delay is kept: with a delay of 0.1 and steps of 0.06, the second
            // step starts the tween 0.02 in.
            elapsed -= delay;
            Begin();
            if (finished) return true;
        }
        else elapsed += dt;

        // A duration of zero or less goes straight to the end.
        float t = duration <= 0 ? 1 : Math.Min(1, elapsed / duration);
        Apply(forward ? t : 1 - t, rng);
        if (t < 1) return false;

        switch (loop)
        {
            case LoopType.Loop:
                // The surplus carries into the next pass so that loops do not drift: 0.52 of a 0.5
                // pass leaves 0.02. With no duration elapsed simply returns to 0. Looping tweens
                // never get to onComplete below.
                elapsed -= duration <= 0 ? elapsed : duration;
                return false;
            case LoopType.PingPong:
                elapsed -= duration <= 0 ? elapsed : duration;
                forward = !forward;
                return false;
        }
        // Set before the callback, so that IsRunning is already false inside it.
        finished = true;
        onComplete?.Invoke();
        return true;
    }

    void Apply(float t, Rng rng)
    {
        var tr = target.transform;
        float e = Engine.Ease.Evaluate(ease, t);
        switch (kind)
        {
            case TweenKind.Move:
                // The ends are written as given, free of rounding. In between, Lerp does not
                // clamp, so an overshooting curve carries the object past its end points.
                SetPosition(tr, t >= 1 ? to : t <= 0 ? from : Vector3.Lerp(from, to, e));
                break;
            case TweenKind.MovePath:
                SetPosition(tr, PointOnPath(t >= 1 ? 1 : e));
                break;
            case TweenKind.Scale:
                tr.localScale = t >= 1 ? to : t <= 0 ? from : Vector3.Lerp(from, to, e);
                break;
            case TweenKind.Rotate:
                tr.localEulerAngles = t >= 1 ? to : t <= 0 ? from : Vector3.Lerp(from, to, e);
                break;
            case TweenKind.PunchScale:
                // Punch is 0 at both ends, so the scale returns to from. The easing plays no part
                // in the motion here, only in what onUpdate receives.
                tr.localScale = from + amount * Engine.Ease.Punch(1, t);
                break;
            case TweenKind.ShakePosition:
                // The strength falls from 1 to 0 over the pass, and the last step restores the
                // resting position exactly.
                SetPosition(tr, t >= 1 ? from : from + Shake(rng, 1 - t));
                break;
            case TweenKind.ShakeRotation:
                tr.localEulerAngles = t >= 1 ? from : from + Shake(rng, 1 - t);
                break;
            case TweenKind.Value:
                onUpdate?.Invoke(t >= 1 ? valueTo : valueFrom + (valueTo - valueFrom) * e);
                // Returns early because the callback has already received the value itself; the
                // other kinds report eased progress below.
                return;
        }
        onUpdate?.Invoke(e);
    }

    /// <summary>
    /// Each axis gets its own random offset: an amount of 2 at strength 0.25 stays within 0.5
    /// either way.
    /// </summary>
    Vector3 Shake(Rng rng, float strength) => new(
        amount.X * strength * rng.Range(-1f, 1f),
        amount.Y * strength * rng.Range(-1f, 1f),
        amount.Z * strength * rng.Range(-1f, 1f));

    void SetPosition(Transform tr, Vector3 p)
    {
        if (local) tr.localPosition = p;
        else tr.position = p;
    }

    /// <summary>
    /// Walks the path by length, so speed does not depend on how the points are spaced. With
    /// segments of 3 and 1, t = 0.875 wants 3.5: the first segment uses up 3, and the rest lands
    /// halfway along the second.
    /// </summary>
    Vector3 PointOnPath(float t)
    {
        if (path.Count == 0) return from;
        if (path.Count == 1 || pathLength <= 0) return path[^1];
        float want = t * pathLength;
        for (int i = 1; i < path.Count; i++)
        {
            float seg = Vector3.Distance(path[i - 1], path[i]);
            // The last segment takes whatever remains, and Math.Min holds an overshoot at the
            // final point. The test on seg avoids dividing by zero when two points coincide.
            if (want <= seg || i == path.Count - 1)
                return seg <= 0 ? path[i] : Vector3.Lerp(path[i - 1], path[i], Math.Min(1, want / seg));
            want -= seg;
        }
        return path[^1];
    }
}
