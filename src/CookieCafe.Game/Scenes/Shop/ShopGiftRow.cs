/*
 * Renders the state it is given and decides nothing itself: ShopManager works the state out and
 * calls Show again with Given once the gift is paid.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>The social-login gift offer: connect, claim, or a tick once it has been received.</summary>
public sealed class ShopGiftRow : Behaviour
{
    public enum State { Connect, Claim, Given }

    public Text caption = null!;
    public GameObject button = null!;
    public Text buttonText = null!;
    public GameObject tick = null!;

    public void Show(State state)
    {
        // Without a Configure the offer reads 0 coins, the same fallback the payout in ShopManager
        // uses.
        int coins = Configure.instance?.FBLoginCoin ?? 0;
        caption.text = state == State.Given
            ? Lang.Get("shop.giftGiven")
            : Lang.Get("shop.giftOffer", ("network", SocialTexts.Network), ("coins", Lang.Count("count.coins", coins)));
        button.SetActive(state != State.Given);
        // In the Given state this text is set too, but the button holding it is already hidden.
        buttonText.text = Lang.Get(state == State.Claim ? "daily.claim" : "social.connect");
        tick.SetActive(state == State.Given);
    }
}
