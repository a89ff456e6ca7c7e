using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>The level picked on the map, as the level holder keeps it, and the cake its popups show.</summary>
public static class LevelChoice
{
    static LevelLoader? Loader => LevelLoader.instance is { IsDestroyed: false } l ? l : null;

    public static int Level => Loader?.level ?? 0;
    public static int Cake => Loader?.cake ?? 0;
    public static string TargetText => Loader is { } loader ? OrderWords.For(loader) : "";
    public static DIFFICULTY Difficulty => Loader?.levelMode ?? DIFFICULTY.EASY;

    /// <summary>Makes the level the one to play and loads its data.</summary>
    public static void Choose(int number)
    {
        var loader = Loader;
        if (loader == null) return;
        loader.level = number;
        loader.LoadLevel(false);
    }

    /// <summary>The cake picture at its last stage: "cake_N_4", cake 1 for levels without one.</summary>
    public static string CakeSprite(int cakeNumber) => ResourceCatalogue.Cake("cake_" + (cakeNumber <= 0 ? 1 : cakeNumber) + "_4");
}
