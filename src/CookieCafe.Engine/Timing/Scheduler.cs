/*
 * Drives iterators that yield Wait values. Start runs a body at once up to its first open wait;
 * after that ResumeDue and ResumeEndOfFrame pick the routines whose wait is over and hand them to
 * Step. Ending a routine only sets its finished flag, and Compact later takes it out of the list,
 * so the list never shrinks while a pass walks it by index.
 */
namespace CookieCafe.Engine;

/// <summary>Runs the world's timed routines: waits on seconds, frames, the end of the frame and conditions.</summary>
internal sealed class Scheduler
{
    readonly List<Routine> routines = new();
    /// <summary>
    /// Routines listed here are in the main list too; this queue only decides who is stepped at the
    /// end of a frame.
    /// </summary>
    readonly List<Routine> endOfFrame = new();
    readonly List<Routine> endBuffer = new();
    Clock? clock;
    bool inEndOfFrame;

    /// <summary>
    /// Finished routines count until Compact has run.
    /// </summary>
    public int Count => routines.Count;

    public Routine Start(Component? owner, IEnumerator<Wait> body, string name)
    {
        var r = new Routine { owner = owner, Name = name };
        r.stack.Push(body);
        routines.Add(r);
        clock ??= owner?.gameObject.world.Clock ?? World.Current.Clock;
        // The routine is listed before its first step, so its own body can already find or stop it
        // by name. It may be finished when Start returns.
        Step(r);
        return r;
    }

    /// <summary>Runs the routine until it yields a wait that is not yet over, or ends.</summary>
    void Step(Routine r)
    {
        while (!r.finished)
        {
            if (r.owner != null && r.owner.IsDestroyed) { r.finished = true; return; }
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception ends the whole routine, outer iterators included, and is reported
                // rather than thrown on, so the other routines keep running.
                r.finished = true;
                World.Current.ReportScriptError($"routine {r.Name}", e);
                return;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (r.finished) return;
            if (!more)
            {
                // When an inner iterator ends, the one that waited for it goes on in the same
                // frame.
                r.stack.Pop();
                if (r.stack.Count == 0) { r.finished = true; return; }
                continue;
            }
            var w = top.Current;
            if (w.Kind == WaitKind.Routine)
            {
                if (w.Inner != null) r.stack.Push(w.Inner);
                continue;
            }
            r.wait = w;
            var c = clock!;
            switch (w.Kind)
            {
                case WaitKind.Seconds:
                    // Clock.time is scaled, so a timeScale of 0 holds this wait open. The frame
                    // rule below makes even Seconds(0) wait until the next frame.
                    r.resumeAt = c.time + w.SecondsToWait;
                    r.resumeFrame = c.frameCount + 1;
                    break;
                case WaitKind.NextFrame:
                    r.resumeFrame = c.frameCount + 1;
                    break;
                case WaitKind.EndOfFrame:
                    // Yielded from an end-of-frame step: that frame's end is over, so the next one.
                    r.resumeFrame = inEndOfFrame ? c.frameCount + 1 : c.frameCount;
                    endOfFrame.Add(r);
                    break;
                case WaitKind.Until:
                case WaitKind.While:
                    r.resumeFrame = c.frameCount + 1;
                    // A condition that is already met costs no frame: the loop moves straight on.
                    if (Holds(r)) continue;
                    break;
            }
            return;
        }
    }

    /// <summary>
    /// Tells whether a conditional wait is over: Until ends on true, While on false, and a missing
    /// condition counts as over.
    /// </summary>
    static bool Holds(Routine r)
    {
        var cond = r.wait.Condition;
        if (cond == null) return true;
        return r.wait.Kind == WaitKind.Until ? cond() : !cond();
    }

    public void ResumeDue(Clock c)
    {
        clock = c;
        // The count is taken up front, so a routine started during this pass, which Start has
        // already stepped, is not visited again.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.finished || c.frameCount < r.resumeFrame) continue;
            switch (r.wait.Kind)
            {
                case WaitKind.Seconds:
                    // A small tolerance keeps 30 steps of 1/60 s equal to 0.5 s.
                    if (c.time + 1e-6 < r.resumeAt) continue;
                    break;
                case WaitKind.EndOfFrame:
                    continue;
                case WaitKind.Until:
                case WaitKind.While:
                    if (!Holds(r)) continue;
                    break;
            }
            Step(r);
        }
    }

    public void ResumeEndOfFrame(Clock c)
    {
        clock = c;
        inEndOfFrame = true;
        // Routines waiting for the end of a later frame stay queued.
        while (endOfFrame.Count > 0)
        {
            // The queue is copied and emptied first because Step may add to it during the walk.
            endBuffer.Clear();
            for (int i = 0; i < endOfFrame.Count; i++) endBuffer.Add(endOfFrame[i]);
            endOfFrame.Clear();
            bool progressed = false;
            foreach (var r in endBuffer)
            {
                if (r.finished) continue;
                if (r.wait.Kind != WaitKind.EndOfFrame || r.resumeFrame > c.frameCount) { endOfFrame.Add(r); continue; }
                progressed = true;
                Step(r);
            }
            // A pass that steps nothing ends the loop. A routine that yields EndOfFrame again in
            // frame 10 gets resumeFrame 11, and would otherwise be requeued here forever.
            if (!progressed) break;
        }
        endBuffer.Clear();
        inEndOfFrame = false;
    }

    public void Stop(Component owner, string name)
    {
        foreach (var r in routines)
            if (r.owner == owner && r.Name == name) r.finished = true;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner == owner) routines[i].finished = true;
    }

    public bool IsRunning(Component owner, string name)
    {
        foreach (var r in routines)
            if (!r.finished && r.owner == owner && r.Name == name) return true;
        return false;
    }

    public void Compact()
    {
        // Survivors slide down in order: [A, finished, C] becomes [A, C] with w = 2, and the one
        // leftover slot is cut off.
        int w = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.finished) continue;
            routines[w++] = r;
        }
        if (w < routines.Count) routines.RemoveRange(w, routines.Count - w);
    }
}
