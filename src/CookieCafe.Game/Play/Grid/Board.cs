/*
 * Holds the play scene's shared turn state and runs the board's life from waking to destruction.
 * The constructor hands the board to its helpers, Awake publishes it as Instance and loads a level
 * if none is set, and Start either builds the opening board or shows a notice and leaves when the
 * level cannot be played. The public counters, flags and piece lists can be read and written
 * directly by other play classes. OnDestroy withdraws the instance.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Controls;
using CookieCafe.Game.Play.Drop;
using CookieCafe.Game.Play.Hud;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Play.Scene;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The play scene's board: the grid of cells built from the loaded level, the turn state and the
/// counters through which the play routines wait for one another.
/// </summary>
public sealed partial class Board : Behaviour
{
    /// <summary>
    /// Kept per thread, so boards running on different threads do not see each other; Awake sets it
    /// and OnDestroy clears it.
    /// </summary>
    [ThreadStatic] static Board? instance;

    /// <summary>The board of the running play scene; empty outside it.</summary>
    public static Board? Instance => instance;

    // The board's rules that keep state of their own.
    readonly HintFinder hints;
    readonly DropPlanner drops;
    public readonly BoosterActions boosters;
    readonly PlayPresenter presenter;
    readonly SecondChance secondChance;
    public readonly TargetLedger targets = new();
    public readonly RunRules runs = new();

    /// <summary>
    /// These helpers need the board itself, which a field initialiser cannot refer to. Initialisers
    /// run before this body, so nodes and the other lists already exist when a helper receives the
    /// board.
    /// </summary>
    public Board()
    {
        hints = new HintFinder(this);
        drops = new DropPlanner(this);
        boosters = new BoosterActions(this);
        presenter = new PlayPresenter(this);
        secondChance = new SecondChance(this);
        controls = new BoardControls(this);
    }

    public readonly List<Node> nodes = new();
    public int moveLeft;
    public int dropTime;
    public int score;
    public int star;
    public Booster? boosterScript;
    public GameObject? rainbow_parent;
    public bool rainbow_index;
    public Vector3 tempRainbowPosition;
    public readonly List<GameObject> rainbow_vessel = new();
    public bool movingGingerbread, generatingGingerbread, skipGenerateGingerbread;
    public int skipGingerbreadCount;
    public readonly List<Item> changingList = new();
    public readonly List<Item> sameColorList = new();
    public Item? touchedItem, swappedItem;
    public GameObject? target1, target2, target3, target4;
    public UITop? UITop;
    public GameObject? fbLoading;
    public int checkHintCall, showHintCall;
    public Vector3 firstNodePosition;
    public bool mapBtnClicked;

    [ThreadStatic] public static int currentLevelScore;

    /// <summary>The interface layer the board writes its notices on (set by the scene).</summary>
    public GameObject? canvas;

    protected override void Awake()
    {
        instance = this;
        mapBtnClicked = false;
        presenter.MakeOpeners(gameObject);
        fbLoading?.SetActive(false);
        var loader = LevelLoader.instance;
        // Level 0 counts as nothing loaded yet; loading in Awake comes before the HasLevel check
        // in Start.
        if (loader != null && loader.level == 0) loader.LoadLevel(true);
    }

    /// <summary>
    /// The order matters: moves and targets are taken from the loader before the cells are built,
    /// and GenerateNoMatches needs the filled grid because it recolours pieces already standing in
    /// it. Without a playable level this returns before any cell is made.
    /// </summary>
    protected override void Start()
    {
        var loader = LevelLoader.instance;
        if (loader == null || !loader.HasLevel(loader.level))
        {
            LevelUnavailable(loader);
            return;
        }
        PrepareLevel();
        moveLeft = loader.moves;
        targets.Start(loader.target1Amount, loader.target2Amount, loader.target3Amount, loader.target4Amount);
        GenerateBoard();
        BoardMarks.Build(this);
        WarmEffects();
        // When CurrentOrNull is null the ad and analytics calls are skipped and the level still
        // starts.
        GameServices.CurrentOrNull?.Ads.RequestAndLoadRewardedInterstitialAd();
        GenerateNoMatches();
        BeginBooster();
        StartTargetPopup();
        GameServices.CurrentOrNull?.Ads.LoadInterstitialButtonClicked();
        GameServices.CurrentOrNull?.Analytics.LevelStart(loader.level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        currentLevelScore = 0;
    }

    protected override void OnDestroy()
    {
        ReplayLog.LevelLeft();
        // Another board may have taken the slot in its own Awake before this one is destroyed, so
        // only the current holder clears it.
        if (instance == this) instance = null;
        EndFastForward();
    }

    /// <summary>The level cannot be played: say so and leave, instead of building a board from bad data.</summary>
    void LevelUnavailable(LevelLoader? loader)
    {
        int level = loader?.level ?? 0;
        string reason = loader?.lastError ?? "The level holder is missing.";
        Debug.Log($"Level {level} cannot be played: {reason}");
        LevelUnavailableNotice.Show(canvas, level, reason);
        StartRoutine(LeaveUnavailableLevel());
    }

    /// <summary>
    /// Keeps the notice up for ShowSeconds before leaving; Start has already returned, so no level
    /// is running behind it.
    /// </summary>
    IEnumerator<Wait> LeaveUnavailableLevel()
    {
        yield return Wait.Seconds(LevelUnavailableNotice.ShowSeconds);
        PlayScene.LeaveUnplayableLevel();
    }
}
