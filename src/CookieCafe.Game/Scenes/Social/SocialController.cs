using System.Text.Json.Nodes;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// Runs the login: the network's answer, the cloud sign-in, the profile, the first-login cloud reads
/// and merge (or the restore), the error watcher, and the logout. Network and cloud answers are picked
/// up here on the main loop; nothing of the scene or the preferences is touched off it.
/// </summary>
public sealed partial class SocialController : Behaviour
{
    [ThreadStatic] public static SocialController? Instance;

    /// <summary>The player's friends who play, as the friends request answered them.</summary>
    public List<JsonObject> Friends = new();
    /// <summary>The layer of the friends' avatars: kept across scenes, shown while the map is up.</summary>
    public GameObject? mapFriends;
    /// <summary>The current scene's login cover; the splash and map scenes hand theirs over when they start.</summary>
    public GameObject? loadingParse;
    public bool showNoNetwork;
    public bool isSomthingWrong;
    public bool clicking;
    public List<AvatarManager> friendsOnMapList = new();
    public List<FacebookMapAvatars> mapAvatars = new();

    /// <summary>A first login is running (its cover is up); the cloud reads then download and merge.</summary>
    public bool FirstLoginRunning { get; private set; }
    Action? linked;

    static GameServices Services => GameServices.Current;
    static ISocialNetwork Social => Services.Social;
    static ICloudBackend Backend => Services.Backend;
    static bool Reachable => Services.Device.IsInternetReachable;

    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
        mapFriends = FriendsLayer(transform);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A scene hands over its cover; it shows at once while a first login runs.</summary>
    public void Adopt(GameObject? cover)
    {
        loadingParse = cover;
        cover?.SetActive(FirstLoginRunning);
    }

    void ShowLoading(bool on)
    {
        FirstLoginRunning = on;
        loadingParse?.SetActive(on);
    }

    /// <summary>Runs once the first login has linked the device (the shop's gift waits for it).</summary>
    public void WhenLinked(Action? action) => linked = action;

    public void LoginToFacebook() => Social.Login(LoginCallBack);

    public void LoginCallBack(SocialLoginResult result)
    {
        if (result.Status != SocialLoginStatus.Success)
        {
            World.Current.Log.Write($"Game network login {result.Status}: {result.Error}");
            ShowLoading(false);
            return;
        }
        ShowLoading(true);
        FacebookLogin.Instance?.RequestProfilePicture();
        StopRoutine("parseLogin");
        StartRoutine(parseLogin(), "parseLogin");
        MapScene.Instance?.ShowLoginRunning();
    }

    /// <summary>The network is ready with a kept login whose first login finished: restore, or finish a first login.</summary>
    public void facebookInited()
    {
        if (PlayerPrefs.GetInt(SocialFlow.OnfirstLogin, 0) == 0 && Reachable) StartRoutine(parseLogin(), "parseLogin");
        else StartRoutine(Restore(), "Restore");
    }

    /// <summary>A restore reuses the kept cloud session; only without one does it sign in to the cloud again.</summary>
    IEnumerator<Wait> Restore()
    {
        if (Backend.CurrentUser == null && Social.AccessToken.Length > 0)
        {
            var task = Backend.SignInWithNetwork(Social.UserId, Social.AccessToken, World.Current.Now());
            while (!task.IsCompleted) yield return Wait.NextFrame;
            if (!task.IsCompletedSuccessfully) World.Current.Log.Write("Cloud sign-in at start failed: " + Reason(task));
        }
        InitUserData();
    }

    IEnumerator<Wait> parseLogin()
    {
        var task = Backend.SignInWithNetwork(Social.UserId, Social.AccessToken, World.Current.Now());
        while (!task.IsCompleted && Reachable) yield return Wait.NextFrame;
        RestartWatcher();
        if (!task.IsCompletedSuccessfully)
        {
            World.Current.Log.Write("Cloud sign-in failed: " + (task.IsCompleted ? Reason(task) : "no network"));
            isSomthingWrong = true;
            yield break;
        }
        ShowLoading(true);
        if (PlayerPrefs.GetString(SocialFlow.FBUserID, "").Length == 0) PlayerPrefs.SetString(SocialFlow.FBUserID, Social.UserId);
        Social.GraphRequest("me?fields=id,first_name,email", FBPARSECallBack);
        GameObject.Find(ScenePaths.OnCanvas(PopupNames.Connect))?.GetComponent<Popup>()?.Close();
    }

    public void FBPARSECallBack(GraphAnswer answer)
    {
        JsonObject? me = null;
        if (answer.Error == null && answer.Text.Length > 0)
        {
            try
            {
                me = JsonNode.Parse(answer.Text) as JsonObject;
            }
            catch (System.Text.Json.JsonException)
            {
            }
        }
        if (me == null)
        {
            // an empty or unreadable answer would leave the login hanging under its cover
            World.Current.Log.Write("Profile request failed: " + (answer.Error ?? "no profile in the answer"));
            isSomthingWrong = true;
            return;
        }
        saveUserProfile(ProfileMap.Build(me, Services.Server?.Server));
    }

    public void saveUserProfile(Dictionary<string, string> profile)
    {
        var user = Backend.CurrentUser;
        var data = GameData.instance;
        if (user == null || data == null)
        {
            isSomthingWrong = true;
            return;
        }
        user.Set("profile", profile);
        if (!user.IsDirty("profile"))
        {
            isSomthingWrong = true;
            return;
        }
        user.Set("displayname", profile.TryGetValue("name", out var name) ? name : "");
        var record = CloudRecords.NewPlayerData(Backend, data, user, Social.UserId);
        StartRoutine(WaitFor(SaveProfileAndRecord(Backend, user, record), InitUserData), "saveUserProfile");
    }

    /// <summary>
    /// The profile, then the own player record: made from the local values when there is none yet.
    /// Runs off the main loop after its first await, so it is handed the backend (the services are per thread).
    /// </summary>
    static async Task SaveProfileAndRecord(ICloudBackend backend, CloudUser user, CloudObject newRecord)
    {
        await user.SaveAsync();
        var rows = await backend.Query(CloudRecords.PlayerData).WhereEqualTo("userid", user).FindAsync();
        if (rows.Count == 0) await newRecord.SaveAsync();
    }

    IEnumerator<Wait> WaitFor(Task task, Action then)
    {
        while (!task.IsCompleted) yield return Wait.NextFrame;
        if (!task.IsCompletedSuccessfully)
        {
            // a profile that was not stored fails the first login instead of passing for done
            World.Current.Log.Write("Cloud profile not stored: " + Reason(task));
            isSomthingWrong = true;
            yield break;
        }
        then();
    }

    public void InitUserData()
    {
        FacebookManager.THIS?.GetFriendsPicture();
        var id = Social.UserId;
        if (PlayerPrefs.GetString(SocialFlow.FBUserID, "") != id)
        {
            SocialFlow.ResetProgress();
            PlayerPrefs.SetString(SocialFlow.FBUserID, id);
        }
        if (FirstLoginRunning) StartRoutine(GetUserData(), "GetUserData");
        else StartRoutine(GetMapData(), "GetMapData");
    }

    static string Reason(Task task) =>
        task.IsCanceled ? "timed out" : task.Exception?.InnerException?.Message ?? "failed";
}
