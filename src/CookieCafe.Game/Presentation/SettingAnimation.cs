namespace CookieCafe.Game.Presentation;

/// <summary>Pop-in: the element unfolds from a flat line to its full height each time it is shown.</summary>
public sealed class SettingAnimation : Behaviour
{
    public const string TweenName = "PopIn";
    public const float Time = 0.5f;

    protected override void OnEnable()
    {
        Tween.Stop(gameObject, TweenName);
        if (Motion.Reduced)
        {
            transform.localScale = Vector3.One;
            return;
        }
        transform.localScale = new Vector3(1, 0, 1);
        Tween.ScaleTo(gameObject, Vector3.One, Time).Ease(EaseType.easeInOutExpo).Named(TweenName);
    }
}
