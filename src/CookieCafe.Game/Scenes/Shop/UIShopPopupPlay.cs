using System.Globalization;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>The in-play coin shop's coin count; a booster popup under the shop shows the same count.</summary>
public sealed class UIShopPopupPlay : Behaviour
{
    public Text coinAmount = null!;

    public void UpdateCoinAmountLabel()
    {
        coinAmount.text = Lang.Number(GameData.instance?.GetPlayerCoin() ?? 0);
        UIBoosterPopup.Instance?.UpdateCoinAmountLabel();
    }
}
