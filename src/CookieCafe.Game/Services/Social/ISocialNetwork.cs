namespace CookieCafe.Game.Services;

/// <summary>
/// The game network as the game uses it: start, log in, log out, who is logged in, and its requests
/// (profile, friends, pictures, app requests, share links). Every answer arrives on the main loop.
/// </summary>
public interface ISocialNetwork
{
    /// <summary>False when no server is configured; the login buttons then give the network message.</summary>
    bool IsAvailable { get; }
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    /// <summary>The logged-in player's id; empty when logged out.</summary>
    string UserId { get; }
    /// <summary>The current access token; empty while logged out or while it could not be renewed.</summary>
    string AccessToken { get; }
    DateTime AccessTokenExpiry { get; }
    /// <summary>Starts the service; the callback runs when it is ready (a login kept from an earlier run is known then).</summary>
    void Init(Action onInitComplete);
    /// <summary>Asks the player to log in; the answer arrives later.</summary>
    void Login(Action<SocialLoginResult> onResult);
    /// <summary>A read such as "me?fields=id,first_name,email", "/me/friends?...", "me/invitable_friends?limit=150", "/ID/picture?type=large".</summary>
    void GraphRequest(string path, Action<GraphAnswer> onResult);
    /// <summary>Fetches a picture by the address a friends answer gave (http or https only).</summary>
    void DownloadPicture(string url, Action<GraphAnswer> onResult);
    /// <summary>Invites up to 50 friends; the answer comes when the request has been delivered or refused.</summary>
    void AppRequest(string message, string title, IReadOnlyList<string> to, Action<GraphAnswer> onResult);
    void ShareLink(string contentUrl, string title, string description, string pictureUrl, Action<GraphAnswer> onResult);
    void Logout();
}
