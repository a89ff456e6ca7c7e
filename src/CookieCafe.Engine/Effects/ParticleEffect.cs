using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// Plays an effect definition at the object's position: bursts and streams of sprites with speed,
/// gravity, spin, size and colour over life. A pooled effect goes back to its pool when it ends.
/// </summary>
public sealed class ParticleEffect : Component
{
    public EffectDefinition? definition;
    public string sortingLayerName = "Effect";
    public int sortingOrder = 10;
    internal string? poolPath;
    internal Particle[] particles = Array.Empty<Particle>();
    internal Sprite?[] sprites = Array.Empty<Sprite?>();
    internal int layerIndex;
    internal int registryIndex = -1;
    float time;
    float[] emitDebt = Array.Empty<float>();
    bool[] burstDone = Array.Empty<bool>();
    bool playing;

    public bool IsPlaying => playing;

    protected override void OnEnable() => Play();

    internal override void OnEngineEnable()
    {
        layerIndex = SortingLayers.IndexOf(sortingLayerName);
        gameObject.world.Render.AddEffect(this);
    }

    internal override void OnEngineDisable() => gameObject.world.Render.RemoveEffect(this);

    internal override void OnCloned()
    {
        registryIndex = -1;
        particles = Array.Empty<Particle>();
        sprites = Array.Empty<Sprite?>();
    }

    public void Play()
    {
        time = 0;
        playing = definition != null;
        if (definition == null) return;
        // Fast headless play simulates no particles: an effect then only lasts its time and needs no slots.
        if (gameObject.world.SimulateVisuals) MakeRoom();
        else Array.Clear(particles);
        int n = definition.Emitters.Count;
        if (sprites.Length != n)
        {
            sprites = new Sprite?[n];
            emitDebt = new float[n];
            burstDone = new bool[n];
        }
        var res = gameObject.world.Resources;
        for (int i = 0; i < n; i++)
        {
            sprites[i] ??= string.IsNullOrEmpty(definition.Emitters[i].Sprite) ? null : res.LoadSprite(definition.Emitters[i].Sprite);
            emitDebt[i] = 0;
            burstDone[i] = false;
        }
    }

    void MakeRoom()
    {
        int cap = definition!.Capacity;
        if (particles.Length < cap) particles = new Particle[cap];
        else Array.Clear(particles);
    }

    protected override void Update()
    {
        if (!playing || definition == null) return;
        float dt = Time.deltaTime;
        time += dt;
        var world = gameObject.world;
        if (world.SimulateVisuals)
        {
            // visuals turned on while the effect plays
            if (particles.Length < definition.Capacity) Array.Resize(ref particles, definition.Capacity);
            Simulate(dt, world.VisualRandom);
        }
        if (time >= definition.Duration && !definition.Loop && (!world.SimulateVisuals || !AnyAlive())) Finish();
    }

    void Simulate(float dt, Rng rng)
    {
        var def = definition!;
        var origin = transform.position;
        for (int e = 0; e < def.Emitters.Count; e++)
        {
            var em = def.Emitters[e];
            if (time < em.Delay) continue;
            if (!burstDone[e]) { burstDone[e] = true; for (int k = 0; k < em.Burst; k++) Spawn(e, em, origin, rng); }
            if (em.Rate > 0 && (def.Loop || time <= def.Duration))
            {
                emitDebt[e] += em.Rate * dt;
                while (emitDebt[e] >= 1) { emitDebt[e] -= 1; Spawn(e, em, origin, rng); }
            }
        }
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive) continue;
            p.Age += dt;
            if (p.Age >= p.Life) { p.Alive = false; continue; }
            var em = def.Emitters[p.Emitter];
            p.Velocity.Y += em.Gravity * dt;
            if (em.Drag > 0) p.Velocity *= MathF.Max(0, 1 - em.Drag * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    void Spawn(int e, EmitterDefinition em, Vector3 origin, Rng rng)
    {
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (p.Alive) continue;
            float ang = rng.Range(em.Angle.X, em.Angle.Y) * (MathF.PI / 180f);
            float speed = rng.Range(em.Speed.X, em.Speed.Y);
            float r = em.SpawnRadius * MathF.Sqrt(rng.Value);
            float a2 = rng.Range(0f, MathF.PI * 2);
            p.Alive = true;
            p.Emitter = (byte)e;
            p.Age = 0;
            p.Life = Math.Max(0.01f, rng.Range(em.Lifetime.X, em.Lifetime.Y));
            p.Position = new Vector2(origin.X + r * MathF.Cos(a2), origin.Y + r * MathF.Sin(a2));
            p.Velocity = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * speed;
            p.Size = rng.Range(em.Size.X, em.Size.Y);
            p.Rotation = rng.Range(em.StartRotation.X, em.StartRotation.Y);
            p.Spin = rng.Range(em.Spin.X, em.Spin.Y);
            return;
        }
    }

    bool AnyAlive()
    {
        foreach (var p in particles) if (p.Alive) return true;
        return false;
    }

    void Finish()
    {
        playing = false;
        if (poolPath != null) gameObject.world.Pool.Release(gameObject);
    }

    public void Stop()
    {
        Array.Clear(particles);
        Finish();
    }
}
