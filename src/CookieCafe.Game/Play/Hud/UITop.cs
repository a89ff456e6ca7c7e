using System.Globalization;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Hud;

/// <summary>
/// The top bar: level, moves and score, and the semicircular score bar whose needle and star marks turn
/// about the arc's centre. The cake above the bar gains decorations as each star is reached.
/// </summary>
public sealed class UITop : Behaviour
{
    public Text? levelText, scoreText, movesText;
    /// <summary>The bar's fill, 0..1 over half a turn from the left.</summary>
    public Image? progess;
    public Image? cake;
    public Image? progressStar1, progressStar2, progressStar3;
    /// <summary>The needle and the marks of stars 1 and 2, turned to z = fill x 180 - 180 degrees.</summary>
    public GameObject? button, button1, button2;
    public float progress;
    public float progress1 = 0.3f, progress2 = 0.6f, progress3 = 1.0f;
    public int star1, star2, star3;
    public bool greeting1, greeting2, greeting3;
    public float duration = 0.5f;
    public int start;
    public int moves;

    public static readonly Color LowMovesColor = Color.Rgb(226, 44, 58);

    int cakeNumber = 1;
    Color movesColor;
    // The running count-up of the score and fill of the bar (one each; a new score restarts them).
    int countFrom, countTo, shownScore;
    double countStart = double.NegativeInfinity;
    float fillFrom, fillTo;
    double fillStart = double.NegativeInfinity;

    protected override void Start()
    {
        var loader = LevelLoader.instance;
        if (loader == null || !loader.HasLevel(loader.level)) return;
        if (levelText != null) levelText.text = loader.level.ToString(CultureInfo.InvariantCulture);
        SetScoreText(0);
        var cfg = Configure.instance;
        moves = loader.moves + (cfg != null && cfg.beginFiveMoves ? cfg.plusMoves : 0);
        if (movesText != null) movesColor = movesText.color;
        ShowMoves();
        star1 = loader.score1Star;
        star2 = loader.score2Star;
        star3 = loader.score3Star;
        cakeNumber = loader.cake <= 0 ? 1 : loader.cake;
        SetCake(1);
        SetFill(0);
        Turn(button1, progress1);
        Turn(button2, progress2);
    }

    /// <summary>The score counts up to the new value over <see cref="duration"/>.</summary>
    public void UpdateScoreAmount(int score) => StartUpdateScore(score);

    void StartUpdateScore(int score)
    {
        countFrom = shownScore;
        countTo = score;
        countStart = Now;
    }

    public void UpdateProgressBar(int score)
    {
        int band;
        float goal;
        if (score < star1) { band = 0; goal = star1 > 0 ? (float)score / star1 * progress1 : progress1; }
        else if (score < star2) { band = 1; goal = progress1 + Ratio(score - star1, star2 - star1) * (progress2 - progress1); }
        else if (score < star3) { band = 2; goal = progress2 + Ratio(score - star2, star3 - star2) * (progress3 - progress2); }
        else { band = 3; goal = progress3; }
        if (band > 0 && Greet(band))
        {
            SetCake(band + 1);
            if (cake != null) Tween.PunchScale(cake.gameObject, new Vector3(0.5f, 0.5f, 0), 2f).Named("CakePunch");
            StartRoutine(Star2Gold(band));
        }
        StartUpdateProgress(goal);
    }

    static float Ratio(int part, int whole) => whole > 0 ? (float)part / whole : 1f;

    /// <summary>True the first time the band is reached.</summary>
    bool Greet(int band)
    {
        switch (band)
        {
            case 1: if (greeting1) return false; greeting1 = true; return true;
            case 2: if (greeting2) return false; greeting2 = true; return true;
            default: if (greeting3) return false; greeting3 = true; return true;
        }
    }

    IEnumerator<Wait> Star2Gold(int band)
    {
        yield return Wait.Seconds(duration);
        var star = band switch { 1 => progressStar1, 2 => progressStar2, _ => progressStar3 };
        if (star == null) yield break;
        star.sprite = gameObject.World.Resources.LoadSprite(ResourceCatalogue.ProgressGoldStar());
        Tween.PunchScale(star.gameObject, new Vector3(0.6f, 0.6f, 0), 0.6f);
    }

    void StartUpdateProgress(float goal)
    {
        progress = goal;
        fillFrom = progess?.fillAmount ?? 0;
        fillTo = goal;
        fillStart = Now;
    }

    /// <summary>One move less; the bonus play shows it with a ring, the player's own moves turn the counter red from five down.</summary>
    public void DecreaseMoves(bool effect)
    {
        if (effect) Ring();
        if (moves > 0)
        {
            moves--;
            ShowMoves();
        }
        if (!effect && moves <= 5 && movesText != null) movesText.color = LowMovesColor;
    }

    /// <summary>Extra moves granted: the counter shows the new number with a ring.</summary>
    public void Set5Moves(int addedMoves)
    {
        Ring();
        moves = addedMoves;
        ShowMoves();
        if (moves > 5 && movesText != null) movesText.color = movesColor;
    }

    protected override void Update()
    {
        double now = Now;
        if (countStart > double.NegativeInfinity)
        {
            float t = Progress(now, countStart);
            int value = t >= 1 ? countTo : (int)(countFrom + (countTo - countFrom) * t);
            if (value != shownScore) SetScoreText(value);
            if (t >= 1)
            {
                start = countTo;
                countStart = double.NegativeInfinity;
            }
        }
        if (fillStart > double.NegativeInfinity)
        {
            float t = Progress(now, fillStart);
            SetFill(fillFrom + (fillTo - fillFrom) * t);
            if (t >= 1) fillStart = double.NegativeInfinity;
        }
    }

    float Progress(double now, double since) => duration <= 0 ? 1 : Math.Clamp((float)((now - since) / duration), 0, 1);

    double Now => gameObject.World.Clock.time;

    void SetScoreText(int value)
    {
        shownScore = value;
        if (scoreText != null) scoreText.text = Lang.Number(value);
    }

    void ShowMoves()
    {
        if (movesText != null) movesText.text = moves.ToString(CultureInfo.InvariantCulture);
    }

    void SetFill(float fill)
    {
        if (progess != null) progess.fillAmount = fill;
        Turn(button, fill);
    }

    static void Turn(GameObject? marker, float fill)
    {
        if (marker != null) marker.transform.localEulerAngles = new Vector3(0, 0, fill * 180 - 180);
    }

    /// <summary>Stage 1 is the bare cake; each star adds a stage up to 4.</summary>
    void SetCake(int stage)
    {
        if (cake == null) return;
        var sprite = gameObject.World.Resources.LoadSprite(ResourceCatalogue.Cake("cake_" + cakeNumber + "_" + stage));
        if (sprite != null) cake.sprite = sprite;
    }

    /// <summary>A golden ring widens from the moves counter (world effects would draw beneath the bar).</summary>
    void Ring()
    {
        if (movesText == null) return;
        Tween.Stop(movesText.gameObject, "MovesPunch");
        movesText.transform.localScale = Vector3.One;
        Tween.PunchScale(movesText.gameObject, new Vector3(0.35f, 0.35f, 0), 0.4f).Named("MovesPunch");
        var ring = Ui.Image(movesText.transform.parent!, "Moves Ring", "Effects/Particles/ring", 90, 90, movesText.transform.localPosition.X, movesText.transform.localPosition.Y, Color.Rgb(255, 224, 122));
        Tween.ScaleTo(ring.gameObject, new Vector3(2.4f, 2.4f, 1), 0.5f).Ease(EaseType.easeOutCubic);
        Tween.Value(ring.gameObject, 1, 0, 0.5f, a => ring.color = ring.color.WithAlpha(a));
        GameObject.Destroy(ring.gameObject, 0.55f);
    }
}
