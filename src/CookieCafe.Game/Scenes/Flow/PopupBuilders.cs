/*
 * Connects each popup path to the method that builds it. SceneFlow.Install calls Register with the
 * world's Resources before it registers the scenes. Openers refer to popups by path, as
 * UIBoosterPopup does with its two shop paths, so a popup must be listed here, or in one of the
 * two nested Register calls, under the same path its opener uses.
 */
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The builders of the scene popups' templates, under the paths of <see cref="PopupTemplates"/>.</summary>
public static class PopupBuilders
{
    public static void Register(Resources resources)
    {
        // The method is passed, not called, so Resources decides when the popup is built.
        resources.RegisterPrefab(PopupTemplates.Level, LevelPopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.Locking, LockPopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.Life, LifePopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.Win, WinPopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.Lose, LosePopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.Pause, PausePopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.Quit, QuitPopupTemplate.Build);
        // Begin boosters open this shop and in-play boosters the next one.
        resources.RegisterPrefab(PopupTemplates.ShopMap, ShopPopupTemplate.BuildMap);
        resources.RegisterPrefab(PopupTemplates.ShopPlay, ShopPopupTemplate.BuildPlay);
        resources.RegisterPrefab(PopupTemplates.Package, PackagePopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.Connect, ConnectPopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.Reward, RewardPopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.LuckySpin, LuckySpinPopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.DailyRewards, DailyRewardsPopupTemplate.Build);
        resources.RegisterPrefab(DailyRewardsInterface.CardTemplate, DailyRewardsPopupTemplate.BuildCard);
        resources.RegisterPrefab(PopupTemplates.Rate, RatePopupTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.SettingsMap, SettingsPopupMapTemplate.Build);
        resources.RegisterPrefab(PopupTemplates.Help, HelpPopupTemplate.Build);
        resources.RegisterPrefab(Play.Hud.Popups.PlayPopups.RewardInit, RewardInitPopupTemplate.Build);
        // Adds one entry per booster, under paths from BoosterPopups.Template.
        BoosterPopupTemplate.Register(resources);
        SocialTemplates.Register(resources);
    }
}
