/*
 * Decides what the back key does on the map and keeps popupEnabled right as popups close.
 * LateUpdate sends a back press either to CloseTopPopupByBackKey or, with no popup up, to the
 * splash scene. PopupClosing recomputes the flag, which MapCamera and the keyboard handler read to
 * leave the map alone.
 */
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>
    /// Priority for the back key: when several popups are open, the earliest name here is closed.
    /// </summary>
    static readonly string[] BackKeyOrder =
    {
        PopupNames.Reward, PopupNames.Rate, PopupNames.Connect, PopupNames.Invite, PopupNames.Life, PopupNames.DailyRewards,
        PopupNames.Help, PopupNames.SettingsMap, PopupNames.ShopMap, PopupNames.LuckySpin, PopupNames.Locking,
        PopupNames.Level, PopupNames.BeginBooster1, PopupNames.BeginBooster2, PopupNames.BeginBooster3, PopupNames.Quit,
    };

    static bool Open(string name) => PopupNames.IsOpen(name);
    static bool AnyOpen(params string[] names) => names.Any(Open);

    /// <summary>
    /// A map popup is closing (it still counts as open): the flag stays up only while the popup
    /// it lay over is still open, and the screen under it is reported.
    /// </summary>
    public static void PopupClosing(string closing)
    {
        // Lowered first, then raised again only by the branches below. Closing the shop over the
        // level popup finds both open, so the flag returns; closing the level popup alone finds
        // nothing from overLevel and it stays down.
        popupEnabled = false;
        string[] overReward = { PopupNames.Rate, PopupNames.BeginBooster1, PopupNames.BeginBooster2, PopupNames.BeginBooster3, PopupNames.Life, PopupNames.ShopMap, PopupNames.LuckySpin };
        string[] overLevel = { PopupNames.Rate, PopupNames.BeginBooster1, PopupNames.BeginBooster2, PopupNames.BeginBooster3, PopupNames.Life, PopupNames.ShopMap, PopupNames.Locking };
        if (Open(PopupNames.Reward))
        {
            if (AnyOpen(overReward)) popupEnabled = true;
        }
        else if (Open(PopupNames.Level))
        {
            if (AnyOpen(overLevel))
            {
                popupEnabled = true;
                ScreenNames.Report(ScreenNames.LevelMenu(LevelChoice.Level));
            }
        }
        else if (Open(PopupNames.LuckySpin))
        {
            if (Open(PopupNames.ShopMap)) popupEnabled = true;
        }
        else if (Open(PopupNames.Life))
        {
            if (Open(PopupNames.ShopMap)) popupEnabled = true;
            // The popup underneath is the screen in view again once the shop has gone.
            ScreenNames.Report("Life Menu");
        }
        else if (closing != PopupNames.SettingsMap && Open(PopupNames.SettingsMap)) popupEnabled = true; // help over the settings
        else ScreenNames.Report(ScreenNames.GameMap);
    }

    protected override void LateUpdate()
    {
        // The key acts only in frames where it is reported as pressed.
        if (!Input.BackPressed) return;
        if (popupEnabled)
        {
            var help = GameObject.Find(ScenePaths.MapHelp);
            // Help showing on the map swallows the key, so the popup beneath stays open.
            if (help != null && help.transform.childCount > 0) return;
            CloseTopPopupByBackKey();
        }
        else if (!(loadingPage?.activeInHierarchy ?? false) && !(SeverloadingPage?.activeInHierarchy ?? false))
            splashScene.PerformTransition();
    }

    void CloseTopPopupByBackKey()
    {
        foreach (var name in BackKeyOrder)
        {
            // Help is looked up by its bare name, the others by their path under the canvas.
            var go = GameObject.Find(name == PopupNames.Help ? name : ScenePaths.OnCanvas(name));
            if (go == null) continue;
            // A turning wheel stays: its close button is away until the prize is given.
            if (name == PopupNames.LuckySpin)
            {
                if (go.GetComponent<FortuneWheelManager>() is { CanClose: true }) go.GetComponent<Popup>()?.Close();
                // Returns even if the wheel could not close, so the key never falls through to a
                // popup further down the list.
                return;
            }
            go.GetComponent<Popup>()?.Close();
            // Set after Close so that the flag is up when this method returns, keeping the map
            // blocked for the popup help was opened over.
            if (name == PopupNames.Help) popupEnabled = true;
            return;
        }
    }
}
