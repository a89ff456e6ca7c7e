/*
 * State of a level's map button; Enter opens the CURRENT one.
 */
namespace CookieCafe.Game.Scenes;

public enum MAP_LEVEL_STATUS { LOCKED = 0, CURRENT = 1, OPENED = 2 }
