using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>A pointer event: window pixels, the movement since the last event, and the world point.</summary>
public readonly record struct PointerEvent(Vector2 screenPosition, Vector2 delta, Vector3 worldPosition);
