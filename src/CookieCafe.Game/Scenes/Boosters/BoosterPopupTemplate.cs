/*
 * Builds the purchase popups of the in-play and begin boosters from one layout. Register ties each
 * booster's template path to Build, which creates the widgets and stores them in a UIBoosterPopup
 * on the popup's root. Prices, names and pictures are filled in later by that component's
 * ShowOffer, so the zeros and empty texts set here are placeholders. The buttons call back into
 * the same component.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The purchase popup's layout, one template per booster: the booster with its description, two packs
/// with their prices, the coins owned (in play only) and a video-for-coins button beside the picture.
/// </summary>
public static class BoosterPopupTemplate
{
    const float Width = 620, InPlayHeight = 880, BeginHeight = 720;

    public static void Register(Resources resources)
    {
        // Each pass has its own booster variable, so each stored builder keeps its own kind.
        foreach (var booster in BoosterPopups.InPlay.Concat(BoosterPopups.Begin))
            resources.RegisterPrefab(BoosterPopups.Template(booster), () => Build(booster));
    }

    public static GameObject Build(BOOSTER_TYPE booster)
    {
        bool inPlay = BoosterPopups.IsInPlay(booster);
        // Positions count from the panel's middle, so top is half the height: 440 in play puts the
        // packs at -90 and the coin area at -320. With 360 for a begin booster the coin area would
        // fall at -400, below the panel's edge at -360.
        float height = inPlay ? InPlayHeight : BeginHeight, top = height / 2;
        UIBoosterPopup? c = null;
        var f = PopupKit.Build(Path.GetFileName(BoosterPopups.Template(booster)), "", Width, height, () => Close(c!));
        c = f.Root.AddComponent<UIBoosterPopup>();
        // Must be set before UIBoosterPopup.Start runs, which looks up the offer by it.
        c.booster = booster;
        var p = f.Panel;
        c.boosterName = f.Title;

        var dish = Ui.Image(p, "IconArea", "UI/Panels/inner", 200, 200, 0, top - 190);
        c.boosterIcon = Ui.Image(dish.transform, "Icon", BoosterIcons.Single, 160, 160);
        c.boosterDescription = Ui.Label(p, "Description", "", 34, 0, top - 340, 540, 100);

        (c.boosterIconpack1, c.amount1, c.cost1) = Option(p, c, 1, -140, top - 530);
        (c.boosterIconpack2, c.amount2, c.cost2) = Option(p, c, 2, 140, top - 530);

        if (inPlay)
        {
            var area = Ui.Image(p, "CoinArea", "UI/Icons/badge", 340, 70, 0, top - 760, Ui.Caramel);
            Ui.Label(area.transform, "Caption", Lang.Get("booster.youHave"), 30, -85, 2, 150, 50, Ui.Cream, "title", 3);
            Ui.Image(area.transform, "Coin", "UI/Icons/coin", 64, 64, 35, 0);
            c.coinAmount = Ui.Label(area.transform, "Amount", "0", 34, 125, 2, 100, 50, Ui.Cream, "title", 3);
            c.coinAmount.alignment = TextAnchor.MiddleLeft;
            c.coinArea = area.gameObject;
        }

        // The video sits beside the booster's picture, where its absence leaves no hole.
        var ad = Ui.Button(p, "AdButton", "UI/Icons/video", 100, 100, -195, top - 175, () => c.WatchVideoForCoinButtonClick());
        Ui.Label(ad.transform, "Caption", Lang.Get("spin.freeCoins"), 28, 0, -62, 150, 36, Ui.Berry, "title");
        c.AdButton = ad.gameObject;
        // Created with an empty path, which UIBoosterPopup.Start replaces with the map or play
        // shop.
        c.shopPopup = PopupOpener.On(f.Root, "");
        return f.Root;
    }

    /// <summary>A pack: the booster with its amount, and a buy button with the price; the larger pack is marked as the better buy.</summary>
    static (Image icon, Text amount, Text cost) Option(Transform panel, UIBoosterPopup c, int package, float x, float y)
    {
        var card = Ui.Image(panel, "Option" + package, "UI/Panels/inner", 260, 270, x, y);
        var icon = Ui.Image(card.transform, "Icon", BoosterIcons.Single, 110, 110, 0, 55);
        var badge = Ui.Image(card.transform, "AmountBadge", "UI/Icons/badge", 84, 54, 62, 10);
        var amount = Ui.Label(badge.transform, "Amount", "x0", 34, 0, 2, 76, 46, Ui.Cream, "title", 3);
        if (package == 2)
        {
            var best = Ui.Image(card.transform, "BestValue", "UI/Icons/badge", 170, 46, 0, 128, Ui.Berry);
            Ui.Label(best.transform, "Text", Lang.Get("booster.bestValue"), 26, 0, 2, 160, 40, Ui.Cream, "title", 3);
        }
        // The captured package number, 1 or 2, is what selects price and amount in BuyButtonClick.
        var buy = Ui.Button(card.transform, "Buy", "UI/Buttons/green", 220, 96, 0, -70, () => c.BuyButtonClick(package));
        Ui.Image(buy.transform, "Coin", "UI/Icons/coin", 56, 56, -55, 6);
        var cost = Ui.Title(buy.transform, "Cost", "0", 44, 30, 6, 110, 64);
        cost.alignment = TextAnchor.MiddleLeft;
        return (icon, amount, cost);
    }

    static void Close(UIBoosterPopup c)
    {
        // CloseButtonClick plays the sound and resumes the board in play but leaves the popup
        // open, so the Popup is closed separately.
        c.CloseButtonClick();
        c.GetComponent<Popup>()?.Close();
    }
}
