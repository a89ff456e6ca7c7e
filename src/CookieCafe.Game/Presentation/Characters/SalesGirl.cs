namespace CookieCafe.Game.Presentation;

/// <summary>The shop girl: shows her goods when the shop opens, cheers when asked, and blinks whenever nothing else plays.</summary>
public sealed class SalesGirl : CharacterRoutine<SalesGirlClip>
{
    public SalesGirlClip opening = SalesGirlClip.shopping_pose;

    protected override void OnEnable() => Play(opening, loop: false);

    /// <summary>A sequence once, then back to blinking.</summary>
    public void Cheer(SalesGirlClip clip = SalesGirlClip.welldone) => Play(clip, loop: false);

    protected override void Ended(SalesGirlClip clip) => Play(SalesGirlClip.eye_blink, loop: true);

    public static SalesGirl Build(Transform parent, string name, float w, float h, float x, float y)
    {
        var animator = CharacterFigure.Build(parent, name, CharacterFigure.ShopGirl, SalesGirlClip.shopping_pose, w, h, x, y);
        var girl = animator.gameObject.AddComponent<SalesGirl>();
        girl.animator = animator;
        return girl;
    }
}
