using CookieCafe.Game.Audio;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>What each watch-video button's reward grants, and the reward popup, registered with the ads.</summary>
public static class AdGrants
{
    const string OpenerName = "RewardPopupOpener";

    public static void Register(GameServices services)
    {
        var r = services.Rewards;
        r.Register(AD_REWARD.MAP_COINS, amount => { if (MapScene.Instance is { } map) map.CoinAdReward(amount); else AddCoins(amount); });
        r.Register(AD_REWARD.BOOSTER_COINS, amount => { if (UIBoosterPopup.Instance is { } popup) popup.CoinsAdReward(amount); else AddCoins(amount); });
        r.Register(AD_REWARD.COINS, amount => { if (ShopManager.instance is { } shop) shop.CoinsAdReward(amount); else AddCoins(amount); });
        r.Register(AD_REWARD.LIFE, _ => { if (LifePopup.Instance is { } popup) popup.LifeAdReward(); else Life.instance?.AddLife(1); });
        r.Register(AD_REWARD.CONTINUE_GAME, _ => UILosePopup.Instance?.ContinueAdReward());
        r.Register(AD_REWARD.SPIN_COINS, amount => { if (FortuneWheelManager.Instance is { IsDestroyed: false } wheel) wheel.CoinsAdReward(amount); else AddCoins(amount); });
        services.AdPresenter ??= new AdScreen();
        r.openRewardPopup = OpenRewardPopup;
    }

    // The video paid while the popup that asked for it is gone: the coins still reach the player.
    static void AddCoins(int amount)
    {
        var data = GameData.instance;
        if (data == null) return;
        data.SavePlayerCoin(data.GetPlayerCoin() + amount);
        AudioManager.instance?.CoinAddAudio();
        MapScene.Instance?.UpdateCoinAmountLabel();
    }

    /// <summary>The reward popup under the canvas of whichever scene is up.</summary>
    static void OpenRewardPopup()
    {
        if (PopupNames.IsOpen(PopupNames.Reward)) return;
        var host = GameObject.Find(OpenerName) ?? new GameObject(OpenerName);
        var opener = host.GetComponent<PopupOpener>() ?? PopupOpener.On(host, PopupTemplates.Reward);
        opener.OpenPopup();
    }
}
