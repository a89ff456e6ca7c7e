using System.Globalization;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>The in-play coin shop's coin count; a booster popup under the shop shows the same count.</summary>
public sealed class UIShopPopupPlay : Behaviour
{
    public Text coinAmount = null!;

    public void UpdateCoinAmountLabel()
    {
        coinAmount.text = (GameData.instance?.GetPlayerCoin() ?? 0).ToString(CultureInfo.InvariantCulture);
        UIBoosterPopup.Instance?.UpdateCoinAmountLabel();
    }
}
