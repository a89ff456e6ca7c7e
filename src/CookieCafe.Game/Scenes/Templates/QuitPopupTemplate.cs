/*
 * Builds the popup that asks whether to quit, with a cookie picture, a quit button and a rate
 * button. The buttons play the click sound before they call UIQuitPopup, which sits on the root
 * and keeps the rate button's object in a field.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class QuitPopupTemplate
{
    public static GameObject Build()
    {
        UIQuitPopup? c = null;
        var f = PopupKit.Build("QuitPopup", Lang.Get("quit.title"), 600, 620, () => { c!.ButtonClickAudio(); c.CloseButtonClick(); });
        c = f.Root.AddComponent<UIQuitPopup>();
        var p = f.Panel;
        Ui.Image(p, "Cookie", "Prefabs/Cookies/orange", 150, 150, 0, 120);
        Ui.Label(p, "Message", Lang.Get("quit.message"), 36, 0, -10, 500, 100);
        Ui.Button(p, "Quit", "UI/Buttons/red", 230, 110, -130, -160, () => { c.ButtonClickAudio(); c.QuitButtonClick(); }, Lang.Get("splash.quit"), 46);
        c.rateButton = Ui.Button(p, "Rate", "UI/Buttons/blue", 230, 110, 130, -160, () => { c.ButtonClickAudio(); c.RateUsButtonClick(); }, Lang.Get("quit.rate"), 42).gameObject;
        return f.Root;
    }
}
