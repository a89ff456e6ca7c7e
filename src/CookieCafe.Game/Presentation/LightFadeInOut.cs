namespace CookieCafe.Game.Presentation;

/// <summary>A light that slowly takes on a colour and starts again from its own, over and over; still under reduced motion.</summary>
public sealed class LightFadeInOut : Behaviour
{
    public const string TweenName = "LightFade";
    public Color targetColor = Color.cyan;
    public float tweenDuration = 3f;
    Color from;

    protected override void Start()
    {
        from = Current();
        if (Motion.Reduced) return;
        Tween.Value(gameObject, 0, 1, tweenDuration, Apply).Ease(EaseType.linear).Loop(LoopType.Loop).Named(TweenName);
    }

    Color Current()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) return sr.color;
        return GetComponent<Graphic>()?.color ?? Color.white;
    }

    void Apply(float t)
    {
        var c = Color.Lerp(from, targetColor, t);
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) { sr.color = c; return; }
        var g = GetComponent<Graphic>();
        if (g != null) g.color = c;
    }
}
