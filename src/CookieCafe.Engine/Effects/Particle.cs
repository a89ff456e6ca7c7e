using System.Numerics;

namespace CookieCafe.Engine;

internal struct Particle
{
    public Vector2 Position, Velocity;
    public float Age, Life, Size, Rotation, Spin;
    public byte Emitter;
    public bool Alive;
}
