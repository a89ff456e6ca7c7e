namespace CookieCafe.Engine;

/// <summary>The world's drawable things that are switched on.</summary>
internal sealed class RenderRegistry
{
    internal readonly List<SpriteRenderer> Sprites = new();
    internal readonly List<ParticleEffect> Effects = new();
    int seq;

    public void Add(SpriteRenderer r) { r.seq = ++seq; Sprites.Add(r); }
    public void Remove(SpriteRenderer r) => Sprites.Remove(r);
    public void AddEffect(ParticleEffect e) => Effects.Add(e);
    public void RemoveEffect(ParticleEffect e) => Effects.Remove(e);
}
