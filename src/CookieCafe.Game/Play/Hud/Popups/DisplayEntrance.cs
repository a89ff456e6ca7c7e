namespace CookieCafe.Game.Play.Hud.Popups;

/// <summary>The entrance of a timed display that brings its own: it drops in from above, or swells from small.</summary>
public sealed class DisplayEntrance : Behaviour
{
    public bool drop;
    public float time = 0.4f;

    protected override void Awake()
    {
        if (drop)
        {
            var end = transform.localPosition;
            transform.localPosition = end + new Vector3(0, 900, 0);
            Tween.MoveToLocal(gameObject, end, time).Ease(EaseType.easeOutBack).Named("Open");
            return;
        }
        transform.localScale = new Vector3(0.3f, 0.3f, 1);
        Tween.ScaleTo(gameObject, Vector3.One, time).Ease(EaseType.easeOutBack).Named("Open");
    }
}
