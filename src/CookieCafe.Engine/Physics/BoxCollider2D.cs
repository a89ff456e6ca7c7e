/*
 * Tests a world point against a box centred on offset in the object's local space, edges included;
 * size holds full lengths, hence the halving.
 */
using System.Numerics;

namespace CookieCafe.Engine;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override void OnRevive()
    {
        base.OnRevive();
        size = Vector2.One;
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        if (Collapsed) return false;
        var p = Local(worldPoint);
        return MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2;
    }
}
