namespace CookieCafe.Engine;

/// <summary>
/// The world's drawable things that are switched on. The draw list sorts them itself, so removal
/// moves the last entry into the gap instead of shifting the list.
/// </summary>
internal sealed class RenderRegistry
{
    internal readonly List<SpriteRenderer> Sprites = new();
    internal readonly List<ParticleEffect> Effects = new();
    int seq;

    public void Add(SpriteRenderer r)
    {
        r.seq = ++seq;
        r.registryIndex = Sprites.Count;
        Sprites.Add(r);
    }

    public void Remove(SpriteRenderer r)
    {
        int i = r.registryIndex;
        if (i < 0 || i >= Sprites.Count || Sprites[i] != r) return;
        var last = Sprites[^1];
        Sprites[i] = last;
        last.registryIndex = i;
        Sprites.RemoveAt(Sprites.Count - 1);
        r.registryIndex = -1;
    }

    public void AddEffect(ParticleEffect e)
    {
        e.registryIndex = Effects.Count;
        Effects.Add(e);
    }

    public void RemoveEffect(ParticleEffect e)
    {
        int i = e.registryIndex;
        if (i < 0 || i >= Effects.Count || Effects[i] != e) return;
        var last = Effects[^1];
        Effects[i] = last;
        last.registryIndex = i;
        Effects.RemoveAt(Effects.Count - 1);
        e.registryIndex = -1;
    }
}
