/*
 * Builds the popup's nodes and connects them to a FortuneWheelManager, which runs the popup from
 * its Start onwards. Build makes the frame, adds the manager to its root, then fills the manager's
 * public fields as each piece is created; PrizePanel supplies the prize picture and amount, and
 * Awards the picture and name lists. The hub, free and paid buttons share one handler,
 * TurnWheelButtonClick, which itself decides what kind of turn it is.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The lucky-spin popup: coins owned at the top, the wheel under its pointer, the prize panel over the
/// wheel, the free or paid spin button, the time to the next free spin and the video for coins.
/// </summary>
public static class LuckySpinPopupTemplate
{
    /// <summary>
    /// Positions count from the panel's centre with y upwards, so Top is 560 and Top - 130 puts the
    /// coin badge at 430.
    /// </summary>
    const float Width = 660, Height = 1120, Top = Height / 2;
    /// <summary>The wheel's picture shows its prizes; it is drawn for the default sectors of <see cref="FortuneWheelManager"/>.</summary>
    public const string WheelSprite = "UI/Spin/wheel";
    /// <summary>
    /// Shared by the wheel, hub, pointer and prize panel so they move together; the pointer's extra
    /// 250 is half the wheel's 500, which puts it on the rim.
    /// </summary>
    const float WheelY = 110;

    public static GameObject Build()
    {
        FortuneWheelManager? c = null;
        // The close action reads c when pressed, not now, so it may be handed over before the next
        // line sets c.
        var f = PopupKit.Build("LuckySpinPopup", Lang.Get("spin.title"), Width, Height, () => c!.CloseButtonClick());
        c = f.Root.AddComponent<FortuneWheelManager>();
        var p = f.Panel;
        // The frame's own close button, given to the manager so that it can hide it during a turn.
        c.closeBtm = f.Close!.gameObject;

        var coins = Ui.Image(p, "Coins", "UI/Icons/badge", 230, 70, 0, Top - 130, Ui.Caramel);
        Ui.Image(coins.transform, "Coin", "UI/Icons/coin", 84, 84, -100, 0);
        c.CurrentCoinsText = Ui.Label(coins.transform, "Amount", "0", 38, 15, 2, 170, 56, Ui.Cream, "title", 3);

        c.Circle = Ui.Image(p, "Circle", WheelSprite, 500, 500, 0, WheelY).gameObject;
        Ui.Image(p, "Pointer", "UI/Spin/pointer", 76, 96, 0, WheelY + 250);
        Ui.Button(p, "Hub", "UI/Spin/centre_button", 110, 110, 0, WheelY, c.TurnWheelButtonClick, Lang.Get("spin.hub"), 30);

        // Made after the wheel and hub so that it lies over them.
        PrizePanel(p, c);

        var free = Ui.Button(p, "FreeTurnButton", "UI/Buttons/green", 340, 120, 0, -250, c.TurnWheelButtonClick, Lang.Get("spin.free"), 48);
        c.FreeTurnButton = free.gameObject;
        var paid = Ui.Button(p, "PaidTurnButton", "UI/Buttons/orange", 340, 120, 0, -250, c.TurnWheelButtonClick);
        Ui.Title(paid.transform, "Text", Lang.Get("map.spin"), 48, -60, 6, 170, 80);
        Ui.Image(paid.transform, "Coin", "UI/Icons/coin", 64, 64, 50, 4);
        Ui.Title(paid.transform, "Cost", Lang.Number(c.SpinCost), 44, 110, 6, 90, 70);
        c.PaidTurnButton = paid.gameObject;
        // Both spin buttons stand on the same spot; the manager's Update decides which one shows.
        c.PaidTurnButton.SetActive(false);

        c.NextTurnTimerWrapper = Ui.Node("NextTurnTimer", p, 0, -350);
        Ui.Label(c.NextTurnTimerWrapper.transform, "Caption", Lang.Get("spin.nextFree"), 30, -80, 0, 300, 44, Ui.Caramel);
        c.NextFreeTurnTimerText = Ui.Label(c.NextTurnTimerWrapper.transform, "Time", "24:00:00", 36, 130, 0, 180, 48, Ui.Cocoa, "title");

        var video = Ui.Button(p, "AdButton", "UI/Buttons/blue", 380, 100, 0, -450, c.WatchVideoForCoinsButtonClick);
        Ui.Image(video.transform, "Icon", "UI/Icons/video", 70, 70, -130, 4);
        Ui.Title(video.transform, "Text", Lang.Get("spin.freeCoins"), 40, 30, 6, 260, 70);
        c.AdButton = video.gameObject;

        Awards(c);
        return f.Root;
    }

    /// <summary>The prize panel over the wheel: picture, amount, and the prize name as the picture's second child.</summary>
    static void PrizePanel(Transform p, FortuneWheelManager c)
    {
        var panel = Ui.Image(p, "PrizePanel", "UI/Panels/inner", 380, 250, 0, WheelY);
        c.CoinsDeltaImage = Ui.Image(panel.transform, "Prize", "UI/Icons/coin_stack", 120, 120, -70, 30);
        // Has to be created before the name: ShowAward looks for the text at child 1, and this
        // node takes child 0.
        Ui.Node("Shine", c.CoinsDeltaImage.transform);
        Ui.Title(c.CoinsDeltaImage.transform, "Name", "", 34, 70, -110, 340, 56);
        c.DeltaCoinsText = Ui.Title(panel.transform, "Delta", "", 64, 90, 30, 150, 90);
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Both lists need the same order, since one index, from LuckySpin.AwardIndex or 0 for coins,
    /// picks picture and name alike. Without a Configure instance the booster names are empty.
    /// </summary>
    static void Awards(FortuneWheelManager c)
    {
        var s = Configure.instance;
        string[] pictures =
        {
            "UI/Icons/coin_stack", BoosterIcons.Single, BoosterIcons.Row, BoosterIcons.Column, BoosterIcons.Rainbow,
            BoosterIcons.Oven, BoosterIcons.BeginFiveMoves, BoosterIcons.BeginRainbow, BoosterIcons.BeginBombBreaker,
        };
        foreach (var path in pictures) c.awardImage.Add(Ui.Sprite(path));
        c.awardName.AddRange(new[]
        {
            Lang.Get("spin.coins"), Name(s?.singleBreakerName), Name(s?.rowBreakerName), Name(s?.columnBreakerName), Name(s?.rainbowBreakerName),
            Name(s?.ovenBreakerName), Name(s?.beginFiveMovesName), Name(s?.beginRainbowName), Name(s?.beginBombBreakerName),
        });
    }

    static string Name(string? key) => key == null ? "" : Lang.Get(key);
}
