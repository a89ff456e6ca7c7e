/*
 * Turns linear progress t into eased progress for Tween. TryParse finds a curve by its enum name,
 * and Evaluate computes it with no state beyond the name table, relying on Bounce and Punch for
 * the shapes that need more than a formula. Results between the ends may leave the range 0 to 1,
 * so callers must cope with overshoot.
 */
namespace CookieCafe.Engine;

/// <summary>Easing curves by name. Every curve maps 0 to exactly 0 and 1 to exactly 1.</summary>
public static class Ease
{
    /// <summary>
    /// Built from the enum, so a new member is found by name at once. Two members that differ only
    /// in case would make ToDictionary throw.
    /// </summary>
    static readonly Dictionary<string, EaseType> byName = Enum.GetValues<EaseType>()
        .ToDictionary(e => e.ToString(), e => e, StringComparer.OrdinalIgnoreCase);

    /// <summary>The easing of a name such as "easeOutBack"; an unknown name is linear.</summary>
    public static bool TryParse(string name, out EaseType ease) => byName.TryGetValue(name, out ease);

    public static float Evaluate(EaseType type, float t)
    {
        // The ends are answered here because some formulas miss them: easeInExpo at 0 would give
        // 2^-10, about 0.001. It also keeps t inside 0 to 1 for the square roots below.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (type)
        {
            case EaseType.linear:
            case EaseType.clerp: return t;
            case EaseType.spring:
                // A sine wobble that fades with (1 - t)^2.2 is added to t, then scaled by a factor
                // falling from 2.2 to 1. At t = 0.5 this is already about 1.05, past the target.
                return (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
            case EaseType.punch: return Punch(1, t);
            case EaseType.easeInQuad: return t * t;
            case EaseType.easeOutQuad: return -t * (t - 2);
            case EaseType.easeInOutQuad: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case EaseType.easeInCubic: return t * t * t;
            // The out curves are the in curves mirrored, with u running from -1 to 0. Odd powers
            // keep the minus sign and are added; even powers lose it and are subtracted. Here t =
            // 0.5 gives 1 - 0.125 = 0.875.
            case EaseType.easeOutCubic: { float u = t - 1; return u * u * u + 1; }
            case EaseType.easeInOutCubic: return t < 0.5f ? 4 * t * t * t : (t - 1) * (2 * t - 2) * (2 * t - 2) + 1;
            case EaseType.easeInQuart: return t * t * t * t;
            case EaseType.easeOutQuart: { float u = t - 1; return 1 - u * u * u * u; }
            case EaseType.easeInOutQuart: { if (t < 0.5f) return 8 * t * t * t * t; float u = t - 1; return 1 - 8 * u * u * u * u; }
            case EaseType.easeInQuint: return t * t * t * t * t;
            case EaseType.easeOutQuint: { float u = t - 1; return 1 + u * u * u * u * u; }
            case EaseType.easeInOutQuint: { if (t < 0.5f) return 16 * t * t * t * t * t; float u = t - 1; return 1 + 16 * u * u * u * u * u; }
            case EaseType.easeInSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case EaseType.easeOutSine: return MathF.Sin(t * MathF.PI / 2);
            case EaseType.easeInOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1);
            case EaseType.easeInExpo: return MathF.Pow(2, 10 * (t - 1));
            case EaseType.easeOutExpo: return 1 - MathF.Pow(2, -10 * t);
            case EaseType.easeInOutExpo:
                // Both halves give 0.5 at t = 0.5, so the curve has no jump there.
                return t < 0.5f ? 0.5f * MathF.Pow(2, 20 * t - 10) : 1 - 0.5f * MathF.Pow(2, -20 * t + 10);
            case EaseType.easeInCirc: return 1 - MathF.Sqrt(1 - t * t);
            case EaseType.easeOutCirc: { float u = t - 1; return MathF.Sqrt(1 - u * u); }
            case EaseType.easeInOutCirc:
                return t < 0.5f ? 0.5f * (1 - MathF.Sqrt(1 - 4 * t * t)) : 0.5f * (MathF.Sqrt(1 - (2 * t - 2) * (2 * t - 2)) + 1);
            case EaseType.easeInBounce: return 1 - Bounce(1 - t);
            case EaseType.easeOutBounce: return Bounce(t);
            // Each half squeezes a full bounce into half the time and half the height, the first
            // one reversed.
            case EaseType.easeInOutBounce: return t < 0.5f ? 0.5f * (1 - Bounce(1 - 2 * t)) : 0.5f * Bounce(2 * t - 1) + 0.5f;
            // Negative until t reaches s / (s + 1), about 0.63: t = 0.4 gives about -0.1, a short
            // move backwards before the start.
            case EaseType.easeInBack: { const float s = 1.70158f; return t * t * ((s + 1) * t - s); }
            case EaseType.easeOutBack: { const float s = 1.70158f; float u = t - 1; return u * u * ((s + 1) * u + s) + 1; }
            case EaseType.easeInOutBack:
            {
                const float s = 1.70158f * 1.525f;
                float u = t * 2;
                if (u < 1) return 0.5f * (u * u * ((s + 1) * u - s));
                u -= 2;
                return 0.5f * (u * u * ((s + 1) * u + s) + 2);
            }
            case EaseType.easeInElastic:
            {
                const float p = 0.3f;
                float u = t - 1;
                // p is the length of one swing. The shift by p / 4 puts the sine at -1 when u = 0,
                // so the curve arrives at exactly 1.
                return -MathF.Pow(2, 10 * u) * MathF.Sin((u - p / 4) * (2 * MathF.PI) / p);
            }
            case EaseType.easeOutElastic:
            {
                const float p = 0.3f;
                return MathF.Pow(2, -10 * t) * MathF.Sin((t - p / 4) * (2 * MathF.PI) / p) + 1;
            }
            case EaseType.easeInOutElastic:
            {
                const float p = 0.45f;
                float u = t * 2 - 1;
                if (u < 0) return -0.5f * MathF.Pow(2, 10 * u) * MathF.Sin((u - p / 4) * (2 * MathF.PI) / p);
                return MathF.Pow(2, -10 * u) * MathF.Sin((u - p / 4) * (2 * MathF.PI) / p) * 0.5f + 1;
            }
        }
        // An enum value without a case acts as linear.
        return t;
    }

    /// <summary>
    /// Four parabolas joined where each reaches 1. The factor 7.5625 is 2.75 squared, so the first
    /// arc hits 1 at t = 1 / 2.75; the constants added in the others are their lowest points, 0.75,
    /// 0.9375 and 0.984375.
    /// </summary>
    static float Bounce(float t)
    {
        if (t < 1 / 2.75f) return 7.5625f * t * t;
        if (t < 2 / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    }

    /// <summary>A decaying wobble that starts and ends at 0, for punch tweens.</summary>
    public static float Punch(float amplitude, float t)
    {
        // The formula alone would leave about 0.0008 of the amplitude at t = 1; this makes the end
        // exactly 0. The first swing reaches about 0.6 of the amplitude near t = 0.075.
        if (t <= 0 || t >= 1) return 0;
        const float period = 0.3f;
        return amplitude * MathF.Pow(2, -10 * t) * MathF.Sin(t * (2 * MathF.PI) / period);
    }
}
