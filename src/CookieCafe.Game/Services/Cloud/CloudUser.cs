namespace CookieCafe.Game.Services;

/// <summary>The signed-in backend user, with the session that authenticates its requests.</summary>
public sealed class CloudUser : CloudObject
{
    public CloudUser(ICloudBackend backend, string objectId, string sessionToken) : base("_User", backend, objectId)
    {
        SessionToken = sessionToken;
    }

    /// <summary>The session; kept out of logs and string forms.</summary>
    internal string SessionToken { get; }
    public string Username => GetString("username") ?? "";
    public bool IsAuthenticated => SessionToken.Length > 0;

    public override string ToString() => $"user {ObjectId}";
}
