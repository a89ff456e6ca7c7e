namespace CookieCafe.Engine;

/// <summary>Defers Awake/OnEnable of new objects until their builder has filled them in, like a template load.</summary>
public readonly struct ConstructScope : IDisposable
{
    readonly World world;

    internal ConstructScope(World world)
    {
        this.world = world;
        world.ConstructDepth++;
    }

    public void Dispose()
    {
        world.ConstructDepth--;
        if (world.ConstructDepth > 0) return;
        // Wake in creation order; objects created while waking are woken by their own scope or at once.
        var list = world.Constructed;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (!go.destroyed) go.WakeComponents();
        }
        list.Clear();
    }
}
