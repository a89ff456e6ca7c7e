/*
 * Holds the components that need a Start, Update or LateUpdate call and runs each pass in list
 * order. Register fills the update lists by kind, while QueueStart feeds RunStarts, and the update
 * passes skip a component until it is started. Removed components stay in the lists, marked by a
 * dirty flag, until Compact drops them. An exception from one component is reported to its world
 * and the pass goes on.
 */
namespace CookieCafe.Engine;

/// <summary>The world's lists of components to start and update each frame.</summary>
internal sealed class ComponentRegistry
{
    readonly List<Component> pendingStart = new();
    readonly List<Component> startBuffer = new();
    readonly List<Component> updaters = new();
    readonly List<Component> lateUpdaters = new();
    bool dirty;

    public int UpdaterCount => updaters.Count;

    public void Register(Component c)
    {
        if (c.kind.HasUpdate) updaters.Add(c);
        if (c.kind.HasLateUpdate) lateUpdaters.Add(c);
    }

    /// <summary>A component switched on that has not started yet: it starts before its first update.</summary>
    public void QueueStart(Component c)
    {
        if (c.started || c.startQueued) return;
        // With no Start to run it counts as started at once; otherwise the update passes would
        // skip it.
        if (!c.kind.HasStart) { c.started = true; return; }
        c.startQueued = true;
        pendingStart.Add(c);
    }

    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        startBuffer.Clear();
        // Walking a copy lets a Start queue further components: they land in the emptied
        // pendingStart and wait for the next RunStarts, and the loop's list is not changed under
        // it.
        startBuffer.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBuffer)
        {
            c.startQueued = false;
            // Switched off again before its start: it queues again when it is next switched on.
            if (c.removed || c.gameObject.destroyed || !c.isEnabledAndActive || c.started) continue;
            try { c.InvokeStart(); }
            catch (Exception e) { c.gameObject.world.ReportScriptError($"{c.GetType().Name}.Start on {c.gameObject.name}", e); }
        }
        startBuffer.Clear();
    }

    public void RunUpdates()
    {
        // The count is taken once, so a component registered during the pass gets its first update
        // in the next one. Compact must not run inside a pass, as it would shift the indexes.
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.removed) { dirty = true; continue; }
            if (!c.started || !c.isEnabledAndActive) continue;
            try { c.InvokeUpdate(); }
            catch (Exception e) { c.gameObject.world.ReportScriptError($"{c.GetType().Name}.Update on {c.gameObject.name}", e); }
        }
    }

    public void RunLateUpdates()
    {
        int count = lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            if (c.removed) { dirty = true; continue; }
            if (!c.started || !c.isEnabledAndActive) continue;
            try { c.InvokeLateUpdate(); }
            catch (Exception e) { c.gameObject.world.ReportScriptError($"{c.GetType().Name}.LateUpdate on {c.gameObject.name}", e); }
        }
    }

    public void Compact()
    {
        if (!dirty) return;
        updaters.RemoveAll(c => c.removed);
        lateUpdaters.RemoveAll(c => c.removed);
        dirty = false;
    }

    public void MarkDirty() => dirty = true;
}
