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
        int coins = Configure.instance?.FBLoginCoin ?? 0;
        caption.text = state == State.Given
            ? "Welcome gift received. Thank you!"
            : $"Connect your social account once and get {coins} coins as a welcome gift.";
        button.SetActive(state != State.Given);
        buttonText.text = state == State.Claim ? "Claim" : "Connect";
        tick.SetActive(state == State.Given);
    }
}
