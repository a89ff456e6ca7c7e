using CookieCafe.Game.Play.Hud;
using CookieCafe.Game.Play.Scene;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;

namespace CookieCafe.Game;

/// <summary>Sets a world up as Cookie Café: sorting layers, services, templates, scenes, then the first scene.</summary>
public static class GameBoot
{
    public const string SplashScene = "Splash";

    /// <summary>Everything a world needs before any scene loads (also used by tests and tools).</summary>
    public static void Install(World world)
    {
        world.MakeCurrent();
        SortingLayers.Define("Background", "Default", "Tile", "Border", "Item", "Cage", "Effect", "Foreground");
        GameServices.Install(new GameServices { Device = new DesktopDeviceServices(world) });
        SceneFlow.Install(world);
        PlayTemplates.Register(world);
        PlayScene.Register(world);
        world.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
    }

    public static void Start(World world, GameStartOptions options)
    {
        Install(world);
        var server = ServerSettings.Load(world.DataFolder, options.Server, world.Log);
        if (server != null) GameServices.Current.Connect(server, world);
        GameAnalytics.Install(world);
        AdsManager.Install(HouseAdSettings.Load(world.DataFolder, world.Log));
        PersistentObjects.Ensure();
        if (!options.Gallery && options.Level is int level) PlayScene.Open(world, level);
        else world.Scenes.LoadNow(options.Gallery ? GalleryScene.Name : SplashScene);
    }
}
