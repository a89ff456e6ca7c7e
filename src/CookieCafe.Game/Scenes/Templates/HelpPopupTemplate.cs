/*
 * Builds the tutorial popup on a PopupKit frame and hands its changing parts to a UIHowToPlay
 * component. Build fills the page list through Pages, then stores the picture node, text, counter
 * and both paging buttons in that component's fields. Text and counter are created empty here.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>"How to play", opened from the settings: a page per lesson of the tutorial.</summary>
public static class HelpPopupTemplate
{
    public static GameObject Build()
    {
        // No close action is passed; the popup gets its own close button below and also closes on
        // the back key.
        var f = PopupKit.Build("HelpPopup", "", 640, 860, null);
        f.Root.GetComponent<Popup>()!.closesOnBack = true;
        Lang.Bind(f.Title, "howto.title");
        var c = f.Root.AddComponent<UIHowToPlay>();
        var p = f.Panel;
        // Centred 34 units in from the panel's top right corner, at (286, 396); being 96 wide, it
        // juts out by 14.
        var close = Ui.Button(p, "Close", "UI/Buttons/Round/close", 96, 96, 640 / 2 - 34, 860 / 2 - 34, () => PopupKit.CloseOwner(c));
        close.gameObject.name = "Close";
        Pages(c);
        // The pictures centre on y 200, above the lesson panel, whose top edge is at -50 + 150 =
        // 100.
        c.pictures = Ui.Node("Pictures", p, 0, 200).transform;
        var inner = Ui.Image(p, "Lesson", "UI/Panels/inner", 560, 300, 0, -50);
        c.text = Ui.Label(inner.transform, "Text", "", 36, 0, 0, 520, 270);
        c.counter = Ui.Label(p, "Page", "", 30, 0, -260, 200, 44, Ui.Caramel);
        c.previous = Ui.Button(p, "Previous", "UI/Buttons/blue", 200, 96, -170, -340, c.Previous, "", 36);
        Ui.ButtonText(c.previous, "howto.previous");
        c.next = Ui.Button(p, "Next", "UI/Buttons/green", 200, 96, 170, -340, c.Next, "", 36);
        Ui.ButtonText(c.next, "help.button.next");
        return f.Root;
    }

    /// <summary>
    /// Each page takes a text key, then one to three pictures; the first page shows the same cookie
    /// three times. Pages are added in list order, not by the level in the key: level400 comes
    /// before level300.
    /// </summary>
    static void Pages(UIHowToPlay c)
    {
        c.pages.Add(new("help.level1.step3", ResourceCatalogue.Cookie1(), ResourceCatalogue.Cookie1(), ResourceCatalogue.Cookie1()));
        c.pages.Add(new("help.level2.step3", ResourceCatalogue.Cookie2RowBreaker(), ResourceCatalogue.Cookie2ColumnBreaker()));
        c.pages.Add(new("help.level3.step5", ResourceCatalogue.Cookie3BombBreaker(), ResourceCatalogue.CookieRainbow()));
        c.pages.Add(new("help.level4.step3", ResourceCatalogue.Cookie4RowBreaker(), ResourceCatalogue.Cookie4BombBreaker()));
        c.pages.Add(new("help.level5.step2", ResourceCatalogue.CookieRainbow(), ResourceCatalogue.Cookie5ColumnBreaker()));
        c.pages.Add(new("help.meet.cage", ResourceCatalogue.Cage1()));
        c.pages.Add(new("help.level400.step1", ResourceCatalogue.Marshmallow()));
        c.pages.Add(new("help.level300.step1", ResourceCatalogue.Chocolate1()));
        c.pages.Add(new("help.level350.step1", ResourceCatalogue.RockCandy1()));
        c.pages.Add(new("help.level450.step1", ResourceCatalogue.Gingerbread1()));
        c.pages.Add(new("help.level100.step1", ResourceCatalogue.Collectible1()));
    }
}
