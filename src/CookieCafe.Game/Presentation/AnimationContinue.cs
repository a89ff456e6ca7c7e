namespace CookieCafe.Game.Presentation;

/// <summary>Lets an animation go on to its second half 1.7 s after it started.</summary>
public sealed class AnimationContinue : Behaviour
{
    public const float After = 1.7f;
    public readonly UIEvent onContinue = new();
    public bool continued;

    protected override void Start() => StartRoutine(Continue());

    IEnumerator<Wait> Continue()
    {
        yield return Wait.Seconds(After);
        continued = true;
        onContinue.Invoke();
    }
}
