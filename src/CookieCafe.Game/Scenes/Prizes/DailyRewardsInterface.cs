/*
 * Draws the prize calendar from the state of DailyRewards, which owns the clock, the streak and
 * the claim. Start refreshes that state, subscribes to its events and builds the cards; Update
 * then keeps the countdown running while its label is visible. A claim goes to
 * DailyRewards.ClaimPrize, which calls back into OnClaimPrize to show the prize panel. UpdateUI
 * only reads the state, so CheckRewards has to run before it whenever the clock or the saved
 * streak has changed.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The daily prize calendar: a card per day of the streak, the claim button while a day waits, otherwise
/// the time to the next prize, and a panel that says what the claim gave.
/// </summary>
public sealed class DailyRewardsInterface : Behaviour
{
    public const string CardTemplate = "Prefabs/Popups/DailyReward";
    const int PerRow = 4;
    const float CardGap = 158, RowGap = 212;

    public string dailyRewardPrefab = CardTemplate;
    public GameObject panelReward = null!;
    public Text txtReward = null!;
    public GameObject btnClaim = null!;
    public Text txtTimeDue = null!;
    public GameObject dailyRewardsGroup = null!;
    public GameObject? particle;
    public readonly List<GameObject> g_dailyRewardGo = new();
    DailyRewards? streak;

    protected override void Start()
    {
        panelReward.SetActive(false);
        streak = DailyRewards.instance;
        if (streak == null) return;
        streak.CheckRewards();
        streak.onClaimPrize += OnClaimPrize;
        streak.onPrizeAlreadyClaimed += OnPrizeAlreadyClaimed;
        UpdateUI();
    }

    /// <summary>
    /// The streak object can outlive this popup, so its events must let go of the handlers here.
    /// </summary>
    protected override void OnDestroy()
    {
        if (streak == null) return;
        streak.onClaimPrize -= OnClaimPrize;
        streak.onPrizeAlreadyClaimed -= OnPrizeAlreadyClaimed;
    }

    public void UpdateUI()
    {
        if (streak == null) return;
        // The cards are rebuilt from scratch on each call, so the old ones go first or they would
        // pile up in the group.
        foreach (var card in g_dailyRewardGo) GameObject.Destroy(card);
        g_dailyRewardGo.Clear();
        bool any = false;
        for (int d = 1; d <= streak.rewards.Count; d++)
        {
            var go = GameObject.Instantiate(dailyRewardPrefab);
            // Without a card template no cards are made, any stays false and the countdown shows
            // instead of the claim button.
            if (go == null) break;
            go.SetActive(true);
            go.transform.SetParent(dailyRewardsGroup.transform, false);
            go.transform.localScale = Vector3.One;
            go.transform.localPosition = Slot(d, streak.rewards.Count);
            var card = go.GetComponent<DailyRewardUI>()!;
            card.day = d;
            // Days count from 1 and the lists from 0. The icon list may be shorter than the
            // rewards; such a card keeps its template's icon.
            card.reward = streak.rewards[d - 1];
            card.rewardText = Words(DailyStreak.PrizeOf(d, streak.rewards), inCard: true);
            if (d - 1 < streak.rewardsIcons.Count) card.geticon.sprite = streak.rewardsIcons[d - 1];
            card.isAvailable = d == streak.availableReward;
            card.isClaimed = d <= streak.lastReward;
            any |= card.isAvailable;
            // Refresh reads the fields set above, and copies geticon's sprite to the small icon,
            // so it comes after them.
            card.Refresh();
            g_dailyRewardGo.Add(go);
        }
        btnClaim.SetActive(any);
        txtTimeDue.gameObject.SetActive(!any);
        if (!any) txtTimeDue.text = Lang.Get("daily.nextIn", ("time", PromptClock.Format(Remaining(streak))));
    }

    /// <summary>
    /// Time since the claim taken off the period: claimed at 10:00 with the clock at 16:00, a
    /// period of 24 hours leaves 18. Zero or less means the wait is over.
    /// </summary>
    static TimeSpan Remaining(DailyRewards streak) => streak.lastRewardTime - streak.timer + PromptClock.Period;

    /// <summary>Cards in rows of four, the last row centred.</summary>
    static Vector3 Slot(int day, int days)
    {
        // With 7 days, day 1 is column 0 of a row of 4, so x is -1.5 * 158 = -237. Day 5 starts a
        // second row of 3 at x -158, y -212.
        int row = (day - 1) / PerRow, col = (day - 1) % PerRow;
        int inRow = Math.Min(PerRow, days - row * PerRow);
        return new Vector3((col - (inRow - 1) / 2f) * CardGap, -row * RowGap, 0);
    }

    protected override void Update()
    {
        // UpdateUI hides this label when a day can be claimed, which also stops the countdown.
        if (txtTimeDue.gameObject.ActiveSelf) ShowTimeDue();
    }

    void ShowTimeDue()
    {
        if (streak == null) return;
        var remaining = Remaining(streak);
        if (remaining <= TimeSpan.Zero)
        {
            // A whole day since the claim: the next day is there now.
            streak.CheckRewards();
            UpdateUI();
            return;
        }
        txtTimeDue.text = Lang.Get("daily.nextIn", ("time", PromptClock.Format(remaining)));
    }

    public void OnClaimClick()
    {
        ButtonClickAudio();
        if (streak == null) return;
        // ClaimPrize ends with its own CheckRewards, so the cards can be redrawn straight away.
        streak.ClaimPrize(streak.availableReward);
        UpdateUI();
    }

    /// <summary>
    /// Runs inside ClaimPrize, before the claim is saved and the prize given, so it takes the prize
    /// from the day passed in.
    /// </summary>
    void OnClaimPrize(int day)
    {
        if (streak == null) return;
        txtReward.text = Words(DailyStreak.PrizeOf(day, streak.rewards), inCard: false);
        panelReward.SetActive(true);
        particle?.SetActive(true);
    }

    void OnPrizeAlreadyClaimed(int day) { }

    public void OnCloseRewardsClick()
    {
        ButtonClickAudio();
        panelReward.SetActive(false);
    }

    public void CloseButtonClick()
    {
        ButtonClickAudio();
        GetComponent<Popup>()?.Close();
    }

    public void OnResetClick()
    {
        // Reset only deletes the saved keys; CheckRewards has to reload the streak before the
        // cards are drawn again.
        streak?.Reset();
        streak?.CheckRewards();
        UpdateUI();
    }

    public void OnAdvanceDayClick() => Advance(TimeSpan.FromDays(1));
    public void OnAdvanceHourClick() => Advance(TimeSpan.FromHours(1));

    void Advance(TimeSpan by)
    {
        // Moves only the streak's running clock; CheckRewards sets that clock just once, so the
        // added time is kept.
        streak?.Advance(by);
        streak?.CheckRewards();
        UpdateUI();
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    /// <summary>A prize in words: short on a card ("30", "x2"), whole in the panel ("30 coins").</summary>
    public static string Words(DailyPrize prize, bool inCard)
    {
        // Lives are tested first because such a prize also has coins, and the coin wording at the
        // end would drop the lives. The space in the card's wording also makes DailyRewardUI
        // choose its wide layout.
        if (prize.Lives > 0)
            return inCard
                ? Lang.Get("daily.card.coinsAndLives", ("coins", prize.Coins), ("lives", Lang.Count("count.lives", prize.Lives)))
                : Lang.Get("daily.coinsAndLives", ("coins", Lang.Count("count.coins", prize.Coins)), ("lives", Lang.Count("count.lives", prize.Lives)));
        if (prize.Booster != BOOSTER_TYPE.NONE)
            return inCard ? Lang.Get("common.times", ("n", prize.BoosterCount)) : Lang.Count(BoosterCount(prize.Booster), prize.BoosterCount);
        return inCard ? Lang.Number(prize.Coins) : Lang.Count("count.coins", prize.Coins);
    }

    /// <summary>The counted form of a booster's name ("2 Row Rockets"), by its name's key.</summary>
    static string BoosterCount(BOOSTER_TYPE kind)
    {
        var c = Configure.instance;
        var name = kind switch
        {
            BOOSTER_TYPE.ROW_BREAKER => c?.rowBreakerName,
            BOOSTER_TYPE.COLUMN_BREAKER => c?.columnBreakerName,
            BOOSTER_TYPE.RAINBOW_BREAKER => c?.rainbowBreakerName,
            BOOSTER_TYPE.SINGLE_BREAKER => c?.singleBreakerName,
            BOOSTER_TYPE.OVEN_BREAKER => c?.ovenBreakerName,
            BOOSTER_TYPE.BEGIN_FIVE_MOVES => c?.beginFiveMovesName,
            BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => c?.beginRainbowName,
            BOOSTER_TYPE.BEGIN_BOMB_BREAKER => c?.beginBombBreakerName,
            _ => null,
        } ?? "booster.single.name";
        // Swaps the last part of the key: "booster.single.name" becomes "booster.single.count".
        // The name fields must hold dotted keys, each with a matching ".count" entry. That same
        // single-breaker key stands in when Configure is missing or the kind has no case.
        return name[..name.LastIndexOf('.')] + ".count";
    }
}
