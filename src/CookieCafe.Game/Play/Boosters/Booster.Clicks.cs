using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>Taps on the bar's buttons: arm, put down, explain a locked booster, or offer more when none is left.</summary>
public sealed partial class Booster
{
    public void SingleBoosterClick() => Tap(BOOSTER_TYPE.SINGLE_BREAKER);
    public void RowBoosterClick() => Tap(BOOSTER_TYPE.ROW_BREAKER);
    public void ColumnBoosterClick() => Tap(BOOSTER_TYPE.COLUMN_BREAKER);
    public void OvenBoosterClick() => Tap(BOOSTER_TYPE.OVEN_BREAKER);

    public void RainbowBoosterClick()
    {
        // Set even when the tap is refused: the next same-colour clear flies from this button.
        if (board != null) board.rainbow_index = true;
        Tap(BOOSTER_TYPE.RAINBOW_BREAKER);
    }

    void Tap(BOOSTER_TYPE kind)
    {
        var b = board;
        if (b == null || b.state != GAME_STATE.WAITING_USER_SWAP || b.lockSwap) return;
        ReplayLog.Tap(kind);
        if (IsLocked(kind))
        {
            ExplainLock(kind);
            return;
        }
        AudioManager.instance?.ButtonClickAudio();
        // The oven's own runs score nothing in their first pass.
        b.dropTime = kind == BOOSTER_TYPE.OVEN_BREAKER ? 0 : 1;
        var unlock = BoosterUnlock.Of(kind);
        if (unlock != null && Level == unlock.Level) NextTutorialStep(unlock);
        // Where the bar shows "∞" the booster needs no stock: a new player must be able to do the lesson.
        if (kind != freeHere && Stock(kind) <= 0)
        {
            ShowPopup(kind);
            return;
        }
        if (b.booster != BOOSTER_TYPE.NONE) CancelBooster(kind);
        else ActiveBooster(kind);
    }

    /// <summary>The lock popup; the board waits under it and takes swaps again once it has gone.</summary>
    void ExplainLock(BOOSTER_TYPE kind)
    {
        var cfg = Configure.instance;
        if (cfg != null) cfg.boosterUnlock = kind;
        if (lockingPopup?.OpenPopup() == null || board == null) return;
        board.PauseForPopup();
        StartRoutine(WaitForLockPopup());
    }

    IEnumerator<Wait> WaitForLockPopup()
    {
        yield return Wait.Until(() => !PopupNames.IsOpen(PopupNames.Locking));
        if (board != null && board.state == GAME_STATE.OPENING_POPUP) board.ResumePlay();
    }

    /// <summary>The first tap on the booster being taught turns the tutorial to its second step.</summary>
    static void NextTutorialStep(BoosterUnlock unlock)
    {
        var help = Help.instance;
        if (help == null || help.IsDestroyed) return;
        help.HideCurrent();
        if (help.step != 1) return;
        var row = HelpSteps.Find(unlock.Level, 1, HelpTrigger.BoosterButton);
        if (row != null) help.ShowStep(row.Value);
    }

    public void ActiveBooster(BOOSTER_TYPE kind)
    {
        if (board == null) return;
        board.boosters.Arm(kind);
        Slot(kind).Active?.SetActive(true);
        foreach (var other in BoosterUnlock.All)
            if (other.Kind != kind) SetInteractable(Slot(other.Kind).Button, false);
    }

    public void CancelBooster(BOOSTER_TYPE kind)
    {
        if (board == null) return;
        board.boosters.Disarm();
        Slot(kind).Active?.SetActive(false);
        foreach (var other in BoosterUnlock.All)
            if (other.Kind != kind) SetInteractable(Slot(other.Kind).Button, true);
        if (kind != BOOSTER_TYPE.OVEN_BREAKER) return;
        board.boosters.ForgetOvenChoice();
    }

    /// <summary>No stock left: the purchase popup, with the board waiting under it.</summary>
    public void ShowPopup(BOOSTER_TYPE kind)
    {
        board?.PauseForPopup();
        Slot(kind).Popup?.OpenPopup();
    }

    /// <summary>The armed booster has been used: it is put down and, unless it is free here, one is spent.</summary>
    public void BoosterComplete()
    {
        if (board == null) return;
        var kind = board.booster;
        CancelBooster(kind);
        if (kind == freeHere) return;
        int stock = Stock(kind);
        if (stock <= 0) return;
        SaveStock(kind, stock - 1);
        ShowAmount(kind, stock - 1);
    }
}
