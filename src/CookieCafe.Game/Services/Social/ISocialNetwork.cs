namespace CookieCafe.Game.Services;

/// <summary>The social network as the game uses it: start it, log in, log out, and who is logged in.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    /// <summary>The logged-in player's id; empty when logged out.</summary>
    string UserId { get; }
    /// <summary>Starts the service; the callback runs when it is ready (a login kept from an earlier run is known then).</summary>
    void Init(Action onInitComplete);
    /// <summary>Asks the player to log in; the answer arrives later.</summary>
    void Login(Action<SocialLoginResult> onResult);
    void Logout();
}
