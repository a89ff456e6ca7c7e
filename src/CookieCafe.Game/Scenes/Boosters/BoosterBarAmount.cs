namespace CookieCafe.Game.Scenes;

/// <summary>Shows a freshly bought stock on the booster bar under the board.</summary>
public static class BoosterBarAmount
{
    public static void Show(BOOSTER_TYPE booster, int stock)
    {
        var bar = Booster.instance;
        if (bar == null || bar.IsDestroyed) return;
        // HOOK (booster bar): the bar has no amount texts yet. When it gets singleAmount, rowAmount,
        // columnAmount, rainbowAmount and ovenAmount, set the one of this booster to the stock here.
        Debug.Log($"Booster bar shows no amount for {booster} yet (stock {stock})");
    }
}
