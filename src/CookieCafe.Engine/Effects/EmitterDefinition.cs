using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>One particle emitter of an effect; ranges are drawn uniformly per particle.</summary>
public sealed class EmitterDefinition
{
    public string Sprite = "";
    public bool Animate;
    public int Burst;
    public float Rate;
    public float Delay;
    public Vector2 Lifetime = new(0.5f, 0.5f);
    public Vector2 Speed = new(1, 2);
    public Vector2 Angle = new(0, 360);
    public float SpawnRadius;
    public float Gravity;
    public float Drag;
    public Vector2 Size = new(0.3f, 0.3f);
    public float EndSize = 1f;
    public Vector2 Spin;
    public Vector2 StartRotation;
    public Color Color = Color.white;
    public Color EndColor = Color.white;
    public bool Additive;
}
