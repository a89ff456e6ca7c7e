using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The scenes' share of every popup's opening and closing: the map's popup flag, the analytics
/// screen names and the rate counter.
/// </summary>
public static class PopupWatch
{
    public static void Install()
    {
        PopupEvents.opening = Opening;
        PopupEvents.opened = Opened;
        PopupEvents.closing = Closing;
    }

    static void Opening(Popup popup)
    {
        if (World.Current.Scenes.ActiveScene == SceneNames.Map) MapScene.popupEnabled = true;
    }

    static void Opened(GameObject popup)
    {
        if (popup.name == PopupNames.Win) CountWinForRating(LevelChoice.Level);
        ScreenNames.Report(ScreenNames.ForOpened(popup.name, LevelChoice.Level));
    }

    static void Closing(Popup popup)
    {
        var name = popup.name;
        var scene = World.Current.Scenes.ActiveScene;
        if (scene == SceneNames.Map) MapScene.PopupClosing(name);
        else if (scene == SceneNames.Play && Array.IndexOf(ScreenNames.PlayingAgainOnClose, name) >= 0)
            ScreenNames.Report(ScreenNames.Playing(LevelChoice.Level));
        if (name == PopupNames.Rate) Configure.rateIncrementer = 0;
        if (name == PopupNames.ShopPlay) UILosePopup.Instance?.ShowCharacter();
    }

    /// <summary>Only the first win of a new highest level counts towards the rate prompt.</summary>
    static void CountWinForRating(int level)
    {
        if (level <= Configure.rateTemp) return;
        Configure.rateTemp = level;
        Configure.rateIncrementer++;
    }
}
