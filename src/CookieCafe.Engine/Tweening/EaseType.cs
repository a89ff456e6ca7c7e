/*
 * Names the curves that Ease.Evaluate computes; the member names are also the texts Tween.Ease
 * accepts, so renaming one changes what callers may pass.
 */
namespace CookieCafe.Engine;

public enum EaseType
{
    /// <summary>
    /// linear must stay zero: TryParse leaves the default value for an unknown name.
    /// </summary>
    linear, spring, clerp, punch,
    easeInQuad, easeOutQuad, easeInOutQuad,
    easeInCubic, easeOutCubic, easeInOutCubic,
    easeInQuart, easeOutQuart, easeInOutQuart,
    easeInQuint, easeOutQuint, easeInOutQuint,
    easeInSine, easeOutSine, easeInOutSine,
    easeInExpo, easeOutExpo, easeInOutExpo,
    easeInCirc, easeOutCirc, easeInOutCirc,
    easeInBounce, easeOutBounce, easeInOutBounce,
    easeInBack, easeOutBack, easeInOutBack,
    easeInElastic, easeOutElastic, easeInOutElastic,
}
