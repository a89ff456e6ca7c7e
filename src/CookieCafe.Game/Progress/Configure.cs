using System.Globalization;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Progress;

/// <summary>
/// The game's one settings object: designer tunables, save-file member names, preference keys, the
/// resource catalogue and run-time values that cross scenes. Lives in the first scene and survives loads.
/// Tunables keep their declaration order; the designer's values are set in <see cref="ApplyDesignerValues"/>.
/// </summary>
public sealed partial class Configure : Behaviour
{
    [ThreadStatic] public static Configure? instance;

    public float swapTime;
    public float destroyTime;
    public float dropTime;
    public float changingTime;
    public float hintDelay;
    public int scoreItem;
    public int finishedScoreItem;
    public int package1Amount;
    public int package2Amount;
    public int beginFiveMovesLevel;
    public int beginRainbowLevel;
    public int beginBombBreakerLevel;

    public int beginFiveMovesCost1, beginFiveMovesCost2;
    public string beginFiveMovesName = "", beginFiveMovesDes = "", beginFiveMovesDesLock = "";
    public Sprite? beginFiveMovesIcon;
    public int beginRainbowCost1, beginRainbowCost2;
    public string beginRainbowName = "", beginRainbowDes = "", beginRainbowDesLock = "";
    public Sprite? beginRainbowIcon;
    public int beginBombBreakerCost1, beginBombBreakerCost2;
    public string beginBombBreakerName = "", beginBombBreakerDes = "", beginBombBreakerDesLock = "";
    public Sprite? beginBombBreakerIcon;

    public int keepPlayingCost;
    public int skipLevelCost;

    public int singleBreakerCost1, singleBreakerCost2;
    public string singleBreakerName = "", singleBreakerDes = "", singleBreakerDesLock = "";
    public Sprite? singleBreakerIcon;
    public int rowBreakerCost1, rowBreakerCost2;
    public string rowBreakerName = "", rowBreakerDes = "", rowBreakerDesLock = "";
    public Sprite? rowBreakerIcon;
    public int columnBreakerCost1, columnBreakerCost2;
    public string columnBreakerName = "", columnBreakerDes = "", columnBreakerDesLock = "";
    public Sprite? columnBreakerIcon;
    public int rainbowBreakerCost1, rainbowBreakerCost2;
    public string rainbowBreakerName = "", rainbowBreakerDes = "", rainbowBreakerDesLock = "";
    public Sprite? rainbowBreakerIcon;
    public int ovenBreakerCost1, ovenBreakerCost2;
    public string ovenBreakerName = "", ovenBreakerDes = "", ovenBreakerDesLock = "";
    public Sprite? ovenBreakerIcon;

    public int plusMoves = 5;
    public bool showHint;
    /// <summary>The tutorial steps of the levels that teach something; off for tools that play fixtures under level numbers.</summary>
    public bool showTutorial = true;
    public int autoPopup;
    public bool beginFiveMoves;
    public bool beginRainbow;
    public bool beginBombBreaker;
    public bool touchIsSwallowed;
    public int maxLevel = 100;
    public bool checkSwap;
    public bool FBLeaderboard;
    public int FBLoginCoin;
    public int encouragingPopup;
    public int life;
    public float timer;
    public string exitDateTime = "";
    public int maxLife;
    public int lifeRecoveryHour;
    public int lifeRecoveryMinute;
    public int lifeRecoverySecond;
    public int recoveryCostPerLife;
    public int ratePerCount = 5;
    public string iOS_link = "";
    public int AdsCounter = 2;
    public AD_REWARD currentReward = AD_REWARD.NONE;
    public AD_TYPE adType = AD_TYPE.NONE;
    public AD_REWARD rewardPopupType = AD_REWARD.NONE;
    public int rewardCount;
    public BOOSTER_TYPE boosterUnlock = BOOSTER_TYPE.NONE;

    /// <summary>Set by the first scene's data before the object wakes; a bare object keeps zero values.</summary>
    public bool applyDesignerValues = true;

    readonly LivesStore lives;

    public Configure() => lives = new LivesStore(this);

    protected override void Awake()
    {
        // A reloaded first scene brings a second copy; the first keeps its run-time state.
        if (!Singleton.Claim(ref instance, this, persistent: true)) return;
        ResetStatics();
        if (applyDesignerValues) ApplyDesignerValues();
        LoadLifeInfo();
        var world = gameObject.World;
        world.ApplicationPause += OnApplicationPause;
        world.ApplicationResume += OnApplicationResume;
        world.ApplicationQuit += OnApplicationQuit;
    }

    protected override void Start()
    {
        if (instance != this) return;
        // Seven days back, so the first free turn of the wheel is there at once.
        PromptClock.WriteIfAbsent(LastFreeTurnTimeTicks, gameObject.World.Now());
        otherData.Clear();
    }

    /// <summary>The lives as last saved (all of them for a new player); see <see cref="LivesStore.Load"/>.</summary>
    public void LoadLifeInfo() => lives.Load();

    /// <summary>Writes the lives state and schedules the full-lives notification.</summary>
    public void SaveLifeInfo() => lives.Save();

    public int FullLivesNotificationDelay() => lives.FullLivesNotificationDelay();

    /// <summary>Interstitial pacing after a won level, at the next scene load.</summary>
    public void ShowAdAt_Win() => AdPacing.AfterWin();

    /// <summary>Interstitial pacing after a lost level, at the next scene load.</summary>
    public void ShowAdAt_Fail() => AdPacing.AfterFail();

    protected override void OnDestroy()
    {
        if (instance != this) return;
        var world = gameObject.World;
        world.ApplicationPause -= OnApplicationPause;
        world.ApplicationResume -= OnApplicationResume;
        world.ApplicationQuit -= OnApplicationQuit;
        instance = null;
    }

    void OnApplicationPause() => SaveLifeInfo();
    void OnApplicationQuit() => SaveLifeInfo();

    void OnApplicationResume()
    {
        var lifeBar = GameObject.Find("LifeBar");
        if (lifeBar != null)
        {
            LoadLifeInfo();
            // The counter then catches up from the stored exit time on its next frame.
            var counter = lifeBar.GetComponent<ILifeCounter>();
            if (counter != null) counter.runTimer = false;
        }
        GameServices.CurrentOrNull?.Device.CancelAllNotifications();
    }

    /// <summary>Seconds to refill one life.</summary>
    public float OneLifeRecoveryTime => lifeRecoveryHour * 3600f + lifeRecoveryMinute * 60f + lifeRecoverySecond;
}
