/*
 * Receives a click: a release over the pressed element without dragging.
 */
namespace CookieCafe.Engine;

public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
