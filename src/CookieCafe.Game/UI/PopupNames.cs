/*
 * Holds the object names that open popups are looked up by, and the list that decides how they
 * enter. PopupOpener sets a popup to scale zero unless its name is in OwnEntrance, and that zero
 * scale is what makes Popup.Open run its scale-up tween. Popup.Close destroys the object only
 * after half a second, so IsOpen can still find a popup that is closing.
 */
namespace CookieCafe.Game.UI;

/// <summary>The object names popups are found by once open ("&lt;template&gt;(Clone)").</summary>
public static class PopupNames
{
    public const string Level = "LevelPopup(Clone)";
    public const string Locking = "Locking(Clone)";
    public const string Life = "LifePopup(Clone)";
    public const string Win = "WinPopup(Clone)";
    public const string Lose = "LosePopup(Clone)";
    /// <summary>
    /// Differs from SettingsMap in more than name: this one is not in OwnEntrance, so PopupOpener
    /// scales it up from zero.
    /// </summary>
    public const string Pause = "SettingsPopup(Clone)";
    public const string Quit = "QuitPopup(Clone)";
    public const string Rate = "RatePopup(Clone)";
    public const string Reward = "RewardPopup(Clone)";
    public const string ShopMap = "ShopPopupMap(Clone)";
    public const string ShopPlay = "ShopPopupPlay(Clone)";
    public const string LuckySpin = "LuckySpinPopup(Clone)";
    public const string DailyRewards = "DailyRewardsPopup(Clone)";
    /// <summary>
    /// This text and Target's are repeated as literals in OwnEntrance; change both places together,
    /// or the popup will be scaled up from zero as well.
    /// </summary>
    public const string SettingsMap = "SettingsPopupMap(Clone)";
    public const string Invite = "InvitePopup(Clone)";
    public const string Connect = "Connect(Clone)";
    public const string Package = "PackagePopup(Clone)";
    public const string Help = "HelpPopup(Clone)";
    public const string Target = "TargetPopup(Clone)";
    public const string BeginBooster1 = "BeginBooster1Popup(Clone)";
    public const string BeginBooster2 = "BeginBooster2Popup(Clone)";
    public const string BeginBooster3 = "BeginBooster3Popup(Clone)";

    /// <summary>Popups that bring their own entrance and are not scaled up from nothing.</summary>
    public static readonly string[] OwnEntrance =
    {
        "TargetPopup(Clone)", "SucessPopup(Clone)", "CompletedPopup(Clone)", "SettingsPopupMap(Clone)",
        "levelFaildAnimPopup(Clone)", "GreatPopup(Clone)", "AmazingPopup(Clone)", "ExcellentPopup(Clone)",
    };

    /// <summary>Whether a popup of that name is open under the scene's canvas.</summary>
    public static bool IsOpen(string name) => GameObject.Find(ScenePaths.OnCanvas(name)) != null;
}
