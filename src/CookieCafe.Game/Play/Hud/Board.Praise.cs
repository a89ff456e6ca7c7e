using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>A turn of long cascades earns a word of praise: amazing, excellent or great, with its voice.</summary>
public sealed partial class Board
{
    public void ShowInspiringPopup()
    {
        int encouraging = Rand.Range(0, 3);
        var audio = AudioManager.instance;
        switch (encouraging)
        {
            case 0: audio?.amazingAudio(); break;
            case 1: audio?.exellentAudio(); break;
            default: audio?.greatAudio(); break;
        }
        var opener = encouraging switch { 0 => amazingPopup, 1 => excellentPopup, _ => greatPopup };
        StartRoutine(InspiringPopup(opener, encouraging));
    }

    IEnumerator<Wait> InspiringPopup(PopupOpener? popupOpener, int encouraging)
    {
        bool owner = !showingInspiringPopup;
        if (owner) showingInspiringPopup = true;
        else yield return Wait.NextFrame;
        popupOpener?.OpenPopup();
        yield return Wait.Seconds(1f);
        Popup.CloseIfOpen(PlayPopups.PraiseName(encouraging));
        yield return Wait.Seconds(1f);
        showingInspiringPopup = false;
    }
}
