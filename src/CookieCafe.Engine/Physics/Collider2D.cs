using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>A touch area in the world: a box or a circle around the object's position.</summary>
public abstract class Collider2D : Component
{
    public Vector2 offset;

    internal override void OnEngineEnable() => gameObject.world.Colliders.Add(this);
    internal override void OnEngineDisable() => gameObject.world.Colliders.Remove(this);
    internal override void OnRevive() => offset = Vector2.Zero;

    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>A collider shrunk to nothing (a piece being destroyed) touches nothing.</summary>
    protected bool Collapsed
    {
        get
        {
            var s = transform.lossyScale;
            return s.X == 0 || s.Y == 0;
        }
    }

    protected Vector2 Local(Vector2 worldPoint)
    {
        var p = transform.InverseTransformPoint(new Vector3(worldPoint, 0));
        return new Vector2(p.X, p.Y) - offset;
    }
}
