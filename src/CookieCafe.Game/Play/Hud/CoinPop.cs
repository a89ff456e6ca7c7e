namespace CookieCafe.Game.Play.Hud;

/// <summary>The bonus coins of a completed order: they pop up where the tick was, rise and fade.</summary>
public sealed class CoinPop : Behaviour
{
    public const float Life = 1.2f;
    public CanvasGroup? group;

    protected override void OnEnable()
    {
        transform.localScale = new Vector3(0.2f, 0.2f, 1);
        Tween.ScaleTo(gameObject, Vector3.One, 0.35f).Ease(EaseType.easeOutBack);
        var end = transform.localPosition + new Vector3(0, 70, 0);
        Tween.MoveToLocal(gameObject, end, Life).Ease(EaseType.easeOutCubic);
        if (group != null)
        {
            group.alpha = 1;
            var g = group;
            Tween.Value(gameObject, 1, 0, 0.4f, a => g.alpha = a).Delay(Life - 0.4f);
        }
        StartRoutine(Hide());
    }

    IEnumerator<Wait> Hide()
    {
        yield return Wait.Seconds(Life);
        gameObject.SetActive(false);
    }
}
