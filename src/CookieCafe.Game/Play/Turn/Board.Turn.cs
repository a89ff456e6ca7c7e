using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The end of a turn, closed by the last cascade routine that finishes: play on after the gingerbread's
/// turn, play the remaining moves out as bonus, or end the level in a win or a loss.
/// </summary>
public sealed partial class Board
{
    public bool IsLevelCompleted() => targets.AllMet;

    IEnumerator<Wait> EndOfTurn()
    {
        int swapOfThisTurn = swapGeneration;
        if (matching > 1)
        {
            // Another cascade is still running; it closes the turn.
            EndCascade();
            yield break;
        }
        if (state == GAME_STATE.WAITING_USER_SWAP)
        {
            bool completed = IsLevelCompleted();
            if (moveLeft > 0 && !completed) yield return Wait.For(PlayOn());
            else if (moveLeft > 0) StartRoutine(PreWinAutoPlay());
            else if (moveLeft == 0 && completed) yield return Wait.For(WinSequence());
            else if (moveLeft == 0) yield return Wait.For(LossSequence());
        }
        EndCascade();
        if (dropTime >= Configure.instance!.encouragingPopup && state == GAME_STATE.WAITING_USER_SWAP && !showingInspiringPopup)
            ShowInspiringPopup();
        yield return Wait.Seconds(0.2f);
        // A cascade started by this turn's gingerbread may still be running: it clears the lock when it closes the turn.
        // A swap begun since belongs to the next turn, which unlocks it itself.
        if (matching == 0 && swapOfThisTurn == swapGeneration) UnlockSwap();
    }

    /// <summary>The gingerbread climbs and new gingerbread may come, each followed by a cascade; then the tutorial or the hint.</summary>
    IEnumerator<Wait> PlayOn()
    {
        if (MoveGingerbread())
        {
            yield return Wait.Seconds(Configure.instance!.swapTime);
            yield return Wait.Seconds(0.2f);
            FindMatches();
            if (GenerateGingerbread())
            {
                yield return Wait.Seconds(0.2f);
                FindMatches();
            }
        }
        else if (GenerateGingerbread())
        {
            yield return Wait.Seconds(0.2f);
            FindMatches();
        }
        var help = Help.instance;
        if (help != null && !help.IsDestroyed && help.help) help.Show();
        else Hint();
    }

    IEnumerator<Wait> WinSequence()
    {
        yield return Wait.Seconds(1.8f);
        completedPopup?.OpenPopup();
        yield return Wait.Seconds(0.6f);
        var audio = AudioManager.instance;
        audio?.SpinSound(audio.levelcompleted);
        yield return Wait.Seconds(1f);
        Popup.CloseIfOpen(PlayPopups.CompletedName);
        yield return Wait.Seconds(0.5f);
        SaveLevelInfo();
        HoldForPopup();
        OpenWinPopup();
    }

    void OpenWinPopup()
    {
        ReplayLog.Outcome("won");
        if (!PopupNames.IsOpen(PopupNames.Win)) winPopup?.OpenPopup();
        AudioManager.instance?.PopupWinAudio();
    }

    IEnumerator<Wait> LossSequence()
    {
        loseAnimPopup?.OpenPopup();
        var audio = AudioManager.instance;
        audio?.SpinSound(audio.levelfailed);
        yield return Wait.Seconds(2.5f);
        Popup.CloseIfOpen(PlayPopups.LevelFailedName);
        HoldForPopup();
        if (GameServices.CurrentOrNull?.Ads.IsRewardInitAvailable() == true) rewardInitPopup?.OpenPopup();
        else losePopup?.OpenPopup();
        AudioManager.instance?.PopupLoseAudio();
        ReplayLog.Outcome("lost");
    }
}
