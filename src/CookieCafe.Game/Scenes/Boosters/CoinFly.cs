/*
 * Creates the flying coin and hands it to CoinpopupClose, whose Start runs the flight; a null
 * target makes the coin vanish after its amount has shown.
 */
using System.Globalization;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>Starts a coin with "+amount" at an interface element, flying to a coin counter.</summary>
public static class CoinFly
{
    public static CoinpopupClose Launch(Transform from, Transform? target, int amount)
    {
        // Prefers the surrounding popup over the element's own parent, and falls back to the
        // element when it has neither.
        var parent = from.gameObject.GetComponentInParent<Popup>()?.transform ?? from.parent ?? from;
        var go = Ui.Node("CoinFly", parent);
        go.transform.position = from.position;
        Ui.Image(go.transform, "Coin", "UI/Icons/coin", 90, 90);
        var count = Ui.Title(go.transform, "Count", Lang.Get("common.plus", ("n", amount)), 46, 0, 64, 200, 60);
        var fly = go.AddComponent<CoinpopupClose>();
        fly.countText = count;
        fly.target = target;
        return fly;
    }
}
