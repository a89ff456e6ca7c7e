/*
 * Lays out the reward popup with both possible contents, a heart and a coin stack, and leaves the
 * choice between them to RewardPopupType.Start.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class RewardPopupTemplate
{
    public static GameObject Build()
    {
        RewardPopupType? c = null;
        void Close() { AudioManager.instance?.ButtonClickAudio(); PopupKit.CloseOwner(c!); }
        var f = PopupKit.Build("RewardPopup", Lang.Get("reward.title"), 560, 560, Close);
        // Lets the back key close the popup; it relies on PopupKit.Build having put a Popup on the
        // root.
        f.Root.GetComponent<Popup>()!.closesOnBack = true;
        c = f.Root.AddComponent<RewardPopupType>();
        var p = f.Panel;
        c.life = Ui.Node("Life", p, 0, 50);
        Ui.Image(c.life.transform, "Heart", "UI/Icons/heart_full", 200, 200);
        Ui.Title(c.life.transform, "Text", Lang.Get("reward.life"), 50, 0, -150, 400, 70);
        // Shares its place with the life node, which works because RewardPopupType shows one of
        // the two at most.
        c.Coins = Ui.Node("Coins", p, 0, 50);
        Ui.Image(c.Coins.transform, "Coin", "UI/Icons/coin_stack", 200, 200);
        c.cointext = Ui.Title(c.Coins.transform, "Text", "", 60, 0, -150, 400, 80);
        Ui.Button(p, "Ok", "UI/Buttons/green", 300, 110, 0, -210, Close, Lang.Get("common.great"), 46);
        return f.Root;
    }
}
