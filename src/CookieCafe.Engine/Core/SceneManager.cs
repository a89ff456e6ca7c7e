namespace CookieCafe.Engine;

/// <summary>
/// Scenes are built by code from their name. Loading one removes every object that was not marked
/// to survive loads, then runs the scene's builder; a load asked for during a frame happens at its end.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly Dictionary<string, Action> builders = new();
    string? pending;

    internal SceneManager(World world) => this.world = world;

    public string ActiveScene { get; private set; } = "";
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action build) => builders[name] = build;
    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Loads the scene at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            world.Log.Write($"Scene \"{name}\" does not exist");
            return;
        }
        pending = name;
    }

    public bool LoadPending => pending != null;

    internal void ApplyPendingLoad()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        LoadNow(name);
    }

    /// <summary>Loads the scene at once (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            world.Log.Write($"Scene \"{name}\" does not exist");
            return;
        }
        world.MakeCurrent();
        foreach (var root in world.Roots.ToArray())
            if (!root.persistent) root.DestroyNow();
        world.FlushDestroyed();
        ActiveScene = name;
        using (world.Construct()) build();
        SceneLoaded?.Invoke(name);
    }
}
