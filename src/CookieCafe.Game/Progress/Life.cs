using System.Globalization;
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Progress;

/// <summary>
/// The life counter on the map ("LifeBar"). It runs the refill clock: one life back every recovery
/// period, also for the time spent away (in play, paused or closed), up to the maximum.
/// The lives themselves live in the settings object so they survive scene changes.
/// </summary>
public sealed class Life : Behaviour, ILifeCounter
{
    [ThreadStatic] public static Life? instance;

    public float oneLifeRecoveryTime;
    public bool runTimer { get; set; }
    public Text? lifeText;
    public Text? timerText;

    static Configure C => Configure.instance!;

    protected override void Start()
    {
        instance = this;
        var c = C;
        if (!PlayerPrefs.HasKey(PrefKeys.stringLife))
        {
            c.life = c.maxLife;
            SetTexts(c.life.ToString(CultureInfo.InvariantCulture), Lang.Get("life.full"));
            PlayerPrefs.SetInt(PrefKeys.stringLife, c.life);
        }
        if (c.timer == 0)
        {
            // Nothing counts down in memory: take the state saved at the last pause or quit.
            c.LoadLifeInfo();
        }
        oneLifeRecoveryTime = c.OneLifeRecoveryTime;
        RefreshLifeText();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        var c = C;
        float dt = Time.deltaTime;
        if (runTimer) CalculateTimer(dt);
        else if (c.life < c.maxLife && CheckRecoveryTime())
        {
            runTimer = true;
            CalculateTimer(dt);
        }
        if (c.life >= c.maxLife)
        {
            SetTexts(c.life.ToString(CultureInfo.InvariantCulture), Lang.Get("life.full"));
            runTimer = false;
            c.timer = 0;
            return;
        }
        if (timerText != null) timerText.text = TimerText(c.timer, c.lifeRecoveryHour);
    }

    /// <summary>"mm:ss", or "hh:mm:ss" when a life takes an hour or more to come back.</summary>
    public static string TimerText(float timer, int recoveryHour)
    {
        int h = (int)MathF.Floor(timer / 3600);
        int m = (int)MathF.Floor((timer - h * 3600) / 60);
        int s = (int)MathF.Floor(timer - h * 3600 - m * 60);
        return recoveryHour <= 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", m, s)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s);
    }

    public void AddLife(int count)
    {
        var c = C;
        c.life = Math.Min(c.life + count, c.maxLife);
        RefreshLifeText();
    }

    /// <summary>Takes one life whatever is asked; the refill counts from the moment the lives stop being full.</summary>
    public void ReduceLife(int count)
    {
        var c = C;
        c.life = Math.Max(c.life - 1, 0);
        RefreshLifeText();
        if (c.life == c.maxLife - 1) c.exitDateTime = LivesStore.DateText(gameObject.World.Now());
    }

    /// <summary>Catches up the time since <see cref="Configure.exitDateTime"/>; false when that refilled every life.</summary>
    public bool CheckRecoveryTime()
    {
        var c = C;
        var now = gameObject.World.Now();
        if (c.exitDateTime == LivesStore.ZeroDateTimeText || c.exitDateTime.Length == 0) c.exitDateTime = LivesStore.DateText(now);
        if (!LivesStore.TryParseDate(c.exitDateTime, out var since))
        {
            gameObject.World.Log.Write($"Lives: the saved time \"{c.exitDateTime}\" is not a date; counting from now");
            since = now;
            c.exitDateTime = LivesStore.DateText(now);
        }
        float elapsed = (float)(now - since).TotalSeconds;
        if (elapsed < 0)
        {
            // The clock was set back (or the saved time came from a clock set ahead): counting from that
            // moment would lock the refill until the clock catches up, so count from now instead.
            gameObject.World.Log.Write($"Lives: the clock ({LivesStore.DateText(now)}) is earlier than the saved time \"{c.exitDateTime}\"; counting from now");
            c.exitDateTime = LivesStore.DateText(now);
            elapsed = 0;
        }
        if (elapsed > oneLifeRecoveryTime * (c.maxLife - c.life))
        {
            c.life = c.maxLife;
            RefreshLifeText();
            c.timer = 0;
            return false;
        }
        CalculateTimer(elapsed);
        return true;
    }

    /// <summary>Counts the refill clock down by a frame time or a catch-up time, adding the lives that came back.</summary>
    public void CalculateTimer(float duration)
    {
        var c = C;
        if (duration < 1 && c.timer <= 0) c.timer = oneLifeRecoveryTime;
        if (c.timer > duration)
        {
            c.timer -= duration;
            RefreshLifeText();
        }
        else if (duration < 1)
        {
            AddLife(1);
            c.timer = oneLifeRecoveryTime;
        }
        else if (duration < oneLifeRecoveryTime)
        {
            AddLife(1);
            c.timer = oneLifeRecoveryTime - (duration - c.timer);
        }
        else
        {
            int d = (int)duration, r = (int)oneLifeRecoveryTime;
            AddLife(d / r);
            c.timer -= d % r;
        }
    }

    void RefreshLifeText()
    {
        if (lifeText != null) lifeText.text = C.life.ToString(CultureInfo.InvariantCulture);
    }

    void SetTexts(string lives, string time)
    {
        if (lifeText != null) lifeText.text = lives;
        if (timerText != null) timerText.text = time;
    }
}
