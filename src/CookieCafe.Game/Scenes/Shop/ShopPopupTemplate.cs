/*
 * Builds the coin shop popup in code and wires its buttons to a ShopManager on the popup's root.
 * Both public builders share Build and differ in the template name and in who owns the coin label:
 * UIShopPopupPlay in play, ShopManager on the map. The references ShopManager.Start uses are
 * filled in here, so they must be set before Start runs. Start then decides which offers show and
 * has ShopRows place them.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The coin shop's layout, on the map and in play: the shop girl with the coins owned, a plain word on
/// what the shop offers, and its offers (video for coins, the social-login gift, the store page).
/// </summary>
public static class ShopPopupTemplate
{
    /// <summary>
    /// Positions are measured from the panel's centre, so Top is 500 and heights are written as a
    /// distance below the upper edge.
    /// </summary>
    const float Width = 640, Height = 1000, Top = Height / 2;

    /// <summary>Where coins come from besides the shop: the wheel's sectors hold boosters, the daily prizes mostly coins.</summary>
    public const string EarnWords = "shop.earn";

    public static GameObject BuildMap() => Build(PopupTemplates.ShopMap, inPlay: false);
    public static GameObject BuildPlay() => Build(PopupTemplates.ShopPlay, inPlay: true);

    static GameObject Build(string template, bool inPlay)
    {
        // The close callback needs the manager, which can only be added once the popup's root
        // exists. The lambda captures the variable, not its value, so a press after the next
        // assignment finds the real component.
        ShopManager? c = null;
        var f = PopupKit.Build(Path.GetFileName(template), Lang.Get("shop.title"), Width, Height, () => Close(c!));
        c = f.Root.AddComponent<ShopManager>();
        f.Root.GetComponent<Popup>()!.closesOnBack = true;
        var p = f.Panel;
        c.panel = p.gameObject.GetComponent<Image>()!;

        SalesGirl.Build(p, "Girl", 180, 240, -200, Top - 215);
        Ui.Label(p, "Offer", Lang.Get("shop.noMoney"), 34, 90, Top - 150, 400, 110);
        var coins = CoinCount(p, 90, Top - 260);
        // ShopManager looks for UIShopPopupPlay on its own object to tell the two shops apart, so
        // it must sit on the same root.
        if (inPlay) f.Root.AddComponent<UIShopPopupPlay>().coinAmount = coins;
        else c.coinText = coins;
        Ui.Label(p, "Earn", Lang.Get(EarnWords), 30, 0, Top - 390, 560, 90, Ui.Caramel);

        // ShopRows stacks the children of this node in child order, so the order of the three row
        // calls below is the order on screen.
        var offers = Ui.Node("mobileData", p);
        c.mobileData = offers;
        c.rows = offers.AddComponent<ShopRows>();
        // The first row's centre is at 500 - 530 = -30; with the default spacing of 170 the others
        // follow at -200 and -370.
        c.rows.top = Top - 530;
        c.AdButton = VideoRow(offers.transform, c);
        c.gift = GiftRow(offers.transform, c);
        c.storeRow = StoreRow(offers.transform, c);
        return f.Root;
    }

    static Text CoinCount(Transform parent, float x, float y)
    {
        var badge = Ui.Image(parent, "Coins", "UI/Icons/badge", 230, 70, x, y, Ui.Caramel);
        Ui.Image(badge.transform, "Coin", "UI/Icons/coin", 84, 84, -100, 0);
        var amount = Ui.Label(badge.transform, "Amount", "0", 38, 15, 2, 170, 56, Ui.Cream, "title", 3);
        return amount;
    }

    /// <summary>
    /// Rows are created at y = 0, on top of each other, and get their height from ShopRows.Arrange,
    /// which keeps their x.
    /// </summary>
    static GameObject Row(Transform parent, string name, string icon, string caption, out Text captionText)
    {
        var row = Ui.Image(parent, name, "UI/Panels/inner", 580, 150, 0, 0);
        Ui.Image(row.transform, "Icon", icon, 100, 100, -220, 0);
        captionText = Ui.Label(row.transform, "Caption", caption, 28, -30, 0, 250, 124);
        return row.gameObject;
    }

    static GameObject VideoRow(Transform parent, ShopManager c)
    {
        var row = Row(parent, "VideoRow", "UI/Icons/video", Lang.Get("shop.video"), out _);
        Ui.Button(row.transform, "Watch", "UI/Buttons/blue", 150, 90, 192, 0, c.WatchVideoForCoinButtonClick, Lang.Get("life.watch"), 36);
        return row;
    }

    static ShopGiftRow GiftRow(Transform parent, ShopManager c)
    {
        // The caption starts empty because ShopGiftRow.Show writes it, with the coin amount, when
        // the shop starts.
        var row = Row(parent, "GiftRow", "UI/Icons/coin_stack", "", out var caption);
        var gift = row.AddComponent<ShopGiftRow>();
        gift.caption = caption;
        var button = Ui.Button(row.transform, "Gift", "UI/Buttons/green", 180, 90, 195, 0, c.GiftButtonClick, Lang.Get("social.connect"), 32);
        gift.button = button.gameObject;
        // Relies on Ui.Button naming its label child "Text"; the label is kept because Show
        // switches its words between connect and claim.
        gift.buttonText = button.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
        // The tick takes nearly the button's place, since Show never displays both; it is also
        // where the gift's coins fly from.
        gift.tick = Ui.Image(row.transform, "Tick", "UI/Icons/tick", 90, 90, 190, 0).gameObject;
        return gift;
    }

    static GameObject StoreRow(Transform parent, ShopManager c)
    {
        var row = Row(parent, "StoreRow", "UI/Icons/star_gold_big", Lang.Get("shop.store"), out _);
        Ui.Button(row.transform, "Visit", "UI/Buttons/orange", 150, 90, 192, 0, c.RateGame, Lang.Get("shop.visit"), 36);
        return row;
    }

    static void Close(ShopManager c)
    {
        AudioManager.instance?.ButtonClickAudio();
        c.GetComponent<Popup>()?.Close();
    }
}
