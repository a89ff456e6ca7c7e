/*
 * Keeps the resource paths by which popup templates are loaded in one place, as compile-time
 * constants with no logic or state. The last segment of a path matters twice: it picks the prefab,
 * and it names the open popup that other code looks up under the canvas. Changing one therefore
 * means changing the prefab and any lookup by that name together.
 */
namespace CookieCafe.Game.UI;

/// <summary>Resource paths of the popup templates; a template's name gives its open popup's name.</summary>
public static class PopupTemplates
{
    public const string Level = "Prefabs/Popups/LevelPopup";
    /// <summary>
    /// Ends without "Popup", as Connect does, so an open popup's name has to come from the path and
    /// not from a pattern.
    /// </summary>
    public const string Locking = "Prefabs/Popups/Locking";
    public const string Life = "Prefabs/Popups/LifePopup";
    public const string Win = "Prefabs/Popups/WinPopup";
    public const string Lose = "Prefabs/Popups/LosePopup";
    /// <summary>
    /// The constant and its template differ in name: the open object is named after SettingsPopup,
    /// while the map's settings use SettingsPopupMap.
    /// </summary>
    public const string Pause = "Prefabs/Popups/SettingsPopup";
    public const string Quit = "Prefabs/Popups/QuitPopup";
    public const string BeginBooster1 = "Prefabs/Popups/BeginBooster1Popup";
    public const string BeginBooster2 = "Prefabs/Popups/BeginBooster2Popup";
    public const string BeginBooster3 = "Prefabs/Popups/BeginBooster3Popup";
    public const string ShopMap = "Prefabs/Popups/ShopPopupMap";
    public const string ShopPlay = "Prefabs/Popups/ShopPopupPlay";
    public const string SingleBooster = "Prefabs/Popups/SingleBoosterPopup";
    public const string ColumnBooster = "Prefabs/Popups/ColumnBoosterPopup";
    public const string RowBooster = "Prefabs/Popups/RowBoosterPopup";
    public const string RainbowBooster = "Prefabs/Popups/RainbowBoosterPopup";
    public const string OvenBooster = "Prefabs/Popups/OvenBoosterPopup";
    public const string Package = "Prefabs/Popups/PackagePopup";
    public const string Connect = "Prefabs/Popups/Connect";
    public const string Reward = "Prefabs/Popups/RewardPopup";
    public const string SettingsMap = "Prefabs/Popups/SettingsPopupMap";
    public const string Help = "Prefabs/Popups/HelpPopup";
    public const string Invite = "Prefabs/Popups/InvitePopup";
    public const string LuckySpin = "Prefabs/Popups/LuckySpinPopup";
    public const string DailyRewards = "Prefabs/Popups/DailyRewardsPopup";
    public const string Rate = "Prefabs/Popups/RatePopup";
}
