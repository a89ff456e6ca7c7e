/*
 * Builds the popup that shows the lives left and offers a refill for coins or a video. Build
 * creates the frame, adds the LifePopup component and stores in it the hearts, the countdown, the
 * message for full lives and the buttons, so that the component can update them later. Closing
 * goes through ClosePopup, after the click sound.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class LifePopupTemplate
{
    public static GameObject Build()
    {
        LifePopup? c = null;
        var f = PopupKit.Build("LifePopup", Lang.Get("life.title"), 620, 720, () => { c!.ButtonClickAudio(); ClosePopup(c); });
        c = f.Root.AddComponent<LifePopup>();
        var p = f.Panel;
        // Without a Configure instance the row falls back to five hearts.
        int max = Configure.instance?.maxLife ?? 5;
        var hearts = new List<GameObject>();
        for (int i = 0; i < max; i++)
        {
            // Centres the row for any count: five hearts stand at -200, -100, 0, 100 and 200, four
            // at -150, -50, 50 and 150. Dividing by 2f keeps the half step that an even count
            // needs.
            float x = (i - (max - 1) / 2f) * 100;
            // The empty heart lies beneath its full one, so hiding the full one reveals a lost
            // life.
            var socket = Ui.Image(p, "Heart" + (i + 1), "UI/Icons/heart_empty", 90, 90, x, 200);
            hearts.Add(Ui.Image(socket.transform, "Full", "UI/Icons/heart_full", 90, 90).gameObject);
        }
        c.RedSprites = hearts.ToArray();
        c.lifeRemain = Ui.Title(p, "LifeRemain", "", 56, 0, 100, 300, 70);
        c.timerlifes = Ui.Node("Timer", p, 0, 10);
        Ui.Label(c.timerlifes.transform, "Caption", Lang.Get("life.nextIn"), 32, 0, 26, 400, 44, Ui.Caramel);
        c.timerlifeText = Ui.Title(c.timerlifes.transform, "Time", "00:00", 50, 0, -26, 300, 64);
        // This group covers the same area as the countdown and the refill button, so it would
        // overlap them if shown together.
        c.fulllifesText = Ui.Node("FullText", p, 0, -40);
        Ui.Title(c.fulllifesText.transform, "Text", Lang.Get("life.allFull"), 44, 0, 40, 520, 70);
        Ui.Button(c.fulllifesText.transform, "Ok", "UI/Buttons/green", 300, 120, 0, -140, () => { c.ButtonClickAudio(); ClosePopup(c); }, Lang.Get("life.playOn"), 48);
        c.pannelOff = Ui.Node("Refill", p, 0, -150);
        var buy = Ui.Button(c.pannelOff.transform, "Recovery", "UI/Buttons/green", 380, 120, 0, 0, () => c.RecoveryButtonClick());
        c.recoveryButton = buy.gameObject;
        Ui.Title(buy.transform, "Caption", "+1", 46, -110, 6, 100, 70);
        Ui.Image(buy.transform, "Heart", "UI/Icons/heart_full", 64, 64, -45, 6);
        var price = Ui.Node("Price", buy.transform, 70, 6);
        Ui.Image(price.transform, "Coin", "UI/Icons/coin", 56, 56, -10, 0);
        c.recoveryCost = Ui.Title(price.transform, "Cost", "60", 44, 60, 0, 110, 64);
        c.AdButton = Ui.Button(p, "AdButton", "UI/Buttons/blue", 300, 100, 0, -280, () => c.WatchVideoForLifeButtonClick(), Lang.Get("life.watch"), 40).gameObject;
        return f.Root;
    }

    static void ClosePopup(LifePopup c) => c.GetComponent<Popup>()?.Close();
}
