/*
 * Tells an uncaged state, the default, from one kind of cage.
 */
namespace CookieCafe.Game.Play;

public enum CAGE_TYPE
{
    NONE = 0,
    CAGE_1 = 1,
}
