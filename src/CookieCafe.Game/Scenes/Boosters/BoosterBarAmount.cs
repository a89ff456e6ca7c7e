using CookieCafe.Game.Play.Boosters;

namespace CookieCafe.Game.Scenes;

/// <summary>Shows a freshly bought stock on the booster bar under the board.</summary>
public static class BoosterBarAmount
{
    public static void Show(BOOSTER_TYPE booster, int stock)
    {
        var bar = Booster.instance;
        if (bar == null || bar.IsDestroyed) return;
        bar.ShowAmount(booster, stock);
    }
}
