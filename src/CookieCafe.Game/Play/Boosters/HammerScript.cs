namespace CookieCafe.Game.Play.Boosters;

/// <summary>The single booster's hammer: it swings down onto the piece and is put away 0.8 s after it shows.</summary>
public sealed class HammerScript : Behaviour
{
    const float ShowSeconds = 0.8f;
    const float SwingSeconds = 0.55f;
    static readonly Vector3 Raised = new(0, 0, 40);
    static readonly Vector3 Struck = new(0, 0, -20);
    static readonly Vector3 PutAway = new(0, -50, 0);

    protected override void OnEnable()
    {
        transform.localEulerAngles = Raised;
        Tween.Stop(gameObject);
        Tween.RotateTo(gameObject, Struck, SwingSeconds).Ease(EaseType.easeInBack);
        StartRoutine(PutAwaySoon());
    }

    IEnumerator<Wait> PutAwaySoon()
    {
        yield return Wait.Seconds(ShowSeconds);
        transform.position = PutAway;
        gameObject.SetActive(false);
    }
}
