using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// The game's own analytics: level progress, screen changes and ad frequency as events in order, each
/// with a time stamp and a random id of this install (nothing personal), into a JSON-lines file in the
/// data folder and, with a server, in batches to it. Its start-up check also starts the remote
/// settings; reports made before the check has passed are dropped.
/// </summary>
public sealed class GameAnalytics : Behaviour, IAnalytics
{
    const string InstallFileName = "install-id";
    const float FlushSeconds = 30f;

    EventFile file = null!;
    EventUploader? uploader;
    string install = "";
    long seq;
    bool writeFailed;
    float sinceFlush;

    /// <summary>True once the start-up check has passed; every report before it is dropped.</summary>
    public bool isChecked { get; private set; }
    public EventFile File => file;
    public EventUploader? Uploader => uploader;
    /// <summary>Runs on the main loop when the remote settings have been applied (tests wait on it).</summary>
    public bool RemoteSettingsApplied { get; private set; }

    /// <summary>The long-lived analytics object, installed as the game's analytics; it starts at the next frame.</summary>
    public static GameAnalytics Install(World world, long fileLimit = 1 << 20)
    {
        var go = new GameObject("GameAnalytics");
        var a = go.AddComponent<GameAnalytics>();
        a.file = new EventFile(world.DataFolder, fileLimit);
        var services = GameServices.CurrentOrNull;
        if (services?.Server is { } server) a.uploader = new EventUploader(server, world.Log);
        GameObject.DontDestroyOnLoad(go);
        if (services != null) services.Analytics = a;
        return a;
    }

    protected override void Start()
    {
        var world = gameObject.World;
        bool ok = file.Check(out var problem);
        if (ok) install = InstallId(Path.Combine(world.DataFolder, EventFile.FolderName, InstallFileName));
        else world.Log.Write($"Could not resolve all analytics dependencies: {problem}");
        var services = GameServices.CurrentOrNull;
        if (services != null)
        {
            MainLoopPump.Ensure(services.MainLoop);
            RemoteSettings.Start(services.Backend, services.MainLoop, world.Log, () => RemoteSettingsApplied = true);
        }
        else
        {
            RemoteSettings.Apply(null, world.Log);
            RemoteSettingsApplied = true;
        }
        isChecked = ok;
    }

    protected override void Update()
    {
        if (uploader == null || uploader.Pending == 0) return;
        sinceFlush += Time.unscaledDeltaTime;
        if (sinceFlush < FlushSeconds) return;
        sinceFlush = 0;
        uploader.Flush();
    }

    protected override void OnDestroy()
    {
        uploader?.Flush();
        uploader?.Dispose();
    }

    // ---- reports ----

    public void ChangeScreen(string screenName) => TrackData(screenName);

    public void TrackData(string menu) => Report("Open_Screen", new JsonObject { ["Screen_Name"] = menu });

    public void LevelStart(string levelNum)
    {
        Report("level_start", LevelParams(levelNum));
        var opened = Progress.GameData.OpenedLevelOrZero();
        UserProperty("Current_Level", opened.ToString(CultureInfo.InvariantCulture));
    }

    public void LevelEnd(string levelNum, int scoreValue)
    {
        var p = LevelParams(levelNum);
        p["score"] = scoreValue;
        Report("level_end", p);
        Report("post_score", new JsonObject { ["level"] = Number(levelNum), ["score"] = scoreValue });
    }

    public void LevelEndFail(string levelNum) => Report("level_failed", LevelParams(levelNum));

    public void AdFrequency(string value) => UserProperty("Ad_Frequency", value);

    void UserProperty(string name, string value) => Report("user_property", new JsonObject { ["name"] = name, ["value"] = value });

    static JsonObject LevelParams(string levelNum) => new() { ["level_name"] = "Level - " + levelNum, ["level"] = Number(levelNum) };

    static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    void Report(string name, JsonObject parameters)
    {
        if (!isChecked) return;
        var world = gameObject.World;
        var e = new AnalyticsEvent(++seq, world.Now(), install, name, parameters);
        try
        {
            file.Append(e.ToJson().ToJsonString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed) world.Log.Write($"Analytics events cannot be written: {ex.Message}");
            writeFailed = true;
        }
        uploader?.Add(e);
    }

    /// <summary>A random id made once per install and kept beside the events; a damaged one is replaced.</summary>
    static string InstallId(string path)
    {
        try
        {
            if (System.IO.File.Exists(path))
            {
                var kept = System.IO.File.ReadAllText(path).Trim();
                if (kept.Length == 32 && kept.All(Uri.IsHexDigit)) return kept;
            }
            var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
            AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(id));
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        }
    }
}
