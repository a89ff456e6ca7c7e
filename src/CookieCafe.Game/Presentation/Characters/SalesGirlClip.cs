/*
 * Numbers differ from SaleGirlClip's (eye_blink is 3, not 0): convert by name.
 */
namespace CookieCafe.Game.Presentation;

/// <summary>The shop girl's sequences.</summary>
public enum SalesGirlClip
{
    welldone = 0,
    girl_v = 1,
    coming = 2,
    eye_blink = 3,
    shopping_pose = 4,
    rate_us_sart = 5,
}
