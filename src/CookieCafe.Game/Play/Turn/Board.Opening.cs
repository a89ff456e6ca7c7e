using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The opening of a level: the target popup, then play; and the note that five moves were added. The
/// popup is kept short, as are the customers' first walk to their seats, and a tap puts it away at once.
/// </summary>
public sealed partial class Board
{
    /// <summary>The wait before the popup (the loading screen fades meanwhile), how long it shows, and the wait while it closes.</summary>
    public const float OpeningDelay = 0.3f, TargetPopupTime = 1.3f, TargetPopupClosing = 0.6f;

    bool targetPopupShowing, targetPopupSkipped;

    public void StartTargetPopup() => StartRoutine(TargetPopup());

    IEnumerator<Wait> TargetPopup()
    {
        HoldForPopup();
        yield return Wait.Seconds(OpeningDelay);
        AudioManager.instance?.PopupTargetAudio();
        targetPopup?.OpenPopup();
        targetPopupShowing = true;
        double shownAt = gameObject.World.Clock.time;
        yield return Wait.Until(() => targetPopupSkipped || gameObject.World.Clock.time - shownAt >= TargetPopupTime);
        Popup.CloseIfOpen(PlayPopups.TargetName);
        if (!targetPopupSkipped)
        {
            double closedAt = gameObject.World.Clock.time;
            yield return Wait.Until(() => targetPopupSkipped || gameObject.World.Clock.time - closedAt >= TargetPopupClosing);
        }
        targetPopupShowing = false;
        WaitForSwap();
        var help = Help.instance;
        if (help != null && !help.IsDestroyed && help.help) help.Show();
        else Hint();
        var cfg = Configure.instance;
        if (cfg != null && cfg.beginFiveMoves) StartRoutine(Plus5MovesPopup());
    }

    /// <summary>A tap while the target popup shows (or closes): the player has read it, play starts now.</summary>
    public void SkipTargetPopup()
    {
        if (!targetPopupShowing || targetPopupSkipped) return;
        ReplayLog.SkipOpening();
        targetPopupSkipped = true;
    }

    IEnumerator<Wait> Plus5MovesPopup()
    {
        Configure.instance!.beginFiveMoves = false;
        plus5MovesPopup?.OpenPopup();
        yield return Wait.Seconds(1f);
        Popup.CloseIfOpen(PlayPopups.Plus5MovesName);
    }
}
