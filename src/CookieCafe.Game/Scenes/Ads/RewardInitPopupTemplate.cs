/*
 * Assembles a countdown popup, inactive, and hands its message, filled star and number to a
 * RewardInitPopup component that is added to the same root.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class RewardInitPopupTemplate
{
    public static GameObject Build()
    {
        RewardInitPopup? c = null;
        // Takes c by capture, as PopupKit.Build needs this handler before the component exists; it
        // must not run until c is set below.
        void Decline() { AudioManager.instance?.ButtonClickAudio(); c!.Close(); }
        var f = PopupKit.Build("RewardInitPopup", Lang.Get("second.title"), 620, 700, Decline);
        var root = f.Root;
        // built inactive so the countdown starts when the opener shows it, not here
        root.SetActive(false);
        c = root.AddComponent<RewardInitPopup>();
        var p = f.Panel;
        c.desc = Ui.Label(p, "Desc", Lang.Get("second.message"), 38, 0, 190, 520, 120, Ui.Cocoa);
        Ui.Image(p, "TimerBack", "UI/Icons/star_grey_big", 220, 220, 0, -20);
        // Lies exactly over the grey star, so whatever the radial fill leaves out shows grey.
        c.timer = Ui.Image(p, "Timer", "UI/Icons/star_gold_big", 220, 220, 0, -20);
        c.timer.type = ImageType.Filled;
        c.timer.fillMethod = FillMethod.Radial360;
        c.timerText = Ui.Title(p, "TimerText", "0", 80, 0, -20, 160, 100);
        Ui.Button(p, "NoThanks", "UI/Buttons/red", 300, 100, 0, -250, Decline, Lang.Get("second.noThanks"), 40);
        return root;
    }
}
