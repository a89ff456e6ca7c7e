using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// Reuses effect objects per resource path: spawning takes an idle copy (or makes one from the path's
/// template or effect definition) and a finished effect comes back deactivated.
/// </summary>
public sealed class EffectPool
{
    readonly World world;
    readonly Dictionary<string, Stack<GameObject>> idle = new();

    internal EffectPool(World world) => this.world = world;

    public GameObject? Spawn(string path, Vector3 position, Transform? parent = null)
    {
        GameObject? go = null;
        if (idle.TryGetValue(path, out var stack))
            while (stack.Count > 0 && go == null)
            {
                var candidate = stack.Pop();
                if (!candidate.IsDying) go = candidate;
            }
        go ??= Create(path);
        if (go == null) return null;
        if (parent != null) go.transform.SetParent(parent, true);
        go.transform.position = position;
        if (go.ActiveSelf) go.GetComponent<ParticleEffect>()?.Play();
        else go.SetActive(true);
        return go;
    }

    GameObject? Create(string path)
    {
        GameObject go;
        if (world.Resources.HasPrefab(path)) go = world.Resources.LoadPrefab(path)!.Instantiate();
        else
        {
            var def = world.Resources.LoadEffect(path);
            if (def == null) return null;
            using (world.Construct())
            {
                go = new GameObject(System.IO.Path.GetFileName(path));
                go.AddComponent<ParticleEffect>().definition = def;
            }
        }
        var fx = go.GetComponent<ParticleEffect>();
        if (fx != null) fx.poolPath = path;
        return go;
    }

    internal void Release(GameObject go)
    {
        var fx = go.GetComponent<ParticleEffect>();
        if (fx?.poolPath == null || go.IsDying) return;
        go.SetActive(false);
        if (!idle.TryGetValue(fx.poolPath, out var stack)) idle[fx.poolPath] = stack = new Stack<GameObject>();
        stack.Push(go);
    }

    /// <summary>Idle copies kept for a path (for tests and tuning).</summary>
    public int IdleCount(string path) => idle.TryGetValue(path, out var s) ? s.Count : 0;
}
