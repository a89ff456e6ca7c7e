using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>
/// The tutorial of the level being played (or, on the map, of the level chosen there): which step
/// overlay shows when, and the step counter the swap input asks before it allows a swap. The object is
/// active while a tutorial runs; it ends on the last step, on Skip, on a replay, or without the booster
/// it teaches. Nothing of it is saved: leaving the level ends it.
/// </summary>
public sealed partial class Help : Behaviour, IBackKeyHandler
{
    [ThreadStatic] public static Help? instance;

    public int step;
    public GameObject? current;
    public bool help;
    public bool onMap;
    /// <summary>A first-meeting tip this level shows instead of a tutorial of its own.</summary>
    HelpStep? meeting;
    PieceIntro.Piece? meetingPiece;

    static int Level => LevelLoader.instance?.level ?? 0;
    static int Opened => GameData.OpenedLevelOrZero();

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this, persistent: false)) return;
        // A finger lifted in the last scene after its overlay went must not keep this one's board deaf.
        Swallow(false);
    }

    protected override void OnEnable() => BackKeyStack.Push(this);

    protected override void OnDisable()
    {
        BackKeyStack.Remove(this);
        Swallow(false);
    }

    protected override void OnDestroy()
    {
        BackKeyStack.Remove(this);
        if (instance == this) instance = null;
    }

    /// <summary>Back while a step shows skips the lesson, as its Skip button does; with no step on screen the press goes on down.</summary>
    public bool OnBackKey()
    {
        if (current == null || !current.activeInHierarchy) return false;
        ReplayLog.Help("skip");
        step = 0;
        SelfDisactive();
        return true;
    }

    protected override void Start()
    {
        if (onMap || instance != this) return;
        bool tutorials = Configure.instance?.showTutorial ?? true;
        if (tutorials && HelpSteps.On(HelpSteps.PlayLevels, Level)) help = true;
        else if (tutorials && Level >= Opened && LevelLoader.instance is { } loader && PieceIntro.Unmet(loader) is { } piece)
        {
            meetingPiece = piece;
            meeting = PieceIntro.Step(Level, piece);
            help = true;
        }
        // The opening starts the hint itself when there is no tutorial.
        else End(startHint: false);
    }

    /// <summary>Shows this level's next step, if it has one for the counter's value.</summary>
    public void Show()
    {
        int level = Level;
        if (level < Opened)
        {
            SelfDisactive();
            return;
        }
        // At the opened level the booster being taught is free, so the lesson needs no stock.
        var unlock = BoosterUnlock.AtLevel(level);
        if (unlock != null && level != Opened && Stock(unlock.Kind) < 1)
        {
            SelfDisactive();
            return;
        }
        var row = HelpSteps.Find(level, step, HelpTrigger.Show) ?? (meeting is { } m && m.Before == step ? m : null);
        if (row == null) return;
        ShowStep(row.Value);
        if (meeting == null || meetingPiece == null) return;
        PieceIntro.Met(meetingPiece);
        // The tip holds nothing back, so the idle hint (and with it the no-move check) runs under it.
        GameObject.Find("Board")?.GetComponent<Board>()?.Hint();
    }

    /// <summary>
    /// The player acted (a swap, a booster): the step goes, and a tip that only asked for that ends the
    /// tutorial. So does the last step of a level once it has gone: a lesson left running would keep the
    /// back key and the idle hint away for the rest of the level.
    /// </summary>
    public void Hide()
    {
        if (!gameObject.activeInHierarchy) return;
        if (meeting != null)
        {
            // A first-meeting tip asks nothing of the player: acting on the board is enough.
            HideCurrent();
            step = 0;
            SelfDisactive();
            return;
        }
        int level = Level;
        bool hides = HelpSteps.On(HelpSteps.HideLevels, level);
        if (hides) HideCurrent();
        if (HelpSteps.On(HelpSteps.EndOnActLevels, level) || (BoosterUnlock.AtLevel(level) != null && step == 2) || (hides && HelpSteps.IsLast(level, step)))
        {
            step = 0;
            SelfDisactive();
        }
    }

    /// <summary>
    /// A swap was undone: on the levels that teach one swap after another, the lesson is over. So it is
    /// wherever the step allows that one swap only, since redoing it makes nothing again and every
    /// other swap stays refused: the player would be held there for good.
    /// </summary>
    public void HideOnSwapBack()
    {
        if (!HelpSteps.On(HelpSteps.EndOnSwapBackLevels, Level) && !Item.HelpSwapOnly(Level, step)) return;
        step = 0;
        SelfDisactive();
    }

    /// <summary>Ends the tutorial of this level: the idle hint takes over.</summary>
    public void SelfDisactive() => End(startHint: true);

    void End(bool startHint)
    {
        if (startHint) GameObject.Find("Board")?.GetComponent<Board>()?.Hint();
        help = false;
        gameObject.SetActive(false);
    }

    /// <summary>Creates a step's overlay under the tutorial; a missing template shows nothing, but the counter moves on.</summary>
    public GameObject? ShowStep(HelpStep row)
    {
        step = row.After;
        var overlay = GameObject.Instantiate(row.Template, transform);
        if (overlay == null) return null;
        overlay.name = row.ObjectName;
        overlay.transform.localScale = Vector3.One;
        overlay.transform.localPosition = Vector3.Zero;
        if (current.Exists() && current != overlay) GameObject.Destroy(current);
        current = overlay;
        return overlay;
    }

    public void HideCurrent()
    {
        if (current.Exists()) current!.SetActive(false);
    }

    /// <summary>The play scene's tutorial object, "Canvas/Help", centred on its canvas.</summary>
    public static Help Build(Transform canvas)
    {
        var go = Ui.Node("Help", canvas);
        return go.AddComponent<Help>();
    }

    static int Stock(BOOSTER_TYPE kind) => GameData.instance is { IsDestroyed: false } d ? BoosterStock.Get(d, kind) : 0;

    internal static void Swallow(bool on)
    {
        var cfg = Configure.instance;
        if (cfg != null) cfg.touchIsSwallowed = on;
    }
}
