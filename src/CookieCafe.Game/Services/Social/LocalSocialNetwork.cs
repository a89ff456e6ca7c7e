using System.Text.Json;

namespace CookieCafe.Game.Services;

/// <summary>
/// A stand-in for the social network until one is connected: it answers like the service does (after a
/// short delay, with an error when the network is unreachable) and keeps its login in its own file in
/// the data folder, as a real service keeps its token between runs. It signs in one local player.
/// </summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    public const string LocalPlayerId = "local-player";
    const string FileName = "social-login.json";
    readonly World world;
    readonly IDeviceServices device;
    readonly string file;
    string userId = "";

    public LocalSocialNetwork(World world, IDeviceServices device)
    {
        this.world = world;
        this.device = device;
        file = Path.Combine(world.DataFolder, FileName);
    }

    /// <summary>Seconds before an answer arrives.</summary>
    public float AnswerDelay { get; set; } = 0.6f;
    /// <summary>The next login is cancelled by the player (tests).</summary>
    public bool CancelNextLogin { get; set; }

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => userId.Length > 0;
    public string UserId => userId;

    public void Init(Action onInitComplete)
    {
        userId = ReadStoredLogin();
        ServiceCallbacks.After(AnswerDelay, () =>
        {
            IsInitialized = true;
            onInitComplete();
        });
    }

    public void Login(Action<SocialLoginResult> onResult)
    {
        ServiceCallbacks.After(AnswerDelay, () =>
        {
            if (CancelNextLogin)
            {
                CancelNextLogin = false;
                onResult(new SocialLoginResult(SocialLoginStatus.Cancelled));
                return;
            }
            if (!device.IsInternetReachable)
            {
                onResult(new SocialLoginResult(SocialLoginStatus.Error, "No Internet Access"));
                return;
            }
            userId = LocalPlayerId;
            Store();
            onResult(new SocialLoginResult(SocialLoginStatus.Success));
        });
    }

    public void Logout()
    {
        userId = "";
        Store();
    }

    string ReadStoredLogin()
    {
        if (!File.Exists(file)) return "";
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            return doc.RootElement.TryGetProperty("user", out var u) && u.ValueKind == JsonValueKind.String ? u.GetString() ?? "" : "";
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            world.Log.Write($"Social login record {file} cannot be read: {e.Message}");
            return "";
        }
    }

    void Store()
    {
        try
        {
            AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["user"] = userId }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Write($"Social login record {file} cannot be written: {e.Message}");
        }
    }
}
