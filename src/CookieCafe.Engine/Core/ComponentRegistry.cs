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
        pendingStart.Add(c);
        if (c.kind.HasUpdate) updaters.Add(c);
        if (c.kind.HasLateUpdate) lateUpdaters.Add(c);
    }

    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        startBuffer.Clear();
        startBuffer.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBuffer)
        {
            if (c.removed || c.gameObject.destroyed) continue;
            // Start waits until the component is first enabled on an active object.
            if (!c.isEnabledAndActive) { pendingStart.Add(c); continue; }
            c.InvokeStart();
        }
        startBuffer.Clear();
    }

    public void RunUpdates()
    {
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.removed) { dirty = true; continue; }
            if (c.started && c.isEnabledAndActive) c.InvokeUpdate();
        }
    }

    public void RunLateUpdates()
    {
        int count = lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            if (c.removed) { dirty = true; continue; }
            if (c.started && c.isEnabledAndActive) c.InvokeLateUpdate();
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
