/*
 * Chooses between the sprite's own size and the renderer's size.
 */
namespace CookieCafe.Engine;

public enum SpriteDrawMode { Simple, Sliced }
