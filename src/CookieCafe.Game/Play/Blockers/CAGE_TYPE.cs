/*
 * Kinds of cage a Cage can carry; NONE is zero, so an unset type field means no cage.
 */
namespace CookieCafe.Game.Play.Blockers;

public enum CAGE_TYPE
{
    NONE = 0,
    CAGE_1 = 1,
}
