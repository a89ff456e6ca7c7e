namespace CookieCafe.Engine;

/// <summary>The game's virtual clock: advanced by the host once per frame.</summary>
public sealed class Clock
{
    /// <summary>Seconds since the world started (double so long runs keep their precision).</summary>
    public double time { get; private set; }
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float timeScale { get; set; } = 1f;
    public int frameCount { get; private set; }
    public float FixedStep { get; set; } = 1f / 60f;

    internal void Advance(float dt)
    {
        if (dt < 0) dt = 0;
        unscaledDeltaTime = dt;
        deltaTime = dt * timeScale;
        time += deltaTime;
        frameCount++;
    }
}
