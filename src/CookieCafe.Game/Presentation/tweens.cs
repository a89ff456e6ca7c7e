namespace CookieCafe.Game.Presentation;

/// <summary>
/// A panel's entrance: it starts <see cref="distance"/> away in its mode's direction and comes back to
/// where it was placed over <see cref="timeSpan"/> seconds after <see cref="delayTime"/>, then says
/// "tweenComplete". With reduced motion it stands in place at once.
/// </summary>
public sealed class tweens : Behaviour
{
    public const string TweenName = "Entrance";

    public TweenMode buttonTween = TweenMode.bringToTop;
    public EaseType selectTweentyep = EaseType.easeOutBack;
    public float distance = 400;
    public float timeSpan = 0.5f;
    public float delayTime;
    /// <summary>The size an <see cref="TweenMode.IconScaleLoop"/> icon grows from.</summary>
    public float fromScale = 0.2f;
    public Vector3 startPos;
    public readonly UIEvent tweenComplete = new();
    bool placed;

    /// <summary>The way a sliding mode comes from, or zero for the modes that do not slide.</summary>
    public static Vector2 Direction(TweenMode mode) => mode switch
    {
        TweenMode.slideToLeftSide => new Vector2(-1, 0),
        TweenMode.slideToRightSide or TweenMode.slideToRightSide_01 => new Vector2(1, 0),
        TweenMode.bringToTop or (>= TweenMode.bringToTop_01 and <= TweenMode.bringToTop_05) => new Vector2(0, 1),
        TweenMode.bringToDown => new Vector2(0, -1),
        _ => Vector2.Zero,
    };

    protected override void OnEnable()
    {
        // Remembered once: a panel enabled again mid-entrance must not take the displaced spot as home.
        if (!placed) { startPos = transform.localPosition; placed = true; }
        Tween.Stop(gameObject, TweenName);
        if (Motion.Reduced) { Arrive(); return; }
        switch (buttonTween)
        {
            case TweenMode.inGameEndScroller:
                Move(new Vector3(0, 0, startPos.Z));
                break;
            case TweenMode.alphaUpside:
                transform.localPosition = startPos - new Vector3(0, distance, 0);
                var group = Group();
                group.alpha = 0;
                Tween.Value(gameObject, 0, 1, timeSpan, a => group.alpha = a).Delay(delayTime).Ease(selectTweentyep).Named(TweenName);
                Move(startPos);
                break;
            case TweenMode.IconScaleLoop:
                transform.localScale = new Vector3(fromScale, fromScale, 1);
                Tween.ScaleTo(gameObject, Vector3.One, timeSpan).Delay(delayTime).Ease(selectTweentyep).Named(TweenName).OnComplete(tweenComplete.Invoke);
                break;
            default:
                var d = Direction(buttonTween) * distance;
                transform.localPosition = startPos + new Vector3(d, 0);
                Move(startPos);
                break;
        }
    }

    void Move(Vector3 to) =>
        Tween.MoveToLocal(gameObject, to, timeSpan).Delay(delayTime).Ease(selectTweentyep).Named(TweenName).OnComplete(tweenComplete.Invoke);

    CanvasGroup Group() => GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    void Arrive()
    {
        transform.localPosition = buttonTween == TweenMode.inGameEndScroller ? new Vector3(0, 0, startPos.Z) : startPos;
        if (buttonTween == TweenMode.IconScaleLoop) transform.localScale = Vector3.One;
        if (buttonTween == TweenMode.alphaUpside) Group().alpha = 1;
        tweenComplete.Invoke();
    }

    /// <summary>An entrance on an interface element, placed where it ends.</summary>
    public static tweens On(GameObject go, TweenMode mode, float distance = 400, float time = 0.5f, float delay = 0, EaseType ease = EaseType.easeOutBack)
    {
        var t = go.AddComponent<tweens>();
        t.buttonTween = mode;
        t.distance = distance;
        t.timeSpan = time;
        t.delayTime = delay;
        t.selectTweentyep = ease;
        return t;
    }
}
