/*
 * Receives the release, even when the pointer has left the element.
 */
namespace CookieCafe.Engine;

public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
