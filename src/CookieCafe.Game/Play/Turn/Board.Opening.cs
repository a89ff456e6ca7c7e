using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The opening of a level: the target popup, then play; and the note that five moves were added.</summary>
public sealed partial class Board
{
    public void StartTargetPopup() => StartRoutine(TargetPopup());

    IEnumerator<Wait> TargetPopup()
    {
        HoldForPopup();
        yield return Wait.Seconds(0.5f);
        AudioManager.instance?.PopupTargetAudio();
        targetPopup?.OpenPopup();
        yield return Wait.Seconds(0.8f);
        yield return Wait.Seconds(1f);
        Popup.CloseIfOpen(PlayPopups.TargetName);
        yield return Wait.Seconds(2.5f);
        WaitForSwap();
        var help = Help.instance;
        if (help != null && !help.IsDestroyed && help.help) help.Show();
        else Hint();
        var cfg = Configure.instance;
        if (cfg != null && cfg.beginFiveMoves) StartRoutine(Plus5MovesPopup());
    }

    IEnumerator<Wait> Plus5MovesPopup()
    {
        Configure.instance!.beginFiveMoves = false;
        plus5MovesPopup?.OpenPopup();
        yield return Wait.Seconds(1f);
        Popup.CloseIfOpen(PlayPopups.Plus5MovesName);
    }
}
