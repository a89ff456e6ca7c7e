using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The map's prizes and prompts: the wheel and its dot, the daily calendar and its marker, the rate prompt.</summary>
public sealed partial class MapScene
{
    /// <summary>Levels after which the rate prompt keeps away: the player has just met something new.</summary>
    static readonly int[] NoRatingAfter = { 9, 10, 19, 20, 22, 23 };

    public PopupOpener dailyRewardsPopup = null!, luckySpinPopup = null!, rateUsPopup = null!, rewardPopup = null!;
    public GameObject spinnerdotIndicator = null!;
    public DateTime _nextFreeTurnTime, _nextRateTurnTime, _nextDailyRewardTurnTime;
    public bool ratePopupEnable;

    static DateTime Now => World.Current.Now();

    /// <summary>At map start: the periods written on a first visit, then the spin's dot, the rate prompt and the daily calendar.</summary>
    void RunPrompts()
    {
        var now = Now;
        foreach (var key in new[] { PrefKeys.LastFreeTurnTimeTicks, PrefKeys.LastRateTimeTicks, PrefKeys.LastRewardTimeTicks })
            PromptClock.WriteIfAbsent(key, now);
        UpdateSpinIndicator();
        RateUsCheck();
        DailyRewardsNextCheck();
    }

    /// <summary>The dot on the wheel's button while a free turn waits.</summary>
    public void UpdateSpinIndicator()
    {
        _nextFreeTurnTime = PromptClock.Next(PrefKeys.LastFreeTurnTimeTicks, Now);
        spinnerdotIndicator.SetActive(PromptClock.IsOver(_nextFreeTurnTime - Now));
    }

    public void RateUsCheck()
    {
        _nextRateTurnTime = PromptClock.Next(PrefKeys.LastRateTimeTicks, Now);
        if (!PlayerPrefs.HasKey(PrefKeys.RateUsOpened)) PlayerPrefs.SetInt(PrefKeys.RateUsOpened, 0);
        var settings = Configure.instance;
        if (!PromptClock.IsOver(_nextRateTurnTime - Now)) return;
        if (PlayerPrefs.GetInt(PrefKeys.RateUsOpened, 0) != 0) return;
        if (settings == null || Configure.rateIncrementer < settings.ratePerCount) return;
        if (!(GameServices.CurrentOrNull?.Device.IsInternetReachable ?? false)) return;
        if (Array.IndexOf(NoRatingAfter, LevelLoader.instance?.level ?? 0) >= 0) return;
        // With no page to rate at, asking would lead nowhere.
        if (!ProjectPage.IsSet) return;
        Configure.rateIncrementer = Configure.rateTemp = 0;
        ratePopupEnable = true;
        StartRoutine(OpenRatePopupLater());
    }

    IEnumerator<Wait> OpenRatePopupLater()
    {
        yield return Wait.Seconds(0.5f);
        if (GameObject.Find(PopupNames.Rate) == null && !PopupNames.IsOpen(PopupNames.Rate)) rateUsPopup.OpenPopup();
    }

    /// <summary>The calendar opens by itself on the first visit and then once every 24 hours.</summary>
    public void DailyRewardsNextCheck()
    {
        _nextDailyRewardTurnTime = PromptClock.Next(PrefKeys.LastRewardTimeTicks, Now);
        if (!PromptClock.IsOver(_nextDailyRewardTurnTime - Now)) return;
        if (!PopupNames.IsOpen(PopupNames.DailyRewards)) dailyRewardsPopup.OpenPopup();
    }

    public void DailyRewardsButtonClick()
    {
        if (PopupNames.IsOpen(PopupNames.DailyRewards)) return;
        ButtonClickAudio();
        dailyRewardsPopup.OpenPopup();
    }

    public void LuckySpinButtonClick()
    {
        if (PopupNames.IsOpen(PopupNames.LuckySpin)) return;
        ButtonClickAudio();
        luckySpinPopup.OpenPopup();
    }

    public void RewardPopup() => rewardPopup.OpenPopup();

    /// <summary>The wheel is open and turning: its close button is away.</summary>
    static bool WheelTurning() => PopupNames.IsOpen(PopupNames.LuckySpin) && FortuneWheelManager.Instance is { } w && !w.closeBtm.ActiveSelf;
}
