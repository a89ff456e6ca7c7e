/*
 * Answers each social request immediately, inside the call itself: Init reports completion, while
 * login, graph, picture, invite and share calls pass the same error text to their callback. The
 * only state is IsInitialized, which Init sets; the login properties stay fixed whatever is
 * called.
 */
namespace CookieCafe.Game.Services;

/// <summary>No server configured: nobody is logged in and nothing can log in; the game plays offline.</summary>
public sealed class OfflineSocialNetwork : ISocialNetwork
{
    const string NoServer = "No Internet Access";

    public bool IsAvailable => false;
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => false;
    public string UserId => "";
    public string AccessToken => "";
    public DateTime AccessTokenExpiry => DateTime.MinValue;

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        // The flag is set first, so a callback that reads IsInitialized already sees true.
        onInitComplete();
    }

    public void Login(Action<SocialLoginResult> onResult) => onResult(new SocialLoginResult(SocialLoginStatus.Error, NoServer));
    public void GraphRequest(string path, Action<GraphAnswer> onResult) => onResult(GraphAnswer.Failed(NoServer));
    public void DownloadPicture(string url, Action<GraphAnswer> onResult) => onResult(GraphAnswer.Failed(NoServer));
    public void AppRequest(string message, string title, IReadOnlyList<string> to, Action<GraphAnswer> onResult) => onResult(GraphAnswer.Failed(NoServer));
    public void ShareLink(string contentUrl, string title, string description, string pictureUrl, Action<GraphAnswer> onResult) => onResult(GraphAnswer.Failed(NoServer));
    /// <summary>
    /// No session is ever held here, so there is nothing to clear.
    /// </summary>
    public void Logout() { }
}
