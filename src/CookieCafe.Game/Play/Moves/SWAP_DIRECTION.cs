/*
 * Names a swap's direction; recorded swaps store these names as text.
 */
namespace CookieCafe.Game.Play.Moves;

public enum SWAP_DIRECTION
{
    NONE = 0,
    TOP = 1,
    RIGHT = 2,
    BOTTOM = 3,
    LEFT = 4,
}
