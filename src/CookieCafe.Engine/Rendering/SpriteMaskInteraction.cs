/*
 * Chooses whether a sprite is limited to the masks' extent.
 */
namespace CookieCafe.Engine;

public enum SpriteMaskInteraction { None, VisibleInsideMask }
