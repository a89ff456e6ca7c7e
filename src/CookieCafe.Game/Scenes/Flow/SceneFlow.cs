using CookieCafe.Game.Play.Scene;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>Registers the scenes and popup templates of the scene flow and joins the play scene to it.</summary>
public static class SceneFlow
{
    public static void Install(World world)
    {
        // The record of the notification scheduled at the last quit has been reported; it is done with.
        GameServices.CurrentOrNull?.Device.CancelAllNotifications();
        PopupBuilders.Register(world.Resources);
        PopupWatch.Install();
        if (GameServices.CurrentOrNull is { } services) AdGrants.Register(services);
        world.Scenes.Register(SceneNames.Splash, SplashSceneBuilder.Build);
        world.Scenes.Register(SceneNames.Map, MapSceneBuilder.Build);
        world.Scenes.SceneLoaded += name =>
        {
            if (name == SceneNames.Play) PlaySceneUI.Build();
        };
        // A level that cannot be played sends the player back to the map.
        PlayScene.leaveUnplayableLevel = () => World.Current.Scenes.LoadScene(SceneNames.Map);
        PlayScene.pause = () => PlaySceneUI.Instance?.SettingsClick();
    }
}
