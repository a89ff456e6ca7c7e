namespace CookieCafe.Engine;

/// <summary>
/// A template built by code: a resource path's recipe for a fresh object tree. A template made with a
/// reset recipe also takes back its destroyed copies and rebuilds them in place, so objects made by the
/// hundred (the board's pieces) cost no allocation; a copy is handed out again only after
/// <see cref="Resources.ReuseDestroyed"/>, once its owner knows no old reference to it is still acted on.
/// </summary>
public sealed class Prefab
{
    public string Path { get; }
    public string Name { get; }
    readonly string cloneName;
    readonly Func<GameObject> build;
    readonly Action<GameObject>? reset;
    readonly List<GameObject> cooling = new(), ready = new();
    int componentCount = -1;

    public Prefab(string path, Func<GameObject> build, Action<GameObject>? reset = null)
    {
        Path = path;
        Name = System.IO.Path.GetFileName(path.TrimEnd('/'));
        cloneName = Name + "(Clone)";
        this.build = build;
        this.reset = reset;
    }

    public bool Pooled => reset != null;
    /// <summary>Destroyed copies waiting to be handed out again (for tests and tuning).</summary>
    public int IdleCount => cooling.Count + ready.Count;

    /// <summary>Builds a copy named "&lt;name&gt;(Clone)" under the parent, keeping the template's local layout; it wakes once built.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var world = World.Current;
        GameObject go;
        using (world.Construct())
        {
            go = TakeReady() ?? BuildNew();
            go.name = cloneName;
            if (parent != null) go.transform.SetParent(parent, false);
        }
        return go;
    }

    GameObject BuildNew()
    {
        var go = build();
        // Children go with their parent, so a copy with children could not be made whole again.
        if (reset == null || go.transform.children.Count > 0) return go;
        go.pool = this;
        componentCount = go.components.Count;
        return go;
    }

    GameObject? TakeReady()
    {
        if (ready.Count == 0) return null;
        var go = ready[^1];
        ready.RemoveAt(ready.Count - 1);
        go.Revive();
        reset!(go);
        return go;
    }

    /// <summary>A copy was destroyed: it is kept, unless it no longer has the template's shape.</summary>
    internal void Recycle(GameObject go)
    {
        if (go.components.Count != componentCount) { go.pool = null; return; }
        cooling.Add(go);
    }

    internal void ReuseDestroyed()
    {
        ready.AddRange(cooling);
        cooling.Clear();
    }
}
