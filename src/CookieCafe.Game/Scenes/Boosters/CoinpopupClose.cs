namespace CookieCafe.Game.Scenes;

/// <summary>
/// A coin with its amount that pops up, then flies on a slightly bent path to a coin counter, shrinking
/// as it goes, and disappears there.
/// </summary>
public sealed class CoinpopupClose : Behaviour
{
    const float CurveMiddle = 0.2f, CurveEnd = 0.4f;
    /// <summary>The coin ends at this share of its size, small enough to sink into the counter.</summary>
    const float EndScale = 0.5f;

    public Text? countText;
    public Transform? target;

    Vector3 startScale;
    (float start, float middle, float end) curveX, curveY;

    protected override void Start() => StartRoutine(Fly(), "Fly");

    IEnumerator<Wait> Fly()
    {
        // The amount shows for a moment before the coin leaves.
        yield return Wait.Seconds(0.2f);
        yield return Wait.Seconds(0.5f);
        countText?.gameObject.SetActive(false);
        yield return Wait.NextFrame;
        if (target == null || target.gameObject.IsDestroyed)
        {
            gameObject.SetActive(false);
            yield break;
        }
        BuildCurves(transform.position, target.position);
        startScale = transform.localScale;
        double start = World.Current.Clock.time;
        while (true)
        {
            float t = (float)(World.Current.Clock.time - start) / 2 * 1.2f;
            if (t >= CurveEnd) break;
            Place(t);
            yield return Wait.NextFrame;
        }
        Place(CurveEnd);
        gameObject.SetActive(false);
    }

    void BuildCurves(Vector3 from, Vector3 to)
    {
        // Visual only: the bend comes from the visual random stream and never changes the game.
        var random = World.Current.VisualRandom;
        curveX = (from.X, (from.X + to.X) / 2 + random.Range(-0.1f, 0.1f), to.X);
        curveY = (from.Y, (from.Y + to.Y) / 2 + random.Range(-0.05f, 0f), to.Y);
    }

    void Place(float t)
    {
        var p = transform.position;
        transform.position = new Vector3(Evaluate(curveX, t), Evaluate(curveY, t), p.Z);
        float s = 1 + (EndScale - 1) * (t / CurveEnd);
        transform.localScale = startScale * s;
    }

    /// <summary>Three keys at 0, 0.2 and 0.4 with flat tangents: each half eases in and out.</summary>
    public static float Evaluate((float start, float middle, float end) keys, float t)
    {
        t = Math.Clamp(t, 0, CurveEnd);
        bool first = t <= CurveMiddle;
        float a = first ? keys.start : keys.middle, b = first ? keys.middle : keys.end;
        float u = (first ? t : t - CurveMiddle) / CurveMiddle;
        float eased = u * u * (3 - 2 * u);
        return a + (b - a) * eased;
    }
}
