namespace CookieCafe.Engine;

/// <summary>A node of the scene graph: a name, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    public string name;
    public readonly Transform transform;
    internal readonly List<Component> components = new(2);
    internal readonly World world;
    internal bool activeSelf = true;
    internal bool destroyed;
    internal bool destroyPending;
    internal bool woken;
    internal bool persistent;
    /// <summary>Its slot in the world's root list, -1 while it has a parent.</summary>
    internal int rootSlot = -1;
    /// <summary>The pooled template that made it, which takes it back when it is destroyed.</summary>
    internal Prefab? pool;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        world = World.Current;
        transform = new Transform(this);
        world.AddRoot(this);
        if (world.ConstructDepth > 0) world.Constructed.Add(this);
        else woken = true;
    }

    public World World => world;
    public bool ActiveSelf => activeSelf;
    public bool activeInHierarchy => !destroyed && activeSelf && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);
    public bool IsDestroyed => destroyed;
    /// <summary>Destroyed, or Destroy was called and the end of the frame has not come yet.</summary>
    public bool IsDying => destroyed || destroyPending;
    public IReadOnlyList<Component> Components => components;

    public override string ToString() => name;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        c.OnAttached();
        if (woken) c.WakeIfActive();
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].removed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.removed) list.Add(t);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        bool wasActive = activeInHierarchy;
        activeSelf = value;
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive) PropagateActive(nowActive);
    }

    internal void PropagateActive(bool nowActive)
    {
        if (!woken) return;
        if (nowActive)
        {
            for (int i = 0; i < components.Count; i++) components[i].WakeIfActive();
            for (int i = 0; i < components.Count; i++) components[i].BecameActive();
        }
        else
        {
            for (int i = 0; i < components.Count; i++) components[i].BecameInactive();
        }
        foreach (var child in transform.children)
            if (child.gameObject.activeSelf) child.gameObject.PropagateActive(nowActive);
    }

    internal void WakeComponents()
    {
        if (woken) return;
        woken = true;
        if (!activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++) components[i].WakeIfActive();
    }

    // ---- destruction ----

    /// <summary>Destroys the object (and its children) at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.destroyed || go.destroyPending) return;
        go.destroyPending = true;
        go.world.PendingDestroy.Add(go);
    }

    /// <summary>Destroys the object after a delay on the game clock.</summary>
    public static void Destroy(GameObject? go, float delay)
    {
        if (go == null || go.destroyed) return;
        if (delay <= 0) { Destroy(go); return; }
        go.world.Scheduler.Start(null, DestroyLater(go, delay), "DestroyLater");
    }

    static IEnumerator<Wait> DestroyLater(GameObject go, float delay)
    {
        yield return Wait.Seconds(delay);
        Destroy(go);
    }

    public static void Destroy(Component? c)
    {
        if (c == null || c.removed) return;
        c.Remove();
    }

    /// <summary>Immediate removal, for tools and scene unloads.</summary>
    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null || go.destroyed) return;
        go.DestroyNow();
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        bool wasActive = activeInHierarchy;
        // Children first, so a parent's OnDestroy still sees a consistent object.
        for (int i = transform.children.Count - 1; i >= 0; i--) transform.children[i].gameObject.DestroyNow();
        for (int i = 0; i < components.Count; i++) components[i].Teardown(wasActive);
        destroyed = true;
        world.Tweens.StopAll(this);
        transform.DetachFromParent();
        world.RemoveRoot(this);
        pool?.Recycle(this);
    }

    /// <summary>A destroyed copy of a pooled template made new: live, a root, at the origin, its components unwoken with their engine state reset.</summary>
    internal void Revive()
    {
        destroyed = false;
        destroyPending = false;
        activeSelf = true;
        persistent = false;
        woken = false;
        transform.ResetLocal();
        for (int i = 0; i < components.Count; i++) components[i].Revive();
        world.AddRoot(this);
        if (world.ConstructDepth > 0) world.Constructed.Add(this);
        else woken = true;
    }

    public static void DontDestroyOnLoad(GameObject go)
    {
        if (go.transform.parent != null) go.transform.SetParent(null);
        go.persistent = true;
    }

    // ---- lookup ----

    /// <summary>Finds an active object by name or by a path such as "Canvas/WinPopup(Clone)".</summary>
    public static GameObject? Find(string path)
    {
        var world = World.Current;
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        bool rooted = path.StartsWith('/');
        foreach (var root in world.Roots)
        {
            var found = FindIn(root, parts, rooted);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? FindIn(GameObject go, string[] parts, bool rootOnly)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == parts[0])
        {
            var match = Descend(go, parts, 1);
            if (match != null) return match;
        }
        if (rootOnly) return null;
        foreach (var child in go.transform.children)
        {
            var found = FindIn(child.gameObject, parts, false);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? Descend(GameObject go, string[] parts, int index)
    {
        if (index == parts.Length) return go;
        foreach (var child in go.transform.children)
        {
            if (child.gameObject.name != parts[index] || !child.gameObject.activeInHierarchy) continue;
            var found = Descend(child.gameObject, parts, index + 1);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live object carrying a component of type T (active ones unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in World.Current.Roots)
        {
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    // ---- instantiation ----

    /// <summary>Creates a copy of the template stored under a resource path; empty (and one log line) when there is none.</summary>
    public static GameObject? Instantiate(string resourcePath, Transform? parent = null)
    {
        var prefab = World.Current.Resources.LoadPrefab(resourcePath);
        return prefab?.Instantiate(parent);
    }

    /// <summary>Copies a live object and its children, components included, named "&lt;name&gt;(Clone)".</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        var world = World.Current;
        GameObject copy;
        using (world.Construct())
        {
            copy = Cloner.Clone(original);
            copy.name = original.name + "(Clone)";
            if (parent != null) copy.transform.SetParent(parent, false);
        }
        return copy;
    }
}
