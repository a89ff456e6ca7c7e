/*
 * Keeps the running tweens in a list and the spent ones in a stack for reuse. Rent supplies a
 * tween, Add lists it, and Advance steps the list, then moves finished tweens to the stack. Stop
 * and StopAll only set the finished flag; the tween leaves the list in the next Advance.
 */
namespace CookieCafe.Engine;

/// <summary>Advances the world's tweens once per frame and recycles finished ones.</summary>
internal sealed class TweenRunner
{
    readonly List<Tween> active = new();
    readonly Stack<Tween> free = new();
    readonly Rng shakeRandom = new(12345);

    public int Count => active.Count;

    public Tween Rent()
    {
        var t = free.Count > 0 ? free.Pop() : new Tween();
        t.finished = false;
        return t;
    }

    public void Add(Tween t) => active.Add(t);

    public void Advance(float dt)
    {
        // Counted before stepping, so a tween added by a callback gets its first step in the next
        // call.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.finished) continue;
            try { t.Step(dt, shakeRandom); }
            catch (Exception e)
            {
                t.finished = true;
                (t.target?.world ?? World.Current).ReportScriptError($"a tween callback on {t.target?.name}", e);
            }
        }
        // Compacts in place and keeps the order: for A, B (finished), C, C moves to index 1 and
        // one slot is trimmed.
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.finished) { t.Reset(); t.finished = true; free.Push(t); continue; }
            active[w++] = t;
        }
        if (w < active.Count) active.RemoveRange(w, active.Count - w);
    }

    public void Stop(GameObject go, string name)
    {
        foreach (var t in active)
            if (!t.finished && t.target == go && t.tweenName == name) t.finished = true;
    }

    public void StopAll(GameObject go)
    {
        foreach (var t in active)
            if (!t.finished && t.target == go) t.finished = true;
    }

    public bool IsRunning(GameObject go, string? name)
    {
        foreach (var t in active)
            if (!t.finished && t.target == go && (name == null || t.tweenName == name)) return true;
        return false;
    }
}
