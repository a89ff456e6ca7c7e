/*
 * Tests a world point against a circle in local space, comparing squared lengths.
 */
using System.Numerics;

namespace CookieCafe.Engine;

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    public override bool OverlapPoint(Vector2 worldPoint) => !Collapsed && Local(worldPoint).LengthSquared() <= radius * radius;
}
