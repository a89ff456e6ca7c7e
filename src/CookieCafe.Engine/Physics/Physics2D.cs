using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>Point queries against the world's touch areas.</summary>
public static class Physics2D
{
    /// <summary>The collider under a world point; the most recently switched on wins where several overlap.</summary>
    public static Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        var list = World.Current.Colliders;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].isActiveAndEnabled && list[i].OverlapPoint(worldPoint)) return list[i];
        return null;
    }
}
