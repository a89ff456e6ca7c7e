using System.Globalization;
using System.Text.Json.Nodes;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Services;

/// <summary>
/// Mirrors the saved progress in the cloud while a login is held: every change of coins, stock or
/// opened level, each won level's score, and the uploads after a login. Writes wait in a durable
/// queue and go out one request at a time, in order, whenever the server answers; a write the server
/// cannot take now is tried again after a growing pause, so progress made offline is never dropped.
/// </summary>
public sealed partial class UserUpdatedData : Behaviour, ICloudSync
{
    public const string OnfirstLogin = "OnfirstLogin";
    /// <summary>Scores sent in one query and one batch.</summary>
    public const int ScoresPerRequest = 100;
    const float FirstPause = 1f, MaxPause = 30f;

    [ThreadStatic] public static UserUpdatedData? Instance;
    /// <summary>Level uploads finished (or found already synced) in this program run.</summary>
    [ThreadStatic] public static int completedHits;

    PendingWrites pending = null!;
    float retryPause = FirstPause;

    static GameServices? Services => GameServices.CurrentOrNull;

    /// <summary>True while the full upload is being queued.</summary>
    public bool dataUpdated { get; private set; }
    public PendingWrites Pending => pending;
    /// <summary>A request is out and its answer not yet taken in.</summary>
    public bool Sending { get; private set; }

    /// <summary>The one instance of the current world, made when first needed.</summary>
    public static UserUpdatedData Ensure()
    {
        var live = Instance;
        if (live != null && !live.IsDestroyed && live.gameObject.World == World.Current) return live;
        var go = new GameObject("UserUpdatedData");
        return go.AddComponent<UserUpdatedData>();
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this, persistent: true)) return;
        var world = gameObject.World;
        pending = new PendingWrites(world.DataFolder, world.Log, world.Now);
        if (!PlayerPrefs.HasKey(OnfirstLogin)) PlayerPrefs.SetInt(OnfirstLogin, 0);
        world.ApplicationPause += Flush;
        world.ApplicationQuit += Flush;
        StartRoutine(SendPending(), "SendPending");
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        var world = gameObject.World;
        world.ApplicationPause -= Flush;
        world.ApplicationQuit -= Flush;
        pending.Flush();
        Instance = null;
    }

    protected override void LateUpdate() => pending.Flush();

    void Flush() => pending.Flush();

    /// <summary>Writes are taken while the game network reports a login; with none they are skipped.</summary>
    static string? Account()
    {
        var social = Services?.Social;
        return social != null && social.IsLoggedIn && social.UserId.Length > 0 ? social.UserId : null;
    }

    public void SendUserBoostData(string key, string value) => QueueValue(key, JsonValue.Create(value), create: false);

    public void SendUserBoostDataInGame(string key, string value) => QueueValue(key, JsonValue.Create(value), create: true);

    public void SendUserOtherData(string key, JsonNode value) => QueueValue(key, value, create: true);

    void QueueValue(string key, JsonNode? value, bool create)
    {
        if (Account() is not string owner) return;
        pending.SetValue(owner, key, value, create);
    }

    /// <summary>A won level's result; a level already known to be in the cloud is not sent again.</summary>
    public void SendUserLevelDatanWin(int level, int score, int stars)
    {
        if (Account() is not string owner) return;
        if (GameData.instance?.GetLevelParseStatus(level) == 1) return;
        pending.SetScore(owner, level, score, stars, run: null);
    }

    /// <summary>One level of an upload; an already synced one counts as finished at once.</summary>
    public void SendUserLevelData(int level, int score, int stars, UploadRun run)
    {
        if (Account() is not string owner) return;
        if (GameData.instance?.GetLevelParseStatus(level) == 1)
        {
            Finished(run);
            return;
        }
        pending.SetScore(owner, level, score, stars, run);
    }

    /// <summary>The extra data, then the opened level, coins and the eight booster stocks, as decimal text.</summary>
    public void SetBoosterdatatoServer()
    {
        var data = GameData.instance;
        if (data == null || Account() == null) return;
        SendUserOtherData("AdditionalData", CloudRecords.OtherData());
        foreach (var key in CloudRecords.ValueKeys)
            SendUserBoostData(key, CloudRecords.LocalValue(data, key).ToString(CultureInfo.InvariantCulture));
    }
}
