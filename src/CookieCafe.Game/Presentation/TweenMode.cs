/*
 * Selects which entrance the tweens component plays; bringToTop_01 to bringToTop_05 are matched
 * there as a numeric range, so their values must stay consecutive.
 */
namespace CookieCafe.Game.Presentation;

/// <summary>How a panel enters (<see cref="tweens"/>).</summary>
public enum TweenMode
{
    inGameEndScroller = 0,
    slideToLeftSide = 1,
    slideToRightSide = 2,
    bringToTop = 3,
    bringToDown = 4,
    alphaUpside = 5,
    bringToTop_01 = 6,
    bringToTop_02 = 7,
    bringToTop_03 = 8,
    bringToTop_04 = 9,
    bringToTop_05 = 10,
    slideToRightSide_01 = 11,
    IconScaleLoop = 12,
}
