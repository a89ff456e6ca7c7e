using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The one way into a login (<see cref="LoginToFB"/>), the decision at start whether a kept login
/// still counts, and the player's profile picture.
/// </summary>
public sealed class FacebookLogin : Behaviour
{
    [ThreadStatic] public static FacebookLogin? Instance;

    /// <summary>The player's picture once loaded; null before.</summary>
    public Sprite? fb_image;
    /// <summary>The picture shown when nobody is logged in.</summary>
    public Sprite? defaultPic;
    ISocialNetwork? startedFor;

    static GameServices? Services => GameServices.CurrentOrNull;

    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
        defaultPic = World.Current.Resources.LoadSprite("UI/Avatar/default");
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the network once per run; when it is ready the restore decision runs.</summary>
    public void EnsureStarted()
    {
        var social = Services?.Social;
        if (social == null || social.IsInitialized || startedFor == social) return;
        startedFor = social;
        if (!PlayerPrefs.HasKey(SocialFlow.OnfirstLogin)) PlayerPrefs.SetInt(SocialFlow.OnfirstLogin, 0);
        social.Init(facebookInited);
    }

    public void LoginToFB()
    {
        var services = Services;
        if (services == null || services.Social.IsLoggedIn) return;
        if (!services.Device.IsInternetReachable || !services.Social.IsAvailable)
        {
            NativeDialog.ShowNoInternet();
            return;
        }
        SocialController.Instance?.LoginToFacebook();
    }

    /// <summary>A login kept by the network counts only if its first login finished on this device.</summary>
    public void facebookInited()
    {
        var services = Services;
        if (services == null || !services.Social.IsLoggedIn) return;
        if (PlayerPrefs.GetInt(SocialFlow.OnfirstLogin, 0) != 1)
        {
            World.Current.Log.Write("logout");
            services.Social.Logout();
            services.Backend.LogOut();
            RefreshButtons();
            return;
        }
        RequestProfilePicture();
        SocialController.Instance?.facebookInited();
        RefreshButtons();
    }

    public void RequestProfilePicture()
    {
        var social = Services?.Social;
        if (social == null || !social.IsLoggedIn) return;
        social.GraphRequest("/" + social.UserId + "/picture?type=large", ProfilePhotoCallback);
    }

    public void ProfilePhotoCallback(GraphAnswer answer)
    {
        var social = Services?.Social;
        if (answer.Error != null || answer.Picture == null || social == null || !social.IsLoggedIn) return;
        var sprite = PictureCache.Store(World.Current, "profile:" + social.UserId, answer.Picture);
        if (sprite == null) return;
        fb_image = sprite;
        MapScene.Instance?.ShowProfilePicture(sprite);
    }

    public const string ShareTitle = "Level Completed";

    /// <summary>The text a shared result carries.</summary>
    public static string ShareDescription(string score, int level) => "Completed Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " with score of " + score + "!";

    /// <summary>
    /// Shares a won level through the network: the share page and picture on the game's server. Without
    /// a login it starts one instead and shares nothing (the player presses share again after it).
    /// </summary>
    public void Share(string score, int level)
    {
        var services = Services;
        if (services == null) return;
        if (!services.Social.IsLoggedIn)
        {
            var board = PlayBoard.Current;
            if (board != null)
            {
                board.mapBtnClicked = true;
                board.fbLoading?.SetActive(true);
            }
            LoginToFB();
            World.Current.Log.Write("not logged, logging");
            return;
        }
        var server = services.Server;
        if (server == null) return;
        services.Social.ShareLink(server.SharePage, ShareTitle, ShareDescription(score, level), server.SharePicture, answer =>
        {
            string? link = null;
            try
            {
                link = (System.Text.Json.Nodes.JsonNode.Parse(answer.Text) as System.Text.Json.Nodes.JsonObject)?["link"]?.GetValue<string>();
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
            {
            }
            World.Current.Log.Write(answer.Error == null ? $"Shared level {level}: {link}" : "Share not posted: " + answer.Error);
        });
    }

    /// <summary>Back to the default picture (a failed login, a logout).</summary>
    public void ForgetPicture()
    {
        fb_image = null;
        MapScene.Instance?.ShowProfilePicture(defaultPic);
    }

    static void RefreshButtons()
    {
        MapScene.Instance?.RefreshLoginButtons();
        SplashScene.instance?.RefreshLoginButtons();
    }
}
