using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>A pointer event: window pixels, the movement since the last event, and the world point.</summary>
public readonly record struct PointerEvent(Vector2 screenPosition, Vector2 delta, Vector3 worldPosition);

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}
