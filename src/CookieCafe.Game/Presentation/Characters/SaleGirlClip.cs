/*
 * CharacterFigure looks strips up by these names and skips a missing one.
 */
namespace CookieCafe.Game.Presentation;

/// <summary>The rating girl's sequences.</summary>
public enum SaleGirlClip
{
    eye_blink = 0,
    welldone = 1,
    girl_v = 2,
    coming = 3,
    rate_us_start = 4,
    rate_us_random = 5,
    rate_us_end = 6,
}
