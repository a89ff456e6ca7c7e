/*
 * Each member name serves as both the strip's file name and the animator's clip name.
 */
namespace CookieCafe.Game.Presentation;

/// <summary>The player character's sequences.</summary>
public enum PlayerClip
{
    coming = 0,
    girl_v = 1,
    eye_blink = 2,
    shopping_pose = 3,
    welldone = 4,
    rate_us_start = 5,
    rate_us_random = 6,
    rate_us_end = 7,
    sad = 8,
    sad_random = 9,
    sad_end = 10,
}
