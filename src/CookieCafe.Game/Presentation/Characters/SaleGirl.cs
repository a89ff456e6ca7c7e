/*
 * Shows the blink in a loop while the Open routine waits, then plays clipName once; the base
 * class's Update notices the end and calls Ended, which picks a loop. Looped sequences are not
 * watched, so Ended runs only after the single play.
 */
namespace CookieCafe.Game.Presentation;

/// <summary>The rating girl: blinks, then 1.5 s after she shows plays her sequence; asking for a rating goes on into a loop.</summary>
public sealed class SaleGirl : CharacterRoutine<SaleGirlClip>
{
    public const float Opening = 1.5f;
    public SaleGirlClip clipName = SaleGirlClip.rate_us_start;

    protected override void OnEnable()
    {
        Play(SaleGirlClip.eye_blink, loop: true);
        StartRoutine(Open(), nameof(Open));
    }

    IEnumerator<Wait> Open()
    {
        yield return Wait.Seconds(Opening);
        // clipName is read only after the wait, so the value Build assigns after AddComponent
        // still counts.
        Play(clipName, loop: false);
    }

    protected override void Ended(SaleGirlClip clip)
    {
        if (clip == SaleGirlClip.rate_us_start) Play(SaleGirlClip.rate_us_random, loop: true);
        else Play(SaleGirlClip.eye_blink, loop: true);
    }

    public static SaleGirl Build(Transform parent, string name, SaleGirlClip clip, float w, float h, float x, float y)
    {
        var animator = CharacterFigure.Build(parent, name, CharacterFigure.ShopGirl, SaleGirlClip.eye_blink, w, h, x, y);
        var girl = animator.gameObject.AddComponent<SaleGirl>();
        girl.animator = animator;
        girl.clipName = clip;
        return girl;
    }
}
