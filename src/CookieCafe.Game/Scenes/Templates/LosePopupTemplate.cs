/*
 * Builds the popup for a lost level: the baker, a message, the orders still open, the coin balance
 * and the ways to go on. Build creates the frame, adds UILosePopup and stores in it the parts that
 * change, while the buttons call back into that component. The continue and skip buttons get a
 * coin price from Price, which starts at "0" as a placeholder. The component also receives the
 * transition to the map and the opener of the shop.
 */
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class LosePopupTemplate
{
    public static GameObject Build()
    {
        // Captured by the close action while still null, and assigned before a player can tap it.
        UILosePopup? c = null;
        var f = PopupKit.Build("LosePopup", Lang.Get("lose.title"), 640, 960, () => c!.ExitButtonClick());
        c = f.Root.AddComponent<UILosePopup>();
        var p = f.Panel;
        c.panel = p.gameObject;
        var girl = PlayerController.Build(p, "Girl", sceneMode.Lose, PlayerClip.sad, 220, 293, -170, 230);
        c.girlCharacter = girl.gameObject;
        c.title = f.Title;
        c.message = Ui.Label(p, "Message", Lang.Get(UILosePopup.FarMessage), 32, 110, 300, 370, 100);
        // What the player still lacks: the open orders with the amounts to go.
        var missed = Ui.Node("Missed", p, 110, 195);
        c.missed = missed.AddComponent<UITarget>();
        c.missed.onlyUnmet = true;
        TargetPopupTemplate.Slots(missed.transform, c.missed, 76);
        c.coinText = PopupKit.Coins(p, "Coins", 110, 88, 40);

        var keep = Ui.Button(p, "Keep", "UI/Buttons/green", 520, 130, 0, -25, () => c.KeepButtonClick());
        Ui.Title(keep.transform, "Caption", Lang.Get("lose.plusFive"), 52, -65, 6, 330, 80);
        c.keepCost = Price(keep.transform, 160);
        c.AdButton = Ui.Button(p, "AdButton", "UI/Buttons/blue", 520, 96, 0, -262, () => c.WatchVideoForContinueButtonClick(), Lang.Get("lose.video"), 36).gameObject;
        var skip = Ui.Button(p, "Skip", "UI/Buttons/orange", 520, 110, 0, -150, () => c.SkipButtonClick());
        Ui.Title(skip.transform, "Caption", Lang.Get("lose.skip"), 44, -65, 6, 330, 70);
        c.skipCost = Price(skip.transform, 160);
        var replay = Ui.Button(p, "Replay", "UI/Buttons/Round/replay", 100, 100, -90, -368, () => c.ReplayButtonClick());
        Ui.Caption(replay.transform, "end.replay", 100, onPanel: true);
        // Leaves through the same handler as the frame's close button, so a change to
        // ExitButtonClick affects both.
        var map = Ui.Button(p, "Map", "UI/Buttons/Round/home", 100, 100, 90, -368, () => c.ExitButtonClick());
        Ui.Caption(map.transform, "end.map", 100, onPanel: true);
        c.toMap = SceneTransition.On(f.Root, SceneNames.Map);
        c.shopPopup = PopupOpener.On(f.Root, PopupTemplates.ShopPlay);
        return f.Root;
    }

    /// <summary>
    /// Puts a coin and a left-aligned amount around x and returns the text. With x at 160 the coin
    /// is centred at 110 and the 110 wide text at 200, so it spans 145 to 255 and stays inside the
    /// button's half width of 260. Left alignment keeps a short price beside its coin.
    /// </summary>
    static Text Price(Transform button, float x)
    {
        Ui.Image(button, "Coin", "UI/Icons/coin", 56, 56, x - 50, 6);
        var t = Ui.Title(button, "Cost", "0", 44, x + 40, 6, 110, 64);
        t.alignment = TextAnchor.MiddleLeft;
        return t;
    }
}
