/*
 * Lays out the rating prompt on the common popup frame and leaves its behaviour to UIRatePopup;
 * the frame's close button acts exactly like Later.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class RatePopupTemplate
{
    public static GameObject Build()
    {
        UIRatePopup? c = null;
        // The lambda looks up c only when pressed; c.LaterButtonClick passed directly would be
        // evaluated while c is still null.
        var f = PopupKit.Build("RatePopup", Lang.Get("rate.title"), 620, 820, () => c!.LaterButtonClick());
        f.Root.GetComponent<Popup>()!.closesOnBack = true;
        c = f.Root.AddComponent<UIRatePopup>();
        var p = f.Panel;
        SaleGirl.Build(p, "Girl", SaleGirlClip.rate_us_start, 220, 293, 0, 170);
        Ui.Label(p, "Text", Lang.Get("rate.message"), 34, 0, -60, 520, 130, Ui.Cocoa);
        Ui.Button(p, "Rate", "UI/Buttons/green", 300, 110, 0, -200, c.RateUsButtonClick, Lang.Get("rate.rate"), 48);
        Ui.Button(p, "Later", "UI/Buttons/orange", 240, 90, 0, -320, c.LaterButtonClick, Lang.Get("rate.later"), 40);
        return f.Root;
    }
}
