namespace CookieCafe.Engine;

/// <summary>A template built by code: a resource path's recipe for a fresh object tree.</summary>
public sealed class Prefab
{
    public string Path { get; }
    public string Name { get; }
    readonly Func<GameObject> build;

    public Prefab(string path, Func<GameObject> build)
    {
        Path = path;
        Name = System.IO.Path.GetFileName(path.TrimEnd('/'));
        this.build = build;
    }

    /// <summary>Builds a copy named "&lt;name&gt;(Clone)" under the parent, keeping the template's local layout; it wakes once built.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var world = World.Current;
        GameObject go;
        using (world.Construct())
        {
            go = build();
            go.name = Name + "(Clone)";
            if (parent != null) go.transform.SetParent(parent, false);
        }
        return go;
    }
}
