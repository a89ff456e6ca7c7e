/*
 * Receives the press when the pointer goes down on an element.
 */
namespace CookieCafe.Engine;

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
