/*
 * Names the four sides of a swap, with NONE as default.
 */
namespace CookieCafe.Game.Play;

public enum SWAP_DIRECTION
{
    NONE = 0,
    TOP = 1,
    RIGHT = 2,
    BOTTOM = 3,
    LEFT = 4,
}
