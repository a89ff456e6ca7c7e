/*
 * Maps popup names and the level number to analytics screen names and sends them. ForOpened picks
 * the name, or null for a popup without one, and Report drops null, so its result can be passed on
 * unchecked.
 */
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The analytics screen names of popups.</summary>
public static class ScreenNames
{
    public const string GameMap = "Game Map";

    /// <summary>
    /// The number follows the hyphen directly: level 12 gives "Level -12 Menu".
    /// </summary>
    public static string LevelMenu(int level) => "Level -" + level + " Menu";
    public static string Playing(int level) => "Level -" + level + " Playing";

    /// <summary>The screen a popup reports when it opens; empty for popups that report nothing.</summary>
    public static string? ForOpened(string popupName, int level) => popupName switch
    {
        PopupNames.Level => LevelMenu(level),
        PopupNames.Target => Playing(level),
        PopupNames.Win => "Level -" + level + " Completed",
        PopupNames.Lose => "Level -" + level + " Failed",
        PopupNames.Pause => "Pause Menu",
        PopupNames.DailyRewards => "Daily Reward",
        PopupNames.ShopMap => "Shop Menu",
        PopupNames.ShopPlay => "In Game Shop",
        PopupNames.Package => "Booster Count Menu",
        PopupNames.Life => "Life Menu",
        PopupNames.BeginBooster2 => "Booster Shop",
        "OvenBoosterPopup(Clone)" => "In Game Booster Shop",
        PopupNames.LuckySpin => "Lucky Spin",
        _ => null,
    };

    /// <summary>
    /// Names must equal the popup object's name exactly, "(Clone)" included.
    /// </summary>
    public static readonly string[] PlayingAgainOnClose =
    {
        PopupNames.Pause, "OvenBoosterPopup(Clone)", "ColumnBoosterPopup(Clone)", "RainbowBoosterPopup(Clone)",
        "RowBoosterPopup(Clone)", "SingleBoosterPopup(Clone)",
    };

    /// <summary>
    /// Sends nothing when screen is null or no game services are running.
    /// </summary>
    public static void Report(string? screen)
    {
        if (screen != null) GameServices.CurrentOrNull?.Analytics.ChangeScreen(screen);
    }
}
