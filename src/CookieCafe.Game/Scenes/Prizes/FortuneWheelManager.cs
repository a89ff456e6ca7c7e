/*
 * Carries one spin from button press to prize. Start loads the coin balance and works out when the
 * next free turn is due; Update then picks the visible spin button, counts down to that time and,
 * while _isStarted is set, moves the wheel. A press enters through TurnWheelButtonClick and takes
 * the free or the paid path, and both call StartTurn, which draws the sector before anything
 * moves, so the animation only plays out a settled result. At the end of the turn, Turn clears
 * _isStarted, and GiveAwardByAngle reads the prize from the resting angle, stores it and brings
 * the close button back.
 */
using System.Globalization;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The lucky-spin popup: one free turn a day, paid turns for coins, a four-second turn that eases out on
/// the sector drawn, the prize under the pointer given at once, and a video for coins. While the wheel
/// turns nothing closes the popup.
/// </summary>
public sealed class FortuneWheelManager : Behaviour, IBackKeyHandler
{
    /// <summary>
    /// One slot per thread: a popup made on one thread is not seen through Instance on another.
    /// </summary>
    [ThreadStatic] public static FortuneWheelManager? Instance;

    /// <summary>
    /// PanelHideDelay has to stay shorter than LuckySpin.TurnSeconds, or the hide started by a paid
    /// turn would take away the panel showing that turn's own prize. CounterSeconds is tied to the
    /// factor 2 in CoinCounter (1 / 0.5), so change both together.
    /// </summary>
    const float PanelHideDelay = 2.5f, CounterSeconds = 0.5f;

    public GameObject PaidTurnButton = null!, FreeTurnButton = null!;
    public GameObject Circle = null!;
    public Text DeltaCoinsText = null!;
    public Text CurrentCoinsText = null!;
    public GameObject NextTurnTimerWrapper = null!;
    public Text NextFreeTurnTimerText = null!;
    /// <summary>The prize picture; its second child holds the prize name, its parent is the prize panel.</summary>
    public Image CoinsDeltaImage = null!;
    /// <summary>
    /// Its active state doubles as a lock: CanClose is false while it is hidden, which holds back
    /// the Back key too.
    /// </summary>
    public GameObject closeBtm = null!;
    /// <summary>
    /// Start copies this into _turnCost, the amount really checked and charged, so a later change
    /// does not alter the price.
    /// </summary>
    public int SpinCost = 25;
    public int boosterRewardCount = 1;
    /// <summary>Prize pictures and names: 0 coins, then single, row, column, rainbow, oven, five moves, begin rainbow, begin bomb.</summary>
    public List<Sprite?> awardImage = new();
    public List<string> awardName = new();
    public GameObject AdButton = null!;
    public LUCKY_SPIN_REWARDS Sector1 = LUCKY_SPIN_REWARDS.BEGIN_BOMB_BREAKER_REWARD;
    public LUCKY_SPIN_REWARDS Sector2 = LUCKY_SPIN_REWARDS.BEGIN_FIVE_MOVE_REWARD;
    public LUCKY_SPIN_REWARDS Sector3 = LUCKY_SPIN_REWARDS.SINGLE_BREAKER_REWARD;
    public LUCKY_SPIN_REWARDS Sector4 = LUCKY_SPIN_REWARDS.ROW_BREAKER_REWARD;
    public LUCKY_SPIN_REWARDS Sector5 = LUCKY_SPIN_REWARDS.RAINBOW_BREAKER_REWARD;
    public LUCKY_SPIN_REWARDS Sector6 = LUCKY_SPIN_REWARDS.OVEN_BREAKER_REWARD;
    public LUCKY_SPIN_REWARDS Sector7 = LUCKY_SPIN_REWARDS.BEGIN_RAINBOW_REWARD;
    public LUCKY_SPIN_REWARDS Sector8 = LUCKY_SPIN_REWARDS.COL_BREAKER_REWARD;

    public bool _isStarted;
    readonly float[] _sectorsAngles = new float[LuckySpin.Sectors];
    /// <summary>
    /// Degrees round the z axis. Between turns _startAngle keeps the angle the wheel rests at, from
    /// which the next turn sets off.
    /// </summary>
    public float _finalAngle, _startAngle;
    public float _currentLerpRotationTime;
    public int _turnCost = 25;
    /// <summary>
    /// The coin counter runs from the previous amount to the current one; equal values mean there
    /// is nothing to count.
    /// </summary>
    public int _currentCoinsAmount, _previousCoinsAmount;
    public int _timerMaxHours = 24, _timerMaxMinutes, _timerMaxSeconds;
    public int _timerRemainingHours, _timerRemainingMinutes, _timerRemainingSeconds;
    public DateTime _nextFreeTurnTime;
    public bool _isPaidTurnEnabled = true, _isFreeTurnEnabled = true;
    public bool _isFreeTurnAvailable;
    public bool clicking;

    static DateTime Now => World.Current.Now();
    /// <summary>
    /// A destroyed instance counts as none, so callers need only a null check; without data they
    /// skip saving.
    /// </summary>
    static GameData? Data => GameData.instance is { IsDestroyed: false } d ? d : null;

    /// <summary>The prize a sector (1 to 8) holds.</summary>
    public LUCKY_SPIN_REWARDS SectorPrize(int sector) => sector switch
    {
        1 => Sector1, 2 => Sector2, 3 => Sector3, 4 => Sector4,
        5 => Sector5, 6 => Sector6, 7 => Sector7, _ => Sector8,
    };

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer popup may already have put itself here, and its reference must survive this
        // one's end.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Instance = this;
        _currentCoinsAmount = _previousCoinsAmount = Data?.GetPlayerCoin() ?? 0;
        _turnCost = SpinCost;
        CurrentCoinsText.text = Number(_currentCoinsAmount);
        if (_isFreeTurnEnabled)
        {
            // With no time stored yet, the period starts now, so the first free turn comes after
            // the full 24 hours and not at once.
            PromptClock.WriteIfAbsent(PrefKeys.LastFreeTurnTimeTicks, Now);
            SetNextFreeTime();
        }
        else NextTurnTimerWrapper.SetActive(false);
        AdButton.SetActive(RewardedVideo.Ready(needsNetwork: true));
        PanelOf().SetActive(false);
    }

    /// <summary>
    /// Works out the due time from the stored stamp, not from now, so reopening the popup does not
    /// restart the wait. Last turn at 10:00 yesterday, opened at 11:00 today: due at 10:00 today,
    /// and the next UpdateFreeTurnTimer makes the turn available.
    /// </summary>
    void SetNextFreeTime()
    {
        _timerRemainingHours = _timerMaxHours;
        _timerRemainingMinutes = _timerMaxMinutes;
        _timerRemainingSeconds = _timerMaxSeconds;
        _nextFreeTurnTime = PromptClock.Last(PrefKeys.LastFreeTurnTimeTicks, Now)
            .AddHours(_timerMaxHours).AddMinutes(_timerMaxMinutes).AddSeconds(_timerMaxSeconds);
        _isFreeTurnAvailable = false;
    }

    protected override void Update()
    {
        // Runs before the timer, so a turn that falls due in this frame shows its button in the
        // next one.
        UpdateButtons();
        if (_isFreeTurnEnabled && !_isFreeTurnAvailable) UpdateFreeTurnTimer();
        if (_isStarted) Turn(Time.deltaTime);
    }

    void UpdateButtons()
    {
        if (_isFreeTurnAvailable)
        {
            // Tested before the button is shown, so the sound plays once as it appears and not on
            // each frame it stays visible.
            if (!FreeTurnButton.ActiveSelf) AudioManager.instance?.SpinSound(AudioManager.instance.freeSpin);
            FreeTurnButton.SetActive(true);
            PaidTurnButton.SetActive(false);
        }
        else if (_isPaidTurnEnabled)
        {
            PaidTurnButton.SetActive(!_isStarted);
            FreeTurnButton.SetActive(false);
        }
        else FreeTurnButton.SetActive(false);
    }

    void UpdateFreeTurnTimer()
    {
        var remaining = _nextFreeTurnTime - Now;
        if (!PromptClock.IsOver(remaining))
        {
            // TotalHours and not Hours: with exactly 24 hours left, Hours would be 0 and the day
            // lost.
            _timerRemainingHours = (int)remaining.TotalHours;
            _timerRemainingMinutes = remaining.Minutes;
            _timerRemainingSeconds = remaining.Seconds;
            NextFreeTurnTimerText.text = PromptClock.Format(remaining);
            NextTurnTimerWrapper.SetActive(true);
        }
        else
        {
            // Also stops the countdown, as Update calls this method only while no free turn is
            // available.
            _isFreeTurnAvailable = true;
            NextTurnTimerWrapper.SetActive(false);
        }
    }

    void Turn(float dt)
    {
        _currentLerpRotationTime += dt;
        // A frame that oversteps the end, say from 3.99 to 4.02 seconds, skips the easing and
        // lands the wheel below.
        if (_currentLerpRotationTime <= LuckySpin.TurnSeconds)
        {
            SetAngle(Lerp(_startAngle, _finalAngle, LuckySpin.Ease(_currentLerpRotationTime)));
            return;
        }
        _currentLerpRotationTime = LuckySpin.TurnSeconds;
        _isStarted = false;
        // Has to be set before GiveAwardByAngle, which finds the winning sector from _startAngle.
        _startAngle = LuckySpin.RestingAngle(_finalAngle);
        SetAngle(_startAngle);
        GiveAwardByAngle();
        StartRoutine(HidePanelLater(), "HidePanel");
    }

    void SetAngle(float z) => Circle.transform.localEulerAngles = new Vector3(0, 0, z);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public void TurnWheelButtonClick()
    {
        // The hub button in the wheel's middle stays pressable during a turn, so a second press
        // has to be dropped here.
        if (_isStarted) return;
        if (_isFreeTurnAvailable) TurnWheelForFree();
        else if (_isPaidTurnEnabled)
        {
            if (_currentCoinsAmount < _turnCost)
            {
                // Too few coins: the press goes to the map's coin button, and the popup stays
                // closable because nothing has been hidden yet.
                MapScene.Instance?.CoinButtonClick();
                return;
            }
            TurnWheelForCoins();
        }
        else return;
        // Reached only once a turn has begun. GiveAwardByAngle shows the close button again, so a
        // turn that never got there would leave the popup locked.
        DisableButton(closeBtm);
        DisableButton(AdButton);
        AudioManager.instance?.SpinSound(AudioManager.instance.spinSounClip);
    }

    public void TurnWheelForFree()
    {
        StartTurn();
        // The stamp comes first, because SetNextFreeTime reads it back; the other way round, the
        // due time would follow from the old turn and already be over.
        PromptClock.Stamp(PrefKeys.LastFreeTurnTimeTicks, Now);
        SetNextFreeTime();
        MapScene.Instance?.spinnerdotIndicator.SetActive(false);
    }

    public void TurnWheelForCoins()
    {
        // Comes before the charge so that _previousCoinsAmount keeps the old balance: with 100
        // coins and a cost of 25, the counter runs from 100 down to 75.
        StartTurn();
        _currentCoinsAmount -= _turnCost;
        var panel = PanelOf();
        panel.SetActive(false);
        DeltaCoinsText.text = Lang.Get("common.minus", ("n", _turnCost));
        ShowAward(0);
        AudioManager.instance?.CoinPayAudio();
        var data = Data;
        if (data != null) data.SavePlayerCoin(data.GetPlayerCoin() - _turnCost);
        MapScene.Instance?.UpdateCoinAmountLabel();
        StartRoutine(HidePanelLater(), "HidePanel");
        StartCounter();
    }

    void StartTurn()
    {
        _currentLerpRotationTime = 0;
        LuckySpin.FillSectorAngles(_sectorsAngles);
        // The result is fixed here; the index drawn selects the angle at which the wheel will
        // stop.
        int k = LuckySpin.Draw();
        _isStarted = true;
        _finalAngle = LuckySpin.FinalAngle(_sectorsAngles[k]);
        _previousCoinsAmount = _currentCoinsAmount;
    }

    /// <summary>The prize of the sector under the pointer, given for the angle the wheel rests at.</summary>
    void GiveAwardByAngle()
    {
        var prize = SectorPrize(LuckySpin.SectorAt(_startAngle));
        int coins = LuckySpin.Coins(prize);
        var data = Data;
        // Zero coins marks a booster prize, which goes to the booster stock and leaves the coin
        // counter alone.
        if (coins > 0)
        {
            _currentCoinsAmount += coins;
            DeltaCoinsText.text = Lang.Get("common.plus", ("n", coins));
            ShowAward(0);
            PanelOf().SetActive(true);
            StartCounter();
            data?.SavePlayerCoin(_currentCoinsAmount);
            MapScene.Instance?.UpdateCoinAmountLabel();
        }
        else
        {
            ShowAward(LuckySpin.AwardIndex(prize));
            var booster = LuckySpin.Booster(prize);
            if (data != null) BoosterStock.Save(data, booster, BoosterStock.Get(data, booster) + boosterRewardCount);
            DeltaCoinsText.text = Lang.Get("common.plus", ("n", boosterRewardCount));
            PanelOf().SetActive(true);
        }
        EnableButton(closeBtm);
        // Back only if there is a video to offer; the popup showed none without one.
        if (RewardedVideo.Ready(needsNetwork: true)) EnableButton(AdButton);
        AudioManager.instance?.SpinRewardAudio();
    }

    /// <summary>
    /// An index past the end of either list leaves the old picture or name standing. The name is
    /// child 1 of the picture, so a picture with fewer than two children shows none.
    /// </summary>
    void ShowAward(int index)
    {
        if (index < awardImage.Count) CoinsDeltaImage.sprite = awardImage[index];
        var name = CoinsDeltaImage.transform.childCount > 1 ? CoinsDeltaImage.transform.GetChild(1).gameObject.GetComponent<Text>() : null;
        if (name != null && index < awardName.Count) name.text = awardName[index];
    }

    /// <summary>
    /// Falls back to the picture itself when it has no parent, so showing and hiding still work.
    /// </summary>
    GameObject PanelOf() => CoinsDeltaImage.transform.parent?.gameObject ?? CoinsDeltaImage.gameObject;

    IEnumerator<Wait> HidePanelLater()
    {
        yield return Wait.Seconds(PanelHideDelay);
        PanelOf().SetActive(false);
    }

    void StartCounter()
    {
        // Two counters at once would write different numbers to the same text.
        StopRoutine("CoinCounter");
        StartRoutine(CoinCounter(), "CoinCounter");
    }

    /// <summary>The coin text runs from the old amount to the new one over half a second.</summary>
    IEnumerator<Wait> CoinCounter()
    {
        float elapsed = 0;
        while (elapsed < CounterSeconds)
        {
            // Halfway, at 0.25 seconds, a run from 100 to 75 gives 87.5 and shows 87.
            CurrentCoinsText.text = Number((int)MathF.Floor(Lerp(_previousCoinsAmount, _currentCoinsAmount, elapsed * 2)));
            yield return Wait.NextFrame;
            elapsed += Time.deltaTime;
        }
        // The loop ends without drawing the exact final amount, so it is written here.
        CurrentCoinsText.text = Number(_currentCoinsAmount);
        _previousCoinsAmount = _currentCoinsAmount;
    }

    public void WatchVideoForCoinsButtonClick()
    {
        // Further presses are ignored for one second, until ClearClicking lifts the flag, so a
        // double click asks for one video.
        if (clicking) return;
        clicking = true;
        StartRoutine(ClearClicking());
        ButtonClickAudio();
        RewardedVideo.Request(AD_REWARD.SPIN_COINS);
    }

    IEnumerator<Wait> ClearClicking()
    {
        yield return Wait.Seconds(1f);
        clicking = false;
    }

    /// <summary>The video for coins paid out.</summary>
    public void CoinsAdReward(int coinValue)
    {
        AudioManager.instance?.CoinAddAudio();
        var data = Data;
        if (data != null) data.SavePlayerCoin(data.GetPlayerCoin() + coinValue);
        MapScene.Instance?.UpdateCoinAmountLabel();
        // Read back from the store after saving; without game data the coins are added to the
        // popup's own balance only. Making the previous amount equal lets the text jump without a
        // count.
        _currentCoinsAmount = data?.GetPlayerCoin() ?? _currentCoinsAmount + coinValue;
        _previousCoinsAmount = _currentCoinsAmount;
        CurrentCoinsText.text = Number(_currentCoinsAmount);
        if (_currentCoinsAmount >= _turnCost) EnableButton(PaidTurnButton);
        else DisableButton(PaidTurnButton);
    }

    /// <summary>Whether the popup may close: never while the wheel turns.</summary>
    public bool CanClose => !_isStarted && closeBtm.ActiveSelf;

    public void CloseButtonClick()
    {
        if (!CanClose) return;
        ButtonClickAudio();
        GetComponent<Popup>()?.Close();
    }

    /// <summary>
    /// Returns true even when the popup stays open, so a press refused during a turn is still
    /// reported as handled.
    /// </summary>
    public bool OnBackKey()
    {
        if (CanClose) GetComponent<Popup>()?.Close();
        return true;
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();
    public void EnableButton(GameObject button) => button.SetActive(true);
    public void DisableButton(GameObject button) => button.SetActive(false);

    static string Number(int n) => Lang.Number(n);
}
