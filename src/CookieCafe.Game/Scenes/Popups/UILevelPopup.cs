/*
 * Runs the popup that stands between the map and a level. Start fills it from LevelChoice and the
 * saved progress and lets ShowBooster set up each of the three begin boosters. BeginBoosterClick
 * then turns a tap into the locking popup, the booster's shop or an on/off choice, and
 * PlayButtonClick takes a life and changes scene. Choices are kept as flags on Configure, and no
 * stock is taken here. Boosters are numbered from 1, and any number other than 1 or 2 is treated
 * as the third.
 */
using System.Globalization;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The level start popup: stars won, cake, target and difficulty, the three begin boosters, and play.</summary>
public sealed class UILevelPopup : Behaviour
{
    [ThreadStatic] public static UILevelPopup? instance;

    public Text levelText = null!;
    public Image star1 = null!, star2 = null!, star3 = null!;
    public Image cake = null!;
    public Image tick1 = null!, tick2 = null!, tick3 = null!;
    public Image add1 = null!, add2 = null!, add3 = null!;
    public Text number1 = null!, number2 = null!, number3 = null!;
    public Text targetText = null!;
    /// <summary>The best score so far, hidden before the level is played.</summary>
    public Text? bestText;
    public Text info = null!;
    public SceneTransition transition = null!;
    public PopupOpener beginBooster1Popup = null!, beginBooster2Popup = null!, beginBooster3Popup = null!;
    public PopupOpener lockingPopup = null!;
    public bool avaialbe1, avaialbe2, avaialbe3;
    public Image booster1 = null!, booster2 = null!, booster3 = null!;
    public GameObject locked1 = null!, locked2 = null!, locked3 = null!;
    public Text lockedText1 = null!, lockedText2 = null!, lockedText3 = null!;
    public GameObject FBLeaderboard = null!;
    public GameObject EasyText = null!, MediumText = null!, HardText = null!;
    /// <summary>
    /// Set once play goes ahead and not cleared again, so a second tap cannot take another life
    /// while the scene changes.
    /// </summary>
    bool starting;

    /// <summary>
    /// Configure must exist before the popup starts. GameData may be missing, and then stars, best
    /// score and stock count as 0 and the opened level as 1.
    /// </summary>
    static Configure C => Configure.instance!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        int level = LevelChoice.Level;
        levelText.text = Lang.Get("level.number", ("level", level));
        // Choices made in an earlier popup are cleared, so a booster does not carry over into a
        // level it was not picked for.
        C.beginFiveMoves = C.beginRainbow = C.beginBombBreaker = false;
        info.gameObject.SetActive(false);
        int stars = GameData.instance?.GetLevelStar(level) ?? 0;
        // A value of 2 shows the first two stars, and one outside 1 to 3 shows none.
        star1.gameObject.SetActive(stars is >= 1 and <= 3);
        star2.gameObject.SetActive(stars is 2 or 3);
        star3.gameObject.SetActive(stars == 3);
        cake.sprite = Ui.Sprite(LevelChoice.CakeSprite(LevelChoice.Cake));
        targetText.text = LevelChoice.TargetText;
        int best = GameData.instance?.GetLevelScore(level) ?? 0;
        if (bestText != null)
        {
            bestText.gameObject.SetActive(best > 0);
            bestText.text = Lang.Get("level.best", ("score", best));
        }
        for (int i = 1; i <= 3; i++) ShowBooster(i);
        FBLeaderboard.SetActive(C.FBLeaderboard);
        // Missing services count as offline, so the note shows in that case too.
        if (!(GameServices.CurrentOrNull?.Device.IsInternetReachable ?? false)) info.gameObject.SetActive(true);
        EasyText.SetActive(LevelChoice.Difficulty == DIFFICULTY.EASY);
        MediumText.SetActive(LevelChoice.Difficulty == DIFFICULTY.MEDIUM);
        HardText.SetActive(LevelChoice.Difficulty == DIFFICULTY.HARD);
    }

    /// <summary>A begin booster may be used from its unlock level on, and in every level once the player is past it.</summary>
    public static bool Available(int level, int opened, int unlockLevel) => level >= unlockLevel || unlockLevel < opened;

    int UnlockLevel(int i) => i switch { 1 => C.beginFiveMovesLevel, 2 => C.beginRainbowLevel, _ => C.beginBombBreakerLevel };

    static int Stock(int i)
    {
        var d = GameData.instance;
        if (d == null) return 0;
        return i switch { 1 => d.GetBeginFiveMoves(), 2 => d.GetBeginRainbow(), _ => d.GetBeginBombBreaker() };
    }

    (Text number, Image add, Image tick, GameObject locked, Text lockedText) Parts(int i) => i switch
    {
        1 => (number1, add1, tick1, locked1, lockedText1),
        2 => (number2, add2, tick2, locked2, lockedText2),
        _ => (number3, add3, tick3, locked3, lockedText3),
    };

    bool IsAvailable(int i) => i switch { 1 => avaialbe1, 2 => avaialbe2, _ => avaialbe3 };

    void ShowBooster(int i)
    {
        int level = LevelChoice.Level, opened = GameData.instance?.GetOpendedLevel() ?? 1;
        int unlock = UnlockLevel(i), stock = Stock(i);
        // Take an unlock level of 10. Level 10 passes by the first rule. Replaying level 4 passes
        // by the second once progress is 11, but with progress at 10 it stays locked, as 10 < 10
        // is false.
        bool available = Available(level, opened, unlock);
        switch (i) { case 1: avaialbe1 = available; break; case 2: avaialbe2 = available; break; default: avaialbe3 = available; break; }
        var (number, add, tick, locked, lockedText) = Parts(i);
        tick.gameObject.SetActive(false);
        if (!available)
        {
            number.text = stock.ToString(CultureInfo.InvariantCulture);
            add.gameObject.SetActive(false);
            locked.SetActive(true);
            lockedText.text = unlock.ToString(CultureInfo.InvariantCulture);
            return;
        }
        locked.SetActive(false);
        number.text = stock <= 0 ? "0" : stock.ToString(CultureInfo.InvariantCulture);
        add.gameObject.SetActive(stock <= 0);
        // Has to come after the stock lines, because it overrides them: with no stock the plus was
        // just switched on. Being free depends on progress, not on the chosen level, but while
        // progress equals the unlock level, any lower level has already returned above as locked.
        if (IsFree(i))
        {
            // At its unlock level the booster is on the house, so nothing is for sale. The number keeps the main font: the title font has no "∞".
            number.text = "∞";
            add.gameObject.SetActive(false);
        }
    }

    /// <summary>While the player's progress stands at a begin booster's unlock level it needs no stock (and is not spent).</summary>
    bool IsFree(int i) => UnlockLevel(i) == (GameData.instance?.GetOpendedLevel() ?? 1);

    public void BeginBoosterClick(int booster)
    {
        // Recorded before the lock check, so it is also set for a locked booster when the locking
        // popup opens.
        C.boosterUnlock = booster switch { 1 => BOOSTER_TYPE.BEGIN_FIVE_MOVES, 2 => BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER, _ => BOOSTER_TYPE.BEGIN_BOMB_BREAKER };
        if (!IsAvailable(booster))
        {
            lockingPopup.OpenPopup();
            return;
        }
        // On these three levels a tap on an available booster also closes the map's tutorial step,
        // if the tutorial stands at step 1.
        if (LevelChoice.Level is 10 or 20 or 23 && Help.instance is { IsDestroyed: false, step: 1 } help) help.CloseMapStep();
        ButtonClickAudio();
        var (number, _, tick, _, _) = Parts(booster);
        if (Stock(booster) > 0 || IsFree(booster))
        {
            // Holds the state before the tap. On a first tap it is false, so the tick comes on,
            // the number goes and the flag becomes true; a second tap undoes all of it.
            bool chosen = booster switch { 1 => C.beginFiveMoves, 2 => C.beginRainbow, _ => C.beginBombBreaker };
            tick.gameObject.SetActive(!chosen);
            number.gameObject.SetActive(chosen);
            // The badge the number sits on goes with it, so a chosen booster shows its tick, not an empty badge.
            number.transform.parent?.gameObject.SetActive(chosen);
            switch (booster)
            {
                case 1: C.beginFiveMoves = !chosen; break;
                case 2: C.beginRainbow = !chosen; break;
                default: C.beginBombBreaker = !chosen; break;
            }
            return;
        }
        var shop = booster switch { 1 => beginBooster1Popup, 2 => beginBooster2Popup, _ => beginBooster3Popup };
        shop.OpenPopup();
    }

    public void PlayButtonClick()
    {
        ButtonClickAudio();
        if (starting) return;
        // Checked before starting is set, so after getting a life the player can press play again.
        if (C.life <= 0)
        {
            MapScene.Instance?.LifeButtonClick();
            return;
        }
        starting = true;
        // The life is taken before the level loads. Without a Life component the count is lowered
        // directly and stops at 0.
        if (Life.instance != null) Life.instance.ReduceLife(1);
        else C.life = Math.Max(C.life - 1, 0);
        transition.PerformTransition();
    }

    public void FBLoginOnLevelPopup() => SocialFlow.LoginToFB(() => MapScene.Instance?.RefreshLoginButtons());

    public void CloseButtonClick()
    {
        ButtonClickAudio();
        GetComponent<Popup>()?.Close();
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();
}
